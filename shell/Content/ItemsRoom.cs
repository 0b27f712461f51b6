using Glowdeck.Engine;
using Vorlane7.Glowdeck.Components;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The streamer's room in the main scene: a spot for every item, where its current look stands.</summary>
public static class ItemsRoom
{
    public static string SpotName(ItemType type) => $"{type}Spot";

    public static void Furnish(SceneObject room)
    {
        foreach (var type in Enum.GetValues<ItemType>())
        {
            var spot = new SceneObject(SpotName(type), room.Transform);
            spot.AddComponent<CStreamerItem>().Type = type;
        }
    }
}
