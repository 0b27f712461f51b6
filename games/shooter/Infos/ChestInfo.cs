using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;
using R3;

namespace Vorlane7.Zestmark.Infos;

/// <summary>A chest that opens after a number of hits and adds its coins to the level's reward.</summary>
public sealed class ChestInfo : BaseInfo<ChestInfo>
{
    public int reward;

    /// <summary>Hits still needed to open it; counts down.</summary>
    public int health = 1;

    public Collider? collider;
    public Animator? animator;

    public ReactiveCommand LaserShot { get; } = new();
}
