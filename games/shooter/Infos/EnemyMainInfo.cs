using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Template.Infos;

/// <summary>An enemy: how it runs and animates, where it is sent, how much of it is painted and when it dies.</summary>
public class EnemyMainInfo : BaseInfo<EnemyMainInfo>
{
    /// <summary>One painted part is enough to kill it.</summary>
    public bool oneShotKill;

    /// <summary>Run cycles; one is drawn each time the enemy starts to run.</summary>
    public Clip[] runningAnimations = Array.Empty<Clip>();

    /// <summary>Carries the enemy toward the hero.</summary>
    public NavigationAgent? agent;
    public Animator? animator;

    /// <summary>The enemy's legs are moving.</summary>
    public ReactiveProperty<bool> Walking { get; } = new();

    /// <summary>The body whose limb materials paint replaces.</summary>
    public SkinnedMeshRenderer? originalSkin;

    /// <summary>Sends the enemy toward where the transform is at that moment.</summary>
    public ReactiveCommand<Transform> SetDestination { get; } = new();
    public ReactiveCommand OnDied { get; } = new();

    /// <summary>How many of its body parts are painted.</summary>
    public ReactiveProperty<int> ColoredParts { get; } = new();

    /// <summary>An enemy joins the systems only once there is a game for it to play in.</summary>
    protected override async Task OnInfoEnable() => await App.Common.ResolveWhileAlive<CGame>(this);
}
