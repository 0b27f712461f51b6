using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Components;

/// <summary>
/// Keeps the game camera in the hero's eyes and his guns in front of it. Before the hero is
/// there it stands where he will, on the start platform, looking at its enemies.
/// </summary>
public sealed class HeroView : Component
{
    public const string GunMountName = "Gun mount";

    public float eyeHeight = 1.55f;

    private CGame? _game;
    private PlatformInfo? _start;

    protected override async void OnLifecycleEnable() =>
        _game = await App.Common.ResolveWhileAlive<CGame>(this);

    protected override void OnLateFrameUpdate()
    {
        if (_game is null)
            return;
        var eye = Transform;
        if (_game.Player.Value is { IsDestroyed: false } hero)
        {
            eye.Position = hero.Transform.Position + new Vector3(0, eyeHeight, 0);
            if (hero.Transform.Find(GunMountName) is { } mount)
                mount.Rotation = eye.Rotation;
            return;
        }
        if (StartPlatform() is not { playerPosition: { } stand } start)
            return;
        eye.Position = stand.Position + new Vector3(0, eyeHeight, 0);
        var ahead = Vector3.Zero;
        int count = 0;
        foreach (var point in start.enemySpawnPoints)
            if (point is not null)
            {
                ahead += point.Transform.Position;
                count++;
            }
        var look = (count > 0 ? ahead / count : stand.Position + stand.Forward) - stand.Position;
        look.Y = 0;
        if (look.LengthSquared() > 1e-6f)
            eye.Rotation = Mathx.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
    }

    /// <summary>The level's platform of order 0, once the level is there.</summary>
    private PlatformInfo? StartPlatform()
    {
        if (_start is { IsDestroyed: false, IsActiveAndEnabled: true })
            return _start;
        _start = null;
        if (_game!.CurrentLevel.Value is not { IsDestroyed: false } level)
            return null;
        foreach (var platform in level.SceneObject.GetComponentsInChildren<PlatformInfo>())
            if (platform.order == 0)
                return _start = platform;
        return null;
    }
}
