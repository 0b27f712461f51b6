using Glowdeck.Engine;
using R3;
using Vorlane7.Zestmark.Components;

namespace Vorlane7.Template.Infos;

/// <summary>The hero: his guns, the colliders that lose the level and pick up keys, and his walk from platform to platform.</summary>
public class PlayerInfo : Component
{
    /// <summary>Walks the hero between platforms; it never turns him.</summary>
    public NavigationAgent? agent;

    /// <summary>The position in this array is the gun id of the stored selection and upgrade levels.</summary>
    public GunInfo[] guns = Array.Empty<GunInfo>();

    /// <summary>The equipped gun; the template may preset one until play starts.</summary>
    public GunInfo? gun;

    /// <summary>An enemy reaching it loses the level.</summary>
    public Collider? loseCollider;
    public Collider? collectCollider;
    public ParticleEffect? upgradeFx;

    public ReactiveProperty<bool> IsWalking { get; } = new();

    /// <summary>The platform the hero stands on or walks to.</summary>
    public ReactiveProperty<PlatformInfo?> ActivePlatform { get; } = new();
    public ReactiveCommand<PlatformInfo> OnReachActivePlatform { get; } = new();

    /// <summary>Subscriptions that concern the hero; they end whenever he is disabled.</summary>
    public CompositeDisposable LifetimeDisposables { get; } = new();

    protected override void OnLifecycleDisable() => LifetimeDisposables.Clear();
}
