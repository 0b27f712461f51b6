/*
 * Checks the Binvora level tables without starting the game. Parsed stacks go through
 * BinvoraSolver, whose shortest move count serves as a level's length, and the tests compare those
 * counts, the platform layouts and the tutorial's scripted steps. The static level lists are the
 * shared input and are only read.
 */
using Vorlane7.Binvora.Building;
using Vorlane7.Binvora.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles.Binvora;

public sealed class BinvoraLevelContentTests
{
    /// <summary>
    /// The solver gives null when it finds no win within its default limit of 12 moves, so a longer
    /// level fails here too, by name. A level that is already won gives an empty list and so 0.
    /// </summary>
    private static int Moves(BinvoraLevelSheet sheet) =>
        BinvoraSolver.Solve(sheet.Parsed, BinvoraSettings.PlatformCapacity)?.Count
        ?? throw new Xunit.Sdk.XunitException($"'{sheet.Name}' cannot be won within the capacity");

    [Fact]
    public void Every_level_is_won_within_the_capacity_none_starts_won_and_none_takes_fewer_moves_than_the_one_before()
    {
        Assert.Equal(20, BinvoraLevels.Main.Length);
        Assert.Equal(10, BinvoraLevels.Cycling.Length);
        var main = BinvoraLevels.Main.Select(Moves).ToList();
        var cycling = BinvoraLevels.Cycling.Select(Moves).ToList();

        Assert.All(main.Concat(cycling), moves => Assert.True(moves > 0, "a level starts won"));
        // Equal neighbours pass: counts of 3, 3, 4 are accepted, while 4, 3 is not.
        for (int i = 1; i < main.Count; i++)
            Assert.True(
                main[i] >= main[i - 1],
                $"'{BinvoraLevels.Main[i].Name}' takes {main[i]} moves after {main[i - 1]}"
            );
        // Drawn in any order, so each is about as long as the last of the main levels.
        Assert.All(cycling, moves => Assert.InRange(moves, main[^1] - 1, main[^1] + 2));
    }

    [Fact]
    public void Levels_grow_from_two_platforms_in_one_row_to_six_in_two_and_start_within_the_capacity()
    {
        var first = BinvoraLevels.Main[0].Parsed;
        Assert.Equal(new[] { 2 }, first.Rows.Select(r => r.Count));
        Assert.Equal(new[] { 3, 3 }, BinvoraLevels.Main[^1].Parsed.Rows.Select(r => r.Count));
        foreach (var sheet in BinvoraLevels.Main.Concat(BinvoraLevels.Cycling))
        {
            var platforms = sheet.Parsed.Platforms.ToList();
            Assert.InRange(platforms.Count, 2, 6);
            Assert.All(platforms, p => Assert.InRange(p.Weights.Count, 0, BinvoraSettings.PlatformCapacity));
            // Moves only carry weights between platforms, so their total is fixed. Targets of 3
            // and 4 can both be met only if the weights add up to 7.
            Assert.Equal(platforms.Sum(p => p.Target), platforms.Sum(p => p.Weights.Sum()));
        }
    }

    [Fact]
    public void Only_the_first_level_is_a_tutorial_and_its_steps_pair_each_pick_with_a_drop_that_wins_it()
    {
        var tutorial = BinvoraLevels.Main[0];
        Assert.True(tutorial.IsTutorial);
        Assert.DoesNotContain(BinvoraLevels.Main.Skip(1).Concat(BinvoraLevels.Cycling), s => s.IsTutorial);
        var steps = tutorial.Steps!;
        Assert.Equal(0, steps.Length % 2);

        var stacks = tutorial.Parsed.Platforms.Select(p => p.Weights.ToArray()).ToArray();
        // Steps holds platform indices in pairs, the pick and then the drop, so 0, 1 moves the top
        // item of platform 0 to platform 1. The even length checked above keeps steps[i + 1] in
        // range.
        for (int i = 0; i < steps.Length; i += 2)
            stacks = BinvoraSolver.Apply(stacks, new BinvoraSolver.Move(steps[i], steps[i + 1]));
        Assert.True(BinvoraSolver.Won(stacks, tutorial.Parsed.Platforms.Select(p => p.Target).ToArray()));
    }

    [Theory]
    [InlineData("3: 1 2 | 4")]
    [InlineData("3: 1 x")]
    [InlineData("3: 0")]
    [InlineData("1:\n2:\n3:")]
    public void A_table_that_is_not_rows_of_targets_and_weights_is_refused_when_the_content_loads(
        string table
    )
    {
        Assert.Throws<FormatException>(() => BinvoraLevelTable.Parse("Broken", table));
    }
}
