namespace Glowdeck.Engine;

/// <summary>One of nine places in a rectangle, for text and for the children of layouts.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>0 at the left, 1 at the right.</summary>
    public static float Horizontal(this Alignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public static float Vertical(this Alignment a) => 1 - (int)a / 3 * 0.5f;
}
