using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Configs;

/// <summary>The level colour schemes.</summary>
public sealed class ColorConfig
{
    public Scheme[] colorSchemes = Array.Empty<Scheme>();

    /// <summary>One look of a level: its number (the index into scheme-dependent materials), its sky and its fog.</summary>
    public readonly record struct Scheme(int id, Sky bg, Color fogColor);

    /// <summary>A gradient sky, from overhead through the horizon to below it.</summary>
    public readonly record struct Sky(Color top, Color horizon, Color bottom);
}
