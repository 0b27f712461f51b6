/*
 * Finds colours and sprites by scanning an entry array in order, so matching is case-sensitive and
 * the first of several equal ids wins. A missing key is reported through Vorlane7Log, whose front
 * discards the message, so only the returned fallback reveals the miss.
 */
using Glowdeck.Engine;

namespace Vorlane7.UI;

/// <summary>A designer-set table from text keys to colours.</summary>
public sealed class ColorsMap
{
    public sealed record ColorData(string Id, Color Color);

    private readonly ColorData[] _colorsMap;

    /// <summary>
    /// The array is kept, not copied: later changes to an array passed in show in the map.
    /// </summary>
    public ColorsMap(params ColorData[] entries) => _colorsMap = entries;

    public Color this[string key] => GetColor(key);

    public Color GetColor(string id, Color? defaultColor = null)
    {
        foreach (var entry in _colorsMap)
            if (entry.Id == id)
                return entry.Color;
        Vorlane7.Utils.Vorlane7Log.LogError("No color with key: " + id);
        // The indexer passes no default, so its misses give white.
        return defaultColor ?? Color.White;
    }
}

/// <summary>A designer-set table from text keys to sprites.</summary>
public sealed class SpritesMap
{
    public sealed record SpriteData(string Id, Sprite Sprite);

    private readonly SpriteData[] _spritesMap;

    public SpritesMap(params SpriteData[] entries) => _spritesMap = entries;

    public Sprite? this[string key] => GetSprite(key);

    public Sprite? GetSprite(string id)
    {
        foreach (var entry in _spritesMap)
            if (entry.Id == id)
                return entry.Sprite;
        Vorlane7.Utils.Vorlane7Log.LogWarning($"No sprite with key: {id}");
        return null;
    }
}
