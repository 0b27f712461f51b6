/*
 * Builds a tiny game of two scenes for testing the playtest itself. The lobby's ShellLogic loads
 * the game scene once as a warm-up, unloads it and only then shows Play. A tap on Play loads the
 * scene again beside the lobby; the round ends through ShellLogic.Finish, called by the WIN button
 * or by RoundLogic when time runs out, and Continue leads back to Play. The Playing flag ties the
 * two scenes together. TapWin is the strategy with which a bot wins such a round.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Play;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Tests.Tools;

public enum StandInEnding
{
    /// <summary>Won by tapping WIN; lost when nobody does within two seconds.</summary>
    WonByTapping,

    /// <summary>Plays on for ever, whatever is tapped.</summary>
    Never,
}

/// <summary>What was bought in the stand-in's shop.</summary>
public sealed class StandInShop
{
    /// <summary>
    /// The affordable item adds 1 and the dear one 100, so the total shows which was bought.
    /// </summary>
    public int Purchases;
}

/// <summary>
/// A lobby and a mini-game that behave as the shell's do where the playtest looks: the game's
/// scene is warmed up once at the start, Play loads it beside the lobby, its end shows the
/// round-end headings with Continue and unloads it.
/// </summary>
internal static class StandInShell
{
    public const string Lobby = "StandInLobby";
    public const string GameScene = "HopvaultStandIn";
    /// <summary>
    /// Long enough for TapWin, which waits half a second, and far below the 20-second round limit
    /// of the tests, so an idle round is lost and does not stall.
    /// </summary>
    public const float LoseAfterSeconds = 2;

    /// <summary>
    /// The 1 given to the game scene is the same number that ShellLogic passes to UnloadSceneAsync
    /// after the warm-up. Without a shop from the caller each build of the lobby gets a new one.
    /// </summary>
    public static PlayRun.Game Game(StandInEnding ending, StandInShop? shop = null) =>
        new(
            [
                new SceneDefinition(Lobby, 0, _ => BuildLobby(shop ?? new StandInShop())),
                new(GameScene, 1, _ => BuildGame(ending)),
            ],
            Lobby
        );

    /// <summary>The strategy that wins the stand-in: it taps WIN once the round has settled.</summary>
    public static IGameStrategy? Strategies(string game) => game == GameNames.Hopvault ? new TapWin() : null;

    private static void BuildLobby(StandInShop shop)
    {
        var canvas = TestScreens.Canvas("Shell");
        var shell = canvas.AddComponent<ShellLogic>();
        var bottom = new Vector2(540, 230);
        shell.Play = TestScreens.Button(canvas.Transform, "PLAY", "PLAY", bottom);
        shell.Play.Click += shell.StartRound;
        // Hidden until the warm-up is over, so that no round can start while the game scene is
        // loaded only for warming.
        shell.Play.SceneObject.SetActive(false);
        shell.RoundEnd = new SceneObject("RoundEnd", canvas.Transform, rect: true);
        shell.RoundEnd.RectTransform!.Stretch();
        shell.Win = Heading(shell.RoundEnd, "WinVariant", "STREAM WON!");
        shell.Lose = Heading(shell.RoundEnd, "LoseVariant", "NICE TRY!");
        // Continue lies exactly where Play does. That works because only one of them shows at a
        // time: StartRound hides Play, and BackToLobby hides the round end before Play returns.
        TestScreens.Button(shell.RoundEnd.Transform, "CONTINUE", "CONTINUE", bottom).Click +=
            shell.BackToLobby;
        shell.RoundEnd.SetActive(false);
        // Something in the lobby that a stray tap can open, and that covers Play until it is closed.
        TestScreens.Button(canvas.Transform, "Settings", "SETTINGS", new(900, 1800)).Click += () =>
            shell.Settings!.SetActive(true);
        var settingsCanvas = TestScreens.Canvas("SettingsWindow", sortingOrder: 10);
        shell.Settings = settingsCanvas;
        TestScreens.Box(settingsCanvas.Transform, "Card", new(540, 700), new(1000, 1200));
        TestScreens.Button(settingsCanvas.Transform, "Close", "CLOSE", new(540, 400)).Click += () =>
            shell.Settings!.SetActive(false);
        settingsCanvas.SetActive(false);
        BuildShop(canvas, shop);
    }

    /// <summary>A shop over the lower half, Play included, with one affordable item and one too dear.</summary>
    private static void BuildShop(SceneObject lobby, StandInShop shop)
    {
        var panel = TestScreens.Canvas("ShopPanel", sortingOrder: 10);
        // Centred at y 480 and 960 high, the card covers y 0 to 960, and with it Play at 230,
        // until Close is tapped.
        TestScreens.Box(panel.Transform, "Card", new(540, 480), new(1080, 960));
        var affordable = TestScreens.Button(panel.Transform, "Poster", "BUY", new(300, 500));
        affordable.Click += () =>
        {
            shop.Purchases++;
            // Greyed after the first sale, so one lobby sells this item at most once, however many
            // rounds are played.
            affordable.Interactable = false;
        };
        var dear = TestScreens.Button(panel.Transform, "Monitor", "BUY", new(780, 500));
        dear.Interactable = false;
        // Should not run while the button is disabled; if it does, the jump of 100 makes the
        // purchase count of a test fail.
        dear.Click += () => shop.Purchases += 100;
        TestScreens.Button(panel.Transform, "Close", "CLOSE", new(540, 850)).Click += () =>
            panel.SetActive(false);
        panel.SetActive(false);
        TestScreens.Button(lobby.Transform, "Shop", "SHOP", new(900, 230)).Click += () =>
            panel.SetActive(true);
    }

    private static SceneObject Heading(SceneObject parent, string name, string value)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        obj.RectTransform!.Place(Vector2.Zero, new(540, 1100), new(800, 120), new(0.5f, 0.5f));
        obj.AddComponent<Text>().Value = value;
        return obj;
    }

    private static void BuildGame(StandInEnding ending)
    {
        var canvas = TestScreens.Canvas("GameInterface", sortingOrder: 1);
        canvas.AddComponent<RoundLogic>().Ending = ending;
        TestScreens.Button(canvas.Transform, "Win", "WIN", new(540, 960)).Click += () =>
        {
            // With Never the button can still be tapped but changes nothing, which leaves the
            // run's own time limit as the only end.
            if (ending != StandInEnding.Never)
                ShellLogic.Of().Finish(won: true);
        };
    }

    private sealed class ShellLogic : Component
    {
        public Button? Play;
        public SceneObject? RoundEnd,
            Win,
            Lose,
            Settings;
        /// <summary>
        /// True from the tap on Play until Finish. It keeps RoundLogic's clock still during the
        /// warm-up and lets Finish act only once per round.
        /// </summary>
        public bool Playing;
        private Scene? _round;
        /// <summary>
        /// Frames left of the warm-up; -1 means that none is under way.
        /// </summary>
        private int _warmUpFrames = -1;

        /// <summary>
        /// Looks the lobby up by the name of its canvas, so "Shell" here and in BuildLobby must
        /// change together. It can be called from the game scene because the lobby stays loaded
        /// beside it.
        /// </summary>
        public static ShellLogic Of() => SceneObject.Find("Shell")!.GetComponent<ShellLogic>()!;

        protected internal override void OnLifecycleStart()
        {
            GameEngine.Current.Scenes.LoadSceneAsync(GameScene, LoadMode.Additive);
            _warmUpFrames = 15;
        }

        protected internal override void OnFrameUpdate()
        {
            // From 15, the first fourteen updates count down to 1 and return; the fifteenth
            // reaches 0 and goes on to unload. The -1 set below makes later updates return at the
            // first test.
            if (_warmUpFrames < 0 || --_warmUpFrames > 0)
                return;
            _warmUpFrames = -1;
            GameEngine.Current.Scenes.UnloadSceneAsync(1);
            Play!.SceneObject.SetActive(true);
        }

        public void StartRound()
        {
            Play!.SceneObject.SetActive(false);
            Playing = true;
            // The scene is known only when loading completes, so it is stored then for Finish to
            // unload.
            GameEngine.Current.Scenes.LoadSceneAsync(GameScene, LoadMode.Additive).Completed += op =>
                _round = op.Scene;
        }

        public void Finish(bool won)
        {
            // Ignores a second ending, such as a tap on WIN just after time ran out, and a tap
            // during the warm-up, when there is no round to unload.
            if (!Playing)
                return;
            Playing = false;
            RoundEnd!.SetActive(true);
            // Both headings are set every time because the one from the round before is still
            // switched on.
            Win!.SetActive(won);
            Lose!.SetActive(!won);
            GameEngine.Current.Scenes.UnloadSceneAsync(_round!);
        }

        public void BackToLobby()
        {
            RoundEnd!.SetActive(false);
            Play!.SceneObject.SetActive(true);
        }
    }

    private sealed class RoundLogic : Component
    {
        public StandInEnding Ending;
        /// <summary>
        /// Starts at zero in each round, since BuildGame makes a new RoundLogic whenever the scene
        /// is loaded.
        /// </summary>
        private float _elapsed;

        protected internal override void OnFrameUpdate()
        {
            var shell = ShellLogic.Of();
            if (!shell.Playing || Ending == StandInEnding.Never)
                return;
            _elapsed += GameEngine.Current.Time.DeltaTime;
            if (_elapsed > LoseAfterSeconds)
                shell.Finish(won: false);
        }
    }

    private sealed class TapWin : IGameStrategy
    {
        /// <summary>
        /// Session time at the first Step. Strategies returns a new TapWin on each call, so each
        /// one measures its own wait.
        /// </summary>
        private double? _startedAt;

        public void Step(GameSession session)
        {
            _startedAt ??= session.Seconds;
            // Once the half second is over, WIN is asked for on every further Step, so a tap that
            // was refused is simply tried again.
            if (session.Seconds - _startedAt > 0.5)
                session.Pointer.TapElement("WIN");
        }
    }
}
