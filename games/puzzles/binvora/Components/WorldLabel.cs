using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Binvora.Components;

/// <summary>
/// Keeps a label over a point of its object on screen. The label is built beside the object and
/// moves onto the scene's label layer while the object is enabled; it goes when the object goes.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>The label's top object: its text, or a backing with the text on it.</summary>
    public SceneObject? label;

    /// <summary>The point, in the object's own space, that the label's middle sits over.</summary>
    public Vector3 anchor;

    private BinvoraLabelLayer? _layer;

    protected override void OnLifecycleEnable()
    {
        if (label is null)
            return;
        _layer ??= BinvoraLabelLayer.Of(SceneObject);
        if (_layer is null)
            return;
        if (label.Transform.Parent != _layer.Transform)
            label.Transform.SetParent(_layer.Transform, worldPositionStays: false);
        label.SetActive(true);
        Follow();
    }

    protected override void OnLifecycleDisable()
    {
        if (label.IsAlive() && label!.Transform.Parent == _layer?.Transform)
            label.SetActive(false);
    }

    protected override void OnLateFrameUpdate() => Follow();

    protected override void OnLifecycleDestroy()
    {
        if (label.IsAlive())
            SceneObject.Destroy(label);
    }

    private void Follow()
    {
        if (label is null || _layer?._camera is not { } camera || label.RectTransform is not { } rect)
            return;
        var screen = camera.WorldToScreenPoint(Transform.TransformPoint(anchor));
        var layerRect = _layer.SceneObject.RectTransform!;
        rect.AnchoredPosition = layerRect.ScreenToLocal(new Vector2(screen.X, screen.Y));
    }
}
