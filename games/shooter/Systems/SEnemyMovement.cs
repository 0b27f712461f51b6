using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Systems;

/// <summary>Runs the enemies: their agents carry them to where they are sent, and their run cycles play while they move.</summary>
public sealed class SEnemyMovement : BaseSystem<EnemyMainInfo>
{
    /// <summary>Enemies of one platform start their run cycles out of step, within this time.</summary>
    public const float MaxRunStartDelay = 0.5f;

    private CData? _data;

    /// <summary>The enemies on the move, each with its agent; one frame's pass sets all their stop flags.</summary>
    private readonly List<(EnemyMainInfo Enemy, NavigationAgent Agent)> _running = new();

    protected override async Task OnSystemEnable()
    {
        _data = await App.Common.ResolveWhileAlive<CData>(this);
        if (_data is not null)
            LifetimeDisposables.Add(Observable.EveryUpdate().Subscribe(_ => StopArrived()));
    }

    /// <summary>An enemy at its destination stops and stops walking; one sent on walks again.</summary>
    private void StopArrived()
    {
        // Indexed: a walking change may start or end an enemy's run before the pass is over.
        for (int i = 0; i < _running.Count; i++)
        {
            var (enemy, agent) = _running[i];
            agent.IsStopped = NavigationArrival.Arrived(agent);
            enemy.Walking.Value = !agent.IsStopped;
        }
    }

    protected override void OnSystemDisable() { }

    protected override void OnInfoRegistered(EnemyMainInfo enemy)
    {
        if (_data is null || enemy.agent is not { } agent)
            return;
        agent.Speed += _data.CurrentEnemySpeedCoef.Value;
        Own(enemy, enemy.Walking.Subscribe(walking => OnWalking(enemy, walking)));
        Own(
            enemy,
            enemy.SetDestination.Subscribe(target =>
            {
                if (target is not null && !target.SceneObject.IsDestroyed)
                    agent.Destination = target.Position;
            })
        );
        var entry = (enemy, agent);
        _running.Add(entry);
        Own(enemy, Disposable.Create(() => _running.Remove(entry)));
    }

    protected override void OnInfoRemoved(EnemyMainInfo info) { }

    private async void OnWalking(EnemyMainInfo enemy, bool walking)
    {
        enemy.animator?.SetBool("Walking", walking);
        if (!walking || enemy.runningAnimations is not { Length: > 0 } clips)
            return;
        var delay = TimeSpan.FromSeconds(Rng.Range(0f, MaxRunStartDelay));
        await Frames.Delay(delay, enemy);
        if (enemy.IsDestroyed || !enemy.Walking.Value || enemy.animator is not { } animator)
            return;
        var clip = clips[Rng.Range(0, clips.Length)];
        if (clip is not null)
            animator.Play(clip.Name);
    }

    private void Own(EnemyMainInfo enemy, IDisposable subscription)
    {
        LifetimeDisposables.Add(subscription);
        enemy.LifetimeDisposables.Add(subscription);
    }
}
