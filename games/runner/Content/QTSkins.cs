using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Arcade.Skins;
using Vorlane7.Quiltrace.Configs;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The two pages of nine skins and their prices. The paint-shooter stores its skins in the same
/// list, so its themes come in this order too: a skin unlocked in one game is unlocked in both.
/// </summary>
public static class QTSkins
{
    private static readonly Color Mint = Color.Hex("#8FF0C4");
    private static readonly Color Orange = Color.Hex("#FF9A3D");
    private static readonly Color Lilac = Color.Hex("#C9B8FF");
    private static readonly Color Forest = Color.Hex("#1F8A55");
    private static readonly Color Brown = Color.Hex("#6B3B1F");
    private static readonly Color Ice = Color.Hex("#D6F4FF");
    private static readonly Color Lava = Color.Hex("#9E1B2A");

    /// <summary>The everyday themes; the first is the plain paper every player starts with.</summary>
    public static readonly RollTheme[] Basics =
    {
        new("Classic", Palette.Paper, Palette.Cyan, RollPattern.Plain, Palette.Pink),
        new("Mint", Palette.Paper, Mint, RollPattern.Stripes, Palette.Green),
        new("Sunset", Palette.Pink, Palette.Gold, RollPattern.Fade, Orange),
        new("Ocean", Palette.Cyan, Palette.Paper, RollPattern.Waves, Palette.Violet),
        new("Lemon", Palette.Gold, Palette.Green, RollPattern.Dots, Palette.Paper),
        new("Candy", Palette.Paper, Palette.Red, RollPattern.Spiral, Palette.Red),
        new("Grape", Palette.Violet, Lilac, RollPattern.Checker, Palette.Paper),
        new("Forest", Palette.Green, Forest, RollPattern.Zigzag, Palette.Gold),
        new("Bubblegum", Palette.Pink, Palette.Paper, RollPattern.Dots, Palette.Cyan),
    };

    /// <summary>The showier themes, dearer.</summary>
    public static readonly RollTheme[] Specials =
    {
        new("Galaxy", Palette.Ink, Palette.Gold, RollPattern.Stars, Palette.Violet),
        new("Gold", Palette.Gold, Color.Hex("#FFE79A"), RollPattern.Stripes, Orange),
        new("Zebra", Palette.Paper, Palette.Ink, RollPattern.Waves, Palette.Ink),
        new("Rainbow", Palette.Paper, Palette.Paper, RollPattern.Rainbow, Palette.Paper),
        new("Chess", Palette.Paper, Palette.Ink, RollPattern.Checker, Palette.Red),
        new("Lava", Lava, Orange, RollPattern.Zigzag, Palette.Gold),
        new("Frost", Ice, Palette.Paper, RollPattern.Spiral, Palette.Cyan),
        new("Neon", Palette.Panel, Palette.Cyan, RollPattern.Zigzag, Palette.Pink),
        new("Leopard", Palette.Gold, Brown, RollPattern.Spots, Brown),
    };

    /// <summary>Each purchase on a page costs the next price; the last repeats. The shooter prices its skins alike.</summary>
    public static readonly int[] BasicPrices = SkinTable.BasicPrices;
    public static readonly int[] SpecialPrices = SkinTable.SpecialPrices;

    public static List<CollectionPageConfig> Pages() =>
        new() { Page(Basics, BasicPrices), Page(Specials, SpecialPrices) };

    private static CollectionPageConfig Page(RollTheme[] themes, int[] prices) =>
        new()
        {
            skinItemConfigs = themes
                .Select(theme => new SkinItemConfig
                {
                    preview = QTSkinLooks.Preview(theme),
                    weight = SkinTable.Weight(theme.Name),
                    playerTexture = QTSkinLooks.RollTexture(theme),
                    trailTexture = QTSkinLooks.TrailTexture(theme),
                })
                .ToList(),
            skinPrices = prices.ToList(),
        };
}
