/*
 * Follows the shell's windows through a round: main, loading, gameplay, round end and, after
 * Continue, main again. Each test starts its own TestGame, sets progress in the store beforehand
 * or through Data while it runs, taps its way on and reads the windows' texts and active parts.
 * The indicator helpers at the end go through Shown, which also asserts that the panel is up;
 * SettingsTests uses it as well.
 */
using Glowdeck.Engine;
using R3;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Windows;

public sealed class WindowTests
{
    [Fact]
    public void Play_launches_one_round_per_showing_of_the_main_window()
    {
        using var game = TestGame.Start();

        // The button is looked up once and its centre pressed in three successive frames, so the
        // later taps land even if the window is already leaving.
        game.Tap("PLAY", times: 3);
        game.WaitFor<UIWRoundEnd>();
        Assert.Equal(1, game.Round.RoundsStarted);

        game.Tap("CONTINUE");
        game.WaitFor<UIWMain>();
        // A new showing of the main window allows one more launch, which makes two in all.
        game.PlayRound();
        Assert.Equal(2, game.Round.RoundsStarted);
    }

    [Theory]
    [InlineData(5000)]
    [InlineData(0)]
    public void The_loading_window_counts_up_from_nothing_to_the_viewers_once_the_game_has_loaded(int viewers)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("Viewers", viewers);
        using var game = TestGame.Start(store);
        // The window is not up yet, so inactive objects must be searched to get its text before
        // the round starts.
        var loading = (UIWLoading)
            game.UI.SceneObject.GetComponentInChildren<UIWLoading>(includeInactive: true)!;
        var text = loading._viewersCountText!;
        var shown = new List<int>();
        double? loadedAt = null,
            reachedAt = null;
        using var _ = game.Games.GameLoadCompleted.Subscribe(_ => loadedAt = Time.TimeSinceStart);

        game.Tap("PLAY");
        Assert.True(
            game.Engine.RunUntil(
                () =>
                {
                    // The wait's condition doubles as a sampler, noting the number each time it is
                    // evaluated while the loading window is up.
                    if (game.Window is UIWLoading)
                    {
                        shown.Add(int.Parse(text.Value));
                        // The loading check matters for 0 viewers: the text matches from the
                        // start, and without it the time could be taken before the load and the
                        // difference turn negative.
                        if (reachedAt is null && shown[^1] == viewers && loadedAt is not null)
                            reachedAt = Time.TimeSinceStart;
                    }
                    return game.Window is UIWGameplay;
                },
                10
            )
        );

        Assert.Equal(0, shown[0]);
        Assert.Equal(viewers, shown[^1]);
        // Equal to its own sorted copy means that the count never fell.
        Assert.Equal(shown.Order(), shown);
        // The count may take 0.3 seconds after the load; two frames are added because both times
        // are seen only at frame steps.
        Assert.InRange(reachedAt!.Value - loadedAt!.Value, 0, 0.3 + 2 * game.Engine.Time.FrameDuration);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_round_end_window_shows_the_result_the_reward_and_the_level_played(bool win)
    {
        var store = SettingsStore.InMemory();
        // The stored level counts from zero, so 4 is shown as "Level 5".
        store.SetInt("Level", 4);
        using var game = TestGame.Start(store, new StandInRound { Win = win });
        Assert.Equal("Level 5", LevelIndicator(game));

        var roundEnd = game.PlayRound();

        Assert.Equal(win, roundEnd._winVariant!.ActiveSelf);
        Assert.Equal(!win, roundEnd._loseVariant!.ActiveSelf);
        Assert.Equal("Level 5", roundEnd._levelText!.Value);
        Assert.True(roundEnd.Reward > 0);
        Assert.Equal($"+{roundEnd.Reward}", roundEnd._rewardText!.Value);
        // The indicator has moved on while the window still names the level played, and it does so
        // after a loss as well as a win.
        Assert.Equal("Level 6", LevelIndicator(game));
    }

    [Fact]
    public void Continue_pays_once_however_often_it_is_tapped_and_a_double_tap_does_not_start_the_next_round()
    {
        // Half pay buys nothing yet, so no shop comes up over Play.
        using var game = TestGame.Start(round: new StandInRound { Win = false });
        var roundEnd = game.PlayRound();
        Assert.Equal("0", MoneyIndicator(game));
        // Play comes up on the very spot where Continue was.
        var spot = game.Control("CONTINUE").SceneObject.RectTransform!.WorldRect.Center;

        // Taps go to a fixed point, not to a named button, because a lookup of CONTINUE would fail
        // once it is gone.
        game.TapAt(spot);
        Assert.Equal($"{roundEnd.Reward}", MoneyIndicator(game));
        game.Engine.RunFor(0.1f);
        game.TapAt(spot);
        game.Engine.RunFor(0.15f);
        game.TapAt(spot);

        game.WaitFor<UIWMain>();
        // Gives a round started by mistake time to show itself before the window and the round
        // count are checked.
        game.Engine.RunFor(1);
        Assert.IsType<UIWMain>(game.Window);
        Assert.Equal(1, game.Round.RoundsStarted);
        Assert.Equal(roundEnd.Reward, game.Store.GetInt("Money"));
        Assert.Equal($"{roundEnd.Reward}", MoneyIndicator(game));
    }

    [Fact]
    public void Each_window_runs_its_own_chat_and_stops_it_as_it_comes_and_goes()
    {
        using var game = TestGame.Start();
        // Listening begins with the main window already up, so the expected list opens with its
        // stop and not with "lobby".
        using var chat = ChatRecorder.Listen();

        var roundEnd = game.PlayRound();
        // The round-end message comes half a second after its window, so Continue must wait or the
        // message would be missing.
        game.Engine.RunFor(1);
        game.Tap("CONTINUE");
        game.WaitFor<UIWMain>();

        Assert.Equal(
            new[]
            {
                "stop", // the main window hides
                "stop",
                "in-game", // the gameplay window shows
                "stop", // and hides
                "stop",
                $"round-end win {roundEnd.Reward}", // half a second after the round-end window shows
                "stop", // it hides
                "stop",
                "lobby", // the main window is back
            },
            chat.Calls
        );
    }

    [Fact]
    public void The_indicators_and_the_rounds_viewers_counter_follow_the_stored_progress()
    {
        // The round never reports a result, so the gameplay window stays up for the last check.
        using var game = TestGame.Start(round: new StandInRound { Reports = 0 });
        game.Data.Money.Value = 1234;
        game.Data.Viewers.Value = 777;
        game.Data.Level.Value = 9;
        game.Engine.Step();

        Assert.Equal("1234", MoneyIndicator(game));
        Assert.Equal("777", Shown<UIPViewersIndicator>(game)._currentViewersText!.Value);
        Assert.Equal("Level 10", LevelIndicator(game));

        game.Tap("PLAY");
        game.WaitFor<UIWGameplay>();
        // No frame runs before the check, so the counter must follow the value as it changes.
        game.Data.Viewers.Value = 800;
        var counter = game.Window!.SceneObject.GetComponentInChildren<UIEViewersCounter>()!;
        Assert.Equal("800", counter._currentViewersText!.Value);
    }

    [Fact]
    public void The_developer_buttons_stay_hidden_while_the_content_keeps_the_developer_panel_off()
    {
        using var game = TestGame.Start(round: new StandInRound { Reports = 0 });
        var main = (UIWMain)game.Window!;
        // DeveloperPanelTests covers the same controls with the panel switched on.
        Assert.False(main._devPanelButton!.SceneObject.ActiveSelf);
        Assert.False(main._devPanel!.ActiveSelf);

        game.Tap("PLAY");
        var gameplay = game.WaitFor<UIWGameplay>();
        Assert.False(gameplay._devWinButton!.SceneObject.ActiveSelf);
    }

    internal static T Shown<T>(TestGame game)
        where T : Tesselkit.Core.UI.UIPanel
    {
        var panel = game.UI.ResolveUIEntity<T>()!;
        // Resolving a panel does not by itself show that it is on screen, so the list of shown
        // panels is checked too.
        Assert.Contains(panel, game.UI.ShowedPanels);
        return panel;
    }

    private static string LevelIndicator(TestGame game) =>
        Shown<UIPLevelIndicator>(game)._currentLevelText!.Value;

    private static string MoneyIndicator(TestGame game) =>
        Shown<UIPMoneyIndicator>(game)._currentMoneyText!.Value;
}
