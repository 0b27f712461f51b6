using R3;

namespace Glowdeck.Engine;

/// <summary>What a run of the engine starts with.</summary>
public sealed record EngineOptions
{
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = Array.Empty<SceneDefinition>();
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
    public Rect? SafeArea { get; init; }
    public ulong Seed { get; init; } = 1;

    /// <summary>The store to use; an in-memory one when none is given.</summary>
    public SettingsStore? Store { get; init; }
}

/// <summary>The frame phases that engine subsystems hook into, in the order a frame runs them.</summary>
public enum FramePhase
{
    Physics,
    Pointer,
    Animation,
    Layout,
}

/// <summary>
/// One run of the engine: clocks, random generator, scenes, log, input, store and the frame loop.
/// One engine runs at a time; every run-local static starts afresh with a new engine.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private static GameEngine? s_current;
    private static int s_runNumber;

    private readonly Dictionary<Type, object> _registries = new();
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<Action>[] _phaseHooks = Enumerable
        .Range(0, Enum.GetValues<FramePhase>().Length)
        .Select(_ => new List<Action>())
        .ToArray();
    private readonly FrameSynchronizationContext _syncContext;
    private readonly EngineTimeProvider _scaledTime;
    private readonly EngineTimeProvider _realTime;
    private readonly EngineFrameProvider _frames;
    private bool _disposed;

    public static GameEngine Current =>
        s_current ?? throw new InvalidOperationException("No engine is running.");
    public static GameEngine? CurrentOrNull => s_current;

    /// <summary>Counts engine runs in this process; run-local statics key on it.</summary>
    public static int RunNumber => s_runNumber;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        if (s_current is not null)
            throw new InvalidOperationException("Another engine is still running; dispose it first.");
        s_runNumber++;
        s_current = this;
        Options = options;
        StartedAtUtc = DateTimeOffset.UtcNow;
        Log = new Log();
        Time = new Clock();
        Random = new GameRandom(options.Seed);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight, options.SafeArea);
        Pointer = new PointerInput();
        Store = options.Store ?? SettingsStore.InMemory();
        Lifecycle = new Lifecycle(Log);
        Routines = new RoutineScheduler(this);
        Awaits = new AwaitScheduler(this);
        Destroyer = new Destroyer(this);
        _syncContext = new FrameSynchronizationContext(Awaits);
        _scaledTime = new EngineTimeProvider(this, scaled: true);
        _realTime = new EngineTimeProvider(this, scaled: false);
        _frames = new EngineFrameProvider(this);
        ObservableSystem.DefaultTimeProvider = _scaledTime;
        ObservableSystem.DefaultFrameProvider = _frames;
        ObservableSystem.RegisterUnhandledExceptionHandler(e => Log.Exception(e, "reactive stream"));
        Scenes = new SceneManager(this, options.Scenes);
        SynchronizationContext.SetSynchronizationContext(_syncContext);
    }

    public EngineOptions Options { get; }
    public DateTimeOffset StartedAtUtc { get; }
    public Log Log { get; }
    public Clock Time { get; }
    public GameRandom Random { get; }
    public Screen Screen { get; }
    public PointerInput Pointer { get; }
    public SettingsStore Store { get; }
    public SceneManager Scenes { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>
    /// The number of the latest drawing of the scene, which the window's renderer counts. Mesh
    /// renderers note it as the cameras draw them or leave them out of view.
    /// </summary>
    internal long Drawing { get; set; }
    internal RoutineScheduler Routines { get; }
    internal AwaitScheduler Awaits { get; }
    internal Destroyer Destroyer { get; }

    /// <summary>The reactive library's clock on scaled time (its default).</summary>
    public TimeProvider ScaledTimeProvider => _scaledTime;

    /// <summary>The reactive library's clock on unscaled time, for time-outs and interface fades.</summary>
    public TimeProvider RealTimeProvider => _realTime;

    public FrameProvider FrameProvider => _frames;

    public bool QuitRequested { get; private set; }

    /// <summary>Whether the application is in the background (the window minimised).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Tells every live component that the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        try
        {
            Lifecycle.BroadcastPause(Scenes.AllScenes, paused);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>The live enabled components of one engine kind (cameras, renderers, canvases, ...).</summary>
    public Registry<T> Registry<T>()
        where T : class
    {
        if (!_registries.TryGetValue(typeof(T), out var registry))
            _registries[typeof(T)] = registry = new Registry<T>();
        return (Registry<T>)registry;
    }

    /// <summary>An engine subsystem made on first use and kept for the run (physics, interface, ...).</summary>
    public T Service<T>(Func<GameEngine, T> create)
        where T : class
    {
        if (!_services.TryGetValue(typeof(T), out var service))
            _services[typeof(T)] = service = create(this);
        return (T)service;
    }

    public T? ServiceOrNull<T>()
        where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>What the run holds now; see <see cref="LiveCounts"/>.</summary>
    public LiveCounts CountLive()
    {
        int objects = 0;
        foreach (var scene in Scenes.AllScenes)
        foreach (var root in scene.Roots)
            objects += CountTree(root.Transform);
        int registered = 0;
        foreach (var registry in _registries.Values)
            registered += ((ICountedRegistry)registry).Count;
        var physics = ServiceOrNull<PhysicsWorld>();
        return new LiveCounts
        {
            SceneObjects = objects,
            Components = Lifecycle.RunningCount,
            Registered = registered,
            Routines = Routines.Count,
            Awaits = Awaits.Count,
            Tweens = ServiceOrNull<TweenScheduler>()?.Count ?? 0,
            Timers = _scaledTime.ActiveTimers + _realTime.ActiveTimers,
            PhysicsBodies = physics?.BodyCount ?? 0,
            PhysicsShapes = physics?.ShapeCount ?? 0,
        };
    }

    private static int CountTree(Transform t)
    {
        int n = 1;
        foreach (var child in t.Children)
            n += CountTree(child);
        return n;
    }

    public void AddPhaseHook(FramePhase phase, Action hook) => _phaseHooks[(int)phase].Add(hook);

    /// <summary>Raised after the frame's layout, where the host draws.</summary>
    public event Action? Draw;

    /// <summary>Runs one frame. The host draws through <see cref="Draw"/> when <paramref name="draw"/> is set.</summary>
    public void Step(bool draw = true)
    {
        if (_disposed)
            throw new ObjectDisposedException(nameof(GameEngine));
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        try
        {
            RunFrame(draw);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void RunFrame(bool draw)
    {
        Time.BeginFrame();
        Lifecycle.RunPendingStarts();
        Pointer.BeginFrame();

        while (Time.TakeFixedStep())
        {
            Time.InFixedStep = true;
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdates();
            RunHooks(FramePhase.Physics);
            Time.InFixedStep = false;
        }

        Lifecycle.RunPendingStarts();
        RunHooks(FramePhase.Pointer);

        Lifecycle.RunPendingStarts();
        Lifecycle.RunFrameUpdates();

        Lifecycle.RunPendingStarts();
        Scenes.ProcessPending();
        _scaledTime.Run();
        _realTime.Run();
        _frames.Run();
        Routines.Run(endOfFrame: false);
        Awaits.Run(endOfFrame: false);

        Lifecycle.RunPendingStarts();
        RunHooks(FramePhase.Animation);

        Lifecycle.RunPendingStarts();
        Lifecycle.RunLateUpdates();

        Lifecycle.RunPendingStarts();
        RunHooks(FramePhase.Layout);

        if (draw)
            try
            {
                Draw?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e, "drawing");
            }

        Routines.Run(endOfFrame: true);
        Awaits.Run(endOfFrame: true);
        Destroyer.Run();
        Store.Tick(Time.RealTime);
    }

    private void RunHooks(FramePhase phase)
    {
        var hooks = _phaseHooks[(int)phase];
        for (int i = 0; i < hooks.Count; i++)
            try
            {
                hooks[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, phase.ToString());
            }
    }

    /// <summary>Runs frames for that much game time (unscaled frames).</summary>
    public void RunFor(float seconds, bool draw = false)
    {
        int frames = (int)MathF.Ceiling(seconds * Time.TargetFrameRate - 1e-4f);
        for (int i = 0; i < frames; i++)
            Step(draw);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30, bool draw = false)
    {
        int frames = (int)(maxSeconds * Time.TargetFrameRate);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step(draw);
        }
        return condition();
    }

    /// <summary>Ends the run: quit callbacks, every scene unloaded, the store flushed.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        try
        {
            Lifecycle.BroadcastQuit(Scenes.AllScenes);
            Scenes.UnloadAll();
            ShuttingDown?.Invoke();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        Store.Dispose();
        Awaits.Clear();
        _disposed = true;
        if (s_current == this)
            s_current = null;
    }

    /// <summary>Raised when the run ends, after every scene was unloaded.</summary>
    public event Action? ShuttingDown;
}
