namespace Glowdeck.Art.Room;

/// <summary>The items the streamer can buy, numbered as the shop's item types are.</summary>
public enum RoomItem
{
    Poster1 = 1,
    Plant = 2,
    EnergyDrink = 3,
    BooksOnShelf = 4,
    Monitor = 5,
    Chair = 6,
    Glasses = 7,
    Watches = 8,
    Headphones = 9,
    BackWall = 10,
}
