namespace Vorlane7.Quiltrace.Building;

/// <summary>What stands in one cell of a tile sheet.</summary>
public enum TilePiece
{
    None,
    Paper,
    Coin,
    Saw,
    Grinder,
    MovingBlock,
    Wall,
    Trap,
    SpeedBooster,
    MagnetBooster,
    ChestBooster,
}

/// <summary>
/// A tile as a designer writes it: one line for each metre of course, the far end on top, and
/// five cells across the track from left to right. <c>.</c> nothing, <c>p</c> paper, <c>c</c> a coin,
/// <c>s</c> a saw, <c>g</c> a grinder, <c>m</c> a block sliding to and fro, <c>w</c> a wall,
/// <c>x</c> a deadly trap, <c>S</c> speed, <c>M</c> magnet, <c>C</c> a chest of coins.
/// </summary>
public sealed class TileSheet
{
    public const int Columns = 5;

    /// <summary>Distance between two cells across the track.</summary>
    public const float ColumnSpacing = 0.6f;

    /// <summary>Length of one line along the course.</summary>
    public const float RowLength = 1;

    private TileSheet(string name, TilePiece[][] rows)
    {
        Name = name;
        Rows = rows;
    }

    public string Name { get; }

    /// <summary>The lines from the near end of the tile to the far end.</summary>
    public IReadOnlyList<TilePiece[]> Rows { get; }

    public int Length => (int)(Rows.Count * RowLength);

    public static float ColumnX(int column) => (column - Columns / 2) * ColumnSpacing;

    public static TileSheet Parse(string name, string sheet)
    {
        var lines = sheet.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).Reverse();
        var rows = lines
            .Select(line =>
            {
                var cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (cells.Length != Columns)
                    throw new FormatException($"Tile '{name}': '{line}' needs {Columns} cells.");
                return cells.Select(c => Piece(name, c)).ToArray();
            })
            .ToArray();
        return new TileSheet(name, rows);
    }

    private static TilePiece Piece(string name, string cell) =>
        cell switch
        {
            "." => TilePiece.None,
            "p" => TilePiece.Paper,
            "c" => TilePiece.Coin,
            "s" => TilePiece.Saw,
            "g" => TilePiece.Grinder,
            "m" => TilePiece.MovingBlock,
            "w" => TilePiece.Wall,
            "x" => TilePiece.Trap,
            "S" => TilePiece.SpeedBooster,
            "M" => TilePiece.MagnetBooster,
            "C" => TilePiece.ChestBooster,
            _ => throw new FormatException($"Tile '{name}': '{cell}' is not a piece."),
        };
}
