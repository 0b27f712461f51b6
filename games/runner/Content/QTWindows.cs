using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Quiltrace._Components;
using Vorlane7.Quiltrace._UI;
using Vorlane7.Quiltrace.UI;
using Vorlane7.Utils;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The runner's windows as its window manager creates them. They open at start in this order:
/// the top panel, which always stays, the lobby, and the in-run window over it, so that a round
/// begins in play and its restart leads back to the lobby. The rate-us window and the developer
/// panel wait closed, above all the others, until their contracts open them.
/// </summary>
public static class QTWindows
{
    private static readonly RunLocal<UIZoneX> s_zone = new(() => new UIZoneX { Name = "Runner" });

    /// <summary>The one zone of the runner's windows, the same for every load of the scene in a run.</summary>
    public static UIZoneX Zone => s_zone.Value;

    public static readonly Vector2 PlayCentre = new(540, 1690);

    private const float LevelSlotSize = 116;
    private const int LevelSlots = 5;
    private static readonly Vector2 UpgradeSize = new(340, 330);
    private const float BandTop = 150;
    private const float BandHeight = 150;

    /// <summary>
    /// The runner's interface canvas with its window manager, a root of the scene being built so
    /// that it covers the screen and leaves with the scene. The window templates are registered
    /// once a run.
    /// </summary>
    public static UIManagerX Interface()
    {
        if (WindowTemplates.LoadAll("Windows/").All(t => t.Name != nameof(UITopPanel)))
        {
            WindowTemplates.Register("Windows/", TopPanel());
            WindowTemplates.Register("Windows/", Lobby());
            WindowTemplates.Register("Windows/", Gameplay());
            WindowTemplates.Register("Windows/", RateUs());
            WindowTemplates.Register("Windows/", DevPanel());
        }
        var canvas = new SceneObject("RunnerCanvas", rect: true);
        canvas.AddComponent<Canvas>().SortingOrder = CanvasOrder.MiniGameInterface;
        bool active = canvas.ActiveSelf;
        canvas.SetActive(false);
        var manager = canvas.AddComponent<UIManagerX>();
        manager._availableUIZones = new() { Zone };
        canvas.SetActive(active);
        return manager;
    }

    /// <summary>Where the windows that cover the others go among the windows: after every one of them.</summary>
    private const int OverlaySortOrder = 100;

    private static T Window<T>(out SceneObject root, bool alwaysOpened = false, bool opensAtStart = true)
        where T : UIBaseX, new()
    {
        root = new SceneObject(typeof(T).Name, rect: true);
        root.RectTransform!.Stretch();
        var window = root.AddComponent<T>();
        window._zones.Add(Zone);
        window._isEnabledOnStart = opensAtStart;
        window._alwaysOpened = alwaysOpened;
        return window;
    }

    /// <summary>Names a part, as the tests find buttons by their words.</summary>
    private static SceneObject Named(this SceneObject obj, string name)
    {
        obj.Name = name;
        return obj;
    }

    /// <summary>Holds a label at its size in a row, whatever its words ask for.</summary>
    private static SceneObject Fixed(this SceneObject obj, Vector2 size)
    {
        if (obj.GetComponent<LayoutElement>() is null)
            obj.AddComponent<LayoutElement>();
        return obj.Sized(size);
    }

    private static SceneObject Inactive(this SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Holding(SceneObject root, params SceneObject[] children)
    {
        foreach (var child in children)
            child.Transform.SetParent(root.Transform, worldPositionStays: false);
        return root;
    }

    /// <summary>Pops the window's parts in one after another when it shows.</summary>
    private static void PopIn(SceneObject root, params SceneObject[] parts)
    {
        var fx = root.AddComponent<UIWindowPopupFx>();
        fx.animationTime = WidgetStyle.PopInSeconds;
        fx.delayBetweenElements = 0.08f;
        fx.startScale = WidgetStyle.PopInStartScale;
        fx.elements = parts.Select(p => p.Transform).ToList();
    }

    public static Template<UIBaseX> TopPanel() =>
        new(
            nameof(UITopPanel),
            () =>
            {
                var panel = Window<UITopPanel>(out var root, alwaysOpened: true);
                var menu = Card(
                        new(
                            2 * WidgetStyle.IconButtonSize
                                + WidgetStyle.RowSpacing
                                + 2 * WidgetStyle.CardPadding,
                            0
                        ),
                        Row(
                            IconButton(Icon.Speaker, out panel.soundButton).Named("SOUND"),
                            IconButton(Icon.Finger, out panel.vibrationButton).Named("VIBRATION"),
                            // Kept out of the menu: the panel gives neither a use.
                            IconButton(Icon.Star, out panel.rateUsButton, Palette.Pink)
                                .Named("RATE US")
                                .Inactive(),
                            IconButton(Icon.Key, out panel.devButton, Palette.Panel).Named("DEV")
                        )
                    )
                    .Named("SettingsMenu");
                float menuHeight =
                    WidgetStyle.IconButtonSize + WidgetSprites.ButtonLip + 2 * WidgetStyle.CardPadding;
                menu.Sized(new(menu.RectTransform!.SizeDelta.X, menuHeight));
                // Below the in-run band, so that nothing of the run's window lies over the open menu.
                menu.CentredAt(
                    1080 - WidgetStyle.BandInset - menu.RectTransform.SizeDelta.X / 2,
                    330 + menuHeight / 2
                );
                menu.SetActive(false);
                panel.settingsMenu = menu;
                var band = Band(
                    0,
                    BandTop,
                    Spacer(),
                    MoneyCounter(out panel.moneyAmountText),
                    IconButton(Icon.Gear, out panel.settingsButton).Named("SETTINGS")
                );
                return Holding(root, band, menu);
            }
        );

    public static Template<UIBaseX> Lobby() =>
        new(
            nameof(UILobby),
            () =>
            {
                var lobby = Window<UILobby>(out var root);
                var slots = new SceneObject[LevelSlots];
                lobby.levelProgressToggles = new LevelsProgressToggle[LevelSlots];
                for (int i = 0; i < LevelSlots; i++)
                    slots[i] = LevelSlot(out lobby.levelProgressToggles[i], bonus: i == LevelSlots - 1);
                var strip = Row(28, slots).Named("LevelStrip").CentredAt(540, BandTop + BandHeight + 110);

                // Either side of the roll, which stands in the middle of the lane.
                var speed = Upgrade("SPEED", out lobby.speedBtn).CentredAt(UpgradeSize.X / 2 + 24, 1260);
                var size = Upgrade("SIZE", out lobby.sizeBtn).CentredAt(1080 - UpgradeSize.X / 2 - 24, 1260);

                var play = PrimaryButton("PLAY", out lobby.playButton, ButtonTone.Green)
                    .Named("PLAY")
                    .CentredAt(PlayCentre.X, PlayCentre.Y);
                play.AddComponent<TriggerSceneObject>();

                var skins = Column(
                        8,
                        IconButton(Icon.Star, out lobby.collectionButton, Palette.Pink).Named("SKINS"),
                        Label(
                                out _,
                                "SKINS",
                                WidgetStyle.BadgeTextSize,
                                WidgetStyle.TextColour,
                                outlined: true
                            )
                            .Sized(new(200, WidgetStyle.BadgeTextSize * WidgetStyle.LineBox))
                    )
                    .Named("SkinsGroup")
                    .CentredAt(965, PlayCentre.Y);
                lobby.reminder = Reminder(lobby.collectionButton!.SceneObject);

                PopIn(root, strip, speed, size, play, skins);
                return Holding(root, strip, speed, size, play, skins);
            }
        );

    /// <summary>A gold dot with an exclamation on the corner of a button: something there can be afforded.</summary>
    private static SceneObject Reminder(SceneObject button)
    {
        var dot = new SceneObject("Reminder", button.Transform, rect: true);
        dot.RectTransform!.Place(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(52, 52));
        dot.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = dot.AddComponent<Image>();
        image.Sprite = WidgetSprites.Circle;
        image.Color = Palette.Gold;
        image.TakesPointer = false;
        var mark = new SceneObject("Mark", dot.Transform, rect: true);
        mark.RectTransform!.Stretch();
        var text = mark.AddComponent<Text>();
        text.Value = "!";
        text.FontSize = 40;
        text.Color = Palette.Ink;
        text.Alignment = Alignment.Center;
        dot.SetActive(false);
        return dot;
    }

    /// <summary>A round slot of the level strip; the current one wears a gold ring, a passed one a tick.</summary>
    private static SceneObject LevelSlot(out LevelsProgressToggle slot, bool bonus)
    {
        var root = new SceneObject("LevelSlot", rect: true);
        var element = root.AddComponent<LayoutElement>();
        element.MinWidth =
            element.PreferredWidth =
            element.MinHeight =
            element.PreferredHeight =
                LevelSlotSize;
        root.RectTransform!.SizeDelta = new Vector2(LevelSlotSize, LevelSlotSize);
        slot = root.AddComponent<LevelsProgressToggle>();

        var ring = Circle(root, "Current", LevelSlotSize, Palette.Gold);
        slot.activeView = ring;
        Circle(root, "Face", LevelSlotSize - 18, bonus ? Palette.Pink : Palette.Panel);
        var number = new SceneObject("Number", root.Transform, rect: true);
        number.RectTransform!.Stretch();
        slot.lvlNum = number.AddComponent<Text>();
        slot.lvlNum.FontSize = 44;
        slot.lvlNum.Color = Palette.Paper;
        slot.lvlNum.Alignment = Alignment.Center;
        slot.lvlNum.OutlineColor = Palette.Ink;
        slot.lvlNum.OutlineWidth = 4;

        // Passed: the number gives way to a green tick.
        var tick = Circle(root, "Passed", LevelSlotSize - 18, Palette.Green);
        var glyph = new SceneObject("Check", tick.Transform, rect: true);
        glyph.RectTransform!.SizeDelta = new Vector2(64, 64);
        var check = glyph.AddComponent<Image>();
        check.Sprite = Icons.GetPlain(Icon.Check);
        check.Color = Palette.Paper;
        check.PreserveAspect = true;
        check.TakesPointer = false;
        tick.SetActive(false);
        // Nothing of the slot takes the pointer, so the toggle only shows; left interactable, it keeps its colours.
        slot.toggle = root.AddComponent<Toggle>();
        slot.toggle.Checkmark = tick;
        return root;
    }

    private static SceneObject Circle(SceneObject parent, string name, float size, Color colour)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        obj.RectTransform!.SizeDelta = new Vector2(size, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = WidgetSprites.Circle;
        image.Color = colour;
        image.TakesPointer = false;
        return obj;
    }

    /// <summary>A card selling one upgrade: its name, the level reached and the price on the buy button.</summary>
    private static SceneObject Upgrade(string name, out UpgradeButton? upgrade)
    {
        var buy = PrimaryButton("0", out var buyButton).Named("BUY " + name).Sized(new(280, 116));
        var face = buy.Transform.Find("Face")!.SceneObject;
        var coin = new SceneObject("Coin", face.Transform, rect: true);
        coin.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(64, 64));
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = Icons.Get(Icon.Coin);
        coinImage.PreserveAspect = true;
        coinImage.TakesPointer = false;
        var caption = face.Transform.Find("Caption")!.SceneObject;
        // The price sits right of the coin.
        caption.RectTransform!.Stretch();
        caption.RectTransform.SizeDelta = new Vector2(-84, 0);
        caption.RectTransform.AnchoredPosition = new Vector2(42, 0);
        var price = caption.GetComponent<Text>()!;
        price.FontSize = 50;

        var max = Pill(Icon.Star, "MAX", out _).Named("MAX " + name);
        var slot = new SceneObject("Buy", rect: true);
        var element = slot.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = 280;
        element.MinHeight = element.PreferredHeight = 116;
        slot.RectTransform!.SizeDelta = new Vector2(280, 116);
        Holding(slot, buy, max);
        max.Pinned(new Vector2(0.5f, 0.5f));
        buy.Pinned(new Vector2(0.5f, 0.5f));
        max.SetActive(false);

        var card = Card(
                UpgradeSize,
                Label(out _, name, 56, Palette.Gold, outlined: true).Sized(new(280, 72)),
                Body(out var level, "LEVEL 1").Sized(new(280, 52)),
                slot
            )
            .Named(name);
        upgrade = card.AddComponent<UpgradeButton>();
        upgrade.buyButton = buyButton;
        upgrade.maxButton = max;
        upgrade.price = price;
        upgrade.levelLabel = level;
        upgrade.clickFXSpawnPoint = buy.Transform;
        return card;
    }

    public static Template<UIBaseX> Gameplay() =>
        new(
            nameof(UIGameplay),
            () =>
            {
                var window = Window<UIGameplay>(out var root);
                var paper = Pill(Icon.Coin, "0", out window.collectedPaperText).Named("Paper");
                paper.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!.Sprite = QTSkinLooks.Preview(
                    QTSkins.Basics[0]
                );
                var band = Band(
                    BandTop,
                    BandHeight,
                    paper,
                    Spacer(),
                    SecondaryButton("RESTART", out window.restartButton).Named("RESTART").Sized(new(290, 112))
                );
                var title = Label(out window.levelText, "LEVEL 1", 64, Palette.Paper, outlined: true)
                    .Named("LevelTitle")
                    .Sized(new(420, 84))
                    .CentredAt(540, BandTop + BandHeight / 2);
                var tutor = Column(
                        16,
                        Glyph(Icon.Finger, 150),
                        Label(out _, "SLIDE TO STEER", WidgetStyle.BodySize, Palette.Paper, outlined: true)
                            .Sized(new(600, 56))
                    )
                    .Named("Tutor")
                    .CentredAt(540, 1300);
                tutor.SetActive(false);
                window.tutor = tutor;
                PopIn(root, title);
                return Holding(root, band, title, tutor);
            }
        );

    private static readonly Vector2 RateUsCardSize = new(860, 860);
    private const float RateUsStarSize = 112;

    /// <summary>A card over a dimmed course: five stars, a word of thanks, rate and later.</summary>
    public static Template<UIBaseX> RateUs() =>
        new(
            nameof(UIRateUs),
            () =>
            {
                var window = Window<UIRateUs>(out var root, opensAtStart: false);
                window.sortOrder = OverlaySortOrder;
                window.storePage = ShellWindows.StorePage;
                var stars = Enumerable.Range(0, 5).Select(_ => Glyph(Icon.Star, RateUsStarSize)).ToArray();
                float inner = RateUsCardSize.X - 2 * WidgetStyle.CardPadding;
                var card = Card(
                        RateUsCardSize,
                        Heading("ENJOYING THE RUN?")
                            .Sized(new(inner, WidgetStyle.HeadingSize * WidgetStyle.LineBox)),
                        Row(16, stars).Named("Stars"),
                        Body("A few stars from you help us roll out more levels.")
                            .Sized(new(inner, 2 * WidgetStyle.BodySize * WidgetStyle.LineBox)),
                        PrimaryButton("RATE", out window.rateUsButton).Named("RATE"),
                        SecondaryButton("LATER", out window.backButton).Named("LATER")
                    )
                    .Named("RateUsCard")
                    .CentredAt(540, 980);
                var fx = card.AddComponent<UIWindowPopupFx>();
                fx.animationTime = WidgetStyle.PopInSeconds;
                fx.delayBetweenElements = 0.06f;
                fx.startScale = WidgetStyle.PopInStartScale;
                fx.elements = new[] { card }.Concat(stars).Select(p => p.Transform).ToList();
                window.openFx = fx;
                return Holding(root, Backdrop(), card);
            }
        );

    private static readonly Vector2 DevPanelSize = new(960, 1080);
    private static readonly Vector2 DevButtonSize = new(400, 112);
    private static readonly Vector2 DevStepSize = new(130, 112);
    private const float DevTextSize = 44;

    /// <summary>A card of developer controls over a dimmed course; the cross in its corner closes it.</summary>
    public static Template<UIBaseX> DevPanel() =>
        new(
            nameof(UIDevPanel),
            () =>
            {
                var panel = Window<UIDevPanel>(out var root, opensAtStart: false);
                panel.sortOrder = OverlaySortOrder;
                var close = IconButton(Icon.Cross, out panel.closeButton, Palette.Pink).Named("CLOSE");
                close.GetComponent<LayoutElement>()!.IgnoreLayout = true;
                var card = Card(
                        DevPanelSize,
                        Heading("DEVELOPER"),
                        Row(
                            Label(out panel.qualityText, "Low", 56, Palette.Gold, outlined: true)
                                .Named("QualityName")
                                .Fixed(new(320, 76)),
                            SecondaryButton("QUALITY", out panel.qualityButton)
                                .Named("QUALITY")
                                .Sized(DevButtonSize)
                        ),
                        Tuning(
                            "SIDE SPEED",
                            out panel.minusSideSpeedButton,
                            out panel.sideSpeedText,
                            out panel.plusSideSpeedButton
                        ),
                        Tuning(
                            "VISUAL ROT",
                            out panel.minusVisualRotButton,
                            out panel.visualRotText,
                            out panel.plusVisualRotButton
                        ),
                        Tuning(
                            "TOUCH SENS",
                            out panel.minusTouchSensButton,
                            out panel.touchSensText,
                            out panel.plusTouchSensButton
                        ),
                        Row(
                            SecondaryButton("LEVEL -1", out panel.previousLevelButton)
                                .Named("LEVEL -1")
                                .Sized(DevButtonSize),
                            SecondaryButton("LEVEL +1", out panel.nextLevelButton)
                                .Named("LEVEL +1")
                                .Sized(DevButtonSize)
                        ),
                        Row(
                            SecondaryButton(
                                    $"+{UIDevPanel.MoneyGift}",
                                    out panel.addMoneyButton,
                                    ButtonTone.Green
                                )
                                .Named($"+{UIDevPanel.MoneyGift}")
                                .Sized(DevButtonSize),
                            SecondaryButton("RESET", out panel.resetButton, ButtonTone.Pink)
                                .Named("RESET")
                                .Sized(DevButtonSize)
                        ),
                        close
                    )
                    .Named("DevCard")
                    .CentredAt(540, 960);
                close.Pinned(new Vector2(1, 1), new Vector2(-28, -28));
                return Holding(root, Backdrop(), card);
            }
        );

    /// <summary>A value the developer steps up and down: minus, its line of text, plus.</summary>
    private static SceneObject Tuning(string name, out Button? minus, out Text? text, out Button? plus)
    {
        var row = Row(
            SecondaryButton("-", out var down).Named(name + " -").Sized(DevStepSize),
            Label(out var line, name, DevTextSize, WidgetStyle.TextColour).Named(name).Fixed(new(540, 60)),
            SecondaryButton("+", out var up).Named(name + " +").Sized(DevStepSize)
        );
        (minus, text, plus) = (down, line, up);
        return row.Named(name + " row");
    }

    private static SceneObject Glyph(Icon icon, float size)
    {
        var obj = new SceneObject(icon.ToString(), rect: true);
        obj.RectTransform!.SizeDelta = new Vector2(size, size);
        var element = obj.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = element.MinHeight = element.PreferredHeight = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = Icons.Get(icon);
        image.PreserveAspect = true;
        image.TakesPointer = false;
        return obj;
    }
}
