using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Systems;

/// <summary>
/// Puts every platform's enemies on their spawn points, facing where the hero will stand, and
/// the hero on the start platform. It comes first under the systems root: the others take the
/// hero as they start.
/// </summary>
public sealed class SSpawn : BaseSystem<PlatformInfo>
{
    /// <summary>How long a fallen enemy still counts among its platform's living ones.</summary>
    public static readonly TimeSpan RemovalDelay = TimeSpan.FromSeconds(0.3);

    private CConfig? _config;
    private CGame? _game;

    protected override async Task OnSystemEnable()
    {
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        _game = _config is null ? null : await App.Common.ResolveWhileAlive<CGame>(this);
    }

    protected override void OnSystemDisable() { }

    protected override void OnInfoRegistered(PlatformInfo platform)
    {
        if (_game is null || _config is null)
            return;
        foreach (var point in platform.enemySpawnPoints)
        {
            if (point is not { enemyTemplate: { } template })
                continue;
            var enemy = template
                .Instantiate(platform.Transform, point.Transform.Position, Quaternion.Identity)
                .GetComponent<EnemyMainInfo>();
            if (enemy is null)
                continue;
            platform.Enemies.Add(enemy);
            if (platform.playerPosition is { } stand)
                FaceFlat(enemy.Transform, stand.Position);
            // The platform lives as long as the level, so a fallen enemy always leaves its list.
            platform.LifetimeDisposables.Add(
                enemy.OnDied.Take(1).Delay(RemovalDelay).Subscribe(_ => platform.Enemies.Remove(enemy))
            );
        }
        if (platform.order == 0 && _config.Core.playerTemplate is { } hero)
        {
            var at = platform.playerPosition?.Position ?? platform.Transform.Position;
            var player = hero.Instantiate(platform.Transform, at, Quaternion.Identity)
                .GetComponent<PlayerInfo>();
            _game.Player.Value = player;
        }
    }

    protected override void OnInfoRemoved(PlatformInfo info) { }

    /// <summary>Turns a standing figure toward a point without tipping it.</summary>
    internal static void FaceFlat(Transform figure, Vector3 target)
    {
        var to = target - figure.Position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-6f)
            figure.Rotation = Mathx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
