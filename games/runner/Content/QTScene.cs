using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using Vorlane7.GameGraphics;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.Systems;
using Vorlane7.Utils;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The runner's scene: the application object with its configuration, progress, skins and its own
/// vibration module (the shared container is emptied whenever a mini-game leaves), the shared pool,
/// the graphics-quality manager, the camera rig, the floating texts, the sound, the systems root
/// that play switches on, and the level flow under which each level is built.
/// </summary>
public static class QTScene
{
    public const string Name = "Quiltrace";

    public const float CameraDepth = 1;

    public static SceneDefinition Definition(int buildIndex) => new(Name, buildIndex, Build);

    public static void Build(Scene scene)
    {
        RunnerLayers.Define();
        var root = new SceneObject(Name);
        root.SetActive(false);
        var systems = new SceneObject("Systems", root.Transform);
        systems.SetActive(false);
        systems.AddComponent<SInputHandler>();
        systems.AddComponent<SBoostersHandler>();
        systems.AddComponent<SBarriersHandler>();
        root.AddComponent<App>()._systems = systems;

        var config = root.AddComponent<MConfig>();
        config.coreConfig = s_core.Value;
        config.colorConfig = QTColors.Config();
        config.collectionPagesConfig = QTSkins.Pages();
        root.AddComponent<MData>();
        root.AddComponent<MCollection>();
        new SceneObject("Vibrations", root.Transform).AddComponent<VibrationsManager>()._config =
            new VibrationsConfig();
        // The developer panel steps the graphics level through it.
        new SceneObject("Quality", root.Transform).AddComponent<QualityManager>();
        var pool = new SceneObject("Pool", root.Transform).AddComponent<ObjectPool>();
        pool.PoolName = SharedPool.Name;

        // Drawn over the shell's menu camera.
        QTCameraRig.Build(root.Transform).GetComponent<MCamera>()!._gameCamera!.Depth = CameraDepth;
        QTPopups.Canvas();
        QTWindows.Interface();
        new SceneObject("Popups", root.Transform).AddComponent<MDamagePopupInfo>();
        QTSound.Build(root.Transform);
        // The colours follow the level from its first frame, before play starts.
        new SceneObject("Colours", root.Transform).AddComponent<SColorScheme>();

        new SceneObject("GameManager", root.Transform).AddComponent<MGame>();
        root.SetActive(true);
    }

    // One configuration for the run, as the designer's asset is: what the developer panel tunes
    // holds for every later load of the scene.
    private static readonly RunLocal<CoreConfig> s_core = new(Core);

    public static CoreConfig Core() =>
        new()
        {
            playerTemplate = QTPieces.Player(),
            FlyingPaperTemplate = QTPieces.FlyingSheet(),
            DamageText = QTPopups.DamageText(),
            levels = QTLevels.Templates(),
            cyclingLevel = QTLevels.CyclingLevel,
            environmentTemplates = QTScenery.Templates(),
            magnetBoosterDuration = 4,
            chestBoosterCoins = 25,
            speedUpgradeStep = 0.05f,
            speedPrices = QTUpgrades.SpeedPrices,
            startSizeUpgradeStep = 0.1f,
            startSizePrices = QTUpgrades.StartSizePrices,
        };
}
