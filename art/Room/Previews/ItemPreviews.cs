/*
 * Build registers a paint callback for every item and look with an AtlasBuilder, and the resulting
 * texture and sprites are held together in s_atlas. Atlas and Get read that pair, so a sprite
 * always belongs to the texture handed out. Paint does the drawing: the spot first, then the
 * item's own picture from one of the three preview classes, then sparkles on the last look.
 */
using Glowdeck.Art.Imaging;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.Room.Previews;

/// <summary>
/// The shop's pictures of every look, painted once per run into one atlas. Each stands on a round
/// spot whose colour tells the look's rank: plain, bright, then golden with sparkles.
/// </summary>
internal static class ItemPreviews
{
    /// <summary>
    /// The preview classes draw at fixed coordinates meant for 200, so changing this alone resizes
    /// the cells and the spot but not the pictures.
    /// </summary>
    public const int Size = 200;
    private const int Padding = 8;
    private const int AtlasWidth = 2048;

    private static readonly Color[] SpotColours = [Palette.PanelRaised, Palette.Violet, Palette.Gold];

    private static readonly RunLocal<(Texture Texture, Dictionary<string, Sprite> Sprites)> s_atlas = new(
        Build
    );

    public static Texture Atlas => s_atlas.Value.Texture;

    /// <summary>
    /// A pair that Build did not add has no key, and the dictionary lookup throws.
    /// </summary>
    public static Sprite Get(RoomItem item, int look) => s_atlas.Value.Sprites[Key(item, look)];

    /// <summary>Paints one preview with its top-left corner at the origin.</summary>
    public static void Paint(SKCanvas canvas, RoomItem item, int look)
    {
        Spot(canvas, look);
        var pen = new PreviewPen(canvas);
        switch (item)
        {
            case RoomItem.Glasses:
                ClothPreviews.Glasses(pen, look);
                break;
            case RoomItem.Watches:
                ClothPreviews.Watch(pen, look);
                break;
            case RoomItem.Headphones:
                ClothPreviews.Headphones(pen, look);
                break;
            case RoomItem.Chair:
                GearPreviews.Chair(pen, look);
                break;
            case RoomItem.Monitor:
                GearPreviews.Monitor(pen, look);
                break;
            case RoomItem.EnergyDrink:
                GearPreviews.Drink(pen, look);
                break;
            case RoomItem.Poster1:
                DecorPreviews.Poster(pen, look);
                break;
            case RoomItem.Plant:
                DecorPreviews.Plant(pen, look);
                break;
            case RoomItem.BooksOnShelf:
                DecorPreviews.Books(pen, look);
                break;
            case RoomItem.BackWall:
                DecorPreviews.BackWall(pen, look);
                break;
            default:
                // Build goes through all of ItemLooks.Items, so an item added there needs a case
                // here too, or painting the atlas fails.
                throw new ArgumentOutOfRangeException(nameof(item), item, "No preview for this item.");
        }
        if (look == ItemLooks.LooksPerItem - 1)
            Sparkles(pen);
    }

    private static void Spot(SKCanvas canvas, int look)
    {
        // Looks outside the table take the nearest end: -1 gets the plain colour and 5 the golden
        // one.
        var colour = SpotColours[Math.Clamp(look, 0, SpotColours.Length - 1)];
        // The gradient's centre is 10 units above the circle's, like light from above. It stays
        // nearly solid up to three quarters of its radius and then fades to nothing, so the spot
        // has a soft edge.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(Size / 2f, Size * 0.45f),
            Size * 0.5f,
            [colour.Shade(0.25f).ToSk(0.95f), colour.ToSk(0.85f), colour.Shade(-0.2f).ToSk(0)],
            [0f, 0.75f, 1f],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(Size / 2f, Size / 2f, Size / 2f, paint);
    }

    private static void Sparkles(PreviewPen pen)
    {
        pen.StarAt(30, 34, 14, Palette.Paper);
        pen.StarAt(172, 44, 10, Palette.Paper);
        pen.StarAt(166, 168, 8, Palette.Paper);
    }

    /// <summary>
    /// Keys count looks from one, so look 0 of Glasses is "Glasses1". Build and Get both come
    /// through here and so cannot disagree.
    /// </summary>
    private static string Key(RoomItem item, int look) => $"{item}{look + 1}";

    private static (Texture, Dictionary<string, Sprite>) Build()
    {
        var builder = new AtlasBuilder(AtlasWidth, Padding);
        foreach (var item in ItemLooks.Items)
            for (int look = 0; look < ItemLooks.LooksPerItem; look++)
            {
                // The callback needs its own copies: the for loop has a single look variable, and
                // a callback run after the loop would see its final value.
                var (i, l) = (item, look);
                builder.Add(Key(i, l), Size, Size, c => Paint(c, i, l));
            }
        return builder.Build("item previews");
    }
}
