using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Content;

namespace Vorlane7.Quiltrace.Building;

/// <summary>
/// A course as lines of tile cells, played on paper: the roll runs at cruise speed, shrinks by the
/// time damage every frame, grows on the paper it touches, pays extra while it rubs a saw or a
/// grinder, and ends on a trap, a wall or a sliding block (anywhere in its slide). A steerer may move
/// one cell across for every line. Level design checks the levels against it, and the playtest
/// steers by its plans.
/// </summary>
public sealed class PaperRun
{
    private const float RollHalfWidth = QTPieces.RollWidth / 2;
    private const float PaperHalfWidth = 0.4f;
    private const float Dead = -1;

    private readonly CoreConfig _core;
    private readonly int _framesPerRow;

    public PaperRun(CoreConfig core)
    {
        _core = core;
        _framesPerRow = (int)MathF.Round(TileSheet.RowLength / core.playerSpeed * 60);
    }

    /// <summary>Every line of a level's middle tiles, near end first.</summary>
    public static List<TilePiece[]> Rows(int level) =>
        QTLevels.Tiles(level).SelectMany(t => t.Rows).ToList();

    /// <summary>The roll's size after one line in a column, 0 when the roll ends there.</summary>
    public float Row(TilePiece[] row, int column, float size, float timeDamage)
    {
        if (Deadly(row, column))
            return 0;
        float x = TileSheet.ColumnX(column);
        float barrier = 0;
        for (int c = 0; c < TileSheet.Columns; c++)
        {
            float dx = MathF.Abs(TileSheet.ColumnX(c) - x);
            bool Touches(float halfWidth) => dx < halfWidth + RollHalfWidth;
            switch (row[c])
            {
                case TilePiece.Paper when Touches(PaperHalfWidth):
                    size += _core.paperAdd;
                    break;
                case TilePiece.Saw when Touches(QTTiles.SawHalfWidth):
                case TilePiece.Grinder when Touches(QTHazards.GrinderHalfWidth):
                    barrier = _core.sawTimeDamage;
                    break;
            }
        }
        for (int f = 0; f < _framesPerRow; f++)
        {
            size = MathF.Min(size, _core.maxPlayerScale);
            if (size < timeDamage)
                return 0;
            size -= timeDamage + barrier;
        }
        return size;
    }

    /// <summary>Whether a roll in the column meets something that ends it on this line.</summary>
    public static bool Deadly(TilePiece[] row, int column)
    {
        float x = TileSheet.ColumnX(column);
        for (int c = 0; c < TileSheet.Columns; c++)
        {
            float dx = MathF.Abs(TileSheet.ColumnX(c) - x);
            bool Touches(float halfWidth) => dx < halfWidth + RollHalfWidth;
            bool deadly = row[c] switch
            {
                TilePiece.Trap => Touches(QTHazards.TrapHalfWidth),
                TilePiece.Wall => Touches(QTHazards.WallHalfWidth),
                TilePiece.MovingBlock => Touches(QTHazards.BlockHalfWidth + QTHazards.BlockSlide),
                _ => false,
            };
            if (deadly)
                return true;
        }
        return false;
    }

    /// <summary>The roll's size at the end when it keeps to one column, or none when it ends on the way.</summary>
    public float? Straight(IReadOnlyList<TilePiece[]> rows, int column, float timeDamage)
    {
        float size = _core.playerStartScale;
        foreach (var row in rows)
        {
            size = Row(row, column, size, timeDamage);
            if (size <= 0)
                return null;
        }
        return size;
    }

    /// <summary>The largest size a steerer can reach the end with, starting in the middle column.</summary>
    public float Best(IReadOnlyList<TilePiece[]> rows, float timeDamage) =>
        Plan(rows, 0, TileSheet.Columns / 2, _core.playerStartScale, timeDamage, safeCorners: false)?.Size ?? 0;

    /// <summary>
    /// The columns to take from line <paramref name="from"/> to the end for the largest size at the
    /// end, starting in <paramref name="column"/> with <paramref name="size"/>. With
    /// <paramref name="safeCorners"/>, a move across is only made where the roll could also stand in
    /// either column on both lines, since a real roll crosses over while a line ends. None when the
    /// roll cannot reach the end.
    /// </summary>
    public (int[] Columns, float Size)? Plan(
        IReadOnlyList<TilePiece[]> rows,
        int from,
        int column,
        float size,
        float timeDamage,
        bool safeCorners
    )
    {
        int count = rows.Count - from;
        if (count <= 0)
            return (Array.Empty<int>(), size);
        var best = new float[count + 1, TileSheet.Columns];
        var came = new int[count + 1, TileSheet.Columns];
        for (int c = 0; c < TileSheet.Columns; c++)
            best[0, c] = Dead;
        best[0, column] = size;
        for (int i = 0; i < count; i++)
        {
            var row = rows[from + i];
            var previous = i > 0 ? rows[from + i - 1] : null;
            for (int c = 0; c < TileSheet.Columns; c++)
            {
                best[i + 1, c] = Dead;
                for (int p = Math.Max(0, c - 1); p <= Math.Min(TileSheet.Columns - 1, c + 1); p++)
                {
                    if (best[i, p] <= 0)
                        continue;
                    bool corner = p != c && (Deadly(row, p) || (previous is not null && Deadly(previous, c)));
                    if (safeCorners && corner)
                        continue;
                    float after = Row(row, c, best[i, p], timeDamage);
                    if (after > 0 && after > best[i + 1, c])
                    {
                        best[i + 1, c] = after;
                        came[i + 1, c] = p;
                    }
                }
            }
        }
        int end = 0;
        for (int c = 1; c < TileSheet.Columns; c++)
            if (best[count, c] > best[count, end])
                end = c;
        if (best[count, end] <= 0)
            return null;
        var columns = new int[count];
        for (int i = count, c = end; i > 0; i--)
        {
            columns[i - 1] = c;
            c = came[i, c];
        }
        return (columns, best[count, end]);
    }
}
