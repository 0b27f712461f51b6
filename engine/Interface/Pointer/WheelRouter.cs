using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Hands each wheel turn of the frame to the nearest handler at or above the element under it.</summary>
public static class WheelRouter
{
    /// <summary>How far one notch of the wheel scrolls, in screen pixels.</summary>
    public const float PixelsPerNotch = 60;

    internal static void Process(IReadOnlyList<WheelEvent> events, Func<Vector2, UiHit> hitTest)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var hit = hitTest(e.Position);
            if (!hit.Interactable || hit.Element is null)
                continue;
            var target = HandlerLookup.Find<IScrollHandler>(hit.Element);
            var ui = new UiPointerEvent(e.Position, e.Delta * PixelsPerNotch, e.Position, hit.Element);
            HandlerLookup.Send<IScrollHandler>(target, ui, static (h, ev) => h.OnScroll(ev));
        }
    }
}
