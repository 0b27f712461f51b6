using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Session;
using Glowdeck.Tests.Desktop;
using Vorlane7.Glowdeck.AppManagers;
using Xunit;

namespace Glowdeck.Tests.App;

/// <summary>The shipped game in a visible window, played by the skilled bot through real mouse input.</summary>
public sealed class FirstRoundTests : IDisposable
{
    // The rotation's round counter (the level the round-end window names), Hopvault's own level
    // counter, and the coins.
    private const string HopvaultLevelKey = "HopvaultLevel";
    private static readonly string[] Keys = [MData.LevelKey, HopvaultLevelKey, MData.MoneyKey];

    private readonly string _store = Directory.CreateTempSubdirectory("glowdeck-round-").FullName;

    public void Dispose() => Directory.Delete(_store, recursive: true);

    [Fact]
    public void A_new_player_plays_the_first_round_with_real_clicks_and_the_store_keeps_it_after_the_window_closes()
    {
        if (WindowTest.NoDisplay())
            return;
        var diagnostics = new StringWriter();
        var taken = new List<Vector2>();
        Dictionary<string, int> before;
        List<Vector2> sent;
        float tolerance;
        var session = new GameSession(seed: 1, maxRoundSeconds: 60, storeFolder: _store)
        {
            Diagnostics = diagnostics,
            DrawsEachFrame = true,
        };
        try
        {
            // Wider than the game's shape, so that a click mapped without the letterbox misses.
            var desktop = session.OpenWindow(new WindowOptions { Size = (640, 960), VSync = false });
            ulong window = Xdotool.WindowOfThisProcess(desktop.Window.Title);
            var mouse = new XServerPointer(desktop, window);
            session.Pointer.Sink = mouse;
            var engine = session.Engine;
            engine.AddPhaseHook(
                FramePhase.Pointer,
                () =>
                    taken.AddRange(
                        engine
                            .Pointer.FrameEvents.Where(e => e.Kind == PointerEventKind.Down)
                            .Select(e => e.Position)
                    )
            );
            var bot = new SkilledBot(GameStrategies.For, shops: false);

            // Each wait is bounded in frames of the game, not by the wall clock: a loaded machine
            // makes the frames slower but no fewer, while a game that never gets there runs out of
            // them. The steps are counted here, so that a wait in which the game's clock stands
            // still ends too.
            void Until(string what, Func<bool> done, bool play = true, double seconds = 30)
            {
                long limit = (long)(seconds * engine.Time.TargetFrameRate);
                for (long steps = 0; !done(); steps++)
                {
                    Assert.True(
                        steps < limit && !session.Rounds.Stalled,
                        $"{what} was not reached in {seconds} s of game time (frame {session.Frame}, rounds "
                            + $"{session.Rounds.Rounds.Count}, {session.Rounds.StallReason})\n{diagnostics}"
                    );
                    if (play)
                        session.RunBot(bot.Step);
                    session.Step();
                }
            }

            Until("the lobby", () => LobbyScreen.IsAtMenu(session), play: false, seconds: 10);
            // The shell writes every stored value as it starts, so a fresh store already holds them.
            foreach (string key in Keys)
                Assert.True(engine.Store.HasKey(key), $"the store holds no {key}");
            before = Keys.ToDictionary(k => k, k => engine.Store.GetInt(k));

            Until(
                "the round-end window",
                () =>
                    session.Rounds.Rounds is [{ Ended: true }]
                    && LobbyScreen.ShownOutcome(session) is not null
                    && session.Pointer.Check(LobbyScreen.Continue).CanTap
            );
            var round = session.Rounds.Rounds[0];
            Assert.Equal((GameNames.Hopvault, true), (round.Game, round.Won));
            // Let the card's entrance settle before the picture.
            for (int i = 0; i < engine.Time.TargetFrameRate; i++)
                session.Step();
            var shot = X11Capture.Window(window);
            PngWriter.Save(WindowTest.PicturePath("first-round-end.png"), shot.Rgba, shot.Width, shot.Height);
            Assert.Equal(desktop.Window.Size, (shot.Width, shot.Height));

            Until("the lobby after Continue", () => LobbyScreen.IsAtMenu(session), seconds: 10);
            Assert.Single(session.Rounds.Rounds);

            X11Window.RequestClose(window);
            Until("the window's close", () => desktop.ShouldStop, play: false, seconds: 10);
            Assert.True(desktop.Window.CloseRequested);
            sent = mouse.Presses;
            tolerance = mouse.GamePixelsPerWindowPixel;
        }
        finally
        {
            // As the app ends once its window closes: the window goes, then the engine and its store.
            session.Dispose();
        }
        Assert.True(0 == session.Errors, $"{session.Errors} errors\n{diagnostics}");

        // Every press the game took came from the X server, where the bot meant it.
        Assert.Equal(sent.Count, taken.Count);
        for (int i = 0; i < sent.Count; i++)
            Assert.True(
                Vector2.Distance(sent[i], taken[i]) <= tolerance,
                $"press {i}: {sent[i]} came as {taken[i]}"
            );

        using var store = SettingsStore.Open(_store);
        Assert.Equal(before[MData.LevelKey] + 1, store.GetInt(MData.LevelKey));
        Assert.Equal(before[HopvaultLevelKey] + 1, store.GetInt(HopvaultLevelKey));
        Assert.True(
            store.GetInt(MData.MoneyKey) > before[MData.MoneyKey],
            $"coins {before[MData.MoneyKey]} before, {store.GetInt(MData.MoneyKey)} after"
        );
    }
}
