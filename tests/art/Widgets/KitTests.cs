/*
 * Drives the kit's widgets through a running engine: a test builds a screen, steps, queues pointer
 * events, steps again, then reads widget state, layout or rendered pixels. Queued input is handled
 * during a Step, so assertions come after one. The builders are handed no engine, so the one in
 * the field must exist before they are called. xunit makes a new KitTests for each case, which
 * gives each its own engine, released in Dispose.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Interface;
using Xunit;
using static Glowdeck.Art.Widgets.Kit;

namespace Glowdeck.Tests.Art.Widgets;

public sealed class KitTests : IDisposable
{
    /// <summary>
    /// Widgets are centred here and taps land here, so a tap hits the widget's middle.
    /// </summary>
    private static readonly Vector2 Spot = new(540, 960);
    private readonly GameEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Press and release get a step each, so that the press is seen as a state of its own before
    /// the release ends it.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _engine.Pointer.QueueDown(at);
        _engine.Step();
        _engine.Pointer.QueueUp(at);
        _engine.Step();
    }

    /// <summary>
    /// An unknown kind throws, so a mistyped case fails rather than testing some other button.
    /// </summary>
    private static SceneObject Build(string kind, out Button button) =>
        kind switch
        {
            "primary" => PrimaryButton("GO", out button),
            "secondary" => SecondaryButton("SHOP", out button),
            "icon" => IconButton(Icon.Gear, out button),
            _ => throw new ArgumentException(kind),
        };

    [Theory]
    [InlineData("primary")]
    [InlineData("secondary")]
    [InlineData("icon")]
    public void A_tap_clicks_each_kind_of_button_once(string kind)
    {
        // The builder runs as an argument of Screen, so button is already assigned when the
        // handler is attached below.
        Screen("s", Build(kind, out var button).CentredAt(Spot.X, Spot.Y));
        int clicks = 0;
        button.Click += () => clicks++;
        _engine.Step();

        _engine.Pointer.QueueDown(Spot);
        _engine.Step();
        Assert.True(button.IsPressed);
        // The click belongs to the release: after the press alone the count is still zero.
        Assert.Equal(0, clicks);
        _engine.Pointer.QueueUp(Spot);
        _engine.Step();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_held_button_shows_its_sunken_face_and_its_label_drops_with_it()
    {
        Screen("s", PrimaryButton("GO", out var button).CentredAt(Spot.X, Spot.Y));
        _engine.Step();
        var rect = button.SceneObject.RectTransform!.WorldRect;

        // The label's ink pixels, top row and bottom row.
        (int Top, int Bottom) Ink()
        {
            using var bitmap = Ui.Snapshot(_engine);
            // Rows well inside the face, clear of the lip below and the gap a sunk face leaves above.
            var rows = Enumerable
                .Range((int)rect.Y + 30, (int)rect.Height - 60)
                .Where(y =>
                    Enumerable
                        .Range((int)rect.X + 60, (int)rect.Width - 120)
                        .Any(x => UiSnapshot.At(bitmap, x, y) is { Red: < 90, Green: < 90 })
                )
                .ToList();
            return (rows.Max(), rows.Min());
        }
        var up = Ink();
        _engine.Pointer.QueueDown(Spot);
        _engine.Step();
        Assert.True(button.GetComponent<ButtonLook>()!.ShowsPressed);
        var down = Ink();
        // Sinking lowers y, and both ends must move by the same amount: the label drops whole,
        // neither stretched nor cut.
        Assert.Equal(up.Top - WidgetSprites.ButtonSink, down.Top);
        Assert.Equal(up.Bottom - WidgetSprites.ButtonSink, down.Bottom);

        _engine.Pointer.QueueUp(Spot);
        _engine.Step();
        Assert.False(button.GetComponent<ButtonLook>()!.ShowsPressed);
        Assert.Equal(up, Ink());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_button_ignores_taps_and_never_looks_pressed(bool throughGroup)
    {
        var screen = Screen("s", PrimaryButton("GO", out var button).CentredAt(Spot.X, Spot.Y));
        // Two ways to disable: the button's own flag, or a group on the screen that covers
        // everything beneath it. Both must give the same result.
        if (throughGroup)
            screen.AddComponent<CanvasGroup>().Interactable = false;
        else
            button.Interactable = false;
        int clicks = 0;
        button.Click += () => clicks++;
        _engine.Step();

        _engine.Pointer.QueueDown(Spot);
        _engine.Step();
        Assert.False(button.GetComponent<ButtonLook>()!.ShowsPressed);
        _engine.Pointer.QueueUp(Spot);
        _engine.Step();
        Assert.Equal(0, clicks);

        // Greyed: the face's colours collapse to one grey.
        using var bitmap = Ui.Snapshot(_engine);
        var rect = button.SceneObject.RectTransform!.WorldRect;
        // Taken 40 units in from the left edge at mid height, to read the face rather than the
        // label in the middle.
        var c = UiSnapshot.At(bitmap, rect.X + 40, rect.Center.Y);
        Assert.InRange(Math.Abs(c.Red - c.Blue), 0, 10);
    }

    [Fact]
    public void A_backdrop_keeps_taps_from_what_lies_beneath()
    {
        // The backdrop comes after the button, so it lies on top and takes the tap; in the other
        // order the button would be uppermost.
        Screen("s", PrimaryButton("GO", out var button).CentredAt(Spot.X, Spot.Y), Backdrop());
        int clicks = 0;
        button.Click += () => clicks++;
        _engine.Step();
        Tap(Spot);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_switch_flips_on_a_tap_and_slides_its_knob_across()
    {
        Screen("s", ToggleSwitch(out var toggle).CentredAt(Spot.X, Spot.Y));
        _engine.Step();
        var look = toggle.GetComponent<SwitchLook>()!;
        var knob = toggle.Face!.RectTransform!;
        var track = toggle.GetComponent<Image>()!;
        float start = knob.WorldRect.Center.X;
        // The knob's centre moves by the track's width less its height: a track of 100 by 60 would
        // give 40.
        float travel = WidgetStyle.SwitchSize.X - WidgetStyle.SwitchSize.Y;
        Assert.Equal(WidgetStyle.SwitchOffColour, track.Color);

        Tap(Spot);
        Assert.True(toggle.IsOn);
        Assert.True(look.ShowsOn);
        // The tap's last step has only begun the slide, so the knob must still be more than 1 unit
        // short of its end.
        Assert.True(knob.WorldRect.Center.X < start + travel - 1, "the knob slides rather than jumps");
        _engine.RunFor(WidgetStyle.SwitchSeconds);
        Assert.Equal(start + travel, knob.WorldRect.Center.X, 1);
        Assert.Equal(WidgetStyle.SwitchOnColour, track.Color);

        // Set from code without a notice, it still shows.
        toggle.SetIsOnWithoutNotify(false);
        // No tap comes before this slide to give it a head start, so 0.05 s of slack is added.
        _engine.RunFor(WidgetStyle.SwitchSeconds + 0.05f);
        Assert.Equal(start, knob.WorldRect.Center.X, 1);
        Assert.Equal(WidgetStyle.SwitchOffColour, track.Color);
        Assert.Equal(0, Tweens.RunningCount);
    }

    /// <summary>
    /// A share of -1 marks the case where the expected width is the bar's inner height instead of a
    /// fraction of its width.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.01f, -1f)] // never narrower than tall, so the ends stay round
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    public void A_progress_bar_fills_its_share_of_the_track(float value, float share)
    {
        Screen("s", ProgressBar(out var meter, value).CentredAt(Spot.X, Spot.Y));
        _engine.Step();
        float inner = WidgetStyle.ProgressBarSize.X - 2 * WidgetStyle.ProgressInset;
        float tall = WidgetStyle.ProgressBarSize.Y - 2 * WidgetStyle.ProgressInset;
        // Half full expects half the inner width. A value of 0.01 would be narrower than tall and
        // is raised to the height, while 0 stays at zero width. Values outside 0 to 1 are clamped,
        // so 1.7 fills the track.
        float expected = share < 0 ? tall : inner * share;
        Assert.Equal(expected, meter.FillWidth, 1);
        Assert.InRange(meter.Value, 0, 1);
    }

    [Fact]
    public void A_progress_bar_runs_to_a_value_and_then_rests()
    {
        Screen("s", ProgressBar(out var meter, 0.2f).CentredAt(Spot.X, Spot.Y));
        _engine.Step();
        meter.FillTo(0.9f, 0.5f);
        _engine.RunFor(0.25f);
        // Halfway through the run only the direction is checked, not the easing: the value has
        // left 0.2 and not reached 0.9.
        Assert.InRange(meter.Value, 0.21f, 0.89f);
        // Brings the total to 0.55 s, just past the 0.5 s run.
        _engine.RunFor(0.3f);
        Assert.Equal(0.9f, meter.Value, 3);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void Text_below_the_smallest_readable_size_is_refused()
    {
        // The size is checked when the label is built, and the limit itself is allowed, as the
        // next call shows.
        Assert.Throws<ArgumentOutOfRangeException>(() => Label(out _, "tiny", 24, Palette.Paper));
        Label(out var label, "ok", WidgetStyle.MinTextSize, Palette.Paper);
        Assert.Equal(WidgetStyle.MinTextSize, label.FontSize);
    }

    [Fact]
    public void A_screen_built_with_a_scene_is_one_root_whatever_it_adopted()
    {
        // Arguments are evaluated before the call they belong to, so each widget in this scene
        // exists before the Screen that adopts it. The assertions below check that none is left
        // behind as a second root.
        using var engine = SwapEngine(
            new EngineOptions
            {
                Scenes =
                [
                    new SceneDefinition(
                        "Lobby",
                        0,
                        scene =>
                            Screen(
                                "Lobby",
                                Band(0, 150, MoneyCounter(out _, 5), Spacer()),
                                Card(new(860, 400), Heading("HI"), PrimaryButton("PLAY"))
                            )
                    ),
                ],
            }
        );
        engine.Scenes.LoadSceneAsync("Lobby");
        // The load is only requested above; the scene is looked up after this step.
        engine.Step();
        var scene = engine.Scenes.GetSceneByName("Lobby")!;
        var root = Assert.Single(scene.Roots);
        Assert.Equal("Lobby", root.Name);
        // An enabled component is active only if its object and all its ancestors are, so this
        // catches a widget left inactive by its adoption.
        Assert.All(
            root.GetComponentsInChildren<Component>().Where(c => c.Enabled),
            c => Assert.True(c.IsActiveAndEnabled, c.ToString())
        );
    }

    /// <summary>A fresh engine with scenes in place of the fixture's.</summary>
    private GameEngine SwapEngine(EngineOptions options)
    {
        // The old engine goes before the new one is made, so the two never live side by side. The
        // fixture's Dispose calls it again when the test ends, so disposing an engine twice must
        // stay harmless.
        _engine.Dispose();
        return new GameEngine(options);
    }
}
