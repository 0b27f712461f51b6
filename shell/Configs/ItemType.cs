namespace Vorlane7.Glowdeck.Configs;

/// <summary>The streamer items; there is no item 0.</summary>
public enum ItemType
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
