using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>
/// The streamer's room: walls, floor, window, shelf, neon and desk, the streamer at the desk, and an
/// empty spot for each item where the shell puts the item's current look.
/// </summary>
public static class StreamerRoom
{
    public const string SpotsName = "Spots";

    public static readonly Template Template = new("StreamerRoom", Build);

    /// <summary>The name of the spot object that holds an item's look.</summary>
    public static string SpotName(RoomItem item) =>
        item switch
        {
            RoomItem.Glasses => Streamer.GlassesSpot,
            RoomItem.Watches => Streamer.WatchSpot,
            RoomItem.Headphones => Streamer.HeadphonesSpot,
            _ => $"{item}Spot",
        };

    /// <summary>The spot under a built room (or one being built) where the item's look goes.</summary>
    public static Transform Spot(SceneObject room, RoomItem item) =>
        Find(room.Transform, SpotName(item))
        ?? throw new InvalidOperationException($"The room has no spot for {item}.");

    /// <summary>The name of the marker where an item's level-up effect plays.</summary>
    public static string EffectSpotName(RoomItem item) => $"{item}Fx";

    /// <summary>
    /// Where an item's level-up effect plays: the middle of the item's box. It stands beside the
    /// item's spot, not under it, so that clearing the spot to show a new look leaves it alone.
    /// </summary>
    public static Transform EffectSpot(SceneObject room, RoomItem item) =>
        Find(room.Transform, EffectSpotName(item))
        ?? throw new InvalidOperationException($"The room has no effect spot for {item}.");

    /// <summary>The seated streamer of a built room.</summary>
    public static SceneObject StreamerOf(SceneObject room) =>
        room.Transform.Find(Streamer.Template.Name)?.SceneObject
        ?? throw new InvalidOperationException("The room has no streamer.");

    private static SceneObject Build()
    {
        var room = new SceneObject(Template.Name);
        RoomShell.Build(room.Transform);
        RoomDesk.Build(room.Transform);
        var spots = new SceneObject(SpotsName, room.Transform);
        foreach (var item in Enum.GetValues<RoomItem>())
        {
            if (RoomLayout.IsWorn(item))
                continue;
            var place = RoomLayout.PlaceOf(item);
            var spot = new SceneObject(SpotName(item), spots.Transform).At(place.Position);
            spot.Transform.LocalEulerAngles = new(0, place.Yaw, 0);
            AddEffectSpot(spot.Transform, item);
        }
        var streamer = Streamer.Template.Instantiate(room.Transform);
        streamer.Transform.LocalPosition = RoomLayout.SeatPosition;
        foreach (var item in new[] { RoomItem.Glasses, RoomItem.Watches, RoomItem.Headphones })
            AddEffectSpot(Spot(streamer, item), item);
        return room;
    }

    private static void AddEffectSpot(Transform spot, RoomItem item)
    {
        var place = RoomLayout.PlaceOf(item);
        var marker = new SceneObject(EffectSpotName(item), spot.Parent);
        marker.Transform.LocalPosition = spot.Parent!.InverseTransformPoint(
            spot.TransformPoint((place.BoxMin + place.BoxMax) / 2)
        );
    }

    private static Transform? Find(Transform from, string name)
    {
        foreach (var child in from.Children)
        {
            if (child.SceneObject.Name == name)
                return child;
            if (Find(child, name) is { } found)
                return found;
        }
        return null;
    }
}
