using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using Vorlane7.Template.Infos;
using Vorlane7.Utils;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Content;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;
using ZMApp = Vorlane7.Zestmark.App;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>
/// The shooter's managers on a scene root without the shell: plain levels (each root named after
/// its index), the game camera, the shared pool, the scene's own vibration module and an inactive systems root.
/// </summary>
internal sealed class ShooterStage : IDisposable
{
    public readonly GameEngine Engine;
    public readonly SceneObject Root;
    public readonly SceneObject Systems;
    public readonly ObjectPool Pool;
    public readonly Camera Camera;
    public readonly ZMManagers.Built Managers;

    public ShooterStage(
        int levels = 4,
        int cyclingLevel = 1,
        Action<SettingsStore>? stored = null,
        Action<MConfig>? configure = null,
        SoundConfig? sound = null
    )
    {
        var store = SettingsStore.InMemory();
        stored?.Invoke(store);
        Engine = new GameEngine(new EngineOptions { Store = store });
        Engine.Log.Output = null;
        (Root, Systems, Pool, Camera, Managers) = BuildRoot(levels, cyclingLevel, sound);
        configure?.Invoke(Managers.Config);
        Root.SetActive(true);
        Frames(3);
    }

    /// <summary>The stage's scene root, inactive until the caller has configured it.</summary>
    public static (
        SceneObject Root,
        SceneObject Systems,
        ObjectPool Pool,
        Camera Camera,
        ZMManagers.Built Managers
    ) BuildRoot(int levels = 4, int cyclingLevel = 1, SoundConfig? sound = null)
    {
        var root = new SceneObject("Zestmark");
        root.SetActive(false);
        var systems = new SceneObject("Systems", root.Transform);
        systems.SetActive(false);
        root.AddComponent<ZMApp>()._systems = systems;
        new SceneObject("Vibrations", root.Transform).AddComponent<VibrationsManager>()._config =
            new VibrationsConfig();
        var eye = new SceneObject("Camera", root.Transform);
        var camera = eye.AddComponent<Camera>();
        eye.AddComponent<ActiveCamera>();
        var pool = new SceneObject("Pool", root.Transform).AddComponent<ObjectPool>();
        pool.PoolName = SharedPool.Name;
        var managers = ZMManagers.Build(
            root,
            new ZMManagers.Templates(
                Enumerable.Range(0, levels).Select(PlainLevel).ToList(),
                cyclingLevel,
                Hero: null,
                Bullet: null,
                Splash: null
            ),
            // Rendering the clips takes a while; the tests that listen bring their own.
            sound ?? new SoundConfig()
        );
        return (root, systems, pool, camera, managers);
    }

    public static Template<LevelInfo> PlainLevel(int index) =>
        new(
            $"{index}",
            () =>
            {
                var o = new SceneObject($"{index}");
                o.AddComponent<LevelInfo>();
                return o;
            }
        );

    /// <summary>A hero with a gun for each unlock level given, the first preset.</summary>
    public PlayerInfo Hero(params int[] gunLevels)
    {
        var o = new SceneObject("Hero");
        var hero = o.AddComponent<PlayerInfo>();
        hero.guns = gunLevels
            .Select(lvl =>
            {
                var gun = new SceneObject($"Gun {lvl}", o.Transform).AddComponent<GunInfo>();
                gun.lvl = lvl;
                return gun;
            })
            .ToArray();
        hero.gun = hero.guns.FirstOrDefault();
        Game.Player.Value = hero;
        return hero;
    }

    public CGame Game => ZMApp.Common.Resolve<CGame>()!;
    public CData Data => ZMApp.Common.Resolve<CData>()!;
    public CCollection Collection => ZMApp.Common.Resolve<CCollection>()!;

    /// <summary>The index of the level on show.</summary>
    public int LevelShown => int.Parse(Game.CurrentLevel.Value!.SceneObject.Name);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.Step(draw: false);
    }

    public void Dispose() => Engine.Dispose();
}
