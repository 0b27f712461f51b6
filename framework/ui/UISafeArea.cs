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
        float w = screen.Width;
        float h = screen.Height;
        _panel.AnchorMin = new Vector2(_safeAreaRect.X / w, _safeAreaRect.Y / h);
        _panel.AnchorMax = new Vector2(
            (_safeAreaRect.X + _safeAreaRect.Width) / w,
            (_safeAreaRect.Y + _safeAreaRect.Height) / h
        );
    }
}
