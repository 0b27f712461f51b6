/*
 * Tracks one pointer across frames, so press, drag and hover state outlive a single batch of
 * events. Process hit-tests the events in order and passes them to Down, Move or Up. Down looks up
 * the receivers for the press, release, click and drag once, and they stay fixed until Up clears
 * them, while Hover looks its receiver up again for every event. Handlers are called through
 * HandlerLookup, which catches what they throw, so the state updates that follow still run.
 */
using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Turns the frame's raw pointer events into element events: finds the element hit and hands
/// each event to the nearest object, from there up, that handles it.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>Movement in screen pixels before a press becomes a drag.</summary>
    public const float DragThreshold = 12;

    private SceneObject? _downTarget;
    private SceneObject? _upTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private SceneObject? _hoverTarget;
    private SceneObject? _hit;
    private Vector2 _pressPosition;
    private Vector2 _last;
    private bool _pressed;
    private bool _dragging;

    /// <summary>The element under the pointer after this frame's events, if any takes it.</summary>
    public SceneObject? Hit => _hit.IsAlive() ? _hit : null;

    public void Process(IReadOnlyList<PointerEvent> events, Func<Vector2, UiHit> hitTest)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var hit = hitTest(e.Position);
            _hit = hit.Element;
            // An element that is hit but not interactable is still reported by Hit, yet counts as
            // empty space here, so the pointer leaves whatever it was hovering.
            var target = hit.Interactable ? hit.Element : null;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    Down(e.Position, target);
                    break;
                case PointerEventKind.Move:
                    Move(e.Position, target);
                    break;
                case PointerEventKind.Up:
                    // The release may lie away from the last move, so the remaining distance is
                    // delivered first; it can even start a drag, which then rules out the click in
                    // Up.
                    Move(e.Position, target);
                    Up(e.Position, target);
                    break;
            }
        }
    }

    private UiPointerEvent Event(Vector2 position, Vector2 delta, SceneObject? target) =>
        new(position, delta, _pressPosition, target);

    private void Down(Vector2 p, SceneObject? target)
    {
        // A second press without a release ends the first at its last known position, before its
        // receivers are replaced below.
        if (_pressed)
            Up(_last, target);
        _pressed = true;
        _dragging = false;
        _pressPosition = _last = p;
        Hover(p, target);
        _downTarget = Find<IPointerDownHandler>(target);
        _upTarget = Find<IPointerUpHandler>(target);
        _clickTarget = Find<IPointerClickHandler>(target);
        // A drag handler further up wins over a nearer object that handles only the beginning of a
        // drag.
        _dragTarget = Find<IDragHandler>(target) ?? Find<IBeginDragHandler>(target);
        Send<IPointerDownHandler>(
            _downTarget,
            Event(p, Vector2.Zero, target),
            static (h, e) => h.OnPointerDown(e)
        );
        Send<IInitializePotentialDragHandler>(
            Find<IInitializePotentialDragHandler>(target),
            Event(p, Vector2.Zero, target),
            static (h, e) => h.OnInitializePotentialDrag(e)
        );
    }

    private void Move(Vector2 p, SceneObject? target)
    {
        var delta = p - _last;
        Hover(p, target);
        if (_pressed && _dragTarget.IsAlive())
        {
            // Pressed at x 100, a move to 108 sends nothing; a move to 115 sends the beginning
            // with delta 7, then a drag with delta 15, the whole way since the press. A later move
            // to 120 sends 5, making 20 in all.
            if (!_dragging && Vector2.Distance(p, _pressPosition) >= DragThreshold)
            {
                _dragging = true;
                Send<IBeginDragHandler>(
                    _dragTarget,
                    Event(p, delta, target),
                    static (h, e) => h.OnBeginDrag(e)
                );
                delta = p - _pressPosition;
            }
            if (_dragging && delta != Vector2.Zero)
                Send<IDragHandler>(_dragTarget, Event(p, delta, target), static (h, e) => h.OnDrag(e));
        }
        _last = p;
    }

    private void Up(Vector2 p, SceneObject? target)
    {
        var e = Event(p, Vector2.Zero, target);
        Send<IPointerUpHandler>(_upTarget, e, static (h, ev) => h.OnPointerUp(ev));
        // A click needs the lookup from the release point to reach the object found at the press,
        // so pressing one child and releasing on another still clicks a shared ancestor.
        if (_dragging)
            Send<IEndDragHandler>(_dragTarget, e, static (h, ev) => h.OnEndDrag(ev));
        else if (_clickTarget is not null && Find<IPointerClickHandler>(target) == _clickTarget)
            Send<IPointerClickHandler>(_clickTarget, e, static (h, ev) => h.OnPointerClick(ev));
        _pressed = false;
        _dragging = false;
        _downTarget = _upTarget = _clickTarget = _dragTarget = null;
    }

    private void Hover(Vector2 p, SceneObject? target)
    {
        // Moving between children of the same handler finds the same object again and sends
        // nothing.
        var now = Find<IPointerEnterHandler>(target) ?? Find<IPointerExitHandler>(target);
        if (now == _hoverTarget)
            return;
        var e = Event(p, Vector2.Zero, target);
        Send<IPointerExitHandler>(_hoverTarget, e, static (h, ev) => h.OnPointerExit(ev));
        _hoverTarget = now;
        Send<IPointerEnterHandler>(now, e, static (h, ev) => h.OnPointerEnter(ev));
    }

    private static SceneObject? Find<T>(SceneObject? from)
        where T : class => HandlerLookup.Find<T>(from);

    private static void Send<T>(SceneObject? target, UiPointerEvent e, Action<T, UiPointerEvent> call)
        where T : class => HandlerLookup.Send(target, e, call);
}

/// <summary>What a hit test found: the element, and whether it may receive events.</summary>
internal readonly record struct UiHit(SceneObject? Element, bool Interactable, bool PassesToWorld);
