using System.Numerics;

namespace Glowdeck.Engine;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
}

/// <summary>One raw pointer event in game pixels (y up).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);

/// <summary>
/// The pointer as the frame sees it. Hosts queue raw events at any time; each frame takes the
/// queue whole, so a press and a release that fall within one frame still make a click.
/// </summary>
public sealed class PointerInput
{
    private readonly List<PointerEvent> _queued = new();
    private readonly List<PointerEvent> _frame = new();

    /// <summary>The events of this frame, in the order they happened.</summary>
    public IReadOnlyList<PointerEvent> FrameEvents => _frame;

    public Vector2 Position { get; private set; }
    public bool IsPressed { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Whether multi-touch is on; the game turns it off outside a debug build.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public void Queue(PointerEvent e)
    {
        lock (_queued)
            _queued.Add(e);
    }

    public void QueueDown(Vector2 position) => Queue(new(PointerEventKind.Down, position));

    public void QueueMove(Vector2 position) => Queue(new(PointerEventKind.Move, position));

    public void QueueUp(Vector2 position) => Queue(new(PointerEventKind.Up, position));

    /// <summary>A press and a release at one point, both taken by the next frame.</summary>
    public void QueueClick(Vector2 position)
    {
        QueueDown(position);
        QueueUp(position);
    }

    /// <summary>Losing focus while pressed is a release where the pointer last was.</summary>
    public void FocusLost()
    {
        bool pressed;
        lock (_queued)
            pressed = _queued.Count > 0 ? _queued[^1].Kind != PointerEventKind.Up : IsPressed;
        if (pressed)
            QueueUp(Position);
    }

    internal void BeginFrame()
    {
        _frame.Clear();
        lock (_queued)
        {
            _frame.AddRange(_queued);
            _queued.Clear();
        }
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        foreach (var e in _frame)
        {
            Position = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    IsPressed = true;
                    PressedThisFrame = true;
                    break;
                case PointerEventKind.Up:
                    IsPressed = false;
                    ReleasedThisFrame = true;
                    break;
            }
        }
    }
}
