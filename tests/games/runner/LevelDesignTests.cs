using Vorlane7.Quiltrace.Building;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>
/// The levels as written, played on paper: the roll runs at cruise speed, shrinks by the time damage
/// every frame, grows on the paper it touches, pays extra while it rubs a saw or a grinder, and ends
/// on a trap, a wall or a sliding block. A good steerer may move one cell across for every metre.
/// </summary>
public sealed class LevelDesignTests
{
    private static readonly CoreConfig s_core = new();
    private const float RollHalfWidth = QTPieces.RollWidth / 2;
    private const float PaperHalfWidth = 0.4f;
    private static readonly int s_framesPerRow = (int)
        MathF.Round(TileSheet.RowLength / new CoreConfig.SpeedConfig().PlayerSpeed * 60);

    public static TheoryData<int> Levels() => new(Enumerable.Range(0, QTLevels.Lines.Length));

    private static bool Bonus(int level) => MGame.IsBonus(level, s_core.bonusLevelFrequency);

    /// <summary>The roll's size at the finish, or none when it did not get there.</summary>
    private static float? Run(IReadOnlyList<TilePiece[]> rows, int column, float timeDamage)
    {
        float size = s_core.playerStartScale;
        foreach (var row in rows)
        {
            size = Row(row, column, size, timeDamage);
            if (size <= 0)
                return null;
        }
        return size;
    }

    /// <summary>One metre in a column: the size after it, 0 when the roll ends there.</summary>
    private static float Row(TilePiece[] row, int column, float size, float timeDamage)
    {
        float x = TileSheet.ColumnX(column);
        float barrier = 0;
        for (int c = 0; c < TileSheet.Columns; c++)
        {
            float dx = MathF.Abs(TileSheet.ColumnX(c) - x);
            bool Touches(float halfWidth) => dx < halfWidth + RollHalfWidth;
            switch (row[c])
            {
                case TilePiece.Paper when Touches(PaperHalfWidth):
                    size += s_core.paperAdd;
                    break;
                case TilePiece.Saw when Touches(QTTiles.SawHalfWidth):
                case TilePiece.Grinder when Touches(QTHazards.GrinderHalfWidth):
                    barrier = s_core.sawTimeDamage;
                    break;
                case TilePiece.Trap when Touches(QTHazards.TrapHalfWidth):
                case TilePiece.Wall when Touches(QTHazards.WallHalfWidth):
                case TilePiece.MovingBlock when Touches(QTHazards.BlockHalfWidth + QTHazards.BlockSlide):
                    return 0;
            }
        }
        for (int f = 0; f < s_framesPerRow; f++)
        {
            size = MathF.Min(size, s_core.maxPlayerScale);
            if (size < timeDamage)
                return 0;
            size -= timeDamage + barrier;
        }
        return size;
    }

    /// <summary>The largest size a steerer can reach the finish with, starting in the middle.</summary>
    private static float BestSteering(IReadOnlyList<TilePiece[]> rows, float timeDamage)
    {
        var best = new float[TileSheet.Columns];
        Array.Fill(best, -1);
        best[TileSheet.Columns / 2] = s_core.playerStartScale;
        foreach (var row in rows)
        {
            var next = new float[TileSheet.Columns];
            for (int c = 0; c < TileSheet.Columns; c++)
            {
                float from = -1;
                for (int p = Math.Max(0, c - 1); p <= Math.Min(TileSheet.Columns - 1, c + 1); p++)
                    from = MathF.Max(from, best[p]);
                next[c] = from > 0 ? Row(row, c, from, timeDamage) : -1;
                if (next[c] <= 0)
                    next[c] = -1;
            }
            best = next;
        }
        return best.Max();
    }

    private static List<TilePiece[]> Rows(int level) =>
        QTLevels.Tiles(level).SelectMany(t => t.Rows).ToList();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Steering_well_reaches_the_finish_even_at_the_hardest_difficulty(int level) =>
        Assert.True(BestSteering(Rows(level), s_core.maxTimeDamage) > 0.15f, $"level {level + 1}");

    [Theory]
    [MemberData(nameof(Levels))]
    public void Not_steering_loses_from_the_third_level_on_except_on_bonus_levels(int level)
    {
        var rows = Rows(level);
        bool reaches = Run(rows, TileSheet.Columns / 2, s_core.minTimeDamage) is not null;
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
        Assert.All(QTTiles.Sheets, s => Assert.Contains(s.Name, used));
        var pieces = QTTiles.Sheets.SelectMany(s => s.Rows).SelectMany(r => r).ToHashSet();
        Assert.All(Enum.GetValues<TilePiece>(), p => Assert.Contains(p, pieces));
        Assert.All(new[] { 4, 9, 14 }, l => Assert.True(Bonus(l)));
    }

    [Fact]
    public void A_misspelt_piece_or_a_short_line_is_refused_with_the_tile_named()
    {
        var bad = Assert.Throws<FormatException>(() => TileSheet.Parse("Oops", ". . q . ."));
        Assert.Contains("Oops", bad.Message);
        Assert.Throws<FormatException>(() => TileSheet.Parse("Short", ". . p ."));
    }
}
