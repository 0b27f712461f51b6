/*
 * Resizes the object's own rectangle along one axis per call, to the minimum or preferred size
 * that LayoutSizes gathers from the components on the same object.
 */
namespace Glowdeck.Engine;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rectangle to what its content asks for (a text, a layout).</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontal;

    public FitMode Horizontal
    {
        get => _horizontal;
        set => LayoutPasses.Set(this, ref _horizontal, value);
    }

    private FitMode _vertical;

    public FitMode Vertical
    {
        get => _vertical;
        set => LayoutPasses.Set(this, ref _vertical, value);
    }

    internal void Apply(int axis)
    {
        var rect = SceneObject.RectTransform;
        var mode = axis == 0 ? Horizontal : Vertical;
        if (rect is null || mode == FitMode.Unconstrained)
            return;
        // LayoutSizes raises preferred to at least min, so PreferredSize cannot come out smaller
        // than MinSize.
        var (min, preferred, _) = LayoutSizes.Get(rect, axis);
        // Starting from the current size leaves the other axis as it was.
        var size = rect.Size;
        if (axis == 0)
            size.X = mode == FitMode.MinSize ? min : preferred;
        else
            size.Y = mode == FitMode.MinSize ? min : preferred;
        rect.SetSize(size);
    }
}
