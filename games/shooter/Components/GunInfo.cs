using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;

namespace Vorlane7.Zestmark.Components;

/// <summary>One of the hero's guns: from which level it is offered, where its shots leave, and its pattern.</summary>
public class GunInfo : BaseInfo<GunInfo>
{
    /// <summary>The level number, counted from 1, at which the gun becomes available.</summary>
    public int lvl;
    public Transform? bulletSpawnPoint;
    public float bulletScale;
    public int bulletsAmount;
    public bool useBulletsAngle;
    public int bulletsAngle;
    public bool useBulletsRadius;
    public float minDistanceBetweenBullets;
    public float radius;
    public bool useBulletsExplosion;
    public int explosionBulletsAmount;
    public bool useLaserAnimation;
    public SceneObject? laserFx;

    /// <summary>The beam, in the skin's paint colour.</summary>
    public LineRenderer? laser;
    public ParticleEffect[] laserDrops = Array.Empty<ParticleEffect>();
    public Animator? animator;

    protected override Task OnInfoEnable() => Task.CompletedTask;
}
