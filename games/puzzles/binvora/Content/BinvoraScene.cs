/*
 * Assembles the object tree of a round in code: configuration, camera, scenery, labels, systems
 * and game manager under one root. The camera is made early because the label layer and the game
 * manager both keep a reference to it. The game manager also receives the systems object, which it
 * switches on later.
 */
using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using Vorlane7.Binvora.Components;
using Vorlane7.Binvora.Managers;
using Vorlane7.Binvora.Systems;
using Vorlane7.Glowdeck.Content;

namespace Vorlane7.Binvora.Content;

/// <summary>The scene the rotation loads for a round of Binvora.</summary>
public static class BinvoraScene
{
    public const string Name = "Binvora";

    public static SceneDefinition Definition(int buildIndex) => new(Name, buildIndex, Build);

    public static void Build(Scene scene)
    {
        var root = new SceneObject(Name);
        root.AddComponent<BinvoraApp>();
        root.AddComponent<MBinvoraConfig>().coreConfig = BinvoraSettings.Create();
        // Unloading a mini-game empties the shared modules, so each brings its own vibrations.
        root.AddComponent<VibrationsManager>()._config = new VibrationsConfig();

        var camera = BinvoraStage.Camera(root.Transform);
        BinvoraStage.Build(new SceneObject("Scenery", root.Transform).Transform);

        var labels = new SceneObject("Labels", root.Transform, rect: true);
        labels.AddComponent<Canvas>().SortingOrder = CanvasOrder.MiniGameInterface;
        labels.AddComponent<BinvoraLabelLayer>()._camera = camera;

        var systems = new SceneObject("Systems", root.Transform);
        // Switched off before the systems are added, so they don't start while there is no level;
        // MBinvoraGame.LoadLevel activates the object after it has instantiated one.
        systems.SetActive(false);
        systems.AddComponent<SInputHandler>();
        systems.AddComponent<SPlatforms>();
        systems.AddComponent<SItemMoving>();

        var game = new SceneObject("GameManager", root.Transform).AddComponent<MBinvoraGame>();
        game._gameCamera = camera;
        game._systemsRoot = systems;
    }
}
