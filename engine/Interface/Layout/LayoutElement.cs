namespace Glowdeck.Engine;

/// <summary>
/// Something that knows how big it would like to be along an axis (0 is x, 1 is y). The layout
/// asks again only after something below the rectangle changed, so a size that changes must come
/// from a setting that notes it, as the text's and the layouts' own settings do.
/// </summary>
public interface ILayoutSource
{
    void GetLayoutSize(int axis, out float min, out float preferred, out float flexible);
}

/// <summary>
/// Overrides the sizes a layout reads for this object; values below zero leave the object's own
/// (text, image, nested layout) in force.
/// </summary>
public sealed class LayoutElement : Component
{
    private bool _ignoreLayout;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => LayoutPasses.Set(this, ref _ignoreLayout, value);
    }

    private float _minWidth = -1;

    public float MinWidth
    {
        get => _minWidth;
        set => LayoutPasses.Set(this, ref _minWidth, value);
    }

    private float _minHeight = -1;

    public float MinHeight
    {
        get => _minHeight;
        set => LayoutPasses.Set(this, ref _minHeight, value);
    }

    private float _preferredWidth = -1;

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => LayoutPasses.Set(this, ref _preferredWidth, value);
    }

    private float _preferredHeight = -1;

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => LayoutPasses.Set(this, ref _preferredHeight, value);
    }

    private float _flexibleWidth = -1;

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => LayoutPasses.Set(this, ref _flexibleWidth, value);
    }

    private float _flexibleHeight = -1;

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => LayoutPasses.Set(this, ref _flexibleHeight, value);
    }
}

/// <summary>Reads the sizes of a rectangle for layout from its components.</summary>
public static class LayoutSizes
{
    public static (float Min, float Preferred, float Flexible) Get(RectTransform rect, int axis)
    {
        float min = 0,
            preferred = 0,
            flexible = 0;
        LayoutElement? element = null;
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is LayoutElement e)
                element = e;
            else if (c is ILayoutSource source)
            {
                source.GetLayoutSize(axis, out float m, out float p, out float f);
                min = MathF.Max(min, m);
                preferred = MathF.Max(preferred, p);
                flexible = MathF.Max(flexible, f);
            }
        }
        if (element is not null)
        {
            float m = axis == 0 ? element.MinWidth : element.MinHeight;
            float p = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            float f = axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
            if (m >= 0)
                min = m;
            if (p >= 0)
                preferred = p;
            if (f >= 0)
                flexible = f;
        }
        return (min, MathF.Max(min, preferred), flexible);
    }

    public static bool Ignored(RectTransform rect) =>
        !rect.SceneObject.ActiveSelf
        || rect.SceneObject.GetComponent<LayoutElement>() is { IgnoreLayout: true, IsActiveAndEnabled: true };
}
