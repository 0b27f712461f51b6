/*
 * Plays rounds of the puzzle game from start to win, and checks which level a counter leads to.
 * WinOneRound starts a new game at a counter, solves the level that shows and waits for the round
 * to end; the two long tests call it for each main level and then for counters past them. The
 * remaining tests ask HVLevelChoice directly, with configurations whose templates differ only by
 * name.
 */
using Glowdeck.Engine;
using Vorlane7.Hopvault.Components;
using Vorlane7.Hopvault.Configs;
using Vorlane7.Hopvault.Content;
using Vorlane7.Hopvault.Managers;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles;

public sealed class HVAllLevelsTests
{
    /// <summary>One round from a fresh start at that counter; the name of the level that was played and won.</summary>
    private static string WinOneRound(int counter, ulong seed = 1)
    {
        using var game = HVShippedGame.Start(counter, seed);
        var level = game.PlayUntilLevelShows();
        game.Solve(level);
        game.WaitForRoundEnd();
        // Winning must move the stored counter on by exactly one; checked here, it holds for each
        // round of both long tests.
        Assert.Equal(counter + 1, game.Data.HopvaultLevel.Value);
        return level.Name;
    }

    [Fact]
    public void Every_main_level_is_won_through_the_pointer_from_a_fresh_start_at_its_counter()
    {
        for (int i = 0; i < HVLevels.Main.Length; i++)
            Assert.Equal(HVLevels.Main[i].Name, WinOneRound(i));
    }

    [Fact]
    public void Past_the_main_levels_every_cycling_level_comes_up_and_is_won()
    {
        // Names are struck off as they are won. Which level comes up depends on the draw, so up to
        // 120 seeds are tried, and a name still left then fails the test.
        var missing = HVLevels.Cycling.Select(s => s.Name).ToHashSet();
        for (ulong seed = 1; seed <= 120 && missing.Count > 0; seed++)
        {
            // The remainder spreads the starts over seven counters from the first one past the
            // main levels; seed 8 starts at Main.Length + 1.
            string played = WinOneRound(HVLevels.Main.Length + (int)(seed % 7), seed);
            Assert.Contains(played, HVLevels.Cycling.Select(s => s.Name));
            missing.Remove(played);
        }
        Assert.Empty(missing);
    }

    private static HVCoreConfig Config(int main, int cycling)
    {
        Template<HVLevel> Named(string name) => new(name, () => new SceneObject(name));
        return new HVCoreConfig
        {
            levels = Enumerable.Range(0, main).Select(i => Named($"main {i}")).ToList(),
            cyclingLevels = Enumerable.Range(0, cycling).Select(i => Named($"cycling {i}")).ToList(),
        };
    }

    /// <summary>
    /// A negative counter counts as 0. With no cycling levels the counter wraps round the main
    /// ones, so 7 with three of them gives "main 1".
    /// </summary>
    [Theory]
    [InlineData(-3, 3, 2, "main 0")]
    [InlineData(0, 3, 2, "main 0")]
    [InlineData(2, 3, 2, "main 2")]
    [InlineData(3, 0, 1, "cycling 0")]
    [InlineData(7, 3, 0, "main 1")]
    public void The_counter_picks_the_main_levels_in_order_then_cycling_ones(
        int counter,
        int main,
        int cycling,
        string expected
    ) => Assert.Equal(expected, HVLevelChoice.For(Config(main, cycling), counter, new GameRandom(1)).Name);

    [Fact]
    public void Every_cycling_level_can_be_drawn_the_last_one_too_and_each_about_as_often()
    {
        var config = Config(main: 2, cycling: 3);
        var random = new GameRandom(9);
        // Counters start at 2, already past both main levels, so each pick is a cycling one. An
        // even draw gives about 1000 of 3000 to each, and the fixed seed makes the counts
        // repeatable.
        var counts = Enumerable
            .Range(0, 3000)
            .Select(i => HVLevelChoice.For(config, 2 + i, random).Name)
            .GroupBy(n => n)
            .ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(3, counts.Count);
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void A_configuration_without_levels_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            HVLevelChoice.For(Config(0, 0), 0, new GameRandom(1))
        );
        Assert.Contains("no levels", error.Message);
    }
}
