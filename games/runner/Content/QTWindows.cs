/*
 * Builds the canvas for the runner's interface and the templates of its windows. `Interface`
 * registers the templates, then makes the canvas and a manager that works in the shared zone. Each
 * window method returns a template whose builder makes a root through `Window`, fills the window's
 * fields with the widgets it creates, and returns the root holding them. Behaviour lives in the
 * window classes: here the parts are only laid out, wired and given their first state. Children
 * are held from back to front, so a backdrop comes first and a card last.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Vorlane7.Arcade.Interface;
using Vorlane7.Arcade.Skins;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Quiltrace._Components;
using Vorlane7.Quiltrace._UI;
using Vorlane7.Quiltrace.UI;
using Vorlane7.Utils;
using static Glowdeck.Art.Widgets.Kit;
using static Vorlane7.Arcade.Interface.ArcadeWidgets;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The runner's windows as its window manager creates them. They open at start in this order:
/// the top panel, which always stays, the lobby, and the in-run window over it, so that a round
/// begins in play and its restart leads back to the lobby. The rate-us window and the developer
/// panel wait closed, above all the others, until their contracts open them.
/// </summary>
public static partial class QTWindows
{
    /// <summary>
    /// `Interface` gives this zone to the manager and `Window` adds it to each window, so both
    /// sides hold the same object and not two zones that merely share a name.
    /// </summary>
    private static readonly RunLocal<UIZoneX> s_zone = new(() => new UIZoneX { Name = "Runner" });

    /// <summary>The one zone of the runner's windows, the same for every load of the scene in a run.</summary>
    public static UIZoneX Zone => s_zone.Value;

    /// <summary>
    /// The lobby's play button and the building phase's prompts are all centred here, so the main
    /// action keeps its place from one window to the next.
    /// </summary>
    public static readonly Vector2 PlayCentre = new(540, 1690);

    /// <summary>
    /// The outer size of a slot, taken up by the gold ring. The face and the tick are 18 smaller,
    /// which leaves a rim of 9 all round.
    /// </summary>
    private const float LevelSlotSize = 116;
    private const int LevelSlots = 5;
    private static readonly Vector2 UpgradeSize = new(340, 330);
    /// <summary>
    /// This is both the height of the top panel's band, which starts at 0, and the top of the
    /// in-run band below it. Changing it moves the two together, along with the level strip and the
    /// building bar.
    /// </summary>
    private const float BandTop = 150;
    private const float BandHeight = 150;

    /// <summary>
    /// The runner's interface canvas with its window manager, a root of the scene being built so
    /// that it covers the screen and leaves with the scene. The window templates are registered
    /// once a run.
    /// </summary>
    public static UIManagerX Interface()
    {
        // The top panel's template stands for the whole set: if it is missing, all are registered,
        // and if it is there, none are. `All` is true for an empty list, so the first call
        // registers. A new window belongs inside this block, or it would be registered again with
        // each scene.
        if (WindowTemplates.LoadAll("Windows/").All(t => t.Name != nameof(UITopPanel)))
        {
            WindowTemplates.Register("Windows/", TopPanel());
            WindowTemplates.Register("Windows/", Lobby());
            WindowTemplates.Register("Windows/", Gameplay());
            WindowTemplates.Register("Windows/", RateUs());
            WindowTemplates.Register("Windows/", DevPanel());
            WindowTemplates.Register("Windows/", Win());
            WindowTemplates.Register("Windows/", Fail());
            WindowTemplates.Register("Windows/", Revive());
            WindowTemplates.Register("Windows/", Building());
            WindowTemplates.Register("Windows/", Collection());
            WindowTemplates.Register("Windows/", GiftSkin());
        }
        var canvas = new SceneObject("RunnerCanvas", rect: true);
        canvas.AddComponent<Canvas>().SortingOrder = CanvasOrder.MiniGameInterface;
        // The canvas is switched off while the manager is added, so that its zones are in place
        // before it becomes active. The earlier state is put back afterwards, not simply set to
        // true.
        bool active = canvas.ActiveSelf;
        canvas.SetActive(false);
        var manager = canvas.AddComponent<UIManagerX>();
        manager._availableUIZones = new() { Zone };
        canvas.SetActive(active);
        return manager;
    }

    /// <summary>Where the windows that cover the others go among the windows: after every one of them.</summary>
    private const int OverlaySortOrder = 100;

    /// <summary>
    /// The start of every window here: a root that fills the canvas, the window component and the
    /// shared zone. The root takes the type's name, the same one the template is registered under.
    /// Windows open at start unless the caller says otherwise, so one that must wait has to pass
    /// false.
    /// </summary>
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

    /// <summary>Pops the window's parts in one after another when it shows.</summary>
    private static void PopIn(SceneObject root, params SceneObject[] parts)
    {
        // The order of the parts is the order in which they appear. The lobby's five have four
        // gaps of 0.08 between them, so the last starts 0.32 seconds after the first. A part may
        // be a child of another, as the reward is of its card.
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
                // The card is made with a height of 0 and given its real one here: a row of icon
                // buttons, the lip under them and the padding above and below. The position
                // further down uses the same value, which keeps the menu's top at 330 whatever its
                // height.
                float menuHeight =
                    WidgetStyle.IconButtonSize + WidgetSprites.ButtonLip + 2 * WidgetStyle.CardPadding;
                menu.Sized(new(menu.RectTransform!.SizeDelta.X, menuHeight));
                // Below the in-run band, so that nothing of the run's window lies over the open menu.
                menu.CentredAt(
                    1080 - WidgetStyle.BandInset - menu.RectTransform.SizeDelta.X / 2,
                    330 + menuHeight / 2
                );
                // The menu starts closed. The panel gets hold of it through `settingsMenu`, next
                // to the gear button that is wired below.
                menu.SetActive(false);
                panel.settingsMenu = menu;
                // The spacer comes first and takes up the free width, which pushes the money and
                // the gear to the right.
                var band = Band(
                    0,
                    BandTop,
                    Spacer(),
                    MoneyCounter(out panel.moneyAmountText),
                    IconButton(Icon.Gear, out panel.settingsButton).Named("SETTINGS")
                );
                return root.Holding(band, menu);
            }
        );

    public static Template<UIBaseX> Lobby() =>
        new(
            nameof(UILobby),
            () =>
            {
                var lobby = Window<UILobby>(out var root);
                var slots = new SceneObject[LevelSlots];
                // The array has to exist before the loop, because each `LevelSlot` call writes its
                // toggle straight into an element through `out`.
                lobby.levelProgressToggles = new LevelsProgressToggle[LevelSlots];
                // Only the last slot is a bonus, which gives it a pink face.
                for (int i = 0; i < LevelSlots; i++)
                    slots[i] = LevelSlot(out lobby.levelProgressToggles[i], bonus: i == LevelSlots - 1);
                // Centred at 410, which is 110 below the in-run band. Five slots of 116 and four
                // gaps of 28 make the strip 692 wide.
                var strip = Row(28, slots).Named("LevelStrip").CentredAt(540, BandTop + BandHeight + 110);

                // Either side of the roll, which stands in the middle of the lane.
                var speed = Upgrade("SPEED", out lobby.speedBtn).CentredAt(UpgradeSize.X / 2 + 24, 1260);
                // The mirror image of the speed card. The centres are at 194 and 886, so each card
                // stays 24 off the screen's edge and 352 remain free between them for the roll.
                var size = Upgrade("SIZE", out lobby.sizeBtn).CentredAt(1080 - UpgradeSize.X / 2 - 24, 1260);

                var play = PrimaryButton("PLAY", out lobby.playButton, ButtonTone.Green)
                    .Named("PLAY")
                    .CentredAt(PlayCentre.X, PlayCentre.Y);
                play.AddComponent<TriggerSceneObject>();

                var skins = SkinsButton(out lobby.collectionButton).CentredAt(965, PlayCentre.Y);
                // Must come after the skins button is made, since that call fills
                // `collectionButton`, and the dot hangs on the button's own object. It therefore
                // moves and pops in together with the button.
                lobby.reminder = Reminder(lobby.collectionButton!.SceneObject);

                PopIn(root, strip, speed, size, play, skins);
                return root.Holding(strip, speed, size, play, skins);
            }
        );

    /// <summary>A gold dot with an exclamation on the corner of a button: something there can be afforded.</summary>
    private static SceneObject Reminder(SceneObject button)
    {
        // Anchored to the button's corner at (1, 1) and drawn in by 14 on both axes, so the dot
        // follows the corner if the button's size changes.
        var dot = new SceneObject("Reminder", button.Transform, rect: true);
        dot.RectTransform!.Place(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(52, 52));
        // Without this, a layout on the button would treat the dot as one of its contents and give
        // it a place among them.
        dot.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = dot.AddComponent<Image>();
        image.Sprite = WidgetSprites.Circle;
        image.Color = Palette.Gold;
        // A press on the dot should count for the button beneath it.
        image.TakesPointer = false;
        var mark = new SceneObject("Mark", dot.Transform, rect: true);
        mark.RectTransform!.Stretch();
        var text = mark.AddComponent<Text>();
        text.Value = "!";
        text.FontSize = 40;
        text.Color = Palette.Ink;
        text.Alignment = Alignment.Center;
        // Hidden at first; the lobby keeps it in `reminder` and decides when it shows.
        dot.SetActive(false);
        return dot;
    }

    /// <summary>A round slot of the level strip; the current one wears a gold ring, a passed one a tick.</summary>
    private static SceneObject LevelSlot(out LevelsProgressToggle slot, bool bonus)
    {
        // The layers are added from back to front: the ring, the face, the number and the tick.
        // The ring shows only as a rim round the face, and the tick, as large as the face, covers
        // the number.
        var root = new SceneObject("LevelSlot", rect: true).Fixed(new(LevelSlotSize, LevelSlotSize));
        slot = root.AddComponent<LevelsProgressToggle>();

        var ring = Circle(root, "Current", LevelSlotSize, Palette.Gold);
        slot.activeView = ring;
        Circle(root, "Face", LevelSlotSize - 18, bonus ? Palette.Pink : Palette.Panel);
        slot.lvlNum = SlotNumber(root, 44);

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
        // The toggle's value now decides whether the tick is seen, so the passed mark needs no
        // switching of its own. The ring is separate and goes to `activeView`.
        slot.toggle.Checkmark = tick;
        return root;
    }

    /// <summary>
    /// Adds a disc as the parent's last child, in front of those already there, so the order of
    /// calls is the order of the layers. Discs let the pointer through.
    /// </summary>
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
        // The "0" is only a first text. The price that counts is the text `CoinOnButton` returns,
        // which goes to the upgrade component below.
        var buy = PrimaryButton("0", out var buyButton).Named("BUY " + name).Sized(new(280, 116));
        // The price sits right of the coin, up to the button's edge.
        var price = SkinTiles.CoinOnButton(buy, coinAt: 52, coinSize: 64, gap: 0, right: 0);
        price.FontSize = 50;

        var max = Pill(Icon.Star, "MAX", out _).Named("MAX " + name);
        // The buy button and the "MAX" pill share this fixed slot, both pinned to its centre. One
        // can replace the other without the card's rows moving; only the button shows at first.
        var slot = new SceneObject("Buy", rect: true).Fixed(new(280, 116));
        slot.Holding(buy, max);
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
        // Added to the finished card and handed out, so that the lobby can reach both upgrades.
        // The component gets the button, the pill and both texts, and the button's transform as
        // the place where click effects appear.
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
                // Swaps the pill's coin for a picture of the first basic theme, whichever skin is
                // in use. It relies on the pill having a child called "Icon" with an image on it:
                // rename that child and building the window fails with a null reference. The
                // picture is painted anew each time the window is built.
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
                // Lies over the middle of the band, at 540 and 225, and is not one of the band's
                // own contents. That keeps it centred whatever the widths of the paper count and
                // the restart button, and lets it pop in alone.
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
                // Built hidden and handed to the window, which decides when the hint is shown.
                tutor.SetActive(false);
                window.tutor = tutor;
                PopIn(root, title);
                return root.Holding(band, title, tutor);
            }
        );

    /// <summary>A card over a dimmed course: five stars, a word of thanks, rate and later.</summary>
    public static Template<UIBaseX> RateUs() =>
        new(
            nameof(UIRateUs),
            () =>
            {
                var window = Window<UIRateUs>(out var root, opensAtStart: false);
                window.sortOrder = OverlaySortOrder;
                window.storePage = ShellWindows.StorePage;
                var card = RateUsCard(
                        "ENJOYING THE RUN?",
                        "A few stars from you help us roll out more levels.",
                        out window.rateUsButton,
                        out window.backButton,
                        out var stars
                    )
                    .CentredAt(540, 980);
                // Not done through `PopIn`, because here the effect sits on the card, uses a
                // shorter delay and is kept in `openFx` for the window to use.
                var fx = card.AddComponent<UIWindowPopupFx>();
                fx.animationTime = WidgetStyle.PopInSeconds;
                fx.delayBetweenElements = 0.06f;
                fx.startScale = WidgetStyle.PopInStartScale;
                // The card comes first, since the stars lie on it; they then follow one by one.
                fx.elements = new[] { card }.Concat(stars).Select(p => p.Transform).ToList();
                window.openFx = fx;
                return root.Holding(Backdrop(), card);
            }
        );

    private static readonly Vector2 DevPanelSize = new(960, 1080);
    /// <summary>
    /// With the text's fixed width of 540, two of these make 800 before the gaps in the row, which
    /// must fit inside the panel's 960.
    /// </summary>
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
                // The rows are listed from top to bottom. `LevelAndGiftRows` returns several,
                // which the spread adds to the same list, and the reset button is passed in so
                // that it takes its place among them. Each `out` fills a field of the panel, so a
                // row that is left out also leaves its fields unset.
                var card = DevCard(
                    DevPanelSize,
                    out panel.closeButton,
                    [
                        QualityRow(out panel.qualityText, out panel.qualityButton),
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
                        .. LevelAndGiftRows(
                            out panel.previousLevelButton,
                            out panel.nextLevelButton,
                            UIDevPanel.MoneyGift,
                            out panel.addMoneyButton,
                            DevButton("RESET", out panel.resetButton, ButtonTone.Pink)
                        ),
                    ]
                );
                return root.Holding(Backdrop(), card);
            }
        );

    /// <summary>
    /// The winning card's size. The other two result cards copy it with `with` and change only the
    /// height, 700 for a loss and 820 for a revive, so all three have the same width.
    /// </summary>
    private static readonly Vector2 ResultCardSize = new(860, 800);
    private const float ResultCardCentre = 930;
    /// <summary>
    /// The room between the card's paddings. A constant cannot read `ResultCardSize.X`, so the 860
    /// is written out again and has to change with it.
    /// </summary>
    private const float ResultInner = 860 - 2 * WidgetStyle.CardPadding;

    /// <summary>What watching an advert would add, shown as an offer only: its button is kept out of view.</summary>
    private static SceneObject AdOffer(out Text? amount, out Button? adButton)
    {
        var pill = Pill(Icon.Play, "+100", out var text, Palette.Violet).Named("AdOffer");
        amount = text;
        // Inactive, yet still handed out, so the window's `adButton` field is filled and code that
        // uses it finds a button.
        var button = PrimaryButton("CLAIM", out var claim, ButtonTone.Violet).Named("CLAIM").Inactive();
        adButton = claim;
        return Column(0, pill).Named("Offer").Holding(button);
    }

    /// <summary>Paper confetti falling over the whole screen, behind the card.</summary>
    private static SceneObject Confetti()
    {
        var layer = new SceneObject("Confetti", rect: true);
        layer.RectTransform!.Stretch();
        layer.AddComponent<LayoutElement>().IgnoreLayout = true;
        var colours = new[]
        {
            Palette.Pink,
            Palette.Gold,
            Palette.Cyan,
            Palette.Green,
            Palette.Violet,
            Palette.Paper,
        };
        // Makes 16 upright pieces and 32 flat ones, eight in each colour. There are six colours
        // and the shape repeats every three, so a colour always has the same shape: pink and green
        // are upright, the others flat. The pieces get a size here but no position.
        for (int i = 0; i < 48; i++)
        {
            var piece = new SceneObject("Piece", layer.Transform, rect: true);
            piece.RectTransform!.SizeDelta = i % 3 == 0 ? new Vector2(22, 34) : new Vector2(30, 18);
            var image = piece.AddComponent<Image>();
            image.Color = colours[i % colours.Length];
            image.TakesPointer = false;
        }
        layer.AddComponent<UIConfetti>();
        // It falls only while its window shows, which switches it on.
        layer.SetActive(false);
        return layer;
    }

    /// <summary>The won level over a dimmed course: the reward, the bonus line, the offer and the next level.</summary>
    public static Template<UIBaseX> Win() =>
        new(
            nameof(UIWin),
            () =>
            {
                var window = Window<UIWin>(out var root, opensAtStart: false);
                var title = Heading("LEVEL COMPLETE!", outlined: true)
                    .Sized(new(ResultInner, WidgetStyle.HeadingSize * WidgetStyle.LineBox));
                var reward = CoinAmount(out var amount).Named("Reward");
                window.rewardAmountText = amount;
                var bonus = Label(out window.bonusText, "BONUS x 1", 56, Palette.Gold, outlined: true)
                    .Named("Bonus")
                    .Sized(new(ResultInner, 76));
                var offer = AdOffer(out window.adRewardText, out window.adButton);
                var next = PrimaryButton("NEXT", out window.nextLevelButton, ButtonTone.Green).Named("NEXT");
                var card = Card(
                        ResultCardSize,
                        title,
                        reward,
                        bonus,
                        offer,
                        Slot(next, WidgetStyle.PrimaryButtonSize)
                    )
                    .Named("WinCard")
                    .CentredAt(540, ResultCardCentre);
                // Held between the backdrop and the card, so that the paper falls in front of the
                // dimmed course but behind the text.
                var confetti = Confetti();
                window.confettiFX = confetti;
                // The reward, the bonus and the offer lie on the card and follow it one after
                // another. The title and the button have no step of their own and arrive with the
                // card.
                PopIn(root, card, reward, bonus, offer);
                return root.Holding(Backdrop(), confetti, card);
            }
        );

    /// <summary>The lost level over a dimmed course: the reward as it was collected, the offer and try again.</summary>
    public static Template<UIBaseX> Fail() =>
        new(
            nameof(UIFail),
            () =>
            {
                var window = Window<UIFail>(out var root, opensAtStart: false);
                var title = Heading("LEVEL FAILED", outlined: true)
                    .Sized(new(ResultInner, WidgetStyle.HeadingSize * WidgetStyle.LineBox));
                var reward = CoinAmount(out var amount).Named("Reward");
                window.rewardAmountText = amount;
                var offer = AdOffer(out window.adRewardText, out window.adButton);
                var again = PrimaryButton("TRY AGAIN", out window.tryAgainButton, ButtonTone.Gold)
                    .Named("TRY AGAIN");
                // Lower than the winning card, as it has no bonus line. Both are centred at the
                // same height, so this one spans 580 to 1280 and the other 530 to 1330.
                var card = Card(
                        ResultCardSize with
                        {
                            Y = 700,
                        },
                        title,
                        reward,
                        offer,
                        Slot(again, WidgetStyle.PrimaryButtonSize)
                    )
                    .Named("FailCard")
                    .CentredAt(540, ResultCardCentre);
                PopIn(root, card, reward, offer);
                return root.Holding(Backdrop(), card);
            }
        );

    private const float RevivePreviewSize = 300;

    /// <summary>A last chance over a dimmed course: the roll's skin, the draining countdown and no thanks.</summary>
    public static Template<UIBaseX> Revive() =>
        new(
            nameof(UIRevive),
            () =>
            {
                var window = Window<UIRevive>(out var root, opensAtStart: false);
                var title = Heading("KEEP ROLLING?", outlined: true)
                    .Sized(new(ResultInner, WidgetStyle.HeadingSize * WidgetStyle.LineBox));
                // The star is only the first picture. The window gets the image itself and can put
                // a skin's sprite in it.
                var preview = Glyph(Icon.Star, RevivePreviewSize).Named("SkinPreview");
                window.skinPreview = preview.GetComponent<Image>();
                // Starts full at 1, as a countdown has to drain; the building bar starts at 0 and
                // fills.
                var timer = ProgressBar(out var meter, 1, Palette.Pink).Named("Countdown");
                window.timer = meter;
                var ad = PrimaryButton("REVIVE", out window.adButton, ButtonTone.Violet)
                    .Named("REVIVE")
                    .Inactive();
                var no = SecondaryButton("NO, THANKS", out window.noButton).Named("NO, THANKS");
                // The hidden revive button goes into the same slot as the refusal, so it adds no
                // row of its own to the card.
                var card = Card(
                        ResultCardSize with
                        {
                            Y = 820,
                        },
                        title,
                        preview,
                        timer,
                        Slot(no, WidgetStyle.SecondaryButtonSize).Holding(ad)
                    )
                    .Named("ReviveCard")
                    .CentredAt(540, ResultCardCentre);
                PopIn(root, card, preview);
                return root.Holding(Backdrop(), card);
            }
        );

    /// <summary>
    /// The building phase over the stage: the building's progress under the top band, the hint to
    /// hold while sheets are to throw, and one prompt at a time where the play button sits.
    /// </summary>
    public static Template<UIBaseX> Building() =>
        new(
            nameof(UIBuilding),
            () =>
            {
                var window = Window<UIBuilding>(out var root, opensAtStart: false);
                // This window has no backdrop, so that the stage stays in clear view while the
                // building goes up.
                var bar = ProgressBar(out var meter, 0, Palette.Gold).Named("BuildingBar");
                window._progressBar = meter;
                // Uses the same height as the lobby's level strip, 410. The percentage has a fixed
                // width, so the bar beside it does not shift as the digits grow from "0%" to
                // "100%".
                var progress = Column(
                        12,
                        Label(out _, "BUILDING", WidgetStyle.BodySize, Palette.Paper, outlined: true)
                            .Sized(new(600, WidgetStyle.BodySize * WidgetStyle.LineBox)),
                        Row(
                            20,
                            bar,
                            Label(out window._progressBarText, "0%", 50, Palette.Gold, outlined: true)
                                .Named("Percent")
                                .Fixed(new(150, 66))
                        )
                    )
                    .Named("Progress")
                    .CentredAt(540, BandTop + BandHeight + 110);
                window._progressBarGo = progress;
                // The hint and the three buttons below share one centre and all start inactive.
                // They would cover one another if shown together, so whoever switches one on has
                // to switch the last one off.
                var hold = Column(
                        16,
                        Glyph(Icon.Finger, 150),
                        Label(out _, "HOLD TO BUILD", WidgetStyle.BodySize, Palette.Paper, outlined: true)
                            .Sized(new(600, 56))
                    )
                    .Named("HoldToBuild")
                    .CentredAt(PlayCentre.X, PlayCentre.Y)
                    .Inactive();
                window._holdToBuildText = hold;
                var fire = PrimaryButton("BURN IT!", out window._fireButton, ButtonTone.Pink)
                    .Named("BURN IT!")
                    .CentredAt(PlayCentre.X, PlayCentre.Y)
                    .Inactive();
                var chest = PrimaryButton("OPEN CHEST", out window._unlockButton, ButtonTone.Gold)
                    .Named("OPEN CHEST")
                    .CentredAt(PlayCentre.X, PlayCentre.Y)
                    .Inactive();
                var next = PrimaryButton("CONTINUE", out window._continueButton, ButtonTone.Green)
                    .Named("CONTINUE")
                    .CentredAt(PlayCentre.X, PlayCentre.Y)
                    .Inactive();
                // Only the progress pops in; the prompts are still hidden when the window opens
                // and are left out of the effect.
                PopIn(root, progress);
                return root.Holding(progress, hold, fire, chest, next);
            }
        );

    /// <summary>A value the developer steps up and down: minus, its line of text, plus.</summary>
    private static SceneObject Tuning(string name, out Button? minus, out Text? text, out Button? plus)
    {
        // The object names come from the label: "SIDE SPEED" gives "SIDE SPEED -", "SIDE SPEED"
        // and "SIDE SPEED +", in a row called "SIDE SPEED row". The text begins as the bare name
        // until the panel writes a value into it, and its fixed width keeps the two buttons still
        // when that value changes length.
        var row = Row(
            SecondaryButton("-", out var down).Named(name + " -").Sized(DevStepSize),
            Label(out var line, name, DevTextSize, WidgetStyle.TextColour).Named(name).Fixed(new(540, 60)),
            SecondaryButton("+", out var up).Named(name + " +").Sized(DevStepSize)
        );
        (minus, text, plus) = (down, line, up);
        return row.Named(name + " row");
    }
}
