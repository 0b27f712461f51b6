using System.Numerics;

namespace Glowdeck.Art.Room;

/// <summary>Where a look goes: a point in the room, a turn about the vertical, and the box the look must stay in.</summary>
/// <param name="Yaw">Degrees; a look's front faces its anchor's -z, so 0 faces the room's camera.</param>
/// <param name="BoxMin">The allowed box's low corner in the anchor's own space.</param>
public sealed record AnchorPlace(Vector3 Position, float Yaw, Vector3 BoxMin, Vector3 BoxMax);

/// <summary>
/// The room's measures, in metres: the floor's top at y = 0, the back wall's face at
/// <see cref="BackWallZ"/>, the right wall's at <see cref="RightWallX"/>, the room open to the
/// camera at the front and left.
/// </summary>
public static class RoomLayout
{
    public const float BackWallZ = 2.4f;
    public const float RightWallX = 2.6f;
    public const float FloorLeft = -3.1f;
    public const float FloorFront = -3.2f;
    public const float WallHeight = 4.4f;
    public const float WallThickness = 0.3f;
    public const float FloorThickness = 0.35f;
    public const float DeskTop = 0.8f;
    public const float SeatHeight = 0.5f;

    /// <summary>How far in front of the back wall its covering may stand, kept clear by what hangs there.</summary>
    public const float BackWallCovering = 0.1f;

    /// <summary>The shelf boards on the right wall: how far they stand out and their two heights.</summary>
    public const float ShelfDepth = 0.36f;
    public const float ShelfLow = 1.85f;
    public const float ShelfHigh = 2.55f;
    public const float ShelfCentreZ = 1.2f;
    public const float ShelfLength = 1.4f;

    public static readonly Vector3 SeatPosition = new(-0.3f, 0, 1.85f);

    /// <summary>The places of the room's own items; the cloths sit on the streamer instead.</summary>
    public static AnchorPlace PlaceOf(RoomItem item) =>
        item switch
        {
            RoomItem.BackWall => new(
                new(-0.25f, 0, BackWallZ),
                0,
                new(-2.85f, 0, -BackWallCovering),
                new(2.85f, WallHeight - 0.2f, 0)
            ),
            RoomItem.Poster1 => new(
                new(-1.15f, 2.75f, BackWallZ - BackWallCovering),
                0,
                new(-0.8f, -0.8f, -0.14f),
                new(0.8f, 0.8f, 0)
            ),
            RoomItem.BooksOnShelf => new(
                new(RightWallX - ShelfDepth / 2, ShelfLow + 0.03f, ShelfCentreZ),
                90,
                new(-ShelfLength / 2, 0, -ShelfDepth / 2),
                new(ShelfLength / 2, 1.3f, ShelfDepth / 2)
            ),
            RoomItem.Plant => new(new(1.6f, 0, -1.05f), 0, new(-0.7f, 0, -0.7f), new(0.7f, 2.0f, 0.7f)),
            RoomItem.Monitor => new(
                new(0.95f, DeskTop, 1.55f),
                60,
                new(-0.66f, 0, -0.3f),
                new(0.66f, 0.95f, 0.3f)
            ),
            RoomItem.Chair => new(SeatPosition, 0, new(-0.48f, 0, -0.42f), new(0.48f, 1.85f, 0.42f)),
            RoomItem.EnergyDrink => new(
                new(-1.05f, DeskTop, 0.92f),
                0,
                new(-0.3f, 0, -0.28f),
                new(0.3f, 0.6f, 0.28f)
            ),
            RoomItem.Glasses => new(Vector3.Zero, 0, new(-0.34f, -0.16f, -0.12f), new(0.34f, 0.16f, 0.34f)),
            RoomItem.Headphones => new(Vector3.Zero, 0, new(-0.46f, -0.34f, -0.38f), new(0.46f, 0.6f, 0.38f)),
            RoomItem.Watches => new(Vector3.Zero, 0, new(-0.14f, -0.14f, -0.14f), new(0.14f, 0.14f, 0.14f)),
            _ => throw new ArgumentOutOfRangeException(nameof(item), item, "Not an item of the room."),
        };

    /// <summary>Whether the item is worn by the streamer rather than placed in the room.</summary>
    public static bool IsWorn(RoomItem item) =>
        item is RoomItem.Glasses or RoomItem.Watches or RoomItem.Headphones;
}
