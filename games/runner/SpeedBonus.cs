using Glowdeck.Engine;

namespace Vorlane7.Quiltrace;

/// <summary>A speed booster's boost: how much faster the roll runs, and for how long.</summary>
public sealed class SpeedBonus : Component
{
    public float _speedBooster = 2;
    public float _speedBoosterDuration = 2;

    public float SpeedBooster => _speedBooster;
    public float SpeedBoosterDuration => _speedBoosterDuration;
}
