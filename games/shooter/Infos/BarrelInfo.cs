using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;
using R3;

namespace Vorlane7.Zestmark.Infos;

/// <summary>An explosive paint barrel: the first hit bursts it and splashes everything in its blast sphere.</summary>
public sealed class BarrelInfo : BaseInfo<BarrelInfo>
{
    /// <summary>The barrel's body; bullets touching it set it off.</summary>
    public Collider? mainCollider;

    /// <summary>Its object's position and its radius give the blast; the object is switched off in play.</summary>
    public SphereCollider? boomCollider;

    /// <summary>The layers the blast reaches.</summary>
    public int collisionMask = Layers.Everything;

    public global::Glowdeck.Engine.Template? boomFx;

    public ReactiveCommand LaserShot { get; } = new();
}
