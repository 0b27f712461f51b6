using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bench;

/// <summary>
/// Measures the game in a real window at phone size, drawing every frame as fast as it goes: the
/// start, the menu with the shop open, and the busiest level of each game, played by the skilled
/// bot. Each scene is measured after a warm-up, so that first uploads and first-use costs stay out.
/// </summary>
public sealed class BenchRun
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;

    /// <summary>
    /// The level each game's counter is set to before the first round: the largest board, the most
    /// platforms and items, the longest course with hazards, the most enemies on the most roofs.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (string Key, int Level)> BusiestLevels =
        new Dictionary<string, (string, int)>
        {
            [GameNames.Hopvault] = ("HopvaultLevel", 19),
            [GameNames.Binvora] = ("BinvoraLevel", 18),
            [GameNames.Quiltrace] = ("QTCurrentLevelNumber", 13),
            [GameNames.Zestmark] = ("ZMCurrentLevelNumber", 11),
        };

    private readonly BenchCommand _command;
    private readonly GameSession _session;
    private readonly DesktopSession _window;
    private readonly TextWriter _output;
    private readonly IBot _bot = new SkilledBot(GameStrategies.For, shops: false);
    private readonly List<SceneFigures> _figures = new();

    /// <summary>What one scene cost, over the frames measured.</summary>
    public sealed record SceneFigures(
        string Scene,
        int Frames,
        double UpdateMs,
        double FrameMsP50,
        double FrameMsP99,
        int Triangles,
        int DrawCalls,
        double BytesPerFrame,
        double RssMb
    )
    {
        public string ToJson() =>
            JsonSerializer.Serialize(
                new
                {
                    scene = Scene,
                    frames = Frames,
                    updateMs = Math.Round(UpdateMs, 3),
                    frameMsP50 = Math.Round(FrameMsP50, 2),
                    frameMsP99 = Math.Round(FrameMsP99, 2),
                    triangles = Triangles,
                    drawCalls = DrawCalls,
                    bytesPerFrame = Math.Round(BytesPerFrame),
                    rssMb = Math.Round(RssMb, 1),
                }
            );
    }

    /// <summary>How long the program took to show its first picture and to let Play be pressed.</summary>
    public sealed record StartFigures(double FirstPictureMs, double PlayReadyMs)
    {
        public string ToJson() =>
            JsonSerializer.Serialize(
                new
                {
                    scene = "start",
                    firstPictureMs = Math.Round(FirstPictureMs),
                    playReadyMs = Math.Round(PlayReadyMs),
                }
            );
    }

    public sealed record Result(StartFigures? Start, IReadOnlyList<SceneFigures> Scenes, int Errors);

    private BenchRun(BenchCommand command, GameSession session, TextWriter output)
    {
        _command = command;
        _session = session;
        _output = output;
        _session.Diagnostics = Console.Error;
        _window = session.OpenWindow(new WindowOptions { VSync = false, Size = (WindowWidth, WindowHeight) });
        _session.DrawsEachFrame = true;
    }

    /// <summary>Throws <see cref="DesktopUnavailableException"/> without a display.</summary>
    public static Result Run(BenchCommand command, TextWriter output)
    {
        string store = Directory.CreateTempSubdirectory("glowdeck-bench-").FullName;
        try
        {
            SetBusiestLevels(store);
            using var session = new GameSession(command.Seed, command.MaxSceneSeconds, storeFolder: store);
            var run = new BenchRun(command, session, output);
            var start = run.MeasureStart();
            if (start is not null)
            {
                output.WriteLine(start.ToJson());
                run.MeasureMenu();
                run.MeasureGames();
            }
            return new Result(start, run._figures, session.Errors);
        }
        finally
        {
            Directory.Delete(store, recursive: true);
        }
    }

    private static void SetBusiestLevels(string folder)
    {
        using var store = SettingsStore.Open(folder);
        foreach (var (key, level) in BusiestLevels.Values)
            store.SetInt(key, level);
        store.Flush();
    }

    /// <summary>
    /// From the process's start to the first frame drawn, and to a Play button that takes a tap.
    /// The frames are paced as the app paces them, so that game time follows the clock and the
    /// start-up's fades last as long as a player sees them: of the frames a slow drawing leaves
    /// owing, only the last is drawn.
    /// </summary>
    private StartFigures? MeasureStart()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalMilliseconds;
        _session.Step();
        double firstPicture = Since();
        var pacer = new FramePacer(_session.Engine.Time.FrameDuration);
        var clock = Stopwatch.StartNew();
        double last = 0,
            limit = _command.MaxSceneSeconds;
        while (!LobbyScreen.IsAtMenu(_session))
        {
            double now = clock.Elapsed.TotalSeconds;
            if (now > limit)
            {
                Console.Error.WriteLine($"bench: the menu was not reached within {limit} s");
                return null;
            }
            int frames = pacer.Take(now - last);
            last = now;
            if (frames == 0)
                Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0.0005, pacer.UntilNext - 0.0005)));
            for (int i = 0; i < frames; i++)
                _session.Step(draw: i == frames - 1);
        }
        return new StartFigures(firstPicture, Since());
    }

    private void MeasureMenu()
    {
        if (!_session.Pointer.TapElement(LobbyScreen.Shop).CanTap)
        {
            Console.Error.WriteLine("bench: the lobby has no shop button");
            return;
        }
        if (!Reach(() => _session.Pointer.Check("CLOSE").CanTap, play: false))
            return;
        Measure("menu", () => false, play: false, _command.SampleSeconds);
        _session.Pointer.TapElement("CLOSE");
        Reach(() => LobbyScreen.IsAtMenu(_session), play: false);
    }

    /// <summary>Each game's first round, at its busiest level, from the warm-up to the round's end.</summary>
    private void MeasureGames()
    {
        var measured = new HashSet<string>();
        while (measured.Count < GameNames.All.Count)
        {
            if (!Reach(() => _session.Rounds.InRound, play: true))
                return;
            var round = _session.Rounds.Current!;
            if (measured.Add(round.Game))
                Measure(round.Game.ToLowerInvariant(), () => round.Ended, play: true, _command.SampleSeconds);
            if (!Reach(() => round.Ended, play: true))
                return;
        }
    }

    private void Measure(string scene, Func<bool> over, bool play, float seconds)
    {
        double warmUntil = _session.Seconds + _command.WarmupSeconds;
        while (_session.Seconds < warmUntil && !over())
            Frame(play);

        var frameMs = new List<double>();
        double updateMs = 0;
        long allocated = 0;
        int triangles = 0,
            drawCalls = 0;
        double until = _session.Seconds + seconds;
        while (_session.Seconds < until && !over())
        {
            var (frame, draw, bytes) = Frame(play);
            frameMs.Add(frame);
            updateMs += frame - draw;
            allocated += bytes;
            var stats = _window.Renderer.LastFrame;
            triangles = Math.Max(triangles, stats.Triangles);
            drawCalls = Math.Max(drawCalls, stats.DrawCalls);
        }
        if (frameMs.Count == 0)
        {
            Console.Error.WriteLine($"bench: {scene} ended before it could be measured");
            return;
        }
        frameMs.Sort();
        var process = Process.GetCurrentProcess();
        var figures = new SceneFigures(
            scene,
            frameMs.Count,
            updateMs / frameMs.Count,
            Percentile(frameMs, 0.50),
            Percentile(frameMs, 0.99),
            triangles,
            drawCalls,
            (double)allocated / frameMs.Count,
            process.WorkingSet64 / (1024.0 * 1024.0)
        );
        _figures.Add(figures);
        _output.WriteLine(figures.ToJson());
    }

    /// <summary>
    /// One frame: the bot's move, then the game's step, drawn. The bot's own work is not counted,
    /// but the bot sees through the game's physics queries, and the first query after the game
    /// moved something brings the physics up to date with it. That work is the game's own: its
    /// bullets' queries or its next step would do it. So it is done, and counted, before the bot
    /// looks.
    /// </summary>
    private (double FrameMs, double DrawMs, long Bytes) Frame(bool play)
    {
        double caughtUp = 0;
        long bytes = 0;
        if (play)
        {
            long beforeCatchUp = GC.GetAllocatedBytesForCurrentThread();
            long catchUp = Stopwatch.GetTimestamp();
            // A query along no direction finds nothing; it only brings the physics up to date.
            Physics.Raycast(Vector3.Zero, Vector3.Zero, out _);
            caughtUp = Stopwatch.GetElapsedTime(catchUp).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - beforeCatchUp;
            _session.RunBot(_bot.Step);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        _session.Step();
        double frame = caughtUp + Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return (frame, _window.LastDrawSeconds * 1000, bytes);
    }

    private bool Reach(Func<bool> shown, bool play)
    {
        double limit = _session.Seconds + _command.MaxSceneSeconds;
        while (!shown())
        {
            if (_session.Seconds > limit || _session.Rounds.Stalled)
            {
                Console.Error.WriteLine(
                    $"bench: a screen was not reached within {_command.MaxSceneSeconds} s"
                );
                return false;
            }
            Frame(play);
        }
        return true;
    }

    private static double Percentile(List<double> sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
