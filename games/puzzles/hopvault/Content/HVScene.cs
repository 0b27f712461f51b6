using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Hopvault.Components;
using Vorlane7.Hopvault.Configs;
using Vorlane7.Hopvault.Managers;

namespace Vorlane7.Hopvault.Content;

/// <summary>
/// Hopvault's scene: the application object and configuration, its own vibration module (the
/// global container is emptied whenever a mini-game leaves), the camera over the board, the
/// room, the confetti and the gameplay manager under which the level is built.
/// </summary>
public static class HVScene
{
    public const string Name = "Hopvault";

    /// <summary>Drawn over the shell's menu camera.</summary>
    public const float CameraDepth = 1;

    public static SceneDefinition Definition { get; } = new(Name, ShellScenes.HopvaultIndex, Build);

    public static void Build(Scene scene)
    {
        var config = HVSettings.Create();
        // One root, so that everything leaves with the scene and the application object goes last.
        var root = new SceneObject(Name);
        root.AddComponent<HVApp>();
        root.AddComponent<MHVConfig>().coreConfig = config;
        new SceneObject("Vibrations", root.Transform).AddComponent<VibrationsManager>()._config =
            Vibrations();

        var camera = GameCamera(root.Transform, config);
        HVScenery.Build(new SceneObject("Scenery", root.Transform).Transform);
        var gameplay = new SceneObject("Level", root.Transform).AddComponent<MHVGameplay>();
        gameplay.GameCamera = camera;
        gameplay._confettiFx = HVConfetti.Create(root.Transform);
    }

    private static Camera GameCamera(Transform parent, HVCoreConfig config)
    {
        var obj = new SceneObject("GameCamera", parent) { Tag = Tags.MainCamera };
        // On the ordinary pose until the level places it, so the first frames already frame the board.
        obj.Transform.Position = config.camDefaultPos;
        obj.Transform.EulerAngles = config.camDefaultEulerAngels;
        var camera = obj.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        HVScenery.Light(camera);
        obj.AddComponent<HVCameraTakeover>();
        return camera;
    }

    private static VibrationsConfig Vibrations() =>
        new()
        {
            Vibrations = new[]
            {
                new VibrationInfo("tile turn", 0, HapticTypes.LightImpact),
                new VibrationInfo("ball rolling", 1, HapticTypes.Selection),
            },
        };
}
