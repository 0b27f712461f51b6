using System.Collections;

namespace Glowdeck.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class WaitInstruction
{
    /// <summary>True while the routine must keep waiting.</summary>
    public abstract bool KeepWaiting { get; }

    /// <summary>Waits that resume after drawing, at the end of the frame.</summary>
    internal virtual bool AtEndOfFrame => false;
}

/// <summary>The waits a routine can yield; yielding null waits one frame.</summary>
public static class Wait
{
    public static WaitInstruction Seconds(float seconds) => new TimeWait(seconds);

    public static WaitInstruction Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static WaitInstruction While(Func<bool> condition) => new ConditionWait(condition, false);

    public static WaitInstruction Frames(int count) => new FrameWait(count);

    public static WaitInstruction EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Game time, so that a paused or slowed game waits longer.</summary>
    private sealed class TimeWait(float seconds) : WaitInstruction
    {
        private readonly double _until = GameEngine.Current.Time.Time + seconds;

        public override bool KeepWaiting => GameEngine.Current.Time.Time + 1e-9 < _until;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : WaitInstruction
    {
        public override bool KeepWaiting => condition() != until;
    }

    private sealed class FrameWait(int count) : WaitInstruction
    {
        private int _left = count;

        public override bool KeepWaiting => --_left > 0;
    }

    private sealed class EndOfFrameWait : WaitInstruction
    {
        public override bool KeepWaiting => false;
        internal override bool AtEndOfFrame => true;
    }
}

/// <summary>A running iterator routine; yield it from another routine to wait for it.</summary>
public sealed class Routine : WaitInstruction
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(IEnumerator body, Component? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    internal object? Waiting { get; set; }
    internal long LastStepFrame = -1;

    public override bool KeepWaiting => IsRunning;

    public void Stop() => IsRunning = false;

    /// <summary>Advances the routine until its next wait; false once it has finished.</summary>
    internal bool Step(Log log)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                log.Exception(e, Owner?.ToString() ?? "routine");
                IsRunning = false;
                return false;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Waiting = top.Current;
            return true;
        }
        IsRunning = false;
        return false;
    }
}

/// <summary>Runs routines on the frame loop; a routine ends silently with its owner.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly GameEngine _engine;

    public RoutineScheduler(GameEngine engine) => _engine = engine;

    public int Count => _routines.Count;

    public Routine Start(IEnumerator body, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(body, owner);
        if (owner is not null && !owner.SceneObject.ActiveInHierarchy)
        {
            _engine.Log.Error($"Cannot start a routine on inactive object '{owner.SceneObject.Name}'.");
            routine.Stop();
            return routine;
        }
        routine.LastStepFrame = _engine.Time.FrameCount;
        if (routine.Step(_engine.Log))
            _routines.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner)
                r.Stop();
    }

    public void StopAllOn(SceneObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner?.SceneObject == obj)
                r.Stop();
    }

    /// <summary>Steps every routine whose wait is over (or, at the end of a frame, those waiting for it).</summary>
    public void Run(bool endOfFrame)
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.Owner is { IsDestroyed: true })
            {
                r.Stop();
                continue;
            }
            bool waitsForEnd = r.Waiting is WaitInstruction { AtEndOfFrame: true };
            if (waitsForEnd != endOfFrame)
                continue;
            if (!endOfFrame && r.LastStepFrame == _engine.Time.FrameCount)
                continue;
            if (r.Waiting is WaitInstruction w && !w.AtEndOfFrame && w.KeepWaiting)
                continue;
            r.LastStepFrame = _engine.Time.FrameCount;
            r.Step(_engine.Log);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }
}
