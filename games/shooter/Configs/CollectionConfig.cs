using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Configs;

/// <summary>One skin: its picture in the collection, its weight in a random purchase, its three materials and its paint colour.</summary>
public sealed record SkinItemConfig
{
    public Sprite? preview;
    public int weight;
    public Material? bulletMaterial;
    public Material? enemyMaterial;
    public Material? boxMaterial;

    /// <summary>The colour of paint effects and of the laser.</summary>
    public Color paintColor;
}

/// <summary>A page of skins and the prices of its purchases.</summary>
public sealed class CollectionConfig
{
    public List<SkinItemConfig> skinItemConfigs = new();

    /// <summary>Indexed by the number of skins already unlocked on the page; the last repeats.</summary>
    public List<int> skinPrices = new();

    public int GetSkinItemPrice(int unlockedSkinItemsNumber) =>
        skinPrices[Math.Min(unlockedSkinItemsNumber, skinPrices.Count - 1)];
}
