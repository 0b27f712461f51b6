using Glowdeck.Art.Room.Looks;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>
/// Three looks of every item, from plain to splendid, each a template whose root sits on the
/// item's spot with no offset, and a shop preview of each.
/// </summary>
public static class ItemLooks
{
    public const int LooksPerItem = 3;

    private static readonly Dictionary<RoomItem, Template[]> s_templates = Enum.GetValues<RoomItem>()
        .ToDictionary(
            item => item,
            item =>
                Enumerable
                    .Range(0, LooksPerItem)
                    .Select(look => new Template($"{item}{look + 1}", () => Build(item, look)))
                    .ToArray()
        );

    public static IReadOnlyList<RoomItem> Items { get; } = Enum.GetValues<RoomItem>();

    /// <summary>The item's looks, plainest first.</summary>
    public static IReadOnlyList<Template> Of(RoomItem item) => s_templates[item];

    /// <summary>One look, counted from 0.</summary>
    public static Template Get(RoomItem item, int look) => s_templates[item][look];

    /// <summary>The shop card's picture of a look.</summary>
    public static Sprite Preview(RoomItem item, int look) => Previews.ItemPreviews.Get(item, look);

    /// <summary>The one texture that holds every preview.</summary>
    public static Texture PreviewAtlas => Previews.ItemPreviews.Atlas;

    private static SceneObject Build(RoomItem item, int look)
    {
        var root = new SceneObject($"{item}{look + 1}");
        var parts = item switch
        {
            RoomItem.Glasses => ClothLooks.Glasses(look),
            RoomItem.Watches => ClothLooks.Watch(look),
            RoomItem.Headphones => ClothLooks.Headphones(look),
            RoomItem.Chair => EquipmentLooks.Chair(look),
            RoomItem.Monitor => EquipmentLooks.Monitor(look),
            RoomItem.EnergyDrink => EquipmentLooks.Drink(look),
            RoomItem.Poster1 => WallLooks.Poster(look),
            RoomItem.BackWall => WallLooks.BackWall(look),
            RoomItem.BooksOnShelf => WallLooks.Books(look),
            RoomItem.Plant => PlantLooks.Plant(look),
            _ => throw new ArgumentOutOfRangeException(nameof(item), item, "No looks for this item."),
        };
        // Whatever moves with the streamer or stands free on the floor casts a soft shadow.
        bool shadow = item is RoomItem.Chair or RoomItem.Plant;
        parts.Build("Mesh", root.Transform, shadow);
        return root;
    }
}
