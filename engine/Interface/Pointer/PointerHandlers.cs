using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>A pointer event as an element receives it. Positions are screen pixels, y up.</summary>
public readonly record struct UiPointerEvent(
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    SceneObject? Target
);

public interface IPointerDownHandler
{
    void OnPointerDown(UiPointerEvent e);
}

/// <summary>Goes to the object that took the press, wherever the release happens.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointerEvent e);
}

/// <summary>A press and a release on the same object, with no drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointerEvent e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(UiPointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(UiPointerEvent e);
}

/// <summary>Once the pointer has moved past the drag threshold while pressed.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(UiPointerEvent e);
}

/// <summary>
/// Each movement of a drag; the first carries the movement since the press, so the deltas add
/// up to the whole way the pointer went.
/// </summary>
public interface IDragHandler
{
    void OnDrag(UiPointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(UiPointerEvent e);
}
