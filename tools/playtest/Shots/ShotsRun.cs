using Glowdeck.App;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Rounds;
using Glowdeck.Playtest.Session;
using Kestrune.Common.FX;
using Vorlane7.DevTools;
using Vorlane7.Gui.Looks;

namespace Glowdeck.Playtest.Shots;

/// <summary>
/// Plays the game in a hidden window and saves a picture of each screen on the way: the cover,
/// the lobby, each game in mid-play with the screens that its rounds never open (opened for the
/// picture, see <see cref="OpenedScreens"/>) and the round-end window. A screen not reached in
/// time is reported as missing.
/// </summary>
public sealed class ShotsRun
{
    /// <summary>How far into a round its picture is taken at the latest.</summary>
    public const float MidPlaySeconds = 3;

    /// <summary>
    /// How long after the bot's first press in a round its picture is taken: the first move is
    /// under way (a tile turning, an item lifted) and the board is not yet won.
    /// </summary>
    public const float AfterFirstPressSeconds = 0.35f;

    /// <summary>
    /// Games pictured at a fixed time into the round instead: the roll runs by itself, so a first
    /// press shows little, while some way down the course it has grown and laid its trail.
    /// </summary>
    private static readonly Dictionary<string, float> s_pictureAt = new() { [GameNames.Quiltrace] = 9 };

    /// <summary>How long a screen between rounds is left to settle (fades, slides) before its picture.</summary>
    public const float SettleSeconds = 0.75f;

    private readonly ShotsCommand _command;
    private readonly GameSession _session;
    private readonly DesktopSession _window;
    private readonly TextWriter? _progress;
    private readonly IBot _bot = new SkilledBot(GameStrategies.For, shops: false);
    private readonly List<string> _saved = new();
    private readonly List<string> _missing = new();

    public sealed record Result(IReadOnlyList<string> Saved, IReadOnlyList<string> Missing, int Errors);

    private ShotsRun(ShotsCommand command, GameSession session, TextWriter? progress)
    {
        _command = command;
        _session = session;
        _progress = progress;
        _window = session.OpenWindow(new WindowOptions { Hidden = true, VSync = false });
    }

    /// <summary>Throws <see cref="DesktopUnavailableException"/> without a display.</summary>
    public static Result Run(
        ShotsCommand command,
        TextWriter? progress = null,
        TextWriter? diagnostics = null
    )
    {
        Directory.CreateDirectory(command.Directory);
        using var session = new GameSession(command.Seed, command.MaxScreenSeconds)
        {
            Diagnostics = diagnostics,
        };
        var run = new ShotsRun(command, session, progress);
        run.TakeAll();
        return new Result(run._saved, run._missing, session.Errors);
    }

    private void TakeAll()
    {
        if (
            Reach(
                "cover",
                () => _session.Engine.Scenes.GetSceneByName(GameScenes.Start) is not null,
                play: false
            )
        )
            Save("cover", settle: true);
        if (!Reach("lobby", () => LobbyScreen.IsAtMenu(_session), play: false))
            return;
        Save("lobby", settle: true);
        Visit("settings", LobbyScreen.Settings, LobbyScreen.Settings);
        Visit("shop", LobbyScreen.Shop, "CLOSE");
        Library();

        var pictured = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        bool roundEnd = false;
        while (pictured.Count < GameNames.All.Count)
        {
            if (!Reach("the next round", () => _session.Rounds.InRound))
                return;
            var round = _session.Rounds.Current!;
            if (pictured.Add(round.Game))
            {
                bool fixedTime = s_pictureAt.TryGetValue(round.Game, out float pictureAt);
                double midPlay = _session.Seconds + (fixedTime ? pictureAt : MidPlaySeconds);
                void FirstPress(System.Numerics.Vector2 _)
                {
                    if (!fixedTime)
                        midPlay = Math.Min(midPlay, _session.Seconds + AfterFirstPressSeconds);
                }
                _session.Pointer.Pressed += FirstPress;
                string name = round.Game.ToLowerInvariant();
                bool reached = Reach(name, () => _session.Seconds >= midPlay || round.Ended);
                _session.Pointer.Pressed -= FirstPress;
                if (!reached)
                    return;
                if (round.Ended)
                    Missing(name, "the round ended first");
                else
                {
                    Save(name, settle: false);
                    OpenScreensOf(round);
                }
            }
            if (!Reach("the round's end", () => round.Ended))
                return;
            if (!roundEnd && Reach("round-end", RoundEndShown))
            {
                Save("round-end", settle: true);
                roundEnd = true;
            }
        }
    }

    /// <summary>Opens a panel from the lobby with a tap, pictures it, and closes it again.</summary>
    private void Visit(string name, string open, string close)
    {
        if (!_session.Pointer.TapElement(open).CanTap)
        {
            Missing(name, $"no {open} button to open it");
            return;
        }
        // The settle time lets the panel finish sliding or fading in.
        if (!Reach(name, () => _session.Pointer.Check(close).CanTap, play: false))
            return;
        Save(name, settle: true);
        _session.Pointer.TapElement(close);
        Reach("the lobby again", () => LobbyScreen.IsAtMenu(_session), play: false);
    }

    /// <summary>
    /// The library's toasts, tabs, list, console and reward flight, which no screen of the game
    /// shows yet: each is put over the lobby, left to play for a moment, pictured and taken away.
    /// </summary>
    private void Library()
    {
        Showcase("toasts", KitShowcase.Toasts);
        Showcase("tabs", KitShowcase.Tabs);
        Showcase("carousel", KitShowcase.Carousel);
        Showcase("console", ConsoleWithLines);
        // Caught in mid-flight: the first coins are on their way up to the counter.
        Showcase("reward-flight", RewardFlightLook.Showcase, seconds: 1.4);
    }

    private static SceneObject ConsoleWithLines()
    {
        var console = ConsoleTemplate.Open();
        GameLog.Info("[ConfigManager]: CoreConfig loaded");
        GameLog.Warning("There is no config data for #id = 4# vibration.");
        DebugCommands.Instance.ExecuteCommand(new() { "help" });
        return console.SceneObject;
    }

    private void Showcase(string name, Func<SceneObject> build, double seconds = 1)
    {
        var root = build();
        double until = _session.Seconds + seconds;
        while (_session.Seconds < until)
            _session.Step();
        Save(name, settle: false);
        SceneObject.Destroy(root);
        _session.Step();
    }

    /// <summary>How long a closed screen is given to leave before the next one opens.</summary>
    public const float CloseSeconds = 0.4f;

    /// <summary>
    /// Opens, pictures and closes in turn each screen of the round's game that no round opens by
    /// itself, the round held still. The bot rests meanwhile, so that its finger cannot press the
    /// screens' buttons.
    /// </summary>
    private void OpenScreensOf(RoundRecord round)
    {
        var screens = OpenedScreens.Of(round.Game).ToList();
        if (screens.Count == 0)
            return;
        var pause = OpenedScreens.PauseOf(round.Game);
        pause?.Hold(_session);
        Wait(CloseSeconds);
        foreach (var screen in screens)
        {
            if (!round.Ended)
            {
                screen.Open(_session);
                Wait(screen.SettleSeconds);
            }
            if (round.Ended)
            {
                Missing(
                    screen.Name,
                    $"the round ended first (won: {round.Won}, frame {round.EndFrame}, now {_session.Frame})"
                );
                continue;
            }
            if (screen.ShownBy is { } control && !_session.Pointer.Check(control).CanTap)
                Missing(screen.Name, $"its {control} is not there: {_session.Pointer.Check(control)}");
            else
                Save(screen.Name, settle: false);
            screen.Close(_session);
            Wait(CloseSeconds);
        }
        if (!round.Ended)
            pause?.Resume(_session);
    }

    private void Wait(float seconds)
    {
        double until = _session.Seconds + seconds;
        while (_session.Seconds < until)
            _session.Step();
    }

    private bool RoundEndShown() =>
        LobbyScreen.ShownOutcome(_session) is not null && _session.Pointer.Check(LobbyScreen.Continue).CanTap;

    /// <summary>Plays on (the skilled bot at the controls unless told otherwise) until the screen shows.</summary>
    private bool Reach(string name, Func<bool> shown, bool play = true)
    {
        double limit = _session.Seconds + _command.MaxScreenSeconds;
        while (!shown())
        {
            if (_session.Seconds > limit || _session.Rounds.Stalled)
            {
                Missing(name, $"not reached within {_command.MaxScreenSeconds} s");
                return false;
            }
            if (play)
                _session.RunBot(_bot.Step);
            _session.Step();
        }
        return true;
    }

    private void Missing(string name, string why)
    {
        _missing.Add(name);
        _progress?.WriteLine($"missing {name}: {why}");
    }

    private void Save(string name, bool settle)
    {
        Wait(settle ? SettleSeconds : 0);
        string path = Path.Combine(_command.Directory, name + ".png");
        _window.CapturePng(path, _session.Engine.Screen.Width, _session.Engine.Screen.Height);
        _saved.Add(path);
        if (_command.Small)
        {
            string small = Path.Combine(_command.Directory, name + "-540.png");
            _window.CapturePng(small, 540, 960);
            _saved.Add(small);
        }
        _progress?.WriteLine($"saved {path}");
    }
}
