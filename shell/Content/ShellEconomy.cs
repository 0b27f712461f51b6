using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Content;

/// <summary>
/// The shell's economy. The first win pays 60 (57 at the starting income bonus of the three
/// owned items) and buys the poster; from then on something is affordable at least every second
/// round, and everything is bought after about 80 wins. A loss pays half. Viewers grow from
/// dozens to tens of thousands.
/// </summary>
public static class ShellEconomy
{
    public const float LoseMultiplier = 0.5f;
    public const int ViewersOnStart = 24;

    /// <summary>Percent of income that each item level adds.</summary>
    public const float IncomePerItemLevel = 2;

    /// <summary>Money of the round played at each level (row by row, ten levels to a row).</summary>
    // csharpier-ignore
    public static List<int> RoundMoneyRewards() =>
        new()
        {
            57, 59, 61, 62, 64, 66, 68, 71, 73, 75,
            77, 80, 82, 85, 87, 90, 93, 96, 99, 102,
            105, 108, 112, 115, 119, 122, 126, 130, 134, 138,
            142, 147, 151, 156, 161, 166, 171, 176, 182, 187,
            193, 199, 205, 212, 218, 225, 232, 239, 247, 254,
            262, 270, 279, 287, 296, 306, 315, 325, 335, 345,
            356, 367, 378, 390, 402, 415, 428, 441, 454, 469,
            483, 498, 513, 529, 546, 563, 580, 598, 617, 636,
            655, 676, 697, 718, 741, 764, 787, 812, 837, 863,
            890, 917, 946, 975, 1005, 1036, 1068, 1101, 1136, 1171,
        };

    /// <summary>
    /// Viewers won by the round played at each level: they climb steeply while the room is being
    /// furnished, to tens of thousands by the time it is complete, and then level off.
    /// </summary>
    // csharpier-ignore
    public static List<int> RoundNewViewers() =>
        new()
        {
            10, 11, 12, 12, 13, 14, 15, 17, 18, 19,
            21, 22, 24, 26, 28, 30, 32, 34, 37, 40,
            42, 46, 49, 53, 57, 61, 66, 70, 76, 81,
            88, 94, 101, 109, 117, 126, 135, 145, 156, 168,
            180, 194, 209, 224, 241, 259, 278, 299, 322, 346,
            372, 400, 430, 462, 497, 534, 574, 617, 663, 713,
            766, 822, 881, 942, 1006, 1072, 1140, 1211, 1284, 1359,
            1435, 1513, 1592, 1673, 1755, 1837, 1920, 2003, 2086, 2168,
            2249, 2329, 2408, 2485, 2560, 2632, 2701, 2767, 2829, 2887,
            2941, 2991, 3036, 3076, 3111, 3140, 3164, 3182, 3194, 3200,
        };

    /// <summary>
    /// Each item's three looks: the price of each purchase at that look and the upgrades bought
    /// within it before the next look. Buying an item takes one purchase, the second look three,
    /// the third four.
    /// </summary>
    // csharpier-ignore
    private static readonly (ItemType type, string name, ItemCategory category, bool owned, int[] prices)[] s_items =
    {
        (ItemType.Poster1, "Poster", ItemCategory.Room, false, new[] { 50, 110, 200 }),
        (ItemType.Plant, "Plant", ItemCategory.Room, false, new[] { 70, 150, 280 }),
        (ItemType.EnergyDrink, "Energy Drink", ItemCategory.Equipment, false, new[] { 90, 200, 360 }),
        (ItemType.BooksOnShelf, "Books", ItemCategory.Room, false, new[] { 120, 260, 480 }),
        (ItemType.Monitor, "Monitor", ItemCategory.Equipment, true, new[] { 100, 220, 400 }),
        (ItemType.Chair, "Chair", ItemCategory.Equipment, true, new[] { 110, 240, 440 }),
        (ItemType.Glasses, "Glasses", ItemCategory.Cloths, false, new[] { 150, 330, 600 }),
        (ItemType.Watches, "Watch", ItemCategory.Cloths, false, new[] { 180, 400, 720 }),
        (ItemType.Headphones, "Headphones", ItemCategory.Cloths, false, new[] { 210, 460, 840 }),
        (ItemType.BackWall, "Back Wall", ItemCategory.Room, true, new[] { 130, 290, 520 }),
    };

    private static readonly int[] s_upgradesPerLook = { 0, 2, 3 };

    /// <summary>The items, each with its three looks.</summary>
    public static StreamerItemsConfig StreamerItems()
    {
        var config = new StreamerItemsConfig();
        foreach (var (type, name, category, owned, prices) in s_items)
            config.Items.Add(
                type,
                new StreamerItem
                {
                    Name = name,
                    Category = category,
                    OpenedByDefault = owned,
                    Improve = new ImproveData { Type = ImproveType.Income, Value = IncomePerItemLevel },
                    LeveledVariations = prices
                        .Select(
                            (price, look) =>
                                new SkinData { Price = price, UpgradesToLevelUp = s_upgradesPerLook[look] }
                        )
                        .ToList(),
                }
            );
        return ItemsLooks.Dress(config);
    }
}
