/*
 * Reads the safe area during creation and anchors the object's RectTransform to it in relation to
 * the full screen size. An object without such a rectangle logs an error and is destroyed whole,
 * not just this component.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Tesselkit.Core.UI;

/// <summary>Fits its interface rectangle to the screen's safe area once, when created.</summary>
public sealed class UISafeArea : Component
{
    private RectTransform? _panel;
    private Rect _safeAreaRect;

    protected override void OnLifecycleCreate()
    {
        _panel = SceneObject.RectTransform;
        if (_panel is null)
        {
            GameLog.Error($"{Name}: the safe area cannot be applied, no interface rectangle was found.");
            SceneObject.Destroy(SceneObject);
            return;
        }
        var screen = GameEngine.Current.Screen;
        _safeAreaRect = screen.SafeArea;
        _panel.AnchorToArea(_safeAreaRect, screen.Size);
    }
}
