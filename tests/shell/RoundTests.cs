using Glowdeck.Engine;
using R3;
using Vorlane7.Glowdeck;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell;

public sealed class RoundTests
{
    // At the start the three owned items add 2 % each: an income multiplier of 1.06.
    [Theory]
    [InlineData(0, 0, true, 60, 10)] // 1.06 x 57
    [InlineData(0, 0, false, 29, 5)] // 1.06 x trunc(0.5 x 57); trunc(0.5 x 10)
    [InlineData(150, 3, true, 1311, 3200)] // past the tables: their last entries, at 1.12
    [InlineData(150, 3, false, 655, 1600)] // 1.12 x trunc(0.5 x 1171)
    [InlineData(150, 7, true, 1311, 3200)] // a stored level past the last look pays as the last
    public void A_round_pays_the_tables_money_times_the_income_multiplier_and_adds_its_viewers(
        int level,
        int posterLevel,
        bool win,
        int reward,
        int newViewers
    )
    {
        // The reward is truncated after multiplying: 1.06 x 57 = 60.42 pays 60, and a loss halves
        // first, so trunc(28.5) = 28 and 1.06 x 28 = 29.68 pays 29. A poster at level 3 adds 6 %
        // to the 6 % of the owned items, which makes 1.12, and 1.12 x 1171 = 1311.52 pays 1311.
        var store = SettingsStore.InMemory();
        store.SetInt("Level", level);
        store.SetInt("StreamerItem[Poster1]", posterLevel);
        using var game = TestGame.Start(store, new StandInRound { Win = win });
        int viewers = game.Data.Viewers.Value;

        var roundEnd = game.PlayRound();

        Assert.Equal(win, roundEnd.Victory);
        Assert.Equal(reward, roundEnd.Reward);
        Assert.Equal(viewers + newViewers, game.Data.Viewers.Value);
        // The level rises after a loss as well, so the window and the analytics event both name
        // the round just played, counted from 1.
        Assert.Equal(level + 1, game.Data.Level.Value);
        Assert.Equal($"Level {level + 1}", roundEnd._levelText!.Value);
        // The reward is still unpaid here; it reaches the money only through CONTINUE.
        Assert.Equal(0, game.Data.Money.Value);
        var result = Assert.Single(
            game.Events(win ? AnalyticsTracker.Level_win : AnalyticsTracker.Level_fail)
        );
        Assert.Equal(level + 1, result["level"]);
    }

    [Fact]
    public void A_game_that_reports_its_result_twice_settles_its_round_once()
    {
        using var game = TestGame.Start(round: new StandInRound { Reports = 2 });

        var roundEnd = game.PlayRound();
        // Gives the second report time to do damage before the checks: another settlement would
        // open a new window, raise the level to 2 or add 10 more viewers.
        game.Engine.RunFor(2);

        Assert.Same(roundEnd, game.Window);
        Assert.Equal(1, game.Data.Level.Value);
        Assert.Equal(24 + 10, game.Data.Viewers.Value);
        Assert.Single(game.Events(AnalyticsTracker.Level_win));
    }

    [Fact]
    public void Coins_that_a_mini_game_left_under_Money_stay_and_continue_adds_the_reward_once()
    {
        using var game = TestGame.Start(round: new StandInRound { MoneyInStore = 500 });
        var roundEnd = game.PlayRound();
        Assert.Equal(500, game.Data.Money.Value);

        // The second tap must not pay again: 500 + 60 = 560, both in the player data and in the
        // store.
        game.Tap("CONTINUE", times: 2);
        game.WaitFor<UIWMain>();

        Assert.Equal(500 + roundEnd.Reward, game.Data.Money.Value);
        Assert.Equal(560, game.Store.GetInt("Money"));
    }

    [Fact]
    public void Continue_returns_to_the_main_window_and_opens_the_shop_on_the_first_affordable_item()
    {
        using var game = TestGame.Start();
        game.PlayRound();
        game.Tap("CONTINUE");
        game.WaitFor<UIWMain>();

        // Level 1 is no multiple of the shop interval, and the 60 coins cover the 50-coin poster.
        var shop = game.UI.ResolveUIEntity<UIPShop>()!;
        Assert.Contains(shop, game.UI.ShowedPanels);
        Assert.Equal(ItemCategory.Room, shop.CurrentCategory);

        // Play hides the shop and starts the next round, on the next game of the order.
        game.Tap("PLAY");
        Assert.DoesNotContain(shop, game.UI.ShowedPanels);
        game.WaitFor<UIWRoundEnd>();
        Assert.Equal(2, game.Round.RoundsStarted);
        var order = ShellConfigs.Core().GamesOrder;
        // After one round the level is 1, which is the index into the order; the remainder keeps
        // it valid if the order holds a single game.
        Assert.Equal(order[1 % order.Count], game.Games.CurrentGameType);
    }

    [Fact]
    public void The_round_loads_the_game_over_the_main_scene_and_takes_it_away_when_settled()
    {
        using var game = TestGame.Start();
        var room = SceneObject.Find("StreamerRoom")!;
        int loadCompletions = 0;
        bool startFlagBeforeLoad = false;
        using var loaded = game.Games.GameLoadCompleted.Subscribe(_ =>
        {
            loadCompletions++;
            // Latches to true if the start flag was already up when loading completed. A mini-game
            // waits for that flag, so raising it too early would let the round begin before the
            // load is announced.
            startFlagBeforeLoad |= game.Games.GameShouldStart.Value;
        });

        game.Tap("PLAY");
        Assert.True(game.Engine.RunUntil(() => game.Window is UIWLoading, 2));
        Assert.True(game.Engine.RunUntil(() => game.Window is UIWGameplay, 5));
        // The main scene stays loaded beneath the mini-game, so its room has to be switched off
        // for the round and on again afterwards.
        Assert.False(room.ActiveSelf);
        Assert.NotNull(game.Engine.Scenes.GetSceneByName("StandInGame"));
        Assert.NotNull(game.Engine.Scenes.GetSceneByName("MainScene"));

        game.WaitFor<UIWRoundEnd>();
        Assert.True(room.ActiveSelf);
        Assert.Null(game.Engine.Scenes.GetSceneByName("StandInGame"));
        Assert.Equal(1, loadCompletions);
        Assert.False(startFlagBeforeLoad);
        Assert.True(game.Games.GameShouldStart.Value);
    }

    [Fact]
    public void A_game_whose_scene_is_missing_puts_the_player_back_on_the_main_window()
    {
        using var game = TestGame.Start(withMiniGame: false);

        game.Tap("PLAY");
        // Lets the failed load run its course first; otherwise the wait below could be met by the
        // main window that was open before the tap.
        game.Engine.RunFor(1);
        game.WaitFor<UIWMain>();

        Assert.True(SceneObject.Find("StreamerRoom")!.ActiveSelf);
        // A round that could not load is not settled, so the level stays where it was.
        Assert.Equal(0, game.Data.Level.Value);
        game.Tap("PLAY");
        Assert.True(game.Engine.RunUntil(() => game.Window is UIWLoading, 2), "Play did not answer again");
    }
}
