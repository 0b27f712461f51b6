namespace Glowdeck.Engine;

/// <summary>
/// Wheel turns over the element or anything below it. The event's <see cref="UiPointerEvent.Delta"/>
/// is the turn in screen pixels (<see cref="WheelRouter.PixelsPerNotch"/> to a notch), y positive
/// when the wheel turns away from the player.
/// </summary>
public interface IScrollHandler
{
    void OnScroll(UiPointerEvent e);
}

/// <summary>
/// Told at the press that may become a drag, before the pointer has moved: the moment for a
/// scrolling view to stop gliding under the finger.
/// </summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(UiPointerEvent e);
}
