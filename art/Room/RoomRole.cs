namespace Glowdeck.Art.Room;

/// <summary>A group of the room's surfaces that a colour scheme paints in one colour.</summary>
public enum RoomRole
{
    Walls,
    Floor,

    /// <summary>Desk, shelves, skirting and frames.</summary>
    Furniture,

    /// <summary>The rug, cushions and curtains.</summary>
    Fabric,

    /// <summary>The sky seen through the window.</summary>
    Window,

    /// <summary>The glowing strips and tubes.</summary>
    Neon,

    /// <summary>The soft halo cards around the neon; its colour carries the halo's strength as alpha.</summary>
    Glow,
}
