using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// One turn of the scroll wheel (or a two-finger swipe on a touchpad) over a point of the
/// screen, in game pixels with y up. <see cref="Delta"/> counts notches: y is positive when the
/// wheel turns away from the player, x when it tilts to the right.
/// </summary>
public readonly record struct WheelEvent(Vector2 Position, Vector2 Delta);

/// <summary>
/// The scroll wheel as the frame sees it. Hosts queue wheel turns at any time; the first reader
/// in a frame takes the queue whole, so every reader of that frame sees the same turns, in order.
/// </summary>
public sealed class WheelInput
{
    private readonly GameEngine _engine;
    private readonly List<WheelEvent> _queued = new();
    private readonly List<WheelEvent> _frame = new();
    private long _takenAt = -1;

    private WheelInput(GameEngine engine) => _engine = engine;

    public static WheelInput Of(GameEngine engine) => engine.Service(e => new WheelInput(e));

    /// <summary>The wheel turns of this frame.</summary>
    public IReadOnlyList<WheelEvent> FrameEvents
    {
        get
        {
            long frame = _engine.Time.FrameCount;
            if (_takenAt != frame)
            {
                _takenAt = frame;
                _frame.Clear();
                lock (_queued)
                {
                    _frame.AddRange(_queued);
                    _queued.Clear();
                }
            }
            return _frame;
        }
    }

    public void Queue(WheelEvent e)
    {
        if (e.Delta == Vector2.Zero)
            return;
        lock (_queued)
            _queued.Add(e);
    }

    public void Queue(Vector2 position, Vector2 notches) => Queue(new WheelEvent(position, notches));
}
