/*
 * Builds the templates of the lobby, the two level results, the developer panel and the rating
 * card. Each goes through Screen, which makes the root and the screen component; the builder
 * passed to it then creates the widgets, stores them in the component's fields, mostly through out
 * parameters, and hangs them under the root. Only layout and wiring happen here: texts such as "0"
 * or "LEVEL 1" are first values for the components to replace. Positions given to CentredAt are
 * centres on a canvas 1080 wide, with y growing downwards from the top.
 */
using System.Numerics;
using _Scripts._UI;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Arcade.Interface;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Utils;
using static Glowdeck.Art.Widgets.Kit;
using static Vorlane7.Arcade.Interface.ArcadeWidgets;
using EngineTemplate = Glowdeck.Engine.Template;

namespace Vorlane7.Zestmark.Gui;

public static partial class ZMScreens
{
    /// <summary>
    /// Sizes both the row and the screen's array of items. Five slots of 116 with four gaps of 28
    /// take 692 of the 1080 width, so a sixth would still fit at 836, but an eighth, at 1124, would
    /// not.
    /// </summary>
    private const int LevelSlots = 5;
    private static readonly Vector2 GunArrowSize = new(120, 120);
    private const float LevelSlotSize = 116;
    private static readonly Color SlotPassed = Palette.Green;
    private static readonly Color SlotCurrent = Palette.Gold;
    private static readonly Color SlotAhead = Palette.Panel;

    /// <summary>
    /// Before a level: the row of levels under the money, the gun between its arrows with its
    /// lock, the upgrade, the skins and play.
    /// </summary>
    public static EngineTemplate Lobby() =>
        Screen<LobbyScreen>(
            (screen, root) =>
            {
                var top = MoneyBand(
                    out screen.moneyText,
                    IconButton(Icon.Key, out screen.devButton, Palette.Panel).Named("DEV")
                );
                var slots = new SceneObject[LevelSlots];
                screen.levelProgressItems = new LevelProgressItem[LevelSlots];
                // Slot i and item i belong to the same object, so the array runs from left to
                // right as the row does.
                for (int i = 0; i < LevelSlots; i++)
                    slots[i] = LevelSlot(out screen.levelProgressItems[i]);
                // Both rows hang from the band's constants: the strip's centre comes to 150 + 150
                // + 40 = 340 and the keys' to 470, so moving the band moves them with it.
                var strip = Row(28, slots).Named("LevelStrip").CentredAt(540, BandTop + BandHeight + 40);
                var keys = KeyRow(out screen.keys).CentredAt(540, BandTop + BandHeight + 170);

                // Either side of the gun in the hero's hand.
                var previous = SecondaryButton("<", out screen.previousGunBtn)
                    .Named("PREVIOUS GUN")
                    .Sized(GunArrowSize)
                    .CentredAt(560, 1330);
                // The arrows share a height and stand 430 apart around x = 775. Each is 120 wide,
                // which leaves 310 clear between them, from 620 to 930, for the gun.
                var next = SecondaryButton(">", out screen.nextGunBtn)
                    .Named("NEXT GUN")
                    .Sized(GunArrowSize)
                    .CentredAt(990, 1330);

                var tryIt = PrimaryButton("TRY IT", out screen.tryGunButton, ButtonTone.Violet)
                    .Named("TRY IT")
                    .Sized(WidgetStyle.SecondaryButtonSize);
                tryIt.AddComponent<TriggerSceneObject>();
                // Starts inactive, so the lock appears only when something switches it on through
                // screen.lockedGun. At 470 high around y = 900 it ends at 1135, above the arrows,
                // whose top edge is at 1270.
                var locked = Card(
                        new(560, 470),
                        Glyph(Icon.Lock, 140),
                        Label(out screen.lockedGunLabel, "LVL2", 64, Palette.Gold, outlined: true)
                            .Named("LockedLabel")
                            .Sized(new(400, 84)),
                        tryIt
                    )
                    .Named("LockedGun")
                    .CentredAt(540, 900)
                    .Inactive();
                screen.lockedGun = locked;

                // 340 wide around x = 200, the card spans 30 to 370 and stays clear of the left
                // arrow, which begins at 500.
                var upgrade = Upgrade(out screen.upgradeButton).CentredAt(200, 1380);
                var play = PrimaryButton("PLAY", out screen.playBtn, ButtonTone.Green)
                    .Named("PLAY")
                    .CentredAt(PlayCentre.X, PlayCentre.Y);
                play.AddComponent<TriggerSceneObject>();
                // Placed by the level, in pixels from the bottom left: where to hold to shoot.
                var finger = Glyph(Icon.Finger, 130).Named("TutorFinger");
                // The zero anchor ties the finger to the bottom left corner and the pivot of a
                // half makes its position that of its centre, so a point in pixels can be written
                // to it as it is. Changing either would shift the finger off the point meant.
                finger.RectTransform!.Place(
                    Vector2.Zero,
                    new Vector2(540, 860),
                    new Vector2(130, 130),
                    new Vector2(0.5f, 0.5f)
                );
                screen.tutorFinger = finger.RectTransform;
                var skins = SkinsButton(out screen.collectionBtn).CentredAt(965, 1700);
                return root.Holding(top, strip, keys, previous, next, locked, upgrade, play, finger, skins);
            }
        );

    /// <summary>A round slot of the level row: green once passed, gold for the current level.</summary>
    private static SceneObject LevelSlot(out LevelProgressItem slot)
    {
        // One slot: a fixed square holding a stretched disc and the level's number. The item
        // component sits on the square and is given the disc and the label, so it can recolour
        // them without searching its children.
        var root = new SceneObject("LevelSlot", rect: true).Fixed(new(LevelSlotSize, LevelSlotSize));
        slot = root.AddComponent<LevelProgressItem>();
        var back = new SceneObject("Back", root.Transform, rect: true);
        back.RectTransform!.Stretch();
        slot.backImage = back.AddComponent<Image>();
        slot.backImage.Sprite = WidgetSprites.Circle;
        slot.backImage.TakesPointer = false;
        // The order carries the meaning, since the item receives bare colours: 0 is passed, 1 is
        // current, 2 is ahead.
        slot.stateColours = new[] { SlotPassed, SlotCurrent, SlotAhead };
        slot.levelLabel = SlotNumber(root, 48);
        // Paper taken 35 percent of the way to ink, so a locked level's number reads dimmer than
        // plain paper.
        slot.lockedLevelTextColor = Color.Lerp(Palette.Paper, Palette.Ink, 0.35f);
        return root;
    }

    /// <summary>The gun's upgrade: its level and the price on the buy button, or the maximum.</summary>
    private static SceneObject Upgrade(out UpgradeButton upgrade)
    {
        // CoinOnButton puts the coin on the button and returns the text beside it, which becomes
        // the price; the "0" is overwritten when UpgradeButton refreshes.
        var buy = PrimaryButton("0", out var buyButton).Named("UPGRADE").Sized(new(280, 116));
        var price = Vorlane7.Arcade.Skins.SkinTiles.CoinOnButton(buy, coinAt: 52, coinSize: 64);
        price.FontSize = 50;
        var max = Pill(Icon.Star, "MAX", out _).Named("MAX");
        // The buy button and the maximum share one slot of fixed size, because UpgradeButton shows
        // one and hides the other. The maximum starts hidden, to match a gun that still has levels
        // to sell.
        var slot = Slot(buy, new(280, 116));
        slot.Holding(max);
        max.Pinned(new Vector2(0.5f, 0.5f));
        max.SetActive(false);
        var card = Card(
                new(340, 400),
                Label(out _, "GUN", 56, Palette.Gold, outlined: true).Sized(new(280, 72)),
                Row(
                    12,
                    Body("LEVEL").Fixed(new(150, 52)),
                    Body(out var level, "1").Named("GunLevel").Fixed(new(60, 52))
                ),
                slot
            )
            .Named("Upgrade");
        // Nothing here chooses a gun: the card keeps its first texts until UpgradeButton.Init is
        // called with an id. From then on the label shows the stored level plus one. With prices
        // 100 and 200, stored level 1 reads "2" and costs 200, and stored level 2 reads "3" and
        // shows the maximum.
        upgrade = card.AddComponent<UpgradeButton>();
        upgrade.buyButton = buyButton;
        upgrade.maxButton = max;
        upgrade.price = price;
        upgrade.levelLabel = level;
        return card;
    }

    private static readonly Vector2 ResultCardSize = new(860, 820);
    /// <summary>
    /// The width left between the card's paddings, used for the heading and the level line. The 860
    /// repeats the width in ResultCardSize, so the two must change together.
    /// </summary>
    private const float ResultInner = 860 - 2 * WidgetStyle.CardPadding;
    private static readonly Vector2 ClaimSize = new(560, 150);

    /// <summary>
    /// Win and Fail differ only in the screen type, the heading and the tone of the CONTINUE
    /// button; a change to the shared layout reaches both.
    /// </summary>
    public static EngineTemplate Win() => Result<WinScreen>("LEVEL COMPLETE!", ButtonTone.Green);

    public static EngineTemplate Fail() => Result<FailScreen>("LEVEL FAILED", ButtonTone.Gold);

    /// <summary>
    /// A level's result over the dimmed city: the level, what it paid, the threefold claim and,
    /// a moment later, the way on. The money shows in the band above.
    /// </summary>
    private static EngineTemplate Result<T>(string heading, ButtonTone tone)
        where T : ResultScreen, new() =>
        Screen<T>(
            (screen, root) =>
            {
                // The constraint to ResultScreen is what lets one builder fill these fields for
                // either screen, so a widget wanted by both needs its field on that base class.
                var top = MoneyBand(out screen.moneyText);
                var claim = PrimaryButton("0", out screen.adButton, ButtonTone.Violet)
                    .Named("CLAIM x3")
                    .Sized(ClaimSize);
                screen.adRewardText = Vorlane7.Arcade.Skins.SkinTiles.CoinOnButton(claim);
                var badge = Pill(Icon.Star, "x3", out _, Palette.Pink).Named("x3");
                // As a child of the claim button the badge moves and hides with it. IgnoreLayout
                // keeps the button's own layout from lining it up with the coin and the amount,
                // which leaves Pinned free to set it on the corner.
                badge.Transform.SetParent(claim.Transform, worldPositionStays: false);
                badge.AddComponent<LayoutElement>().IgnoreLayout = true;
                // A sticker on the button's corner, clear of the amount.
                badge.Pinned(new Vector2(1, 1), new Vector2(30, 56));
                var next = SecondaryButton("CONTINUE", out screen.continueBtn, tone).Named("CONTINUE");
                // The claim's slot is 560 by 180, 30 higher than the button itself. The card takes
                // its name from the type, such as WinScreenCard, so the two results can be told
                // apart in the scene.
                var card = Card(
                        ResultCardSize,
                        Heading(heading, outlined: true)
                            .Sized(new(ResultInner, WidgetStyle.HeadingSize * WidgetStyle.LineBox)),
                        Label(out screen.levelText, "LEVEL 1", WidgetStyle.BodySize, WidgetStyle.BodyColour)
                            .Named("Level")
                            .Sized(new(ResultInner, WidgetStyle.BodySize * WidgetStyle.LineBox)),
                        CoinAmount(out screen.rewardText).Named("Reward"),
                        Slot(claim, ClaimSize + new Vector2(0, 30)),
                        Slot(next, WidgetStyle.SecondaryButtonSize)
                    )
                    .Named(typeof(T).Name + "Card")
                    .CentredAt(540, 960);
                return root.Holding(Backdrop(), top, card);
            }
        );

    private static readonly Vector2 DevPanelSize = new(960, 900);

    /// <summary>A card of developer controls; the cross in its corner closes it.</summary>
    public static EngineTemplate Developer() =>
        Screen<DevPanel>(
            (screen, root) =>
            {
                // The list is evaluated before DevCard is called, so the rows' buttons are already
                // stored in the screen by then, while closeButton is set by DevCard itself. The
                // spread lays the level and gift rows in as separate rows of the card, between the
                // quality row and the last one.
                var card = DevCard(
                    DevPanelSize,
                    out screen.closeButton,
                    [
                        QualityRow(out screen.qualityText, out screen.qualityButton),
                        .. LevelAndGiftRows(
                            out screen.previousLevelButton,
                            out screen.nextLevelButton,
                            DevPanel.MoneyGift,
                            out screen.addMoneyButton,
                            DevButton("+1 KEY", out screen.addKeyButton, ButtonTone.Green)
                        ),
                        Row(
                            DevButton("NEXT SKY", out screen.nextColorScheme),
                            DevButton("RESET", out screen.resetButton, ButtonTone.Pink)
                        ),
                    ]
                );
                return root.Holding(Backdrop(), card);
            }
        );

    /// <summary>Five stars, a word of thanks, rate and later.</summary>
    public static EngineTemplate RateUs() =>
        Screen<RateUsScreen>(
            (screen, root) =>
            {
                // The page is handed over as the screen is built, so it is in place before either
                // button can be pressed.
                screen.storePage = ShellWindows.StorePage;
                var card = RateUsCard(
                        "HAVING FUN?",
                        "A few stars from you help us paint more rooftops.",
                        out screen.rateUsButton,
                        out screen.backButton,
                        out _
                    )
                    .CentredAt(540, 960);
                return root.Holding(Backdrop(), card);
            }
        );
}
