namespace Vorlane7.Binvora.Building;

/// <summary>
/// A level as the designer writes it: one line a row, the back row on top; platforms split by
/// <c>|</c>, each its target, a colon and its items' weights from the bottom up (<c>7: 4 3</c>).
/// A tutorial names the platforms to pick from and drop on, alternately, by index.
/// </summary>
public sealed record BinvoraLevelSheet(string Name, string Table, int[]? Steps = null)
{
    public BinvoraLevelTable Parsed { get; } = BinvoraLevelTable.Parse(Name, Table);

    public bool IsTutorial => Steps is { Length: > 0 };
}
