/*
 * Plays bot rounds in a real window, disturbs that window between frames, then disposes the
 * session and reads the store from disk to see what was kept. Focus and minimise changes are
 * pushed into SDL's event queue, while resizing and closing go through the X server. Play steps
 * the session until a condition holds or fails the test, and Steps advances a fixed number of
 * frames. Sessions within a test share one store folder, so one must be disposed before the next
 * reads what it left.
 */
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Session;
using Glowdeck.Tests.Desktop;
using SDL;
using Vorlane7.Glowdeck.AppManagers;
using Xunit;
using static SDL.SDL3;

namespace Glowdeck.Tests.App;

/// <summary>
/// What a desktop does to a window while the game runs: resizing, minimising and taking focus away
/// in the middle of a round, and closing the window in any phase. None of it costs the player a
/// round or a coin.
/// </summary>
public sealed unsafe class WindowLifeTests : IDisposable
{
    private readonly string _store = Directory.CreateTempSubdirectory("glowdeck-window-life-").FullName;
    /// <summary>
    /// Shared by the sessions of a test and printed with failures.
    /// </summary>
    private readonly StringWriter _diagnostics = new();

    public void Dispose() => Directory.Delete(_store, recursive: true);

    [Fact]
    public void Resized_minimised_and_unfocused_in_mid_round_every_game_is_still_won_and_kept()
    {
        if (WindowTest.NoDisplay())
            return;
        // The block ends the session before the store is opened again below, so the check reads
        // what reached the disk.
        using (var session = Open())
        {
            var window = session.OpenWindow(new WindowOptions { Size = (540, 960), VSync = false });
            var bot = new SkilledBot(GameStrategies.For, shops: false);
            ulong id = Xdotool.WindowOfThisProcess(window.Window.Title);
            // Indexed by round, so there must be at least as many sizes as games. They include
            // shapes both narrower and wider than the starting 540 by 960.
            var sizes = new[] { (700, 900), (360, 1000), (540, 960), (900, 600) };
            for (int round = 0; round < GameNames.All.Count; round++)
            {
                Play(session, bot, () => session.Rounds.InRound, $"round {round}");
                // Held in a local so that the same round can be asked for its result after it has
                // ended.
                var current = session.Rounds.Current!;
                // As many frames as the target rate has per second, so that the disturbances fall
                // inside the round rather than at its first frame.
                Steps(session, bot, session.Engine.Time.TargetFrameRate);

                Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
                Steps(session, bot, 10);
                Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);

                var (w, h) = sizes[round];
                Xdotool.Run("windowsize", id.ToString(), w.ToString(), h.ToString());
                // The X server resizes the window in its own time, so the bot plays on until the
                // window reports the new size.
                Play(session, bot, () => window.Window.Size == (w, h), $"the resize to {w}×{h}", seconds: 5);

                // Minimised, the game waits where it is.
                Push(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                // One step lets the game take in the event before its clock is read; the 120 steps
                // after it must not move that clock at all.
                session.Step();
                double gameTime = session.Engine.Time.Time;
                for (int i = 0; i < 120; i++)
                    session.Step();
                Assert.Equal(gameTime, session.Engine.Time.Time);
                Push(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);

                Play(session, bot, () => current.Ended, $"the end of {current.Game}'s round");
                Assert.True(current.Won, $"{current.Game}'s round was lost");
            }
            Play(session, bot, () => LobbyScreen.IsAtMenu(session), "the lobby");
            Assert.True(session.Errors == 0, $"{session.Errors} errors\n{_diagnostics}");
        }
        using var store = SettingsStore.Open(_store);
        // The fresh store counts from 0 and each game was won once, so the level equals the number
        // of games.
        Assert.Equal(GameNames.All.Count, store.GetInt(MData.LevelKey));
    }

    public enum Phase
    {
        Lobby,
        Loading,
        MidRound,
        RoundEnd,
    }

    /// <summary>
    /// The second value is the level expected in the store. It is 1 only for RoundEnd, where the
    /// level has already been raised when the window shows; a round cut short adds nothing.
    /// </summary>
    [Theory]
    [InlineData(Phase.Lobby, 0)]
    [InlineData(Phase.Loading, 0)]
    [InlineData(Phase.MidRound, 0)]
    [InlineData(Phase.RoundEnd, 1)]
    public void Closed_in_any_phase_the_game_keeps_what_was_settled_and_starts_again(Phase phase, int settled)
    {
        if (WindowTest.NoDisplay())
            return;
        int money;
        using (var session = Open())
        {
            var window = session.OpenWindow(new WindowOptions { Size = (540, 960), VSync = false });
            var bot = new SkilledBot(GameStrategies.For, shops: false);
            Play(session, bot, () => LobbyScreen.IsAtMenu(session), "the lobby", play: false);
            // Loading is recognised as the gap in which neither the menu nor a round is up.
            // MidRound waits for more than a second's worth of frames: at a target of 60, a round
            // begun at frame 300 counts from frame 361.
            Func<bool> reached = phase switch
            {
                Phase.Lobby => () => true,
                Phase.Loading => () => !LobbyScreen.IsAtMenu(session) && !session.Rounds.InRound,
                Phase.MidRound => () =>
                    session.Rounds.Current is { } r
                    && session.Frame > r.StartFrame + session.Engine.Time.TargetFrameRate,
                _ => () =>
                    LobbyScreen.ShownOutcome(session) is not null
                    && session.Pointer.Check(LobbyScreen.Continue).CanTap,
            };
            Play(session, bot, reached, phase.ToString());
            // Read before the close and without a further bot step, so at RoundEnd the reward that
            // Continue pays is not yet included.
            money = session.Engine.Store.GetInt(MData.MoneyKey);

            X11Window.RequestClose(Xdotool.WindowOfThisProcess(window.Window.Title));
            Play(session, bot, () => window.ShouldStop, "the window's close", play: false, seconds: 10);
        }

        using (var store = SettingsStore.Open(_store))
        {
            Assert.Equal(settled, store.GetInt(MData.LevelKey));
            Assert.Equal(money, store.GetInt(MData.MoneyKey));
        }
        // A second session on the same folder, with no window, shows that the game can start from
        // what the closed one left.
        using var again = Open();
        Play(again, null, () => LobbyScreen.IsAtMenu(again), "the lobby after starting again", play: false);
        Assert.Equal(settled, again.Engine.Store.GetInt(MData.LevelKey));
        Assert.True(again.Errors == 0, $"{again.Errors} errors\n{_diagnostics}");
    }

    private GameSession Open() =>
        new(seed: 2, maxRoundSeconds: 120, storeFolder: _store) { Diagnostics = _diagnostics };

    private void Play(
        GameSession session,
        IBot? bot,
        Func<bool> done,
        string what,
        bool play = true,
        double seconds = 150
    )
    {
        // The limit counts from this call: entered at 40 seconds with the default 150, the wait
        // fails at 190. A stalled round fails it sooner.
        double limit = session.Seconds + seconds;
        while (!done())
        {
            Assert.True(
                session.Seconds < limit && !session.Rounds.Stalled,
                $"{what} was not reached ({session.Rounds.StallReason})\n{_diagnostics}"
            );
            // With play false or no bot the session only steps, which keeps the bot from leaving
            // the menu or pressing anything.
            if (play && bot is not null)
                session.RunBot(bot.Step);
            session.Step();
        }
    }

    private static void Steps(GameSession session, IBot bot, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            session.RunBot(bot.Step);
            session.Step();
        }
    }

    private static void Push(SDL_EventType type)
    {
        var e = new SDL_Event();
        e.type = (uint)type;
        // SDL copies the event into its queue, so passing the address of a local is enough. The
        // push returns false when the event was filtered out or failed.
        Assert.True(SDL_PushEvent(&e));
    }
}
