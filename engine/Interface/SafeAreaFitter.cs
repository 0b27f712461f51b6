using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Keeps a full-screen child of a root canvas inside the screen's safe area.</summary>
public sealed class SafeAreaFitter : Component
{
    internal void Apply()
    {
        var screen = GameEngine.Current.Screen;
        var safe = screen.SafeArea;
        var rect = SceneObject.RectTransform;
        if (rect is null || screen.Width <= 0 || screen.Height <= 0)
            return;
        rect.AnchorToArea(safe, screen.Size);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
