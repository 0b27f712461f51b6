using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>An axis-aligned rectangle: x right, y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public bool Overlaps(Rect o) => o.XMax > X && o.X < XMax && o.YMax > Y && o.Y < YMax;

    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(X, o.X),
            y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax),
            y1 = MathF.Min(YMax, o.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static Rect FromMinMax(Vector2 min, Vector2 max) =>
        new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}

/// <summary>
/// The screen as the game sees it: 1080×1920 pixels, y up, whatever the window's size; the
/// desktop scales and letterboxes.
/// </summary>
public sealed class Screen
{
    public Screen(int width, int height, Rect? safeArea = null, float density = 160)
    {
        Width = width;
        Height = height;
        SafeArea = safeArea ?? new Rect(0, 0, width, height);
        Density = density;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Rect SafeArea { get; set; }

    /// <summary>Dots per inch of the display.</summary>
    public float Density { get; set; }

    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Height;

    /// <summary>Changes the game's size; tests use this to try other shapes.</summary>
    public void Resize(int width, int height, Rect? safeArea = null)
    {
        Width = width;
        Height = height;
        SafeArea = safeArea ?? new Rect(0, 0, width, height);
    }
}
