using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Configs;

/// <summary>One skin: its picture in the collection, its weight in a random purchase and its two textures.</summary>
public sealed record SkinItemConfig
{
    public Sprite? preview;
    public int weight;
    public Texture? playerTexture;
    public Texture? trailTexture;
}

/// <summary>A page of skins and the prices of its purchases.</summary>
public sealed class CollectionPageConfig
{
    public List<SkinItemConfig> skinItemConfigs = new();

    /// <summary>Indexed by the number of skins already unlocked on the page; the last repeats.</summary>
    public List<int> skinPrices = new();

    public int GetSkinItemPrice(int unlockedSkinItemsNumber) =>
        skinPrices[Math.Min(unlockedSkinItemsNumber, skinPrices.Count - 1)];
}
