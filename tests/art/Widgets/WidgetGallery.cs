/*
 * Builds one 1080 by 1920 screen holding the shared widgets and keeps handles to the parts that
 * checks need. Build is the way in: nested Kit calls make the tree, handing back inner parts
 * through out arguments and larger pieces through assignments inside the argument list. The fields
 * are null until Build has run. Positions are written from the top of the screen, while the engine
 * counts upwards, so FromTop converts them: ActionPoint (540, 1690) becomes (540, 230).
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using static Glowdeck.Art.Widgets.Kit;

namespace Glowdeck.Tests.Art.Widgets;

/// <summary>Every shared widget on one lobby-like screen, for looking at and for checks.</summary>
internal sealed class WidgetGallery
{
    public SceneObject Root = null!;
    public SceneObject TopBar = null!;
    public Text Level = null!;
    public Text Viewers = null!;
    public Text Money = null!;
    public Text Reward = null!;
    public SceneObject MoneyPill = null!;
    public SceneObject ResultCard = null!;
    public Button Continue = null!;
    public Button Locked = null!;
    public Button Play = null!;
    public Button Shop = null!;
    public Button Gear = null!;
    public Button Sound = null!;
    public ProgressMeter Progress = null!;
    public Toggle Music = null!;
    public Toggle Vibration = null!;

    /// <summary>The centre of the Play and Continue buttons' place on every screen, from the top.</summary>
    public static readonly Vector2 ActionPoint = new(540, 1690);

    public static WidgetGallery Build()
    {
        // The object has to exist before the Screen call, because the out arguments write straight
        // into its fields while the tree is being made. Root is assigned last, once every child is
        // ready. The pieces are placed by hand: the first card covers 340 to 1100 from the top and
        // the second 1132 to 1392, so a taller card needs its neighbours moved.
        var g = new WidgetGallery();
        g.Root = Screen(
            "Gallery",
            g.TopBar = Band(
                0,
                150,
                LevelCounter(out g.Level, 7),
                ViewersCounter(out g.Viewers, 1284),
                Spacer(),
                g.MoneyPill = MoneyCounter(out g.Money, 12500)
            ),
            Band(
                150,
                150,
                LiveBadge(),
                Spacer(),
                IconButton(Icon.Speaker, out g.Sound),
                IconButton(Icon.Gear, out g.Gear)
            ),
            g.ResultCard = Card(
                    new(860, 760),
                    Heading("STREAM COMPLETE"),
                    Body("Chat loved it! The crowd tipped you for every coin you caught tonight."),
                    CoinAmount(out g.Reward, 250),
                    ProgressBar(out g.Progress, 0.65f),
                    PrimaryButton("CONTINUE", out g.Continue, ButtonTone.Green)
                )
                .CentredAt(540, 720),
            Card(
                    new(860, 260),
                    Setting("MUSIC", out g.Music, isOn: true),
                    Setting("VIBRATION", out g.Vibration)
                )
                .CentredAt(540, 1262),
            Row(SecondaryButton("LOCKED", out g.Locked), SecondaryButton("SHOP", out g.Shop, ButtonTone.Pink))
                .CentredAt(540, 1500),
            PrimaryButton("PLAY", out g.Play).CentredAt(ActionPoint.X, ActionPoint.Y)
        );
        // This has to follow the Screen call, since Locked is filled by the out argument inside
        // it.
        g.Locked.Interactable = false;
        return g;
    }

    /// <summary>A point given from the top of a 1080x1920 screen, in the engine's y-up pixels.</summary>
    public static Vector2 FromTop(Vector2 p) => new(p.X, 1920 - p.Y);
}
