/*
 * Supplies the simulated chat with its cast: a fixed table pairs each username with a portrait
 * description, and the portraits are painted together into sprites. Reading s_avatars triggers the
 * painting, so PaintAvatars does it early by reading the value and discarding it, and Viewers uses
 * the same sprites afterwards. Names and sprites are matched by position alone, which makes the
 * table's order the link between them. Looks exposes the descriptions without painting anything.
 */
using Glowdeck.Art;
using Glowdeck.Art.Avatars;
using Glowdeck.Engine;
using Vorlane7.Glowdeck.Configs;
using static Glowdeck.Art.Avatars.AvatarEyes;
using static Glowdeck.Art.Avatars.AvatarHead;
using static Glowdeck.Art.Avatars.AvatarMouth;
using static Glowdeck.Art.Avatars.AvatarTopping;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The chat's forty invented viewers, each with a portrait of a creature of its own.</summary>
public static class ChatCast
{
    // Soft face colours that read on every backdrop of the palette.
    private static readonly Color Cream = Color.Hex("#FFF1DC");
    private static readonly Color Peach = Color.Hex("#FFC9A8");
    private static readonly Color Mint = Color.Hex("#9BF0C4");
    private static readonly Color Sky = Color.Hex("#9AD8FF");
    private static readonly Color Lilac = Color.Hex("#CDB8FF");
    private static readonly Color Butter = Color.Hex("#FFE48A");
    private static readonly Color Coral = Color.Hex("#FF9F8F");
    private static readonly Color Rose = Color.Hex("#FFB8D6");
    private static readonly Color Sage = Color.Hex("#BEDD92");
    private static readonly Color Mist = Color.Hex("#D3D0E6");
    private static readonly Color Cocoa = Color.Hex("#C98E62");
    private static readonly Color Tangerine = Color.Hex("#FFAE63");
    private static readonly Color Lime = Color.Hex("#CDF27A");
    private static readonly Color Teal = Color.Hex("#6EDCCF");

    /// <summary>
    /// Short names for palette colours. The table uses them second in a row, as the backdrop behind
    /// the soft face colour, and last, as the extra colour some portraits take.
    /// </summary>
    private static readonly Color Violet = Palette.Violet;
    private static readonly Color Pink = Palette.Pink;
    private static readonly Color Cyan = Palette.Cyan;
    private static readonly Color Green = Palette.Green;
    private static readonly Color Gold = Palette.Gold;
    private static readonly Color Red = Palette.Red;
    /// <summary>
    /// Stands for PanelRaised, not for Palette.Panel, which ChatView uses to fill donations.
    /// </summary>
    private static readonly Color Panel = Palette.PanelRaised;

    /// <summary>
    /// Each look gives face colour, backdrop, head, eyes and mouth, then an optional topping and
    /// extra colour. Beanies, bows and headphones come with that colour, and so does every robot
    /// and alien; where those have no topping, None holds its place, as in tea_kettle42's None,
    /// Gold. Static fields are initialised in textual order, so this table must stay below the
    /// colours it reads, or the looks would be built from unset ones.
    /// </summary>
    private static readonly (string Name, AvatarLook Look)[] Cast =
    {
        ("pixelmoth", new(Lilac, Violet, Blob, Big, Smile, Blush)),
        ("tea_kettle42", new(Mist, Cyan, Robot, Dots, Smile, None, Gold)),
        ("noodle_knight", new(Butter, Red, Round, Happy, Grin, Beanie, Violet)),
        ("sunnyside_sam", new(Butter, Cyan, Chick, Dots, Oh)),
        ("glitterbug", new(Rose, Violet, Alien, Big, Wavy, None, Pink)),
        ("mossy_mug", new(Sage, Panel, Bear, Sleepy, Smile, Freckles)),
        ("waffle_wizard", new(Tangerine, Violet, Cat, Wink, Wavy)),
        ("sleepy_otter", new(Cocoa, Cyan, Bear, Sleepy, Oh)),
        ("cosmic_carrot", new(Tangerine, Panel, Round, Shades, Smirk, Sprout)),
        ("tiny_tuba", new(Sky, Gold, Bunny, Dots, Tongue)),
        ("lemon_drop_lou", new(Butter, Green, Blob, Happy, Smile)),
        ("marsh_mallory", new(Cream, Pink, Bunny, Big, Smile, Blush)),
        ("biscuit_bandit", new(Cocoa, Gold, Cat, Shades, Grin)),
        ("quill_n_quack", new(Butter, Violet, Chick, Glasses, Smile)),
        ("bubble_bram", new(Sky, Pink, Round, Big, Oh, Headphones, Gold)),
        ("zigzag_zoe", new(Lime, Red, Alien, Wink, Grin, None, Cyan)),
        ("plum_pudding", new(Lilac, Gold, Bear, Happy, Wavy, Bow, Red)),
        ("socks_on_socks", new(Coral, Cyan, Cat, Dots, Tongue, Blush)),
        ("toast_ghost", new(Cream, Panel, Blob, Dots, Oh)),
        ("jellybean_jo", new(Mint, Pink, Round, Happy, Tongue, Bow, Violet)),
        ("hamster_hype", new(Peach, Green, Bear, Big, Grin, Blush)),
        ("nebula_nan", new(Teal, Violet, Alien, Glasses, Smile, None, Pink)),
        ("cocoa_comet", new(Cocoa, Violet, Round, Dots, Smile, Headphones, Cyan)),
        ("doodle_duck", new(Butter, Red, Chick, Wink, Tongue)),
        ("maple_moose", new(Tangerine, Green, Bear, Glasses, Smirk)),
        ("pickle_pal", new(Lime, Violet, Blob, Big, Grin)),
        ("sprocket_sue", new(Coral, Panel, Robot, Big, Smile, Bow, Pink)),
        ("velvet_yeti", new(Mist, Pink, Bear, Happy, Oh, Beanie, Cyan)),
        ("kiwi_kid", new(Sage, Gold, Round, Dots, Grin, Sprout)),
        ("gummy_grizzly", new(Rose, Cyan, Bear, Dots, Tongue, Headphones, Violet)),
        ("honk_honk_harold", new(Cream, Cyan, Chick, Sleepy, Smirk)),
        ("starfruit_stan", new(Butter, Panel, Alien, Happy, Grin, None, Green)),
        ("button_mushroom", new(Peach, Red, Round, Sleepy, Wavy, Freckles)),
        ("cloud_nine_cleo", new(Sky, Violet, Bunny, Happy, Smile, Blush)),
        ("turbo_turnip", new(Lilac, Green, Robot, Shades, Grin, None, Cyan)),
        ("panda_pancake", new(Cream, Gold, Bear, Big, Wavy)),
        ("frosty_fig", new(Teal, Red, Cat, Glasses, Smile, Beanie, Gold)),
        ("wobble_wren", new(Coral, Green, Chick, Big, Oh, Bow, Violet)),
        ("pebble_pip", new(Mist, Violet, Round, Wink, Smile, Freckles)),
        ("radish_rae", new(Rose, Green, Bunny, Dots, Grin, Sprout)),
    };

    // Painted once for each run of the engine: the textures belong to it.
    private static readonly RunLocal<IReadOnlyList<Sprite>> s_avatars = new(() =>
        AvatarAtlas.Paint(Cast.Select(c => c.Look).ToList())
    );

    /// <summary>Paints the viewers' faces ahead of the chat that shows them.</summary>
    public static void PaintAvatars() => _ = s_avatars.Value;

    /// <summary>
    /// Builds a new list at each read, in table order; keep the result rather than reading the
    /// property inside a loop.
    /// </summary>
    public static IReadOnlyList<AvatarLook> Looks => Cast.Select(c => c.Look).ToList();

    /// <summary>
    /// Each call returns a new list of new ViewerData objects, so a caller may reorder or edit its
    /// own list, while the sprites are shared between calls within a run.
    /// </summary>
    public static List<ViewerData> Viewers()
    {
        // Paints the portraits now if nothing has asked for them earlier in this run.
        var avatars = s_avatars.Value;
        // Relies on one sprite per row, in the order the looks were handed over: pixelmoth is row
        // 0 and takes avatars[0], tea_kettle42 takes avatars[1]. A new viewer therefore needs only
        // a new row.
        return Cast.Select((c, i) => new ViewerData { Username = c.Name, Avatar = avatars[i] }).ToList();
    }
}
