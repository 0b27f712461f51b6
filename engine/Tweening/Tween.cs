using System.Runtime.CompilerServices;

namespace Glowdeck.Engine;

/// <summary>
/// A change of some value over time, advanced by the engine each frame after the routines.
/// Ends silently, with no completion callback and no resumed await, when its owner is destroyed.
/// Yield it from a routine, or await it on the frame loop, to wait until it finishes or is killed.
/// </summary>
public class Tween : WaitInstruction
{
    private const double Epsilon = 1e-6;

    private readonly Action? _onStart;
    private readonly Action<float>? _apply;
    private List<Action>? _continuations;
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private Action? _onComplete;
    private Action? _onUpdate;
    private int _loops = 1;
    private bool _yoyo;

    /// <param name="onStart">Runs once when the delay is over, where a builder reads its start value.</param>
    /// <param name="apply">Receives the eased progress, 0 at the start and 1 at the end.</param>
    internal Tween(TweenOwner owner, float seconds, Action? onStart, Action<float>? apply)
    {
        Owner = owner;
        Duration = Math.Max(0, seconds);
        _onStart = onStart;
        _apply = apply;
        Scheduler = TweenScheduler.Of(GameEngine.Current);
        Scheduler.Add(this);
    }

    internal TweenScheduler Scheduler { get; }
    public TweenOwner Owner { get; }

    /// <summary>Seconds of one loop, not counting the delay.</summary>
    public float Duration { get; private protected set; }
    public float Delay { get; private set; }
    public bool Unscaled { get; private set; }
    public int Loops => _loops;

    /// <summary>Seconds advanced so far, delay included.</summary>
    public double Elapsed { get; private set; }
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    internal bool Started { get; private set; }
    internal Sequence? Parent { get; set; }

    /// <summary>Delay plus every loop; infinite while the loops are.</summary>
    public double TotalDuration => _loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * _loops;

    public override bool KeepWaiting => IsPlaying;

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Shapes the progress by a curve read from time 0 to 1.</summary>
    public Tween SetEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Advances on real time, so a paused game (time scale 0) still animates it.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times (-1: for ever); yoyo runs every other loop backwards.</summary>
    public Tween SetLoops(int count, bool yoyo = false)
    {
        _loops = count < 0 ? -1 : Math.Max(1, count);
        _yoyo = yoyo;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
            return;
        if (complete && _loops >= 0)
        {
            Goto(TotalDuration);
            if (!IsPlaying)
                return;
        }
        _killed = true;
        Finish(completed: false);
    }

    private bool _killed;

    /// <summary>Ends without any callback; the owner is gone.</summary>
    internal void EndSilently()
    {
        _killed = true;
        IsPlaying = false;
        _continuations = null;
        OnEnded(silently: true);
    }

    internal void Advance(double seconds) => Goto(Elapsed + seconds);

    /// <summary>Shows the tween as it is that many seconds after it began, finishing it at its end.</summary>
    internal void Goto(double elapsed)
    {
        if (IsPlaying && Render(elapsed))
            Finish(completed: true);
    }

    /// <summary>
    /// A sequence moves its tweens back and forth as it loops: a tween keeps showing the time it is
    /// given after it first reached its end, and completes only that first time.
    /// </summary>
    internal void Seek(double elapsed)
    {
        if (_killed)
            return;
        if (Owner.IsDestroyed)
        {
            EndSilently();
            return;
        }
        if (Render(elapsed) && IsPlaying)
            Finish(completed: true);
    }

    private bool Render(double elapsed)
    {
        Elapsed = elapsed;
        double t = elapsed - Delay;
        if (t < -Epsilon)
            return false;
        if (!Started)
        {
            Started = true;
            _onStart?.Invoke();
        }

        bool done = _loops >= 0 && t + Epsilon >= (double)Duration * _loops;
        int loop;
        double progress;
        if (done)
        {
            loop = _loops - 1;
            progress = 1;
        }
        else if (Duration <= 0)
        {
            loop = 0;
            progress = 1;
        }
        else
        {
            loop = (int)Math.Floor(Math.Max(0, t) / Duration);
            progress = (Math.Max(0, t) - (double)loop * Duration) / Duration;
        }
        if (Yoyo && (loop & 1) == 1)
            progress = 1 - progress;

        Apply((float)progress, loop);
        _onUpdate?.Invoke();
        return done;
    }

    private protected bool Yoyo => _yoyo;

    /// <summary>The progress through the ease or curve.</summary>
    private protected float Shape(float progress) =>
        _curve is not null ? _curve.Evaluate(progress) : Eases.Evaluate(_ease, progress);

    private protected virtual void Apply(float progress, int loop) => _apply?.Invoke(Shape(progress));

    /// <summary>Runs after the tween stopped, however it stopped.</summary>
    private protected virtual void OnEnded(bool silently) { }

    internal void Finish(bool completed)
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        IsComplete = completed;
        OnEnded(silently: false);
        if (completed)
            _onComplete?.Invoke();
        var waiting = _continuations;
        _continuations = null;
        if (waiting is null)
            return;
        foreach (var continuation in waiting)
            try
            {
                continuation();
            }
            catch (Exception e)
            {
                Scheduler.Engine.Log.Exception(e, "tween await");
            }
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter(Tween tween) : INotifyCompletion
    {
        public bool IsCompleted => !tween.IsPlaying;

        public void GetResult() { }

        public void OnCompleted(Action continuation) => (tween._continuations ??= new()).Add(continuation);
    }
}
