using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Tesselkit.Modules.Input;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Xunit;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>
/// The runner's whole scene on a store that outlives it, as the game is quit and started again,
/// played through the pointer.
/// </summary>
internal sealed class RunnerSceneBed : IDisposable
{
    public readonly GameEngine Engine;
    public readonly SettingsStore Store;

    public RunnerSceneBed(SettingsStore? store = null)
    {
        Store = store ?? SettingsStore.InMemory();
        Engine = new GameEngine(new EngineOptions { Store = Store });
        Engine.Log.Output = null;
        BuildScene();
        Frames(5);
    }

    /// <summary>The shell's gesture manager, which steering and the building's hold await, and the runner's scene over it.</summary>
    public static void BuildScene()
    {
        var gestures = new SceneObject("Gestures");
        gestures.SetActive(false);
        var input = gestures.AddComponent<MInput>();
        var surface = new SceneObject("GestureCanvas", rect: true);
        surface.AddComponent<Canvas>().SortingOrder = -100;
        InputSurface.Create(surface.Transform, input);
        gestures.SetActive(true);
        QTScene.Build(null!);
    }

    public UIManagerX Manager => SceneObject.Find("RunnerCanvas")!.GetComponent<UIManagerX>()!;
    public CData Data => QTApp.Common.Resolve<CData>()!;
    public CCollection Collection => QTApp.Common.Resolve<CCollection>()!;
    public CGame Game => QTApp.Common.Resolve<CGame>()!;

    public T Window<T>()
        where T : UIBaseX => Manager.AllLoadedWindows.OfType<T>().Single();

    public bool Shows<T>()
        where T : UIBaseX => Window<T>().CanvasGroup.Alpha > 0;

    public Selectable Control(string name) =>
        Assert.Single(
            Manager.SceneObject.GetComponentsInChildren<Selectable>(),
            s => s.SceneObject.Name == name && s.SceneObject.ActiveInHierarchy
        );

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.Step(draw: false);
    }

    public void Tap(string name) => Tap(Control(name).SceneObject.RectTransform!.WorldRect.Center);

    public void Tap(Vector2 at)
    {
        Engine.Pointer.QueueDown(at);
        Engine.Pointer.QueueUp(at);
        // Past the pop-in, so that the next tap finds every part where it rests.
        Frames(40);
    }

    /// <summary>The lobby as a player reaches it: the round's restart leads back to it.</summary>
    public void ToLobby()
    {
        Tap("RESTART");
        Assert.True(Shows<Vorlane7.Quiltrace.UI.UILobby>());
    }

    public void Dispose() => Engine.Dispose();
}
