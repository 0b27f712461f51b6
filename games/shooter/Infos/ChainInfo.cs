using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;
using R3;

namespace Vorlane7.Zestmark.Infos;

/// <summary>A hanging chain whose links drop when it is hit.</summary>
public sealed class ChainInfo : BaseInfo<ChainInfo>
{
    /// <summary>Parent of the links, each on a kinematic body until the chain drops.</summary>
    public Transform? chainsParent;

    /// <summary>Where a bullet has to touch the chain to drop it.</summary>
    public Collider? shotTrigger;

    public ReactiveCommand LaserShot { get; } = new();
}
