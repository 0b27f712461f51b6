using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Systems;

/// <summary>
/// Turns the game camera toward the enemy to shoot: the one nearest the hero on the platform he
/// reached, held until another comes clearly nearer; on an empty platform, toward where he goes next.
/// </summary>
public sealed class SCameraMovement : BaseSystem<EnemyMainInfo>
{
    /// <summary>How much nearer another enemy must come before the camera leaves its target.</summary>
    public const float SwitchMargin = 1;

    /// <summary>Share of the remaining turn made per second.</summary>
    public const float TurnRate = 2;

    private CGame? _game;
    private readonly CompositeDisposable _activePlatformDisposables = new();
    private EnemyMainInfo? _target;

    protected override async Task OnSystemEnable()
    {
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        if (_game is null || !IsActiveAndEnabled)
            return;
        if (_game.Player.Value is not { IsDestroyed: false } player || _game.ActiveCamera is not { } camera)
            return;
        var eye = camera.Transform;
        LifetimeDisposables.Add(_activePlatformDisposables);
        LifetimeDisposables.Add(
            player
                .ActivePlatform.Where(p => p is not null)
                .Subscribe(_ =>
                    LifetimeDisposables.Add(
                        player
                            .OnReachActivePlatform.Take(1)
                            .Subscribe(platform => Follow(player, eye, platform))
                    )
                )
        );
    }

    protected override void OnSystemDisable() { }

    private void Follow(PlayerInfo player, Transform eye, PlatformInfo platform)
    {
        _activePlatformDisposables.Clear();
        _target = null;
        var step = Observable.EveryUpdate().Subscribe(_ => Turn(player, eye, platform));
        _activePlatformDisposables.Add(step);
        player.LifetimeDisposables.Add(step);
    }

    private void Turn(PlayerInfo player, Transform eye, PlatformInfo platform)
    {
        var from = player.Transform.Position;
        Vector3 target;
        if (platform.Enemies.Count == 0)
        {
            if (player.ActivePlatform.Value?.playerPosition is not { } next)
                return;
            target = next.Position;
        }
        else
        {
            _target = ChooseTarget(from, platform.Enemies, _target);
            target = _target.Transform.Position;
        }
        var look = target - from;
        if (look.LengthSquared() < 1e-6f)
            return;
        var wanted = Mathx.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        eye.Rotation = Quaternion.Slerp(eye.Rotation, wanted, Math.Clamp(TurnRate * Time.DeltaTime, 0, 1));
    }

    /// <summary>
    /// The enemy to look at: the current one while it is still on the platform and no other is
    /// nearer by more than <see cref="SwitchMargin"/>; otherwise the nearest (the earlier on a tie).
    /// </summary>
    internal static EnemyMainInfo ChooseTarget(
        Vector3 hero,
        IList<EnemyMainInfo> enemies,
        EnemyMainInfo? current
    )
    {
        var nearest = enemies[0];
        float nearestDistance = Vector3.Distance(hero, nearest.Transform.Position);
        for (int i = 1; i < enemies.Count; i++)
        {
            float d = Vector3.Distance(hero, enemies[i].Transform.Position);
            if (d < nearestDistance)
            {
                nearest = enemies[i];
                nearestDistance = d;
            }
        }
        if (current is null || !enemies.Contains(current))
            return nearest;
        float currentDistance = Vector3.Distance(hero, current.Transform.Position);
        return nearest != current && currentDistance - nearestDistance > SwitchMargin ? nearest : current;
    }
}
