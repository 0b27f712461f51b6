using Glowdeck.Art.Room;
using Glowdeck.Engine;

namespace Glowdeck.Tests.Art.Room;

/// <summary>A room with its camera and a chosen look on each item, as the shell shows it.</summary>
internal sealed class RoomStage
{
    public RoomStage(IReadOnlyDictionary<RoomItem, int> looks, RoomScheme? scheme = null)
    {
        (scheme ?? RoomSchemes.Default).ApplyTo(RoomMaterials.Current);
        Room = StreamerRoom.Template.Instantiate();
        Camera = new SceneObject("camera").AddComponent<Camera>();
        RoomCamera.Place(Camera, Room.Transform);
        foreach (var (item, look) in looks)
            Looks[item] = ItemLooks.Get(item, look).Instantiate(StreamerRoom.Spot(Room, item));
    }

    public SceneObject Room { get; }
    public Camera Camera { get; }
    public Dictionary<RoomItem, SceneObject> Looks { get; } = new();

    /// <summary>What a new player owns: the back wall, the monitor and the chair at their first look.</summary>
    public static readonly IReadOnlyDictionary<RoomItem, int> Start = new Dictionary<RoomItem, int>
    {
        [RoomItem.BackWall] = 0,
        [RoomItem.Monitor] = 0,
        [RoomItem.Chair] = 0,
    };

    public static IReadOnlyDictionary<RoomItem, int> All(int look) =>
        ItemLooks.Items.ToDictionary(item => item, _ => look);
}
