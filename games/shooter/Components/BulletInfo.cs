using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;

namespace Vorlane7.Zestmark.Components;

/// <summary>A paint bullet in flight.</summary>
public class BulletInfo : BaseInfo<BulletInfo>
{
    /// <summary>Set for each shot: this bullet bursts on impact.</summary>
    public bool explosion;
    public Rigidbody? rb;
    public Collider? mainCollider;
    public MeshRenderer? view;

    protected override Task OnInfoEnable() => Task.CompletedTask;
}
