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

    private Padding _padding;

    public Padding Padding
    {
        get => _padding;
        set => LayoutPasses.Set(this, ref _padding, value);
    }

    private Alignment _childAlignment = Alignment.TopLeft;

    /// <summary>Where the children sit when they take less room than there is.</summary>
    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set => LayoutPasses.Set(this, ref _childAlignment, value);
    }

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

    /// <summary>Places the children along one axis; widths are all set before any height is read.</summary>
    internal abstract void Arrange(int axis);

    public abstract void GetLayoutSize(int axis, out float min, out float preferred, out float flexible);

    /// <summary>
    /// Puts a child along one axis at an offset from this rectangle's left edge (x) or top edge
    /// (y, counted downward), with a size.
    /// </summary>
    protected static void Place(RectTransform child, int axis, float offset, float size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var delta = child.SizeDelta;
        var position = child.AnchoredPosition;
        if (axis == 0)
        {
            min.X = max.X = 0;
            delta.X = size;
            position.X = offset + child.Pivot.X * size;
        }
        else
        {
            min.Y = max.Y = 1;
            delta.Y = size;
            position.Y = -(offset + (1 - child.Pivot.Y) * size);
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.SizeDelta = delta;
        child.AnchoredPosition = position;
    }
}
