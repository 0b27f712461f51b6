using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Space kept free inside a layout's rectangle, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Places the children of its rectangle; runs in the layout phase, parents first.</summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they take less room than there is.</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    public RectTransform Rect =>
        SceneObject.RectTransform
        ?? throw new InvalidOperationException($"Layout '{Name}' needs a rectangle object.");

    /// <summary>The children that take part, in order; reused between calls.</summary>
    protected List<RectTransform> LaidOutChildren()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i) is RectTransform r && !LayoutSizes.Ignored(r))
                _children.Add(r);
        return _children;
    }

    internal abstract void Arrange();

    public abstract void GetLayoutSize(int axis, out float min, out float preferred, out float flexible);

    /// <summary>Puts a child at an offset from this rectangle's top-left corner (y down) with a size.</summary>
    protected static void Place(RectTransform child, float x, float yFromTop, float width, float height)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + pivot.X * width, -(yFromTop + (1 - pivot.Y) * height));
    }
}
