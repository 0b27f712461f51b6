using System.Numerics;

namespace Vorlane7.Binvora.Building;

/// <summary>
/// Where things stand: the front row on the floor, the back row on a shelf behind and above it,
/// tilted towards the player so that its stacks show their faces.
/// </summary>
public static class BinvoraLayout
{
    public const float PlatformSpacing = 2.25f;
    public static readonly Vector3 PlatformSize = new(1.8f, 0.32f, 1.5f);

    public const float FrontRowDepth = 0;
    public const float BackRowHeight = 4.6f;
    public const float BackRowDepth = 3.4f;

    /// <summary>Degrees about the x axis; negative leans the top towards the camera.</summary>
    public const float BackRowTilt = -20;

    /// <summary>Above the tallest stack that a platform can hold, within each row.</summary>
    public const float FrontLiftHeight = 3.85f;

    public const float BackLiftHeight = BackRowHeight + 3.6f;

    public const float ItemDepth = 0.85f;

    public static float ItemHeight(int weight) => 0.46f + 0.04f * weight;

    public static float ItemWidth(int weight) => 0.8f + 0.055f * weight;

    /// <summary>The middle of a platform's slab, by row and place along the row.</summary>
    public static Vector3 PlatformCentre(int row, int column, int columns)
    {
        float x = (column - (columns - 1) / 2f) * PlatformSpacing;
        return row == 0 ? new Vector3(x, 0, FrontRowDepth) : new Vector3(x, BackRowHeight, BackRowDepth);
    }
}
