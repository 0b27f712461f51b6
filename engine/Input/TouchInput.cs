using System.Numerics;

namespace Glowdeck.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen as a frame sees it, in game pixels (y up).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// The fingers on the screen, frame by frame. Hosts queue raw finger events at any time; each
/// frame takes the queue whole. A finger shows as <see cref="TouchPhase.Began"/> in the frame it
/// lands, even when it lifts again within that frame (its end then shows in the next frame), and
/// as <see cref="TouchPhase.Ended"/> or <see cref="TouchPhase.Canceled"/> in the frame it leaves,
/// after which it is gone. With multi-touch off only the first finger down counts until it lifts.
/// </summary>
public sealed class TouchInput
{
    private enum Kind
    {
        Begin,
        Move,
        End,
        Cancel,
    }

    private readonly record struct Queued(Kind Kind, int FingerId, Vector2 Position);

    private readonly GameEngine _engine;
    private readonly List<Queued> _queued = new();
    private readonly List<Queued> _carried = new();
    private readonly List<Touch> _touches = new();
    private readonly HashSet<int> _ignored = new();

    private TouchInput(GameEngine engine)
    {
        _engine = engine;
        engine.AddPhaseHook(FramePhase.Pointer, BeginFrame);
    }

    /// <summary>The engine's touches, made on first use; they are taken at the start of each frame's pointer phase.</summary>
    public static TouchInput Of(GameEngine engine) => engine.Service(e => new TouchInput(e));

    /// <summary>The fingers of this frame, in the order they landed.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public void QueueBegin(int fingerId, Vector2 position) => Queue(new(Kind.Begin, fingerId, position));

    public void QueueMove(int fingerId, Vector2 position) => Queue(new(Kind.Move, fingerId, position));

    public void QueueEnd(int fingerId, Vector2 position) => Queue(new(Kind.End, fingerId, position));

    /// <summary>The system took the finger away (a gesture of its own, a lost window).</summary>
    public void QueueCancel(int fingerId) => Queue(new(Kind.Cancel, fingerId, default));

    /// <summary>A finger that lands and lifts at one point, both taken by the next frame.</summary>
    public void QueueTap(int fingerId, Vector2 position)
    {
        QueueBegin(fingerId, position);
        QueueEnd(fingerId, position);
    }

    private void Queue(Queued e)
    {
        lock (_queued)
            _queued.Add(e);
    }

    private void BeginFrame()
    {
        _touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Stationary };

        // One list kept for the frame's events: applying them may carry some over into _carried.
        var events = _taking;
        events.Clear();
        events.AddRange(_carried);
        _carried.Clear();
        lock (_queued)
        {
            events.AddRange(_queued);
            _queued.Clear();
        }
        foreach (var e in events)
            Apply(e);
        events.Clear();
    }

    private readonly List<Queued> _taking = new();

    private void Apply(Queued e)
    {
        int i = _touches.FindIndex(t => t.FingerId == e.FingerId);
        if (e.Kind == Kind.Begin)
        {
            if (i >= 0)
                return;
            if (!_engine.Pointer.MultiTouchEnabled && _touches.Count > 0)
            {
                _ignored.Add(e.FingerId);
                return;
            }
            _ignored.Remove(e.FingerId);
            _touches.Add(new Touch(e.FingerId, e.Position, Vector2.Zero, TouchPhase.Began));
            return;
        }
        if (i < 0)
        {
            if (e.Kind is Kind.End or Kind.Cancel)
                _ignored.Remove(e.FingerId);
            return;
        }
        var touch = _touches[i];
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            return;
        // What follows a landing within the same frame waits for the next, so the landing is seen.
        if (touch.Phase == TouchPhase.Began && e.Kind != Kind.Move)
        {
            _carried.Add(e);
            return;
        }
        var position = e.Kind == Kind.Cancel ? touch.Position : e.Position;
        var phase = e.Kind switch
        {
            Kind.End => TouchPhase.Ended,
            Kind.Cancel => TouchPhase.Canceled,
            _ => touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
        };
        _touches[i] = touch with
        {
            Position = position,
            DeltaPosition = touch.DeltaPosition + position - touch.Position,
            Phase = phase,
        };
    }
}
