using Glowdeck.App;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Playtest.Rounds;

namespace Glowdeck.Playtest.Session;

/// <summary>
/// The shipped game started as the app starts it (its scene list, its first scene), on a store in
/// a fresh temporary folder that goes when the session ends, or in a folder the caller keeps.
/// Without a window it steps as fast as it can; errors and exceptions are counted from the
/// engine's log.
/// </summary>
public sealed class GameSession : IDisposable
{
    // Keeps the bots' draws apart from the game's, which come from the same seed.
    private const ulong BotSeedSalt = 0x5EED_B075_0000_0001UL;

    private readonly string _storeFolder;
    private readonly bool _ownsStoreFolder;
    private DesktopSession? _window;
    private bool _disposed;

    public GameSession(
        ulong seed,
        float maxRoundSeconds,
        IReadOnlyList<SceneDefinition>? scenes = null,
        string? firstScene = null,
        string? storeFolder = null
    )
    {
        _ownsStoreFolder = storeFolder is null;
        _storeFolder = storeFolder ?? Directory.CreateTempSubdirectory("glowdeck-playtest-").FullName;
        Engine = new GameEngine(
            new EngineOptions
            {
                Scenes = scenes ?? GameScenes.All,
                Store = SettingsStore.Open(_storeFolder),
                Seed = seed,
            }
        );
        Engine.Log.Output = null;
        Engine.Log.MessageLogged += Report;
        Seed = seed;
        Random = new GameRandom(seed ^ BotSeedSalt);
        Pointer = new Pointer(Engine);
        Rounds = new RoundTracker(this, maxRoundSeconds);
        Engine.Scenes.LoadSceneAsync(firstScene ?? GameScenes.Start);
    }

    public GameEngine Engine { get; }
    public ulong Seed { get; }
    public Pointer Pointer { get; }
    public RoundTracker Rounds { get; }

    /// <summary>The bots' own generator, seeded from the run's seed.</summary>
    public GameRandom Random { get; }

    /// <summary>Unscaled game time since the start.</summary>
    public double Seconds => Engine.Time.UnscaledTime;

    public long Frame => Engine.Time.FrameCount;

    /// <summary>Errors logged, unhandled exceptions, and faults of the bots themselves.</summary>
    public int Errors => Engine.Log.ErrorCount + Engine.Log.ExceptionCount + BotFaults;

    public int BotFaults { get; private set; }

    /// <summary>Lines worth a person's attention: errors and exceptions, as they happen.</summary>
    public TextWriter? Diagnostics { get; set; } = Console.Error;

    /// <summary>Where the store is kept; it is written when the session ends.</summary>
    public string StoreFolder => _storeFolder;

    /// <summary>Shows the game in a window under the real renderer, so that frames are drawn and can be saved.</summary>
    public DesktopSession OpenWindow(WindowOptions options) =>
        _window ??= DesktopSession.Open(Engine, options);

    /// <summary>
    /// Whether each step with a window open also draws to it, so that the window shows the game as
    /// it goes; otherwise frames are drawn only when a picture is taken.
    /// </summary>
    public bool DrawsEachFrame { get; set; }

    /// <summary>One frame: the gesture under way goes on, the game steps, rounds are tracked.</summary>
    public void Step() => Step(DrawsEachFrame);

    /// <summary>One frame, drawn to the open window or not, whatever <see cref="DrawsEachFrame"/> says.</summary>
    public void Step(bool draw)
    {
        // The game may silence its own log outside development; the playtest still counts its errors.
        Engine.Log.Enabled = true;
        Pointer.BeforeFrame();
        if (_window is null)
            Engine.Step(draw: false);
        else
            // Pictures are drawn off screen when taken, so frames in between need not be drawn
            // unless someone watches the window.
            _window.RunFrames(1, draw);
        Rounds.Update();
    }

    /// <summary>Runs a bot's step, so that a fault of the bot is counted instead of ending the run.</summary>
    public void RunBot(Action<GameSession> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e)
        {
            BotFaults++;
            Diagnostics?.WriteLine($"[bot fault] {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    private void Report(string message, string stack, LogKind kind)
    {
        // Exceptions reach standard error from the log itself.
        if (kind == LogKind.Error)
            Diagnostics?.WriteLine($"[error] {message}");
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Rounds.Dispose();
        _window?.Dispose();
        Engine.Dispose();
        if (!_ownsStoreFolder)
            return;
        try
        {
            Directory.Delete(_storeFolder, recursive: true);
        }
        catch (IOException) { }
    }
}
