/*
 * Judges the written level layouts by simulating a run over their rows, without starting the
 * engine. A theory takes each level's rows and asks the paper run for the best steered result at
 * the fastest shrinking, or for the unsteered one at the slowest. Other tests hold the level set
 * to its length, repeat point and use of pieces, and the tile parser to refusing bad lines.
 */
using Vorlane7.Quiltrace.Building;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>
/// The levels as written, played on paper (<see cref="PaperRun"/>): steering well always finishes,
/// not steering loses from the third level on, bonus levels aside.
/// </summary>
public sealed class LevelDesignTests
{
    /// <summary>
    /// Default settings, shared with the simulator below, so the limits the tests pass in and the
    /// rules it plays by come from the same config.
    /// </summary>
    private static readonly CoreConfig s_core = new();
    private static readonly PaperRun s_paper = new(s_core);

    /// <summary>
    /// Gives one case for each written level, so a level added to the list is tested without any
    /// change here.
    /// </summary>
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, QTLevels.Lines.Length));

    private static bool Bonus(int level) => MGame.IsBonus(level, s_core.bonusLevelFrequency);

    private static List<TilePiece[]> Rows(int level) => PaperRun.Rows(level);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Steering_well_reaches_the_finish_even_at_the_hardest_difficulty(int level)
    {
        var rows = Rows(level);
        Assert.True(s_paper.Best(rows, s_core.maxTimeDamage) > 0.15f, $"level {level + 1}");
        // A real roll is between two columns while it crosses over; there is always a way that
        // only crosses where both are safe.
        var careful = s_paper.Plan(rows, 0, TileSheet.Columns / 2, s_core.playerStartScale, s_core.maxTimeDamage, true);
        Assert.True(careful?.Size > 0.15f, $"level {level + 1} needs a risky crossing");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Not_steering_loses_from_the_third_level_on_except_on_bonus_levels(int level)
    {
        var rows = Rows(level);
        // Uses the slowest shrinking, so a loss here comes from the layout and not from a hard
        // setting. Null means the finish was not reached.
        bool reaches = s_paper.Straight(rows, TileSheet.Columns / 2, s_core.minTimeDamage) is not null;
        // Levels count from 0, so the first two may be won without steering, and bonus levels may
        // be at any place.
        if (level >= 2 && !Bonus(level))
            Assert.False(reaches, $"level {level + 1} is won without steering");
    }

    [Fact]
    public void Fifteen_levels_of_20_to_35_seconds_repeat_from_the_sixth_and_use_every_piece()
    {
        Assert.Equal(15, QTLevels.Lines.Length);
        Assert.Equal(5, QTLevels.CyclingLevel);
        float speed = new CoreConfig.SpeedConfig().PlayerSpeed;
        const float finishSeconds = 2;
        for (int level = 0; level < QTLevels.Lines.Length; level++)
        {
            // The time is the length of all rows divided by the player's speed, plus two seconds
            // for the finish; a level of the wrong length shows here as seconds outside 20 to 35.
            float seconds = Rows(level).Count * TileSheet.RowLength / speed + finishSeconds;
            Assert.InRange(seconds, 20, 35);
        }
        // A start, a finish and the middle tiles.
        Assert.True(QTTiles.Sheets.Length + 2 >= 12);
        var used = Enumerable
            .Range(0, QTLevels.Lines.Length)
            .SelectMany(QTLevels.Tiles)
            .Select(t => t.Name)
            .ToHashSet();
        // Checked in two steps: each sheet appears in some level, and each piece appears in some
        // sheet, so together no piece is left unseen by the player.
        Assert.All(QTTiles.Sheets, s => Assert.Contains(s.Name, used));
        var pieces = QTTiles.Sheets.SelectMany(s => s.Rows).SelectMany(r => r).ToHashSet();
        Assert.All(Enum.GetValues<TilePiece>(), p => Assert.Contains(p, pieces));
        // Indexes from 0, so these are the fifth, tenth and fifteenth levels.
        Assert.All(new[] { 4, 9, 14 }, l => Assert.True(Bonus(l)));
    }

    [Fact]
    public void A_misspelt_piece_or_a_short_line_is_refused_with_the_tile_named()
    {
        // The first line has five cells with one unknown letter, the second has known pieces but
        // only four cells.
        var bad = Assert.Throws<FormatException>(() => TileSheet.Parse("Oops", ". . q . ."));
        Assert.Contains("Oops", bad.Message);
        Assert.Throws<FormatException>(() => TileSheet.Parse("Short", ". . p ."));
    }
}
