namespace Glowdeck.Engine;

/// <summary>
/// The engine's clocks. A frame lasts exactly one target-rate tick, whatever the display does, so
/// play is equally hard everywhere; real time advances with unscaled frames, which lets a test
/// cover a 10-second time-out in a few hundred steps.
/// </summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    private int _targetFrameRate = 60;
    private float _timeScale = 1f;

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = Math.Clamp(value, 1, 1000);
    }

    public float FrameDuration => 1f / _targetFrameRate;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Frames begun so far; the first frame is number 1.</summary>
    public long FrameCount { get; private set; }

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds of real time since the engine started.</summary>
    public double RealTime => UnscaledTime;

    public float DeltaTime => InFixedStep ? FixedStep : FrameDuration * _timeScale;
    public float UnscaledDeltaTime => FrameDuration;
    public double FixedTime { get; private set; }
    public bool InFixedStep { get; internal set; }

    private double _fixedAccumulator;

    internal void BeginFrame()
    {
        FrameCount++;
        Time += FrameDuration * _timeScale;
        UnscaledTime += FrameDuration;
        _fixedAccumulator += FrameDuration * _timeScale;
    }

    /// <summary>Whether another physics step is due in this frame.</summary>
    internal bool TakeFixedStep()
    {
        if (_fixedAccumulator + 1e-9 < FixedStep)
            return false;
        _fixedAccumulator -= FixedStep;
        FixedTime += FixedStep;
        return true;
    }
}

/// <summary>Static view of the running engine's clock.</summary>
public static class Time
{
    private static Clock C => GameEngine.Current.Time;

    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float TimeSinceStart => (float)C.Time;
    public static double RealTime => C.RealTime;
    public static long FrameCount => C.FrameCount;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
