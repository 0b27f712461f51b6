/*
 * Builds the shell's interface in code. Each template pairs a name with a factory, which creates
 * the entity, lays out its widgets and wires its fields; Config gathers the templates, with those
 * of ItemsShop and TutorialPanels, for the window manager. Widget helpers hand buttons and texts
 * back through out arguments, mostly straight into the entity's fields, while other objects are
 * looked up by name. The names in the Find calls must therefore match those of the built objects,
 * and a lookup must come after the call that attaches its target.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.UI;
using static Glowdeck.Art.Widgets.Kit;
using static Vorlane7.Glowdeck.Content.ShellWidgets;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The shell's windows and panels, as the window manager creates them.</summary>
public static class ShellWindows
{
    /// <summary>Where Play and Continue sit, from the screen's top.</summary>
    public static readonly Vector2 MainButtonCentre = new(540, 1690);

    /// <summary>The game's page in the store, which the settings' rate button opens.</summary>
    public const string StorePage = "https://example.org/glowdeck";

    /// <summary>What stands over the room between rounds.</summary>
    private static readonly List<Type> BetweenRounds = new()
    {
        typeof(UIPLevelIndicator),
        typeof(UIPViewersIndicator),
        typeof(UIPMoneyIndicator),
        typeof(UIPSettings),
    };

    /// <summary>
    /// Templates wrapped in StartUp are flagged to load at start-up; RoundProgress is listed
    /// without the flag, so its LoadAtStartUp keeps the default. A new window or panel must be
    /// added here, since its private template method is not reachable from outside the class.
    /// </summary>
    public static UIConfig Config() =>
        new()
        {
            UIEntities = new()
            {
                StartUp(Main()),
                StartUp(Loading()),
                StartUp(Gameplay()),
                StartUp(RoundEnd()),
                StartUp(LevelIndicator()),
                StartUp(ViewersIndicator()),
                StartUp(MoneyIndicator()),
                StartUp(Settings()),
                StartUp(ItemsShop.Template()),
                StartUp(TutorialPanels.Hopvault()),
                StartUp(TutorialPanels.Binvora()),
                StartUp(TutorialPanels.Zestmark()),
                StartUp(TutorialPanels.Quiltrace()),
                new UIEntityData { Template = RoundProgress() },
            },
        };

    private static UIEntityData StartUp(Template template) =>
        new() { Template = template, LoadAtStartUp = true };

    private static Template Main() =>
        new(
            nameof(UIWMain),
            () =>
            {
                // The component has to exist before the layout, because the out arguments below
                // write into its fields while the children are still being built.
                var window = Entity<UIWMain>(out var root);
                // Built from the shared list, so this window and the round end name the same
                // panels through separate objects.
                window._accompanyingPanels = new(BetweenRounds);
                root.Holding(
                    ChatSmiles().CentredAt(990, 1250),
                    PrimaryButton("PLAY", out window._playButton, ButtonTone.Green)
                        .Named("PLAY")
                        .CentredAt(MainButtonCentre.X, MainButtonCentre.Y),
                    CaptionedIconButton(Icon.Bag, "SHOP", out window._shopButton).CentredAt(960, 1690),
                    IconButton(Icon.Key, out window._devPanelButton, Palette.Panel)
                        .Named("DEV")
                        .CentredAt(110, 1690),
                    DeveloperPanel(window).CentredAt(540, 1040).Inactive()
                );
                // These lookups work only after Holding has attached the children. Reactions and
                // DeveloperPanel are named in the helper methods below, and SHOPGroup is the group
                // that the captioned button makes; a name changed on one side alone leaves Find
                // with nothing to return, and reading SceneObject then throws.
                window.ChatSmilesO = root.Transform.Find("Reactions")!.SceneObject;
                window.ShopButtonO = root.Transform.Find("SHOPGroup")!.SceneObject;
                window._devPanel = root.Transform.Find("DeveloperPanel")!.SceneObject;
                return root;
            }
        );

    /// <summary>Hearts and stars the chat sends up beside the room.</summary>
    private static SceneObject ChatSmiles() =>
        Column(18, Picture(Icon.Heart, 84), Picture(Icon.Star, 64), Picture(Icon.Heart, 52))
            .Named("Reactions");

    /// <summary>
    /// Takes the window because its money and reset button fields are filled here through out
    /// arguments. Each gift button draws its caption and its name from the same UIWMain constant,
    /// so a changed amount shows in both. Main attaches the card inactive and finds it by the name
    /// given at the end.
    /// </summary>
    private static SceneObject DeveloperPanel(UIWMain window) =>
        Card(
                new(620, 720),
                Heading("DEVELOPER"),
                SecondaryButton($"+{UIWMain.SmallMoneyGift}", out window._addMoneySmallButton)
                    .Named($"+{UIWMain.SmallMoneyGift}"),
                SecondaryButton($"+{UIWMain.BigMoneyGift}", out window._addMoneyBigButton)
                    .Named($"+{UIWMain.BigMoneyGift}"),
                SecondaryButton("RESET", out window._resetButton, ButtonTone.Pink).Named("RESET")
            )
            .Named("DeveloperPanel");

    private static Template Loading() =>
        new(
            nameof(UIWLoading),
            () =>
            {
                // The viewer count is the only part the window keeps a reference to; the badge,
                // the heading and the line of text stay as built.
                var window = Entity<UIWLoading>(out var root);
                return root.Holding(
                    Card(
                            new(780, 470),
                            LiveBadge(),
                            Heading("GOING LIVE"),
                            ViewersCounter(out window._viewersCountText),
                            Body("Viewers are tuning in...")
                        )
                        .CentredAt(540, 880)
                );
            }
        );

    private static Template Gameplay() =>
        new(
            nameof(UIWGameplay),
            () =>
            {
                var window = Entity<UIWGameplay>(out var root);
                // Made ahead of the layout, because the count text goes to a UIEViewersCounter
                // added to the counter itself, not to a field of the window.
                var viewers = ViewersCounter(out var count);
                viewers.AddComponent<UIEViewersCounter>()._currentViewersText = count;
                return root.Holding(
                    // Dimmed with the game's own counters when one of its windows opens.
                    Band(0, 150, LiveBadge(), viewers).BeneathGameWindows(),
                    SecondaryButton("WIN", out window._devWinButton).Named("WIN").CentredAt(840, 1830)
                );
            }
        );

    private static Template RoundEnd() =>
        new(
            nameof(UIWRoundEnd),
            () =>
            {
                var window = Entity<UIWRoundEnd>(out var root);
                window._accompanyingPanels = new(BetweenRounds);
                // Holds both outcomes at once, the WinVariant row and the LoseVariant label, above
                // the level and reward texts they share. The variable is needed because the card
                // is attached, stored on the window and searched for the variants.
                var card = Card(
                        new(860, 520),
                        Row(
                                Picture(Icon.Star, 84),
                                Label(
                                        out _,
                                        "STREAM WON!",
                                        WidgetStyle.HeadingSize,
                                        Palette.Gold,
                                        outlined: true
                                    )
                                    .Sized(new(520, 90)),
                                Picture(Icon.Star, 84)
                            )
                            .Named("WinVariant"),
                        Label(out _, "NICE TRY!", WidgetStyle.HeadingSize, Palette.Cyan, outlined: true)
                            .Named("LoseVariant"),
                        Body(out window._levelText),
                        CoinAmount(out window._rewardText)
                    )
                    .CentredAt(540, 860);
                root.Holding(
                    card,
                    PrimaryButton("CONTINUE", out window._continueButton, ButtonTone.Green)
                        .Named("CONTINUE")
                        .CentredAt(MainButtonCentre.X, MainButtonCentre.Y)
                );
                window._resultCard = card;
                // Searched from the card, whose direct children the variants are; from the root
                // the path would have to begin with the card's own name, as it does in
                // RoundProgress.
                window._winVariant = card.Transform.Find("WinVariant")!.SceneObject;
                window._loseVariant = card.Transform.Find("LoseVariant")!.SceneObject;
                return root;
            }
        );

    private static Template RoundProgress() =>
        new(
            nameof(UIPRoundProgress),
            () =>
            {
                var panel = Entity<UIPRoundProgress>(out var root);
                root.Holding(
                    Card(new(760, 190), ProgressBar(out _), Body(out panel._progressText)).CentredAt(540, 225)
                );
                // The bar's out value is discarded and the fill image is reached by path instead.
                // The card is not renamed here, so the path begins with its default name; calling
                // Named on it would break the lookup.
                panel._fillImage = root
                    .Transform.Find("Card/ProgressBar/Fill")!
                    .SceneObject.GetComponent<Image>();
                return root;
            }
        );

    /// <summary>
    /// The level, viewers and money panels each lay a band of the same height at offset 0, so they
    /// share one strip. Spacers keep their counters apart: the level has none and stands at the
    /// start, the viewers sit between two, and the money has one before it, which pushes it to the
    /// end.
    /// </summary>
    private static Template LevelIndicator() =>
        new(
            nameof(UIPLevelIndicator),
            () =>
            {
                var panel = Entity<UIPLevelIndicator>(out var root);
                return root.Holding(Band(0, IndicatorBand, LevelCounter(out panel._currentLevelText)));
            }
        );

    private static Template ViewersIndicator() =>
        new(
            nameof(UIPViewersIndicator),
            () =>
            {
                var panel = Entity<UIPViewersIndicator>(out var root);
                // The return value is the whole counter and the out argument its text; the panel
                // keeps both.
                panel._counter = ViewersCounter(out panel._currentViewersText);
                return root.Holding(Band(0, IndicatorBand, Spacer(), panel._counter, Spacer()));
            }
        );

    private static Template MoneyIndicator() =>
        new(
            nameof(UIPMoneyIndicator),
            () =>
            {
                var panel = Entity<UIPMoneyIndicator>(out var root);
                panel._counter = MoneyCounter(out panel._currentMoneyText);
                return root.Holding(Band(0, IndicatorBand, Spacer(), panel._counter));
            }
        );

    private const float IndicatorBand = 150;
    /// <summary>
    /// Measured from the screen's top, 75 below the indicator band's lower edge at 150. The gear,
    /// the cross and the settings card all take their place from it.
    /// </summary>
    private static readonly Vector2 GearCentre = new(984, 225);
    private const float SettingsWidth = 720;

    private static Template Settings() =>
        new(
            nameof(UIPSettings),
            () =>
            {
                var panel = Entity<UIPSettings>(out var root);
                // The width left inside the card once its padding is taken off both sides, so that
                // the setting rows fit between the edges.
                float rows = SettingsWidth - 2 * WidgetStyle.CardPadding;
                // The button stays outside OpenedPart, so hiding that part does not hide the
                // button that opens it. The cross is raised by half the button's lip to sit on the
                // face, not on the middle of the whole button. The card's centre is at 984 + 60 -
                // 720 / 2 = 684, so it spans 324 to 1044: its right edge stays 60 past the gear's
                // centre whatever SettingsWidth is.
                root.Holding(
                    IconButton(Icon.Gear, out panel._settingsButton)
                        .Named("SETTINGS")
                        .CentredAt(GearCentre.X, GearCentre.Y),
                    new SceneObject("OpenedPart", rect: true).Holding(
                        // Over the gear's face while the settings are open: the same button closes them.
                        Glyph(Icon.Cross, out _, WidgetStyle.IconInButton)
                            .CentredAt(GearCentre.X, GearCentre.Y - WidgetSprites.ButtonLip / 2f),
                        Card(
                                new(SettingsWidth, 560),
                                Heading("SETTINGS"),
                                SettingRow(
                                    Icon.Speaker,
                                    "SOUND",
                                    out panel._soundButton,
                                    out panel._soundIcon,
                                    rows
                                ),
                                SettingRow(
                                    Icon.Finger,
                                    "VIBRATION",
                                    out panel._vibrationButton,
                                    out panel._vibrationIcon,
                                    rows
                                ),
                                SecondaryButton("RATE US", out panel._rateUsButton).Named("RATE US")
                            )
                            .CentredAt(GearCentre.X + 60 - SettingsWidth / 2, 620)
                    )
                );
                panel._openedPart = root.Transform.Find("OpenedPart")!.SceneObject;
                // Stretched over the root, so that the screen coordinates given to the cross and
                // the card hold inside it as they do for the gear.
                panel._openedPart.RectTransform!.Stretch();
                // Points at the icon inside the button's face, not at the button, so hiding it
                // leaves the button in place. The path begins with the name given to the button
                // above.
                panel._closedBack = root.Transform.Find("SETTINGS/Face/Icon")!.SceneObject;
                return root;
            }
        );
}
