using System.Globalization;

namespace Vorlane7.Binvora.Building;

/// <summary>One platform of a table: its target and its stack's weights, bottom first.</summary>
public sealed record BinvoraPlatformCell(int Target, IReadOnlyList<int> Weights);

/// <summary>
/// A level's platforms by row, front row first. Platforms are numbered along the front row from
/// the left, then along the back row.
/// </summary>
public sealed class BinvoraLevelTable
{
    public const int MaxRows = 2;

    private BinvoraLevelTable(IReadOnlyList<IReadOnlyList<BinvoraPlatformCell>> rows) => Rows = rows;

    public IReadOnlyList<IReadOnlyList<BinvoraPlatformCell>> Rows { get; }

    /// <summary>Every platform in index order.</summary>
    public IEnumerable<BinvoraPlatformCell> Platforms => Rows.SelectMany(r => r);

    public static BinvoraLevelTable Parse(string name, string table)
    {
        var lines = table.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).Reverse().ToList();
        if (lines.Count is 0 or > MaxRows)
            throw new FormatException($"Level '{name}' needs one or two rows, not {lines.Count}.");
        var rows = lines.Select(line =>
            (IReadOnlyList<BinvoraPlatformCell>)line.Split('|').Select(Cell).ToList()
        );
        return new BinvoraLevelTable(rows.ToList());

        BinvoraPlatformCell Cell(string text)
        {
            var parts = text.Split(':');
            if (
                parts.Length != 2
                || !int.TryParse(parts[0].Trim(), CultureInfo.InvariantCulture, out int target)
            )
                throw new FormatException($"Level '{name}': '{text.Trim()}' is not 'target: weights'.");
            var weights = parts[1]
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(w =>
                    int.TryParse(w, CultureInfo.InvariantCulture, out int weight) && weight > 0
                        ? weight
                        : throw new FormatException($"Level '{name}': '{w}' is not a weight.")
                )
                .ToList();
            return new BinvoraPlatformCell(target, weights);
        }
    }
}
