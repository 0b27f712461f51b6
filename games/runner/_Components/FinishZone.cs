using Glowdeck.Engine;

namespace Vorlane7.Quiltrace._Components;

/// <summary>A finish zone of the last tile: the reward multiplier it gives and the extra size it costs every frame.</summary>
public sealed class FinishZone : Component
{
    public float zoneCoef;
    public float timeDamage;
}
