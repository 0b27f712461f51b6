/*
 * Anchors the object's interface rectangle to the screen's safe area once: creation finds the
 * rectangle, and start waits for the frame's end before measuring and fitting.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Kestrune.Common.Modules.UI;

/// <summary>Fits its interface rectangle to the screen's safe area at the end of its first frame.</summary>
public sealed class SafeArea : Component
{
    public RectTransform? panel;
    public Rect safeAreaRect;

    protected override void OnLifecycleCreate()
    {
        panel = SceneObject.RectTransform;
        if (panel is null)
        {
            GameLog.Error($"{Name}: the safe area cannot be applied, the object has no interface rectangle.");
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override async void OnLifecycleStart()
    {
        await Frames.EndOfFrame(this);
        // Creation may have found no rectangle; the object is then already marked for destruction
        // and there is nothing to fit.
        if (panel is null)
            return;
        var screen = GameEngine.Current.Screen;
        safeAreaRect = screen.SafeArea;
        panel.AnchorToArea(safeAreaRect, screen.Size);
    }
}
