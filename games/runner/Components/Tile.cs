using Glowdeck.Engine;
using Kestrune.Common.Extensions;

namespace Vorlane7.Quiltrace.Components;

/// <summary>The root of a piece of course: how often it is drawn among its kind, and how long it runs along z.</summary>
public sealed class Tile : Component, IWeighted
{
    public int weight = 100;

    /// <summary>Extent along z in world units; the tile's origin is its centre.</summary>
    public int Length = 10;

    public int Weight => weight;
}
