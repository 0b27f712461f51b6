/*
 * Checks windows from the player's side: real taps through the engine's pointer, and colours read
 * from a rendered snapshot. Start builds a manager on a canvas with a main window and a shop whose
 * button fills the middle of the screen, and returns a counter of the clicks the manager reports.
 * Tests then open, close and fade through the UIM facade, tapping with Tap and sampling with
 * Pixel. Both helpers step the engine, so each use also advances running fades by a frame.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Interface;
using R3;
using SkiaSharp;
using Tesselkit.Core.UI;
using Tesselkit.Core.UI.Manager;
using Xunit;

namespace Glowdeck.Tests.Framework;

public sealed class WindowPointerTests
{
    private sealed class WMain : UIWindow { }

    private sealed class WShop : UIWindow { }

    /// <summary>The middle of the portrait screen, where the shop's buy button sits.</summary>
    private static readonly Vector2 Middle = new(540, 960);

    private static readonly Color ShopColor = new(0, 0, 1);

    /// <summary>
    /// The window stretches over its whole parent while the button covers only 300 by 120 around
    /// the centre, so a point such as (100, 100) shows the window's background and a tap at Middle
    /// lands on the button.
    /// </summary>
    private static Template Shop() =>
        new(
            "WShop",
            () =>
            {
                var obj = new SceneObject("WShop", rect: true);
                obj.RectTransform!.Stretch();
                obj.AddComponent<WShop>();
                obj.AddComponent<Image>().Color = ShopColor;
                var buy = new SceneObject("Buy", obj.Transform, rect: true);
                buy.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
                buy.AddComponent<Image>().Color = ShopColor;
                buy.AddComponent<UIButton>();
                return obj;
            }
        );

    /// <summary>
    /// A manager on a canvas with an idle main window made at start-up and the shop a frame later,
    /// so that the shop's button is found while the shop is still active.
    /// </summary>
    private static (UIManager manager, WShop shop, Func<int> clicks) Start(GameEngine engine, bool faded)
    {
        var obj = new SceneObject("Interface", rect: true);
        // Inactive until the fields below are set, since activation starts the manager with
        // whatever configuration it has by then.
        obj.SetActive(false);
        obj.AddComponent<Canvas>().SortingOrder = 100;
        var manager = obj.AddComponent<UIManager>();
        manager._startFaded = faded;
        manager._uiConfig = new UIConfig
        {
            UIEntities =
            {
                new UIEntityData
                {
                    Template = new Template(
                        "WMain",
                        () => new SceneObject("WMain", rect: true).AddComponent<WMain>().SceneObject
                    ),
                    LoadAtStartUp = true,
                },
                new UIEntityData { Template = Shop() },
            },
        };
        obj.SetActive(true);
        engine.Step();
        engine.Step();
        var shop = manager.ResolveUIEntity<WShop>()!;
        int clicks = 0;
        manager.UiButtonClicked.Subscribe(_ => clicks++);
        // The count is returned as a function because the local keeps changing; a plain number
        // would stay at 0.
        return (manager, shop, () => clicks);
    }

    private static void Tap(GameEngine engine, Vector2 at)
    {
        // Queueing alone does nothing visible to the test; the step that follows is what delivers
        // the click.
        engine.Pointer.QueueClick(at);
        engine.Step();
    }

    [Fact]
    public void A_window_opened_through_the_facade_shows_and_its_button_clicks_only_while_it_is_open()
    {
        using var engine = new GameEngine();
        var (_, shop, clicks) = Start(engine, faded: false);
        int buyClicks = 0;
        // Listens on the button itself, beside the manager's stream, so the two counts show that
        // one tap is reported exactly once by each. Inactive objects are included because the shop
        // has not been opened yet.
        shop.GetComponentInChildren<UIButton>(includeInactive: true)!.Button.Click += () => buyClicks++;

        Tap(engine, Middle);
        Assert.Equal(0, clicks());

        var opening = UIM.OpenWindow<WShop>();
        engine.Step();
        Assert.True(opening.IsCompleted);
        Tap(engine, Middle);
        Assert.Equal((1, 1), (clicks(), buyClicks));
        Assert.Equal(ShopColor.ToRgba32(), Pixel(engine, new Vector2(100, 100)));

        _ = UIM.CloseCurrentWindow();
        engine.Step();
        Tap(engine, Middle);
        Assert.Equal((1, 1), (clicks(), buyClicks));
    }

    [Fact]
    public void While_the_fade_layer_is_dark_a_tap_on_a_button_beneath_does_nothing_and_once_clear_it_works()
    {
        using var engine = new GameEngine();
        var (manager, _, clicks) = Start(engine, faded: true);
        _ = UIM.OpenWindow<WShop>();
        engine.Step();
        Tap(engine, Middle);
        Assert.Equal(0, clicks());
        // The shop is open but covered entirely: the sample is plain black, not the shop's blue.
        Assert.Equal(Color.Black.ToRgba32(), Pixel(engine, new Vector2(100, 100)));

        var clearing = UIM.FadeOut(0.5f);
        // At 0.4 of 0.5 seconds the layer is mostly transparent yet must still swallow the tap.
        engine.RunFor(0.4f);
        Tap(engine, Middle);
        Assert.Equal(0, clicks());
        Assert.True(engine.RunUntil(() => clearing.IsCompleted, 1));
        Tap(engine, Middle);
        Assert.Equal(1, clicks());

        // A darkening fade blocks from its first moment, before it shows at all.
        _ = UIM.Fade(1);
        Tap(engine, Middle);
        Assert.Equal(1, clicks());

        // Half dark in red: the window shows through, and the layer still blocks.
        UIM.SetFadeColor(new Color(1, 0, 0, 0.2f));
        _ = UIM.FadeTo(0.5f, 0);
        Tap(engine, Middle);
        Assert.Equal(1, clicks());
        var half = Pixel(engine, new Vector2(100, 100));
        // The low byte is red and bits 16 to 23 are blue. Half red over blue gives about 127 in
        // each, so both fit 120 to 135. Had the colour's own 0.2 alpha counted too, red would be
        // only about 25.
        Assert.InRange(half & 0xFF, 120u, 135u);
        Assert.InRange((half >> 16) & 0xFF, 120u, 135u);
        Assert.Same(manager.FadeImage!.SceneObject, InterfaceSystem.Of(engine).ElementAt(Middle));
    }

    /// <summary>The colour drawn at a point, packed as the draw list packs its vertex colours.</summary>
    private static uint Pixel(GameEngine engine, Vector2 at)
    {
        // Steps first so that the snapshot shows the state just set by the test.
        engine.Step();
        using var bitmap = Ui.Snapshot(engine);
        SKColor c = UiSnapshot.At(bitmap, at.X, at.Y);
        // Red goes in the lowest byte and alpha in the highest, so opaque blue becomes 0xFFFF0000;
        // the order has to match ToRgba32 for the comparisons to hold.
        return (uint)(c.Red | c.Green << 8 | c.Blue << 16 | c.Alpha << 24);
    }
}
