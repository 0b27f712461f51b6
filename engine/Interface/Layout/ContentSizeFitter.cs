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
    public FitMode Horizontal { get; set; }
    public FitMode Vertical { get; set; }

    internal void Apply()
    {
        var rect = SceneObject.RectTransform;
        if (rect is null)
            return;
        var size = rect.Size;
        if (Horizontal != FitMode.Unconstrained)
        {
            var (min, preferred, _) = LayoutSizes.Get(rect, 0);
            size.X = Horizontal == FitMode.MinSize ? min : preferred;
            rect.SetSize(size);
        }
        if (Vertical != FitMode.Unconstrained)
        {
            // Height often depends on width (wrapped text), so it is read after the width is set.
            var (min, preferred, _) = LayoutSizes.Get(rect, 1);
            size.Y = Vertical == FitMode.MinSize ? min : preferred;
            rect.SetSize(size);
        }
    }
}
