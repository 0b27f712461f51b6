using Glowdeck.Art.Room;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Content;

/// <summary>Gives every item its three looks in the room, their shop previews, and the effect of a new level.</summary>
public static class ItemsLooks
{
    public static StreamerItemsConfig Dress(StreamerItemsConfig config)
    {
        config.OpenFx = ItemAppear.Template;
        foreach (var (type, item) in config.Items)
            for (int look = 0; look < item.LeveledVariations.Count; look++)
            {
                item.LeveledVariations[look].Template = ItemLooks.Get((RoomItem)type, look);
                item.LeveledVariations[look].Preview = ItemLooks.Preview((RoomItem)type, look);
            }
        return config;
    }
}
