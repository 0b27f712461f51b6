using Glowdeck.Art.Room;
using Glowdeck.Engine;
using Vorlane7.Glowdeck.Components;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The streamer's room in the main scene, with every item's spot marked for its current look.</summary>
public static class ItemsRoom
{
    public static string SpotName(ItemType type) => StreamerRoom.SpotName((RoomItem)type);

    /// <summary>Builds the room under <paramref name="room"/> and turns the menu camera to look at it.</summary>
    public static void Furnish(SceneObject room, Camera camera)
    {
        var built = StreamerRoom.Template.Instantiate(room.Transform);
        foreach (var type in Enum.GetValues<ItemType>())
            StreamerRoom.Spot(built, (RoomItem)type).SceneObject.AddComponent<CStreamerItem>().Type = type;
        camera.Orthographic = false;
        RoomCamera.Place(camera, room.Transform);
    }
}
