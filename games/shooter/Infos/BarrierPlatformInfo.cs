using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;

namespace Vorlane7.Zestmark.Infos;

/// <summary>A platform that paints whatever falls onto it.</summary>
public sealed class BarrierPlatformInfo : BaseInfo<BarrierPlatformInfo>
{
    public Collider? mainCollider;
}
