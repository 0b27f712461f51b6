using Glowdeck.Engine;

namespace Vorlane7.Glowdeck.Configs;

/// <summary>The streamer items and the effect played when one reaches a new level.</summary>
public sealed class StreamerItemsConfig
{
    public ItemsDictionary Items = new();
    public Template? OpenFx;

    public string GetImproveName(ImproveType type) =>
        type switch
        {
            ImproveType.Income => "Income",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public string GetCategoryName(ItemCategory category) =>
        category switch
        {
            ItemCategory.Cloths => "Cloths",
            ItemCategory.Room => "Room",
            ItemCategory.Equipment => "Equipment",
            _ => throw new ArgumentOutOfRangeException(nameof(category), category, null),
        };
}

/// <summary>The items by type.</summary>
public sealed class ItemsDictionary : DesignerMap<ItemType, StreamerItem> { }

/// <summary>One streamer item: its shop name, its tab, its bonus and one look per level.</summary>
public sealed class StreamerItem
{
    public string Name = "";
    public ItemCategory Category;
    public ImproveData Improve = new();

    /// <summary>The item starts at level 1 instead of 0.</summary>
    public bool OpenedByDefault;

    /// <summary>One per level; the count is the item's highest level.</summary>
    public List<SkinData> LeveledVariations = new();
}

/// <summary>One level of an item: its look in the room, its preview and its price.</summary>
public sealed class SkinData
{
    public Template? Template;
    public Sprite? Preview;

    /// <summary>Upgrade purchases within this level before the next purchase raises the level.</summary>
    public int UpgradesToLevelUp;

    /// <summary>The price of each purchase made at this level.</summary>
    public int Price;
}

/// <summary>What an item's levels add.</summary>
public sealed class ImproveData
{
    public ImproveType Type = ImproveType.Income;

    /// <summary>Percent of income added per item level.</summary>
    public float Value;
}

/// <summary>The kinds of bonus an item gives.</summary>
public enum ImproveType
{
    Income = 0,
}
