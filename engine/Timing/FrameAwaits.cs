/*
 * Lets async code wait on the engine's frames, clocks or a condition. A method of Frames only
 * describes the wait; awaiting it makes the Awaiter hand its continuation to the AwaitScheduler of
 * the current engine. The scheduler's Run resumes end-of-frame waits when endOfFrame is true, and
 * the other kinds plus posted callbacks when it is false. FrameSynchronizationContext feeds the
 * posted queue, which takes calls from other threads, while the list of pending waits has no lock
 * and belongs to the loop's thread.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Glowdeck.Engine;

/// <summary>
/// Awaitable waits that resume on the frame loop. A wait tied to an owner that is destroyed
/// before it ends never resumes, so a round's pending awaits cannot reach into the next round.
/// </summary>
public static class Frames
{
    /// <summary>Resumes in the next frame.</summary>
    public static FrameAwaitable NextFrame(Component? owner = null) => new(FrameWaitKind.Frames, 1, owner);

    /// <summary>Resumes once that much scaled time has passed (at least one frame later).</summary>
    public static FrameAwaitable Delay(float seconds, Component? owner = null) =>
        new(FrameWaitKind.Scaled, seconds, owner);

    public static FrameAwaitable Delay(TimeSpan span, Component? owner = null) =>
        new(FrameWaitKind.Scaled, span.TotalSeconds, owner);

    /// <summary>Resumes once that much real (unscaled) time has passed.</summary>
    public static FrameAwaitable RealDelay(float seconds, Component? owner = null) =>
        new(FrameWaitKind.Real, seconds, owner);

    public static FrameAwaitable EndOfFrame(Component? owner = null) =>
        new(FrameWaitKind.EndOfFrame, 0, owner);

    public static FrameAwaitable Until(Func<bool> condition, Component? owner = null) =>
        new(FrameWaitKind.Condition, 0, owner, condition);

    /// <summary>Resumes after that many frames.</summary>
    public static FrameAwaitable Count(int frames, Component? owner = null) =>
        new(FrameWaitKind.Frames, Math.Max(1, frames), owner);
}

internal enum FrameWaitKind
{
    Frames,
    Scaled,
    Real,
    EndOfFrame,
    Condition,
}

public readonly struct FrameAwaitable
{
    private readonly FrameWaitKind _kind;
    /// <summary>
    /// A number of frames for the Frames kind, seconds for Scaled and Real, unused for the others.
    /// </summary>
    private readonly double _amount;
    private readonly Component? _owner;
    private readonly Func<bool>? _condition;

    internal FrameAwaitable(FrameWaitKind kind, double amount, Component? owner, Func<bool>? condition = null)
    {
        _kind = kind;
        _amount = amount;
        _owner = owner;
        _condition = condition;
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter(FrameAwaitable wait) : INotifyCompletion
    {
        /// <summary>
        /// Only a condition can be over at once, and then the method goes on without suspending; a
        /// delay of 0 still suspends. An exception from the condition reaches the awaiting method
        /// here, unlike in the later checks by the scheduler.
        /// </summary>
        public bool IsCompleted => wait._kind == FrameWaitKind.Condition && wait._condition!();

        public void GetResult() { }

        public void OnCompleted(Action continuation) =>
            GameEngine.Current.Awaits.Add(
                wait._kind,
                wait._amount,
                wait._owner,
                wait._condition,
                continuation
            );
    }
}

/// <summary>Pending frame-loop awaits and posted continuations.</summary>
internal sealed class AwaitScheduler
{
    private struct Pending
    {
        public FrameWaitKind Kind;
        /// <summary>
        /// The clock reading that ends a Scaled or Real wait; 0 for the other kinds.
        /// </summary>
        public double Until;
        public long Frame;
        public long Begun;
        public Component? Owner;
        public bool HasOwner;
        public Func<bool>? Condition;
        public Action Continuation;
    }

    private readonly GameEngine _engine;
    private List<Pending> _pending = new();
    private List<Pending> _next = new();
    private readonly ConcurrentQueue<(SendOrPostCallback, object?)> _posted = new();

    public AwaitScheduler(GameEngine engine) => _engine = engine;

    public int Count => _pending.Count + _posted.Count;

    public void Add(
        FrameWaitKind kind,
        double amount,
        Component? owner,
        Func<bool>? condition,
        Action continuation
    )
    {
        var clock = _engine.Time;
        // A Frames wait of 3 begun in frame 10 ends in frame 13; a scaled delay of 0.5 s begun at
        // time 2.0 gets an Until of 2.5.
        _pending.Add(
            new Pending
            {
                Kind = kind,
                Frame = clock.FrameCount + (kind == FrameWaitKind.Frames ? (long)amount : 0),
                Begun = clock.FrameCount,
                Until = kind switch
                {
                    FrameWaitKind.Scaled => clock.Time + amount,
                    FrameWaitKind.Real => clock.UnscaledTime + amount,
                    _ => 0,
                },
                Owner = owner,
                HasOwner = owner is not null,
                Condition = condition,
                Continuation = continuation,
            }
        );
        // A wait begun during the end-of-frame pass is looked at from the next frame on.
        if (kind == FrameWaitKind.EndOfFrame && _inEndOfFrame)
            _pending[^1] = _pending[^1] with { Frame = clock.FrameCount + 1 };
    }

    private bool _inEndOfFrame;

    public void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    /// <summary>Resumes the waits that are over, and every continuation posted so far.</summary>
    public void Run(bool endOfFrame)
    {
        _inEndOfFrame = endOfFrame;
        var clock = _engine.Time;
        (_pending, _next) = (_next, _pending);
        // After the swap _next holds the waits to examine, while _pending collects those kept and
        // any that continuations add. New waits are thus first looked at in the next pass, and Add
        // cannot disturb the loop.
        _pending.Clear();
        foreach (var p in _next)
        {
            // The continuation is dropped, so nothing after that await runs, finally blocks
            // included.
            if (p.HasOwner && p.Owner!.IsDestroyed)
                continue;
            // The kind is compared first, so conditions are not called in the end-of-frame pass.
            bool due = (p.Kind == FrameWaitKind.EndOfFrame) == endOfFrame && IsDue(p, clock);
            if (!due)
            {
                _pending.Add(p);
                continue;
            }
            Resume(p.Continuation);
        }
        _next.Clear();
        if (!endOfFrame)
            while (_posted.TryDequeue(out var item))
                try
                {
                    // The queue is drained until it is empty, so a callback posted by another one
                    // still runs in this pass.
                    item.Item1(item.Item2);
                }
                catch (Exception e)
                {
                    _engine.Log.Exception(e, "continuation");
                }
        _inEndOfFrame = false;
    }

    /// <summary>
    /// The 1e-9 absorbs rounding in the summed clocks, which could otherwise hold a delay for one
    /// frame more. Scaled waits stand still while the time scale is 0; Real ones go on.
    /// </summary>
    private static bool IsDue(in Pending p, Clock clock) =>
        p.Kind switch
        {
            FrameWaitKind.Frames => clock.FrameCount >= p.Frame,
            // Like a timer, a delay never ends in the frame that began it.
            FrameWaitKind.Scaled => clock.FrameCount > p.Begun && clock.Time + 1e-9 >= p.Until,
            FrameWaitKind.Real => clock.FrameCount > p.Begun && clock.UnscaledTime + 1e-9 >= p.Until,
            FrameWaitKind.EndOfFrame => clock.FrameCount >= p.Frame,
            FrameWaitKind.Condition => SafeCondition(p.Condition!),
            _ => true,
        };

    private static bool SafeCondition(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            GameEngine.Current.Log.Exception(e, "wait condition");
            // A condition that throws counts as met: the wait ends and the method resumes, where
            // false would log the error again in every later pass.
            return true;
        }
    }

    private void Resume(Action continuation)
    {
        try
        {
            continuation();
        }
        catch (Exception e)
        {
            _engine.Log.Exception(e, "await");
        }
    }

    /// <summary>
    /// Drops the waits without resuming them, so their methods stay suspended.
    /// </summary>
    public void Clear()
    {
        _pending.Clear();
        _posted.Clear();
    }
}

/// <summary>Runs posted continuations on the frame loop of the engine that installed it.</summary>
internal sealed class FrameSynchronizationContext(AwaitScheduler scheduler) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => scheduler.Post(d, state);

    /// <summary>
    /// Runs at once on the calling thread, past the queue.
    /// </summary>
    public override void Send(SendOrPostCallback d, object? state) => d(state);

    /// <summary>
    /// The scheduler is the only state held here, so one shared instance can serve as its own copy.
    /// </summary>
    public override SynchronizationContext CreateCopy() => this;
}
