using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;

namespace Vorlane7.Quiltrace.Infos;

/// <summary>Marks the magnet's reach on the roll.</summary>
public sealed class MagnetColliderInfo : BaseInfo<MagnetColliderInfo>
{
    public Collider? collider;
}
