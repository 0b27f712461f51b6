using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Glowdeck.UI;

/// <summary>Puts a tutorial finger over a point of the mini-game's world, as the game's camera shows it.</summary>
public static class TutorFinger
{
    /// <summary>
    /// Places the rectangle, anchored at its parent's lower-left corner, over the position. The
    /// finger is placed once for each target and does not follow it afterwards.
    /// </summary>
    public static void Place(RectTransform finger, Camera? camera, Vector3 world)
    {
        if (camera is null)
        {
            GameLog.Warning("[TutorFinger]: no game camera to place the finger with");
            return;
        }
        var viewport = camera.WorldToViewportPoint(world);
        var area = finger.ParentSize;
        finger.AnchoredPosition = new Vector2(viewport.X * area.X, viewport.Y * area.Y);
    }
}
