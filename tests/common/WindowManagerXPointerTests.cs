/*
 * Checks which window is drawn and which receives taps when windows overlap, hide, or lie under a
 * fade. Start registers templates for two coloured windows, builds a manager with a fade layer,
 * and returns the windows it loaded. Tap clicks the middle, where both windows have their button,
 * and Drawn samples a rendered pixel. Button clicks add the window's type name to the static
 * Clicked list, which Start empties for each test.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Interface;
using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using SkiaSharp;
using Tesselkit.Core.UI;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Common;

public sealed class WindowManagerXPointerTests
{
    /// <summary>
    /// Static because the template factories write to it without knowing the test instance.
    /// </summary>
    private static readonly List<string> Clicked = new();

    /// <summary>
    /// Each window type brings its own contract type, so the two windows do not share one contract.
    /// </summary>
    private abstract class Window<TContract> : UIBaseX
        where TContract : WindowContract<TContract>, new()
    {
        public override Contract GetContract() => Contract<TContract>.Get(this);
    }

    private sealed class CA : WindowContract<CA> { }

    private sealed class CB : WindowContract<CB> { }

    private sealed class WA : Window<CA> { }

    private sealed class WB : Window<CB> { }

    /// <summary>
    /// Middle lies on the 300 by 120 button of either window, while Corner lies well outside it and
    /// shows the window's own colour.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);
    private static readonly Vector2 Corner = new(100, 100);

    /// <summary>
    /// A manager on a canvas with a fade layer and two windows, each a full-screen picture in its
    /// own colour with a button in the middle.
    /// </summary>
    private static (WA a, WB b) Start()
    {
        Clicked.Clear();
        var zone = new UIZoneX();
        // The templates must be registered before the manager's object is activated, since its
        // loaded windows are read straight after that.
        Add<WA>(zone, new SKColor(255, 0, 0));
        Add<WB>(zone, new SKColor(0, 0, 255));
        var obj = new SceneObject("UIX", rect: true);
        obj.SetActive(false);
        obj.AddComponent<Canvas>();
        var manager = obj.AddComponent<UIManagerX>();
        manager._availableUIZones = new() { zone };
        var fade = new SceneObject("Fade", obj.Transform, rect: true);
        fade.RectTransform!.Stretch();
        // Zones and fade layer are assigned while the object is inactive, so the manager has both
        // when it is enabled.
        manager._fadeCanvasGroup = fade.AddComponent<FadeLayer>();
        obj.SetActive(true);
        var windows = manager.AllLoadedWindows;
        return (windows.OfType<WA>().Single(), windows.OfType<WB>().Single());
    }

    private static void Add<T>(UIZoneX zone, SKColor color)
        where T : UIBaseX, new() =>
        WindowTemplates.Register(
            "Windows/",
            new Template<UIBaseX>(
                typeof(T).Name,
                () =>
                {
                    var obj = new SceneObject(typeof(T).Name, rect: true);
                    obj.RectTransform!.Stretch();
                    // The window gets the same zone object that the manager lists as available.
                    obj.AddComponent<T>()._zones.Add(zone);
                    obj.AddComponent<Image>().Color = new Color(
                        color.Red / 255f,
                        color.Green / 255f,
                        color.Blue / 255f
                    );
                    var button = new SceneObject("Button", obj.Transform, rect: true);
                    button.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
                    button.AddComponent<Image>();
                    // The name is recorded on each click, so the list shows which window took a
                    // tap and in what order.
                    button.AddComponent<Button>().Click += () => Clicked.Add(typeof(T).Name);
                    return obj;
                }
            )
        );

    private static void Tap(GameEngine engine)
    {
        engine.Pointer.QueueClick(Middle);
        engine.Step();
    }

    private static SKColor Drawn(GameEngine engine, Vector2 at)
    {
        // Runs a frame first, so that changes made just before are part of the snapshot.
        engine.Step();
        using var bitmap = Ui.Snapshot(engine);
        return UiSnapshot.At(bitmap, at.X, at.Y);
    }

    [Fact]
    public void Only_shown_windows_draw_and_take_taps_and_a_hidden_one_on_top_lets_them_through()
    {
        using var engine = new GameEngine();
        var (a, b) = Start();
        a._alwaysOpened = true;
        // Loaded but not opened, the windows ignore taps, even the one marked as always opened.
        Tap(engine);
        Assert.Empty(Clicked);

        a.Open();
        Tap(engine);
        // Both buttons share the same spot, so the next tap shows which window is on top.
        b.Open();
        Tap(engine);
        Assert.Equal(new[] { "WA", "WB" }, Clicked);
        Assert.Equal(new SKColor(0, 0, 255), Drawn(engine, Corner));

        // Covered, the always-opened window stayed visible; the one above it now hides.
        b.Hide();
        Tap(engine);
        // The first window answers again without another Open, so the hidden one above no longer
        // catches the tap.
        Assert.Equal(new[] { "WA", "WB", "WA" }, Clicked);
        Assert.Equal(new SKColor(255, 0, 0), Drawn(engine, Corner));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_out_darkens_over_the_windows_and_stops_taps_only_when_blocking_until_its_fade_in_ends(
        bool blocking
    )
    {
        using var engine = new GameEngine();
        var (a, _) = Start();
        a.Open();
        var cui = AllModules.All.Resolve<CUI>()!;
        cui.IsFadeEffectBlocking.Value = blocking;
        int expected = 0;

        cui.DoFadeOut.Execute(0.5f);
        // Slightly longer than the 0.5 s fade, so the screen is fully black.
        engine.RunFor(0.6f);
        Assert.Equal(SKColors.Black, Drawn(engine, Corner));
        Tap(engine);
        // The expected count rises only in the non-blocking case, where the tap reaches the button
        // through the black layer.
        Assert.Equal(blocking ? expected : ++expected, Clicked.Count);

        cui.DoFadeIn.Execute(0.5f);
        // 0.3 s into a 0.5 s fade-in: the layer is partly clear but must still block.
        engine.RunFor(0.3f);
        Tap(engine);
        Assert.Equal(blocking ? expected : ++expected, Clicked.Count);
        // 0.6 s in total, so the fade-in is over and taps arrive in both cases. The final count is
        // 1 when blocking and 3 when not.
        engine.RunFor(0.3f);
        Tap(engine);
        Assert.Equal(++expected, Clicked.Count);
        Assert.Equal(new SKColor(255, 0, 0), Drawn(engine, Corner));
    }

    [Fact]
    public void Coming_back_from_the_background_clears_a_fade_and_lets_taps_through()
    {
        using var engine = new GameEngine();
        var (a, _) = Start();
        a.Open();
        var cui = AllModules.All.Resolve<CUI>()!;
        cui.IsFadeEffectBlocking.Value = true;
        cui.DoFadeOut.Execute(0.5f);
        engine.RunFor(0.6f);

        engine.SetPaused(true);
        // Pausing alone does not lift the blocking fade, so this tap is lost.
        Tap(engine);
        Assert.Empty(Clicked);
        // Resuming clears the fade with no DoFadeIn call and no time to run one, so the very next
        // tap must count.
        engine.SetPaused(false);
        Tap(engine);
        Assert.Single(Clicked);
        // Red in the corner confirms that the black layer is gone from the picture as well as from
        // input.
        Assert.Equal(new SKColor(255, 0, 0), Drawn(engine, Corner));
    }
}
