namespace Vorlane7.Arcade.Skins;

/// <summary>
/// What both games' skin pages agree on, since they keep one stored list of the same themes in
/// the same order: what each purchase on a page costs, and how often a theme comes up in a draw.
/// </summary>
public static class SkinTable
{
    /// <summary>Each purchase on a page costs the next price; the last repeats.</summary>
    public static readonly int[] BasicPrices = { 300, 500, 800, 1200, 1600, 2000, 2500, 3000 };
    public static readonly int[] SpecialPrices =
    {
        4000,
        5000,
        6000,
        7500,
        9000,
        10_500,
        12_000,
        14_000,
        16_000,
    };

    /// <summary>The rarest looks come up half as often in a draw.</summary>
    private static readonly HashSet<string> s_rare = new() { "Galaxy", "Gold", "Rainbow" };

    /// <summary>A theme's weight in a draw.</summary>
    public static int Weight(string theme) => s_rare.Contains(theme) ? 5 : 10;
}
