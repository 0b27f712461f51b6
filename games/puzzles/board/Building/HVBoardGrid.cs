/*
 * Reads a solved board from text and answers which cells hold tiles and which neighbours are
 * connected. Parse is the way in: it checks the shape, turns each character into a kind, an angle
 * and openings, then lets OpenStarts fit the start to its neighbours and Validate count starts and
 * goals. Bad input ends in a FormatException naming the level. HVBallRoute walks the result
 * through Joined, and HVBoardBuilder places a tile for each entry of Tiles.
 */
namespace Vorlane7.Hopvault.Building;

/// <summary>One tile of a drawn board: its kind, its correct clockwise turn and the sides it then opens.</summary>
public readonly record struct HVBoardCell(HVTileKind Kind, int Angle, HVSides Openings);

/// <summary>
/// A board read from a text grid, one character a cell, drawn as it looks when solved:
/// <c>─ │</c> straights, <c>└ ┌ ┐ ┘</c> corners, <c>┴ ├ ┬ ┤</c> tees, <c>┼</c> a cross,
/// <c>S</c> the start, which opens towards every channel that meets it, <c>G</c> the goal, and
/// <c>·</c> or <c>.</c> no tile. The first line is the far edge of the board.
/// </summary>
public sealed class HVBoardGrid
{
    /// <summary>
    /// Each angle is the clockwise turn from the kind's BaseOpenings to the drawn shape, so the two
    /// must change together. A corner opens north and east at 0, hence └; a turn of 90 makes that
    /// east and south, hence ┌.
    /// </summary>
    private static readonly Dictionary<char, (HVTileKind Kind, int Angle)> s_symbols = new()
    {
        ['─'] = (HVTileKind.Straight, 0),
        ['│'] = (HVTileKind.Straight, 90),
        ['└'] = (HVTileKind.Corner, 0),
        ['┌'] = (HVTileKind.Corner, 90),
        ['┐'] = (HVTileKind.Corner, 180),
        ['┘'] = (HVTileKind.Corner, 270),
        ['┴'] = (HVTileKind.Tee, 0),
        ['├'] = (HVTileKind.Tee, 90),
        ['┬'] = (HVTileKind.Tee, 180),
        ['┤'] = (HVTileKind.Tee, 270),
        ['┼'] = (HVTileKind.Cross, 0),
        ['S'] = (HVTileKind.Start, 0),
        ['G'] = (HVTileKind.Goal, 0),
    };

    /// <summary>
    /// Indexed column first, then row; null means no tile.
    /// </summary>
    private readonly HVBoardCell?[,] _cells;

    private HVBoardGrid(string name, HVBoardCell?[,] cells)
    {
        Name = name;
        _cells = cells;
    }

    public string Name { get; }
    public int Columns => _cells.GetLength(0);
    public int Rows => _cells.GetLength(1);

    /// <summary>
    /// Outside the board the answer is null, as for an empty cell, so neighbour checks can step
    /// over the edge without testing the range.
    /// </summary>
    public HVBoardCell? this[int column, int row] =>
        column >= 0 && column < Columns && row >= 0 && row < Rows ? _cells[column, row] : null;

    public IEnumerable<(int Column, int Row, HVBoardCell Cell)> Tiles
    {
        get
        {
            for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                if (_cells[column, row] is { } cell)
                    yield return (column, row, cell);
        }
    }

    public static HVBoardGrid Parse(string name, string text)
    {
        // Trimming allows an indented grid, but also means that empty cells at either end of a row
        // must be written as dots, not spaces. Blank lines vanish and are not counted in the row
        // numbers of errors.
        var lines = text.Replace("\r", "")
            .Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.Length > 0)
            .ToArray();
        if (lines.Length == 0)
            throw new FormatException($"Level '{name}' has no rows.");
        int columns = lines[0].Length;
        if (lines.Any(l => l.Length != columns))
            throw new FormatException($"Level '{name}': every row needs {columns} cells.");
        var cells = new HVBoardCell?[columns, lines.Length];
        for (int row = 0; row < lines.Length; row++)
        for (int column = 0; column < columns; column++)
        {
            char c = lines[row][column];
            if (c is '·' or '.')
                continue;
            if (!s_symbols.TryGetValue(c, out var symbol))
                throw new FormatException($"Level '{name}': '{c}' at column {column}, row {row} is no tile.");
            // For ┐ the base is north and east, bits 8 + 1 = 9; two quarter turns take 9 to 3 and
            // then to 6, which is south and west.
            var openings = HVSideMath.Turn(HVTileKinds.BaseOpenings(symbol.Kind), symbol.Angle);
            cells[column, row] = new HVBoardCell(symbol.Kind, symbol.Angle, openings);
        }
        var grid = new HVBoardGrid(name, cells);
        // Needs every cell filled in, because a start takes its openings from its neighbours on
        // all sides.
        grid.OpenStarts();
        grid.Validate();
        return grid;
    }

    /// <summary>Whether two neighbouring tiles open towards each other.</summary>
    public bool Joined(int column, int row, HVSides side)
    {
        var (dc, dr) = HVSideMath.Step(side);
        // Both tiles must open: ─ with │ to its east is not joined, since │ has no opening to the
        // west. The side must be a single one, or Step throws.
        return this[column, row] is { } here
            && this[column + dc, row + dr] is { } there
            && here.Openings.HasFlag(side)
            && there.Openings.HasFlag(HVSideMath.Opposite(side));
    }

    private void OpenStarts()
    {
        // Tiles reads the cells lazily, so the loop runs over a copy while it writes to them.
        foreach (var (column, row, cell) in Tiles.ToArray())
        {
            if (cell.Kind != HVTileKind.Start)
                continue;
            // Replaces the all-sides openings a start gets from BaseOpenings. With ─ to the east,
            // │ to the south and │ to the west, it opens east and south only.
            var open = HVSides.None;
            foreach (var side in HVSideMath.Each)
            {
                var (dc, dr) = HVSideMath.Step(side);
                if (
                    this[column + dc, row + dr] is { } next
                    && next.Openings.HasFlag(HVSideMath.Opposite(side))
                )
                    open |= side;
            }
            if (open == HVSides.None)
                throw new FormatException($"Level '{Name}': no channel meets the start at {column}, {row}.");
            // The cell is a value copied out of the array, so the changed copy has to be stored
            // back.
            _cells[column, row] = cell with { Openings = open };
        }
    }

    private void Validate()
    {
        // Only counts; whether a channel leads from start to goal is found out by
        // HVBallRoute.Cells.
        int starts = Tiles.Count(t => t.Cell.Kind == HVTileKind.Start);
        int goals = Tiles.Count(t => t.Cell.Kind == HVTileKind.Goal);
        if (starts != 1 || goals != 1)
            throw new FormatException($"Level '{Name}' needs one start and one goal ({starts}, {goals}).");
    }
}
