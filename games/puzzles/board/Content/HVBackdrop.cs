using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Hopvault.Content;

/// <summary>
/// The far side of the room: the floor sweeps up in a smooth cove into a painted evening sky,
/// because the camera looks down so steeply that the real sky never comes into view.
/// </summary>
public static class HVBackdrop
{
    /// <summary>Where the cove leaves the floor, beyond the board's far edge.</summary>
    public const float CoveStart = 3.4f;
    public const float CoveRadius = 1.6f;
    public const float Height = 9;
    public const float HalfWidth = 12;

    private const float FloorTop = -0.47f;
    private const int CoveSteps = 10;

    // Bottom to top: the floor's own violet, a warm glow along the horizon, then dusk.
    private static readonly (float Height, Color Color)[] Stops =
    {
        (FloorTop, Color.Hex("#5846AE")),
        (0.35f, Color.Hex("#B77CF4")),
        (0.9f, Color.Hex("#FF9AC8")),
        (1.6f, Color.Hex("#9D6BF2")),
        (3.2f, Color.Hex("#4A36A6")),
        (Height, Color.Hex("#241A4D")),
    };

    public static MeshRenderer Build(Transform parent)
    {
        var obj = new SceneObject("Backdrop", parent);
        return obj.AddComponent<MeshRenderer>()
            .Set(Mesh(), new Material("hv backdrop", ShaderKind.Unlit, Color.White));
    }

    public static Color ColorAt(float height)
    {
        if (height <= Stops[0].Height)
            return Stops[0].Color;
        for (int i = 1; i < Stops.Length; i++)
            if (height <= Stops[i].Height)
            {
                var (h0, c0) = Stops[i - 1];
                var (h1, c1) = Stops[i];
                return Color.Lerp(c0, c1, (height - h0) / (h1 - h0));
            }
        return Stops[^1].Color;
    }

    private static Mesh Mesh()
    {
        var profile = Profile();
        var builder = new MeshBuilder();
        int columns = 2;
        for (int p = 0; p < profile.Count; p++)
        {
            var (y, z, normal) = profile[p];
            for (int c = 0; c < columns; c++)
            {
                float x = c == 0 ? -HalfWidth : HalfWidth;
                builder.AddVertex(new Vector3(x, y, z), normal, new Vector2(c, p), ColorAt(y));
            }
        }
        for (int p = 1; p < profile.Count; p++)
        {
            int a = (p - 1) * columns,
                b = p * columns;
            builder.AddFacingTriangle(a, a + 1, b + 1);
            builder.AddFacingTriangle(a, b + 1, b);
        }
        return builder.ToMesh("hv backdrop");
    }

    /// <summary>The cross-section from the floor up: a quarter circle, then straight up; normals face the board.</summary>
    private static List<(float Y, float Z, Vector3 Normal)> Profile()
    {
        var points = new List<(float, float, Vector3)>();
        for (int i = 0; i <= CoveSteps; i++)
        {
            float a = i / (float)CoveSteps * MathF.PI / 2;
            float z = CoveStart + CoveRadius * MathF.Sin(a);
            float y = FloorTop + CoveRadius * (1 - MathF.Cos(a));
            points.Add((y, z, Vector3.Normalize(new Vector3(0, MathF.Cos(a), -MathF.Sin(a)))));
        }
        // Enough rows up the wall that the colour stops show as a gradient, not one blend.
        foreach (var (h, _) in Stops)
            if (h > FloorTop + CoveRadius)
                points.Add((h, CoveStart + CoveRadius, -Vector3.UnitZ));
        return points;
    }
}
