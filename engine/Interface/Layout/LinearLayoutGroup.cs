/*
 * Lays children out in a row or a column, with one implementation serving both directions through
 * the axis given to the constructor. GetLayoutSize sums sizes along that main axis and takes the
 * largest across it, while Arrange hands the main axis to ArrangeMain and the other to
 * ArrangeCross. All of them read children through ChildSize, which applies the control and expand
 * settings, so measuring and placing start from the same numbers.
 */
namespace Glowdeck.Engine;

/// <summary>
/// Lines its children up along one axis with spacing; optionally sets their sizes from their
/// preferred sizes, sharing spare room by flexible size (or evenly when forced to expand).
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The main axis: 0 lines children up along x, 1 along y.
    /// </summary>
    private readonly int _axis;

    protected LinearLayoutGroup(int axis) => _axis = axis;

    private float _spacing;

    public float Spacing
    {
        get => _spacing;
        set => LayoutPasses.Set(this, ref _spacing, value);
    }

    private bool _controlChildWidth;

    public bool ControlChildWidth
    {
        get => _controlChildWidth;
        set => LayoutPasses.Set(this, ref _controlChildWidth, value);
    }

    private bool _controlChildHeight;

    public bool ControlChildHeight
    {
        get => _controlChildHeight;
        set => LayoutPasses.Set(this, ref _controlChildHeight, value);
    }

    private bool _forceExpandWidth;

    public bool ForceExpandWidth
    {
        get => _forceExpandWidth;
        set => LayoutPasses.Set(this, ref _forceExpandWidth, value);
    }

    private bool _forceExpandHeight;

    public bool ForceExpandHeight
    {
        get => _forceExpandHeight;
        set => LayoutPasses.Set(this, ref _forceExpandHeight, value);
    }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ForceExpandWidth : ForceExpandHeight;

    private float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    private (float Min, float Preferred, float Flexible) ChildSize(RectTransform child, int axis)
    {
        var (min, preferred, flexible) = LayoutSizes.Get(child, axis);
        // A child whose size is not controlled counts with its current size as both min and
        // preferred, so it does not shrink when room is short.
        if (!Controls(axis))
            min = preferred = axis == 0 ? child.Size.X : child.Size.Y;
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    public override void GetLayoutSize(int axis, out float min, out float preferred, out float flexible)
    {
        var children = LaidOutChildren();
        min = preferred = flexible = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var (m, p, f) = ChildSize(children[i], axis);
            if (axis == _axis)
            {
                min += m;
                preferred += p;
            }
            else
            {
                min = MathF.Max(min, m);
                preferred = MathF.Max(preferred, p);
            }
            // Flexible is the largest child's value on both axes, not a sum, unlike min and
            // preferred along the main axis.
            flexible = MathF.Max(flexible, f);
        }
        // The count check matters for an empty group, where Count - 1 would take one spacing away.
        if (axis == _axis && children.Count > 1)
        {
            min += Spacing * (children.Count - 1);
            preferred += Spacing * (children.Count - 1);
        }
        min += PaddingAlong(axis);
        preferred += PaddingAlong(axis);
    }

    internal override void Arrange(int axis)
    {
        // This is the group's own reused list; measuring a nested group refills that group's list,
        // so the loops below can keep reading this one.
        var children = LaidOutChildren();
        if (children.Count == 0)
            return;
        if (axis == _axis)
            ArrangeMain(children);
        else
            ArrangeCross(children, axis);
    }

    private float Inner(int axis) => (axis == 0 ? Rect.Size.X : Rect.Size.Y) - PaddingAlong(axis);

    private float Start(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    /// <summary>0 at the start edge (left or top), 1 at the far one.</summary>
    private float Align(int axis) => axis == 0 ? ChildAlignment.Horizontal() : 1 - ChildAlignment.Vertical();

    private void ArrangeMain(List<RectTransform> children)
    {
        float totalMin = 0,
            totalPreferred = 0,
            totalFlexible = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var (m, p, f) = ChildSize(children[i], _axis);
            totalMin += m;
            totalPreferred += p;
            totalFlexible += f;
        }
        float spacing = Spacing * (children.Count - 1);
        // Room for the children alone, without padding or gaps. With two children of min 50 and
        // preferred 100, 150 available gives a shrink of 0.5 and 75 each. When min and preferred
        // totals are equal there is no range to interpolate over, so shrink stays 1.
        float available = Inner(_axis) - spacing;
        // Between min and preferred, children shrink in step; beyond preferred, flexible ones grow.
        float shrink =
            available < totalPreferred && totalPreferred > totalMin
                ? Mathx.InverseLerp(totalMin, totalPreferred, available)
                : 1;
        // Spare room is shared by weight: 100 extra between flexible values 1 and 3 adds 25 and
        // 75.
        float extra = available > totalPreferred && totalFlexible > 0 ? available - totalPreferred : 0;

        float used = spacing;
        for (int i = 0; i < children.Count; i++)
            used += MainSize(children[i], shrink, extra, totalFlexible);
        // Alignment shows only when the children leave room over; if they overflow, the offset is
        // 0 and they run past the far edge.
        float pos = Start(_axis) + MathF.Max(0, Inner(_axis) - used) * Align(_axis);
        for (int i = 0; i < children.Count; i++)
        {
            // Each child is measured again before it is placed, and placing one does not resize
            // its siblings, so these sizes match those summed in used.
            float size = MainSize(children[i], shrink, extra, totalFlexible);
            Place(children[i], _axis, pos, size);
            pos += size + Spacing;
        }
    }

    private float MainSize(RectTransform child, float shrink, float extra, float totalFlexible)
    {
        var (m, p, f) = ChildSize(child, _axis);
        // The check avoids 0 / 0, which would turn the size into NaN when no child is flexible.
        return Mathx.LerpUnclamped(m, p, shrink) + (totalFlexible > 0 ? extra * f / totalFlexible : 0);
    }

    private void ArrangeCross(List<RectTransform> children, int cross)
    {
        float inner = Inner(cross);
        for (int i = 0; i < children.Count; i++)
        {
            // With 200 inside, a controlled child that expands or is flexible gets 200. One that
            // is only controlled gets its preferred 120, or 200 if it prefers 300, though never
            // less than its min. An uncontrolled child keeps its current size.
            var (m, p, f) = ChildSize(children[i], cross);
            float size =
                Controls(cross) && (Expands(cross) || f > 0) ? MathF.Max(m, inner)
                : Controls(cross) ? MathF.Max(m, MathF.Min(p, inner))
                : p;
            // The difference may be negative here: a centred child 20 too large hangs over by 10
            // on each side.
            Place(children[i], cross, Start(cross) + (inner - size) * Align(cross), size);
        }
    }
}

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    public HorizontalLayoutGroup()
        : base(0) { }
}

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    /// <summary>
    /// Place counts y offsets downward from the top edge, so the first child ends up topmost.
    /// </summary>
    public VerticalLayoutGroup()
        : base(1) { }
}
