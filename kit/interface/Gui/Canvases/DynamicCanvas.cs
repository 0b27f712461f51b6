/*
 * Publishes the most recently created canvas through a static slot and exposes its containers and
 * reference size. A newer canvas simply takes the slot over, whereas StaticCanvas destroys the
 * newcomer.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Gui.Canvases;

/// <summary>The free canvas for elements that float over the scene, such as damage numbers.</summary>
public sealed class DynamicCanvas : CanvasBase
{
    private static readonly RunLocal<DynamicCanvas?> s_instance = new(() => null);

    public RectTransform? _persistentContainer;
    public RectTransform? _temporaryContainer;

    public static DynamicCanvas? Instance => s_instance.Value is { IsDestroyed: false } live ? live : null;

    public RectTransform? PersistentContainer => _persistentContainer;

    public RectTransform? TemporaryContainer => _temporaryContainer;

    /// <summary>
    /// Falls back to the default size while no Canvas has been found.
    /// </summary>
    public Vector2 Resolution => _canvasScaler?.ReferenceSize ?? Canvas.DefaultReferenceSize;

    protected override void OnLifecycleCreate()
    {
        base.OnLifecycleCreate();
        s_instance.Value = this;
    }

    protected override void OnLifecycleDestroy()
    {
        // An older canvas destroyed after a newer one took the slot must not clear it.
        if (s_instance.Value == this)
            s_instance.Value = null;
    }

    /// <summary>Switches the canvases of the active children on or off.</summary>
    public void SetCanvasesEnabled(bool enabled)
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).SceneObject;
            // Inactive children are passed over and keep their old setting, so one activated later
            // may differ from its siblings.
            if (child.ActiveSelf)
                CanvasSetEnabled(child, enabled);
        }
    }

    private static void CanvasSetEnabled(SceneObject child, bool enabled)
    {
        if (child.GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = enabled;
    }
}
