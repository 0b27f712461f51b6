using Glowdeck.Engine;
using Tesselkit.Core.UI.Manager;

namespace Vorlane7.Glowdeck.UI;

/// <summary>
/// Lifts the window manager's fade layer onto a canvas of its own, so that it covers the windows,
/// the panels and any mini-game's interface, and only the start-up cover lies above it.
/// Placed after the window manager on the same object.
/// </summary>
public sealed class FadeCanvas : Component
{
    public int SortingOrder;

    protected override void OnLifecycleCreate()
    {
        if (GetComponent<UIManager>()?.FadeImage is not { } fade)
            return;
        var canvas = fade.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
    }
}
