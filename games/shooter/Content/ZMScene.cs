using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using Vorlane7.Template.Infos;
using Vorlane7.Utils;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Gui;
using Vorlane7.Zestmark.Systems;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The paint shooter's scene: the application object with its managers and its own vibration
/// module (the shared container is emptied whenever a mini-game leaves), the shared pool, the
/// game camera in the hero's eyes, the screens, and the systems root that play switches on, with the
/// spawning system first so that the hero exists before the others look for him.
/// </summary>
public static class ZMScene
{
    public const string Name = "Zestmark";

    /// <summary>A head shot's push: enough to throw the head back and the body after it.</summary>
    public const int HeadShotPower = 25;

    /// <summary>Drawn over the shell's menu camera.</summary>
    public const float CameraDepth = 1;

    public static SceneDefinition Definition(int buildIndex) => new(Name, buildIndex, Build);

    public static void Build(Scene scene) => BuildRoot();

    /// <summary>Builds the scene's root with its levels (the shipped ones by default) and brings it to life.</summary>
    public static SceneObject BuildRoot(ZMManagers.Templates? templates = null)
    {
        ShooterLayers.Define();
        var root = new SceneObject(Name);
        root.SetActive(false);
        var systems = new SceneObject("Systems", root.Transform);
        systems.SetActive(false);
        systems.AddComponent<SSpawn>();
        systems.AddComponent<SPlatforms>();
        systems.AddComponent<SEnemyMovement>();
        systems.AddComponent<SCameraMovement>();
        systems.AddComponent<SPlayerCollisions>();
        systems.AddComponent<SPlayerShooting>();
        systems.AddComponent<SBullet>();
        systems.AddComponent<SBonuses>();
        systems.AddComponent<SLevelState>();
        root.AddComponent<App>()._systems = systems;

        new SceneObject("Vibrations", root.Transform).AddComponent<VibrationsManager>()._config =
            new VibrationsConfig();
        var pool = new SceneObject("Pool", root.Transform).AddComponent<ObjectPool>();
        pool.PoolName = SharedPool.Name;
        GameCamera(root.Transform);

        var managers = ZMManagers.Build(root, templates ?? Templates());
        managers.Config.coreConfig!.headShotPower = HeadShotPower;
        root.SetActive(true);
        ZMScreens.Build(root);
        return root;
    }

    public static ZMManagers.Templates Templates() =>
        new(
            ZMLevels.Templates(Enemies()),
            ZMLevels.CyclingLevel,
            ZMHero.Template(),
            ZMEffects.Bullet(),
            ZMEffects.Splash(),
            ZMProps.Key()
        );

    public static Dictionary<char, Template<EnemyMainInfo>> Enemies() =>
        new()
        {
            ['n'] = ZMEnemies.Normal(),
            ['f'] = ZMEnemies.Fast(),
            ['b'] = ZMEnemies.Big(),
        };

    /// <summary>The camera that looks through the hero's eyes, and that aiming and turning use.</summary>
    public static Camera GameCamera(Transform parent)
    {
        var eye = new SceneObject("Game camera", parent) { Tag = Tags.MainCamera };
        var camera = eye.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.FieldOfView = 62;
        camera.NearClip = 0.1f;
        // Far enough for the skyline and the clouds over it.
        camera.FarClip = 280;
        var air = camera.Atmosphere;
        air.SkyTop = Color.Hex("#5B8CFF");
        air.SkyHorizon = Color.Hex("#FFC6E0");
        air.SkyBottom = Color.Hex("#9C86F0");
        air.FogColor = Color.Hex("#E9B8E8");
        air.FogStart = 30;
        air.FogEnd = 95;
        eye.AddComponent<ActiveCamera>();
        eye.AddComponent<HeroView>().eyeHeight = ZMHero.EyeHeight;
        return camera;
    }
}
