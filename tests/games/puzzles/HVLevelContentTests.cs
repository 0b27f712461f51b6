/*
 * Checks the level sheets as data, without playing them: each has one solution, the sizes never
 * shrink along the main levels, and a malformed sheet is refused with a message that says why. The
 * solution test receives names from Sheets and finds the board again through Sheet.
 */
using Vorlane7.Hopvault.Building;
using Vorlane7.Hopvault.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles;

public sealed class HVLevelContentTests
{
    public static TheoryData<string> Sheets()
    {
        var data = new TheoryData<string>();
        foreach (var sheet in HVLevels.Main.Concat(HVLevels.Cycling))
            data.Add(sheet.Name);
        return data;
    }

    /// <summary>
    /// Single also fails when two sheets share a name, which the lookup by name depends on.
    /// </summary>
    private static HVLevelSheet Sheet(string name) =>
        HVLevels.Main.Concat(HVLevels.Cycling).Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Only_the_drawn_arrangement_powers_every_tile(string name)
    {
        var solver = new HVSolver(Sheet(name).Board);
        // Two is enough of a limit: a second solution already proves the level ambiguous, so there
        // is no need to list more.
        var solutions = solver.Solve(limit: 2);
        Assert.Single(solutions);
        Assert.Equal(solver.Authored, solutions[0]);
    }

    [Fact]
    public void Twenty_levels_grow_from_three_by_three_to_six_by_six_then_ten_cycle()
    {
        Assert.Equal(20, HVLevels.Main.Length);
        Assert.Equal(10, HVLevels.Cycling.Length);
        var sizes = HVLevels.Main.Select(s => Math.Max(s.Board.Columns, s.Board.Rows)).ToArray();
        Assert.Equal(3, sizes[0]);
        Assert.Equal(6, sizes[^1]);
        Assert.True(sizes.Zip(sizes.Skip(1)).All(p => p.First <= p.Second), string.Join(",", sizes));
        Assert.Equal(HVLevels.Main.Length + HVLevels.Cycling.Length, Sheets().Count);
    }

    [Theory]
    [InlineData("S─x", "'x' at column 2, row 0")]
    [InlineData("S─G\n··", "every row needs 3 cells")]
    [InlineData("S│G", "no channel meets the start")]
    [InlineData("S─GG", "needs one start and one goal")]
    [InlineData("S─·G", "no channel leads from the start to the goal")]
    public void A_sheet_that_breaks_the_rules_is_refused_with_the_reason(string grid, string reason)
    {
        // Parsing and tracing the route share one lambda because either may refuse the sheet.
        // Columns and rows count from 0, so the x in "S─x" is at column 2, row 0.
        var error = Assert.Throws<FormatException>(() => HVBallRoute.Cells(HVBoardGrid.Parse("bad", grid)));
        Assert.Contains(reason, error.Message);
    }
}
