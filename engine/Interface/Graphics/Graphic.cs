using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Something drawn on a rectangle of the interface: a tint, whether it takes the pointer, and a
/// greyed look. Subclasses add their triangles to the frame's draw list.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether hit tests stop here; off for decoration the pointer should pass through.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>
    /// Receives the pointer but lets a tap also reach the world beneath (a full-screen gesture
    /// surface under everything else).
    /// </summary>
    public bool PassesPointerToWorld { get; set; }

    /// <summary>Drawn in greys.</summary>
    public bool Desaturated { get; set; }

    public RectTransform Rect =>
        SceneObject.RectTransform
        ?? throw new InvalidOperationException($"Graphic '{Name}' needs a rectangle object.");

    internal abstract void Emit(UiDrawList list, in UiElement element);

    internal virtual bool HitTest(Vector2 screen) => Rect.ContainsScreenPoint(screen);

    /// <summary>The element's colour with group alpha and control looks folded in.</summary>
    internal static uint Pack(Color color, in UiElement e)
    {
        float shade = e.Greyed ? e.Shade * 0.85f : e.Shade;
        return new Color(color.R * shade, color.G * shade, color.B * shade, color.A * e.Alpha).ToRgba32();
    }

    internal float DesaturateAmount(in UiElement e) => Desaturated || e.Greyed ? 1 : 0;

    /// <summary>Whether anything would show; skips work for invisible elements.</summary>
    internal static bool Visible(Color color, in UiElement e) =>
        color.A * e.Alpha > 0 && e.Clip.Width > 0 && e.Clip.Height > 0;
}

/// <summary>Adds local-space quads through a world matrix.</summary>
internal readonly ref struct QuadWriter
{
    private readonly UiDrawList _list;
    private readonly Matrix4x4 _matrix;
    private readonly Vector2 _offset;

    public QuadWriter(UiDrawList list, in Matrix4x4 matrix, Vector2 offset)
    {
        _list = list;
        _matrix = matrix;
        _offset = offset;
    }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, _matrix) + _offset;

    public int Vertex(Vector2 local, Vector2 uv, uint color) =>
        _list.AddVertex(new UiVertex(ToScreen(local), uv, color));

    /// <summary>A quad from local min/max and texture coordinates (v runs down from the top).</summary>
    public void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint color)
    {
        _list.AddQuad(
            new UiVertex(ToScreen(min), new Vector2(uvMin.X, uvMax.Y), color),
            new UiVertex(ToScreen(new Vector2(max.X, min.Y)), new Vector2(uvMax.X, uvMax.Y), color),
            new UiVertex(ToScreen(max), new Vector2(uvMax.X, uvMin.Y), color),
            new UiVertex(ToScreen(new Vector2(min.X, max.Y)), new Vector2(uvMin.X, uvMin.Y), color)
        );
    }

    public void Triangle(int a, int b, int c) => _list.AddTriangle(a, b, c);
}
