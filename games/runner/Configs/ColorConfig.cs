using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Configs;

/// <summary>The level colour schemes; the last one is kept for bonus levels.</summary>
public sealed class ColorConfig
{
    public Scheme[] colorSchemes = Array.Empty<Scheme>();

    /// <summary>One look of a level: its number, its sky and its fog.</summary>
    public readonly record struct Scheme(int id, Material? bg, Color fogColor);
}
