/*
 * Holds the shooter's palette and makes its materials. Lit and Glow build a new material on each
 * call, for surfaces whose look may change alone, while Shared keeps one per name in a run-local
 * dictionary and builds missing ones through Lit.
 */
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Content;

/// <summary>The shooter's surfaces: candy rooftops over a dusky toy city, wooden crates and bright paint.</summary>
public static class ZMLook
{
    public static readonly Color Roof = Color.Hex("#8E7BFF");
    public static readonly Color RoofEdge = Color.Hex("#FFB3D4");
    public static readonly Color Wall = Color.Hex("#5A47C9");
    public static readonly Color Plank = Color.Hex("#E2A66B");
    public static readonly Color Crate = Color.Hex("#D9954F");
    public static readonly Color Steel = Color.Hex("#E9ECF5");
    public static readonly Color Gunmetal = Color.Hex("#3A3566");
    public static readonly Color Window = Color.Hex("#FFE59A");
    public static readonly Color Tower = Color.Hex("#3C2F8F");
    public static readonly Color TowerFar = Color.Hex("#6B5BC8");

    public static Material Lit(string name, Color color, float gloss = 0.3f) =>
        new(name, ShaderKind.Lit, color) { Gloss = gloss };

    public static Material Glow(string name, Color color) => new(name, ShaderKind.Emissive, color);

    /// <summary>One shared material per name, so that a level's many props draw together.</summary>
    public static Material Shared(string name, Color color, float gloss = 0.3f)
    {
        var cache = s_shared.Value;
        // The name alone is the key: once it is cached, the colour and gloss passed in are
        // ignored. Surfaces that differ in colour therefore need different names, as the roofs do
        // by putting the colour in theirs.
        if (!cache.TryGetValue(name, out var material))
            cache[name] = material = Lit(name, color, gloss);
        return material;
    }

    private static readonly RunLocal<Dictionary<string, Material>> s_shared = new(() => new());
}
