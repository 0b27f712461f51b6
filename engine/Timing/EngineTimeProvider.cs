/*
 * Lets the reactive library run on engine time and engine frames instead of the system's.
 * CreateTimer makes an EngineTimer that joins the provider's list when Change arms it, and each
 * Run fires those whose time has come. EngineFrameProvider does the like for frame work items,
 * calling MoveNext on each once per Run until it returns false or throws. Neither class takes a
 * lock, so registering, changing and running belong on one thread.
 */
using R3;

namespace Glowdeck.Engine;

/// <summary>
/// The reactive library's clock, driven by the engine's scaled or unscaled time. Timers fire in
/// the frame loop's timer phase, never in the frame that began them.
/// </summary>
internal sealed class EngineTimeProvider : TimeProvider
{
    private readonly GameEngine _engine;
    private readonly bool _scaled;
    private readonly List<EngineTimer> _timers = new();
    private readonly List<EngineTimer> _due = new();

    public EngineTimeProvider(GameEngine engine, bool scaled)
    {
        _engine = engine;
        _scaled = scaled;
    }

    public int ActiveTimers => _timers.Count;

    private double Now => _scaled ? _engine.Time.Time : _engine.Time.UnscaledTime;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// Engine seconds in 100-nanosecond ticks, the unit that TimestampFrequency declares: 1.5 s
    /// gives 15,000,000.
    /// </summary>
    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => _engine.StartedAtUtc + TimeSpan.FromSeconds(Now);

    public override ITimer CreateTimer(
        TimerCallback callback,
        object? state,
        TimeSpan dueTime,
        TimeSpan period
    )
    {
        var timer = new EngineTimer(this, callback, state);
        // An infinite due time leaves the timer unarmed and out of the list until a later Change.
        timer.Change(dueTime, period);
        return timer;
    }

    internal void Run()
    {
        double now = Now;
        long frame = _engine.Time.FrameCount;
        // Callbacks may add or remove timers, which would break a loop over _timers, so the due
        // ones are copied out first.
        _due.Clear();
        foreach (var t in _timers)
            if (t.BegunFrame < frame && now + 1e-9 >= t.DueAt)
                _due.Add(t);
        foreach (var t in _due)
        {
            // An earlier callback in this pass may have disarmed this timer or moved it later.
            if (!t.Armed || t.DueAt > now + 1e-9)
                continue;
            // Rearmed before firing, so a Change or Dispose made by the callback has the last
            // word. A late timer fires once per pass instead of catching up in a burst: due at 1.0
            // with period 0.1 and now at 1.35, it is next due at 1.35, not 1.1.
            if (t.Period > 0)
                t.DueAt = Math.Max(t.DueAt + t.Period, now);
            else
                t.Disarm();
            try
            {
                t.Fire();
            }
            catch (Exception e)
            {
                _engine.Log.Exception(e, "timer");
            }
        }
    }

    internal sealed class EngineTimer(EngineTimeProvider provider, TimerCallback callback, object? state)
        : ITimer
    {
        public double DueAt;
        public double Period;
        public long BegunFrame;
        public bool Armed;

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                Disarm();
                return true;
            }
            DueAt = provider.Now + Math.Max(0, dueTime.TotalSeconds);
            Period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.TotalSeconds;
            BegunFrame = provider._engine.Time.FrameCount;
            // Armed mirrors membership of _timers, so changing a running timer does not list it
            // twice.
            if (!Armed)
            {
                Armed = true;
                provider._timers.Add(this);
            }
            return true;
        }

        public void Disarm()
        {
            if (!Armed)
                return;
            Armed = false;
            provider._timers.Remove(this);
        }

        public void Dispose() => Disarm();

        public ValueTask DisposeAsync()
        {
            Disarm();
            return ValueTask.CompletedTask;
        }
    }
}

/// <summary>The reactive library's frame source: work items advance once per frame.</summary>
internal sealed class EngineFrameProvider(GameEngine engine) : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _adding = new();
    private bool _running;

    public int Count => _items.Count;

    public override long GetFrameCount() => engine.Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        // Work registered during a pass waits in _adding and gets its first MoveNext in the next
        // pass.
        if (_running)
            _adding.Add(callback);
        else
            _items.Add(callback);
    }

    internal void Run()
    {
        long frame = engine.Time.FrameCount;
        _running = true;
        try
        {
            for (int i = 0; i < _items.Count; i++)
            {
                bool keep;
                try
                {
                    keep = _items[i].MoveNext(frame);
                }
                catch (Exception e)
                {
                    engine.Log.Exception(e, "frame stream");
                    keep = false;
                }
                // Emptying the slot keeps the indexes steady during the loop; the nulls are
                // removed after it.
                if (!keep)
                    _items[i] = null!;
            }
        }
        finally
        {
            _running = false;
        }
        _items.RemoveAll(static x => x is null);
        _items.AddRange(_adding);
        _adding.Clear();
    }
}
