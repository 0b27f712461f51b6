using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Arcade.Interface;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Gui;
using Vorlane7.Gui.Canvases;
using Vorlane7.Zestmark.Managers;
using Vorlane7.Zestmark.UI;
using static Glowdeck.Art.Widgets.Kit;
using static Vorlane7.Arcade.Interface.ArcadeWidgets;
using EngineTemplate = Glowdeck.Engine.Template;

namespace Vorlane7.Zestmark.Gui;

/// <summary>
/// The shooter's screens as the screen manager spawns them from its pool, and the interface
/// they stand on. During a level the in-level screen and the gear's menu show; the others wait
/// in the pool until something shows them.
/// </summary>
public static partial class ZMScreens
{
    public const float BandTop = 150;
    public const float BandHeight = 150;
    public static readonly Vector2 PlayCentre = new(540, 1690);

    /// <summary>How many keys open the chest room, one mark for each.</summary>
    public const int KeyMarks = 3;

    /// <summary>
    /// The screens' canvas with its fade layer, and under the scene's <paramref name="root"/> the
    /// pool of their templates, the screen manager and the rating manager. The pool makes each
    /// screen live once, as the scene goes live and before the manager shows any, so that every
    /// showing sets it up.
    /// </summary>
    public static GuiManager Build(SceneObject root)
    {
        // A root of the scene being built, so that it covers the screen and leaves with the scene.
        var canvasObject = new SceneObject("StaticCanvas", rect: true);
        canvasObject.AddComponent<Canvas>().SortingOrder = CanvasOrder.MiniGameInterface;
        canvasObject.AddComponent<CanvasGroup>();
        var fade = new SceneObject("Fade", canvasObject.Transform, rect: true);
        fade.RectTransform!.Stretch();
        var veil = fade.AddComponent<Image>();
        veil.Color = Color.Black;
        veil.TakesPointer = false;
        var fadeGroup = fade.AddComponent<CanvasGroup>();
        fadeGroup.Alpha = 0;
        fadeGroup.BlocksPointer = false;
        var staticCanvas = canvasObject.AddComponent<StaticCanvas>();
        staticCanvas.fadeCanvasGroup = fadeGroup;

        var poolObject = new SceneObject(GuiFactory.PoolName, root.Transform);
        poolObject.SetActive(false);
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.PoolName = GuiFactory.PoolName;
        var templates = poolObject.AddComponent<GuiPoolTemplates>();
        templates.templates.Add(ModalTemplate.Create());
        var warmUp = poolObject.AddComponent<ScreenPoolWarmUp>();
        foreach (var template in All())
        {
            templates.templates.Add(template);
            warmUp.templates.Add(template);
        }
        poolObject.SetActive(true);

        var managerObject = new SceneObject("Gui", root.Transform);
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GuiManager>();
        manager._staticCanvas = staticCanvas;
        managerObject.AddComponent<MRateUs>();
        managerObject.AddComponent<ZMScreenSetUp>();
        managerObject.SetActive(true);
        return manager;
    }

    public static IEnumerable<EngineTemplate> All() =>
        new[]
        {
            Game(),
            Settings(),
            Lobby(),
            Win(),
            Fail(),
            Developer(),
            RateUs(),
            Collection(),
            GiftSkin(),
            Content.ZMChestRoom.Screen(),
        };

    /// <summary>A screen over the whole canvas, faded by its own group.</summary>
    private static EngineTemplate Screen<T>(Func<T, SceneObject, SceneObject> build)
        where T : GuiController, new() =>
        new(
            typeof(T).Name,
            () =>
            {
                var root = new SceneObject(typeof(T).Name, rect: true);
                root.RectTransform!.Stretch();
                var group = root.AddComponent<CanvasGroup>();
                var screen = root.AddComponent<T>();
                screen.m_CanvasGroup = group;
                return build(screen, root);
            }
        );

    /// <summary>
    /// The top band of a screen: <paramref name="left"/> at the left, the money at the right, and
    /// a gap for the gear, which the settings menu keeps above every screen.
    /// </summary>
    internal static SceneObject MoneyBand(out Text money, params SceneObject[] left) =>
        Band(
            0,
            BandTop,
            [
                .. left,
                Spacer(),
                MoneyCounter(out money).Named("Money"),
                new SceneObject("Gap", rect: true).Fixed(
                    new(WidgetStyle.IconButtonSize, WidgetStyle.IconButtonSize)
                ),
            ]
        );

    /// <summary>
    /// A mark for each key: a dim key, lit gold once gathered. Nothing of it takes the pointer,
    /// so the marks only show.
    /// </summary>
    private static SceneObject KeyRow(out Toggle[] keys)
    {
        keys = new Toggle[KeyMarks];
        var marks = new SceneObject[KeyMarks];
        for (int i = 0; i < KeyMarks; i++)
        {
            var mark = Glyph(Icon.Key, 72, Palette.Ink.WithAlpha(0.55f)).Named("Key");
            var lit = new SceneObject("Lit", mark.Transform, rect: true);
            lit.RectTransform!.Stretch();
            var image = lit.AddComponent<Image>();
            image.Sprite = Icons.Get(Icon.Key);
            image.PreserveAspect = true;
            image.TakesPointer = false;
            lit.SetActive(false);
            keys[i] = mark.AddComponent<Toggle>();
            keys[i].Checkmark = lit;
            marks[i] = mark;
        }
        var pill = Row(8, marks).Named("Keys");
        return pill;
    }

    /// <summary>During a level: the money beside the gear, then the level's title between the keys.</summary>
    public static EngineTemplate Game() =>
        Screen<GameScreen>(
            (screen, root) =>
            {
                var top = MoneyBand(out var money);
                screen._moneyText = money;
                var keys = KeyRow(out screen.keys).CentredAt(170, BandTop + BandHeight / 2);
                var title = Label(out var level, "LEVEL 1", 64, Palette.Paper, outlined: true)
                    .Named("LevelTitle")
                    .Sized(new(420, 84))
                    .CentredAt(540, BandTop + BandHeight / 2);
                screen._levelText = level;
                var finger = Glyph(Icon.Finger, 150).Named("TutorialFinger").CentredAt(540, 1300).Inactive();
                screen._tutorialFinger = finger.RectTransform;
                return root.Holding(top, keys, title, finger);
            }
        );

    /// <summary>The gear at the top right, and under the in-level band the menu it opens.</summary>
    public static EngineTemplate Settings() =>
        Screen<SettingsMenu>(
            (screen, root) =>
            {
                var top = Band(
                    0,
                    BandTop,
                    Spacer(),
                    IconButton(Icon.Gear, out screen.settingsButton).Named("SETTINGS")
                );
                screen.gearGroup = top.AddComponent<CanvasGroup>();
                var rate = PrimaryButton("RATE US", out screen.rateUsButton, ButtonTone.Pink)
                    .Named("RATE US")
                    .Inactive();
                var menu = Card(
                        new(WidgetStyle.SettingWidth + 2 * WidgetStyle.CardPadding, 0),
                        Setting("SOUND", out screen.soundToggle).Named("SOUND"),
                        Setting("VIBRATION", out screen.vibroToggle).Named("VIBRATION"),
                        rate
                    )
                    .Named("SettingsMenu");
                float height =
                    2 * WidgetStyle.SwitchSize.Y + WidgetStyle.CardSpacing + 2 * WidgetStyle.CardPadding;
                menu.Sized(new(menu.RectTransform!.SizeDelta.X, height));
                menu.CentredAt(
                    1080 - WidgetStyle.BandInset - menu.RectTransform.SizeDelta.X / 2,
                    330 + height / 2
                );
                menu.SetActive(false);
                screen.settingsMenu = menu;
                return root.Holding(top, menu);
            }
        );
}
