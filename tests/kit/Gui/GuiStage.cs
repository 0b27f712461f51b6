/*
 * Builds a small but complete interface scene for the tests, together with screen types that count
 * their callbacks. The GuiStage constructor creates the engine, the static canvas, the pool with
 * its templates and finally the manager, in that order, because later parts use the earlier ones.
 * Tests then work through Manager and Engine, and disposing the stage disposes the engine.
 */
using Glowdeck.Engine;
using Vorlane7.Gui;
using Vorlane7.Gui.Canvases;
using Vorlane7.Utils;

namespace Glowdeck.Tests.Kit.Gui;

/// <summary>A screen that counts its set-ups, opens and closes.</summary>
internal class CountingScreen : GuiController
{
    public int Inits;
    public int Opens;
    public int Closes;

    public CountingScreen()
    {
        // A test that assigns OnOpen or OnClose itself replaces these delegates, and the matching
        // counter then stops.
        OnOpen = () => Opens++;
        OnClose = () => Closes++;
    }

    protected override Task Init()
    {
        Inits++;
        return base.Init();
    }
}

/// <summary>
/// The empty subclasses differ only by type, which is enough: a type's name is also its template's
/// name.
/// </summary>
internal sealed class Lobby : CountingScreen;

internal sealed class Hud : CountingScreen;

internal sealed class Shop : CountingScreen;

internal sealed class Pause : CountingScreen;

internal sealed class Prompt : CountingScreen;

/// <summary>
/// A mini-game scene's interface as the screen manager needs it: the static canvas with its fade
/// layer, the pool "GuiPool" with one template per screen type and the blocker, and the manager.
/// </summary>
internal sealed class GuiStage : IDisposable
{
    /// <summary>
    /// Dialogs are sorted relative to this value: relative order 2 becomes canvas order 12.
    /// </summary>
    public const int StaticOrder = 10;

    /// <summary>
    /// The constructor registers a template for each type listed here. Showing a type that is
    /// missing makes the manager return null.
    /// </summary>
    public static readonly Type[] ScreenTypes =
    {
        typeof(Lobby),
        typeof(Hud),
        typeof(Shop),
        typeof(Pause),
        typeof(Prompt),
    };

    public readonly GameEngine Engine;
    public readonly StaticCanvas Static;
    public readonly CanvasGroup Fade;
    public readonly ObjectPool Pool;
    public readonly GuiManager Manager;

    public GuiStage(
        AnimationType animation = AnimationType.None,
        bool prewarm = true,
        Func<Type, SceneObject>? look = null,
        EngineOptions? options = null
    )
    {
        Engine = new GameEngine(options);
        RoutineManager.Init();

        var canvas = new SceneObject("StaticCanvas", rect: true);
        canvas.AddComponent<Canvas>().SortingOrder = StaticOrder;
        canvas.AddComponent<CanvasGroup>();
        var fade = new SceneObject("Fade", canvas.Transform, rect: true);
        fade.RectTransform!.Stretch();
        fade.AddComponent<Image>().Color = Color.Black;
        Fade = fade.AddComponent<CanvasGroup>();
        // The layer is a black image over the full canvas, so it starts transparent and lets the
        // pointer through.
        Fade.Alpha = 0;
        Fade.BlocksPointer = false;
        Static = canvas.AddComponent<StaticCanvas>();
        Static.fadeCanvasGroup = Fade;

        var poolObject = new SceneObject(GuiFactory.PoolName);
        Pool = poolObject.AddComponent<ObjectPool>();
        Pool.PoolName = GuiFactory.PoolName;
        var templates = poolObject.AddComponent<GuiPoolTemplates>();
        templates.templates.Add(ModalTemplate.Create());
        foreach (var type in ScreenTypes)
        {
            var template = ScreenTemplate(type, animation, look);
            templates.templates.Add(template);
            // Made active once, as the scenes do, so that the first showing sets the screen up.
            if (prewarm)
                Pool.Prewarm(template, 1, active: true);
        }

        var managerObject = new SceneObject("Gui");
        // The object stays inactive until _staticCanvas is set, so the manager is enabled with its
        // canvas in place.
        managerObject.SetActive(false);
        Manager = managerObject.AddComponent<GuiManager>();
        Manager._staticCanvas = Static;
        managerObject.SetActive(true);
    }

    /// <summary>
    /// The factory runs for each new instance, so look must return a fresh object at every call.
    /// Without a look the screen has no graphic and cannot catch a click.
    /// </summary>
    public static Template ScreenTemplate(
        Type type,
        AnimationType animation,
        Func<Type, SceneObject>? look
    ) =>
        new(
            type.Name,
            () =>
            {
                var obj = new SceneObject(type.Name, rect: true);
                obj.RectTransform!.Stretch();
                var group = obj.AddComponent<CanvasGroup>();
                var controller = (GuiController)obj.AddComponent(type);
                controller.m_CanvasGroup = group;
                controller._animationType = animation;
                if (look is not null)
                    look(type).Transform.SetParent(obj.Transform, worldPositionStays: false);
                return obj;
            }
        );

    /// <summary>
    /// Searches the direct children afresh at each read, because the blocker comes and goes with
    /// the dialogs. Null means that no blocker is up.
    /// </summary>
    public SceneObject? ModalObject =>
        Static
            .Transform.Children.Select(c => c.SceneObject)
            .FirstOrDefault(o => o.GetComponent<Modal>() is not null);

    public void Dispose() => Engine.Dispose();
}
