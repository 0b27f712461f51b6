/*
 * Sets up an engine with the runner's managers for tests that need no level. The constructor fills
 * the store, creates the engine, assembles the managers under an inactive root, lets the caller
 * add to it, then wakes the root and runs one frame. Tests move time on with Frames and reach the
 * contracts through properties that look them up in the static QTApp.Common, not in the stage's
 * own fields.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using Vorlane7.Gui.Canvases;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Utils;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>
/// The runner's scene without a course: configuration and progress, the shared pool, the camera
/// rig with its manager, the free canvas with the popup service, and a level-flow contract that
/// the test drives by hand.
/// </summary>
internal sealed class RunnerStage : IDisposable
{
    public readonly GameEngine Engine;
    public readonly SettingsStore Store;
    public readonly CoreConfig Core;
    public readonly SceneObject Root;
    public readonly SceneObject Rig;
    public readonly ObjectPool Pool;
    public readonly DynamicCanvas Canvas;
    public readonly MDamagePopupInfo Popups;
    public readonly CGame Game;

    public RunnerStage(Action<SceneObject>? furnish = null, Action<SettingsStore>? stored = null)
    {
        Store = SettingsStore.InMemory();
        // Runs before the engine and the managers exist, so stored values are in place when a
        // manager first reads them.
        stored?.Invoke(Store);
        Engine = new GameEngine(new EngineOptions { Store = Store });
        Engine.Log.Output = null;
        Core = new CoreConfig { DamageText = QTPopups.DamageText() };

        Root = new SceneObject("Quiltrace");
        // Inactive until everything is attached, so that fields set after AddComponent, such as
        // coreConfig and PoolName, are filled before the components wake.
        Root.SetActive(false);
        Root.AddComponent<QTApp>();
        var config = Root.AddComponent<MConfig>();
        config.coreConfig = Core;
        config.colorConfig = QTColors.Config();
        Root.AddComponent<MData>();
        Root.AddComponent<VibrationsManager>()._config = new VibrationsConfig();
        Pool = new SceneObject("Pool", Root.Transform).AddComponent<ObjectPool>();
        Pool.PoolName = SharedPool.Name;
        Rig = QTCameraRig.Build(Root.Transform);
        Canvas = QTPopups.Canvas();
        Popups = new SceneObject("Popups", Root.Transform).AddComponent<MDamagePopupInfo>();
        // Whatever the caller adds under the root here wakes together with the stage's own
        // managers.
        furnish?.Invoke(Root);
        Root.SetActive(true);

        // No level flow runs here, so the stage registers this contract itself, ahead of the first
        // frame.
        Game = Contract<CGame>.Get(Root);
        QTApp.Common.Register(Game);
        Engine.Step(draw: false);
    }

    /// <summary>
    /// May be null, so a test can also check that no camera has registered; Data below takes its
    /// contract for granted.
    /// </summary>
    public CCamera? CameraContract => QTApp.Common.Resolve<CCamera>();

    public CDamagePopupInfo? PopupContract => QTApp.Common.Resolve<CDamagePopupInfo>();

    public CData Data => QTApp.Common.Resolve<CData>()!;

    public Camera GameCamera => Rig.GetComponentInChildren<Camera>()!;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.Step(draw: false);
    }

    public void Dispose() => Engine.Dispose();
}
