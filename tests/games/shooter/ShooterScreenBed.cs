using Glowdeck.Engine;
using R3;
using Vorlane7.Gui;
using Vorlane7.Gui.Canvases;
using Vorlane7.Zestmark.Managers;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>
/// The shooter's managers with the screen manager over them: the static canvas with its fade
/// layer, the pool "GuiPool" with the given screen templates, and a sound contract's clicks and
/// sounds recorded. Screens are opened as a caller of the manager would and played by pointer.
/// </summary>
internal sealed class ShooterScreenBed : IDisposable
{
    public readonly ShooterStage Stage;
    public readonly GuiManager Manager;
    public readonly List<SoundType> Sounds = new();

    public ShooterScreenBed(
        IEnumerable<global::Glowdeck.Engine.Template> templates,
        Action<SettingsStore>? stored = null,
        Action<MConfig>? configure = null
    )
    {
        Stage = new ShooterStage(stored: stored, configure: configure);
        Manager = BuildInterface(templates).Manager;
        Vorlane7.Zestmark.App.Common.Resolve<CSound>()!.PlaySound.Subscribe(Sounds.Add);
        Frames(2);
    }

    /// <summary>The screen manager of a scene, with its canvas, fade layer and pool of screens.</summary>
    public static (GuiManager Manager, CanvasGroup Fade) BuildInterface(
        IEnumerable<global::Glowdeck.Engine.Template> templates
    )
    {
        var canvas = new SceneObject("StaticCanvas", rect: true);
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        canvas.AddComponent<CanvasGroup>();
        var fade = new SceneObject("Fade", canvas.Transform, rect: true);
        fade.RectTransform!.Stretch();
        fade.AddComponent<Image>().Color = Color.Black;
        var fadeGroup = fade.AddComponent<CanvasGroup>();
        fadeGroup.Alpha = 0;
        fadeGroup.BlocksPointer = false;
        var statics = canvas.AddComponent<StaticCanvas>();
        statics.fadeCanvasGroup = fadeGroup;

        var poolObject = new SceneObject(GuiFactory.PoolName);
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.PoolName = GuiFactory.PoolName;
        var list = poolObject.AddComponent<GuiPoolTemplates>();
        list.templates.Add(ModalTemplate.Create());
        foreach (var template in templates)
        {
            list.templates.Add(template);
            pool.Prewarm(template, 1, active: true);
        }
        var managerObject = new SceneObject("Gui");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GuiManager>();
        manager._staticCanvas = statics;
        managerObject.SetActive(true);
        return (manager, fadeGroup);
    }

    public GameEngine Engine => Stage.Engine;
    public CData Data => Stage.Data;

    public T Show<T>()
        where T : GuiController
    {
        var screen = Manager.Show<T>(DisplayMode.Screen)!;
        Frames(30);
        return screen;
    }

    public void Frames(int count) => Stage.Frames(count);

    public void Seconds(float seconds) => Engine.RunUntil(() => false, seconds);

    /// <summary>The one control of that name the player can see.</summary>
    public Selectable Control(string name) =>
        Assert.Single(
            Manager.SceneObject.Scene!.Roots.SelectMany(r => r.GetComponentsInChildren<Selectable>()),
            s => s.SceneObject.Name == name && s.SceneObject.ActiveInHierarchy
        );

    /// <summary>Taps the middle of an object, as a finger would.</summary>
    public void Tap(SceneObject target)
    {
        var at = target.RectTransform!.WorldRect.Center;
        Engine.Pointer.QueueDown(at);
        Frames(1);
        Engine.Pointer.QueueUp(at);
        Frames(2);
    }

    public void Tap(string name) => Tap(Control(name).SceneObject);

    public void Dispose() => Stage.Dispose();
}
