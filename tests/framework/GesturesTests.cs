/*
 * Drives a gesture manager directly through PointerDown, Drag and PointerUp, without an input
 * surface, and checks what its streams and properties report. Start gives each test a new engine
 * and manager for a chosen screen size, on which the swipe and joystick distances depend. DragTo
 * turns a long movement into small moves one frame apart, so a test can stop just short of a
 * threshold and then cross it. A press must come before any drag, since it sets the starting
 * point.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Tesselkit.Modules.Input;
using Xunit;

namespace Glowdeck.Tests.Framework;

public sealed class GesturesTests
{
    /// <summary>
    /// The caller owns the returned engine and disposes it through a using declaration.
    /// </summary>
    private static (GameEngine engine, MInput input) Start(int width = 1920, int height = 1080)
    {
        var engine = new GameEngine(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        var input = new SceneObject("input").AddComponent<MInput>();
        engine.Step();
        return (engine, input);
    }

    /// <summary>Drags from one point to another in steps of <paramref name="step"/> pixels, a frame apart.</summary>
    private static Vector2 DragTo(GameEngine engine, MInput input, Vector2 from, Vector2 to, float step = 16)
    {
        // Rounding up keeps each move no longer than step, and the minimum of 1 avoids a division
        // by zero when both points are equal. For example, 570 px in steps of 30 gives 19 moves.
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
        var previous = from;
        for (int i = 1; i <= n; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)n);
            // Drag takes the new position and the change since the last one, so previous has to
            // follow along.
            input.Drag(p, p - previous);
            previous = p;
            engine.Step();
        }
        // Returns the end point so that the next call can continue the same drag from it.
        return to;
    }

    [Fact]
    public void A_press_holds_before_it_taps_and_the_middle_of_the_screen_counts_as_left()
    {
        var (engine, input) = Start();
        using var _ = engine;
        var seen = new List<string>();
        input.OnHoldStarted.Subscribe(_ => seen.Add($"hold:{input.IsPressed.Value}"));
        input.OnTap.Subscribe(_ => seen.Add($"tap:{input.IsPressed.Value}"));
        input.OnLeftTap.Subscribe(_ => seen.Add("left"));
        input.OnRightTap.Subscribe(_ => seen.Add("right"));
        input.OnHoldReleased.Subscribe(t => seen.Add($"release:{input.IsPressed.Value}:{t:0.00}"));

        // On a screen 1920 px wide, 960 is the exact middle and gives a left tap, while 961 gives
        // a right one.
        input.PointerDown(new Vector2(960, 500));
        engine.RunFor(0.5f);
        input.PointerUp(new Vector2(960, 500));
        input.PointerDown(new Vector2(961, 500));
        // IsPressed turns true between the hold and the tap, and is still true when the release is
        // reported. The second press is never released, so the list ends with its tap.
        Assert.Equal(
            new[]
            {
                "hold:False",
                "tap:True",
                "left",
                "release:True:0.50",
                "hold:False",
                "tap:True",
                "right",
            },
            seen
        );
    }

    [Fact]
    public void A_first_swipe_takes_thirty_percent_of_the_width_and_each_further_one_forty_five()
    {
        var (engine, input) = Start();
        using var _ = engine;
        int right = 0;
        input.OnSwipeRight.Subscribe(_ => right++);
        var start = new Vector2(100, 500);
        input.PointerDown(start);
        // The first swipe needs 0.30 * 1920 = 576 px. This drag stops at 570, and the next 6 px
        // reach the limit exactly, which is enough.
        var at = DragTo(engine, input, start, start + new Vector2(570, 0), 30);
        Assert.Equal(0, right);
        at = DragTo(engine, input, at, start + new Vector2(576, 0), 6);
        Assert.Equal(1, right);
        // A further swipe needs 0.45 * 1920 = 864 px, counted from the point of the first one.
        // Twenty moves of 43 px make 860, and the last 4 px complete it.
        at = DragTo(engine, input, at, start + new Vector2(576 + 860, 0), 43);
        Assert.Equal(1, right);
        DragTo(engine, input, at, start + new Vector2(576 + 864, 0), 4);
        Assert.Equal(2, right);
    }

    [Fact]
    public void Reversing_the_drag_restarts_the_axis_from_the_turning_point()
    {
        var (engine, input) = Start();
        using var _ = engine;
        int left = 0;
        input.OnSwipeLeft.Subscribe(_ => left++);
        var start = new Vector2(1000, 500);
        input.PointerDown(start);
        var at = DragTo(engine, input, start, start + new Vector2(400, 0), 40);
        // From 1400 back to 900 is 500 px, short of a first swipe measured from the turn.
        at = DragTo(engine, input, at, new Vector2(900, 500), 50);
        Assert.Equal(0, left);
        // The distance from the turn at 1400 grows to 580 px, past the 576 that a first swipe
        // needs.
        DragTo(engine, input, at, new Vector2(820, 500), 40);
        Assert.Equal(1, left);
    }

    [Fact]
    public void Without_a_second_vertical_sensitivity_a_second_vertical_swipe_needs_the_whole_height()
    {
        var (engine, input) = Start();
        using var _ = engine;
        // Zero does not mean that any movement is enough: the second swipe then needs the full
        // 1080 px of height.
        input.Settings._secondVerticalSwipeSensitivity = 0;
        int up = 0;
        input.OnSwipeUp.Subscribe(_ => up++);
        var start = new Vector2(500, 0);
        input.PointerDown(start);
        var at = DragTo(engine, input, start, new Vector2(500, 576), 48);
        Assert.Equal(1, up);
        // Thirteen moves of 83 px make 1079, one pixel short when measured from the first swipe at
        // 576. The points may lie beyond the screen edge because the test calls the manager
        // itself.
        at = DragTo(engine, input, at, new Vector2(500, 576 + 1079), 83);
        Assert.Equal(1, up);
        DragTo(engine, input, at, new Vector2(500, 576 + 1080), 1);
        Assert.Equal(2, up);
    }

    [Fact]
    public void The_dynamic_joystick_returns_to_zero_before_it_turns_off_and_the_static_one_keeps_its_input()
    {
        var (engine, input) = Start(2960, 1440);
        using var _ = engine;
        var order = new List<string>();
        input.DynamicJoystickInputActive.Subscribe(a => order.Add($"active:{a}"));
        input.CurrentDynamicJoystickInput.Subscribe(v => order.Add($"input:{v.Length():0.00}"));
        var start = new Vector2(1000, 700);
        input.PointerDown(start);
        input.BeginDrag(start);
        // Full input at 308.3 px on this screen (factor 2.0556), nothing inside 20.6 px.
        input.Drag(start + new Vector2(20, 0), new Vector2(20, 0));
        // 164.45 px lies midway between the inner limit of 20.6 and the full 308.3, and gives 0.5.
        // Input is thus measured from the edge of the inner zone, not from the centre.
        input.Drag(start + new Vector2(164.45f, 0), new Vector2(144, 0));
        Assert.InRange(input.CurrentDynamicJoystickInput.Value.X, 0.49f, 0.51f);
        input.EndDrag(start);
        // The first two entries are the current values delivered on subscribing. The 20 px move
        // adds none, because the input stayed at zero. At the end the input is reset before the
        // active flag, so a listener sees the zero while the joystick still counts as active.
        Assert.Equal(
            new[] { "active:False", "input:0.00", "active:True", "input:0.50", "input:0.00", "active:False" },
            order
        );
        Assert.InRange(input.CurrentStaticJoystickInput.Value.X, 0.49f, 0.51f);

        // After the manager is switched off and on, the same displacement must give the same half
        // input, which would fail if the screen factor were lost or applied twice.
        input.Enabled = false;
        input.Enabled = true;
        input.PointerDown(start);
        input.BeginDrag(start);
        input.Drag(start + new Vector2(164.45f, 0), new Vector2(164, 0));
        Assert.InRange(input.CurrentDynamicJoystickInput.Value.X, 0.49f, 0.51f);
    }

    [Fact]
    public void Pointer_movement_falls_back_to_zero_in_the_first_frame_after_ten_milliseconds()
    {
        var (engine, input) = Start();
        using var _ = engine;
        input.PointerDown(new Vector2(10, 10));
        input.Drag(new Vector2(30, 15), new Vector2(20, 5));
        Assert.Equal(new Vector2(20, 5), input.CurrentPointerMovement.Value);
        // One frame lasts 1/60 s, about 16.7 ms, so a single step passes the ten milliseconds.
        engine.Step();
        Assert.Equal(Vector2.Zero, input.CurrentPointerMovement.Value);
    }

    [Fact]
    public void Holding_still_restarts_the_swipe_from_where_the_pointer_rests()
    {
        var (engine, input) = Start();
        using var _ = engine;
        int right = 0;
        input.OnSwipeRight.Subscribe(_ => right++);
        var start = new Vector2(100, 500);
        input.PointerDown(start);
        // Without the rest, these 500 px and the 100 that follow would add up to 600, more than
        // the 576 of a first swipe.
        var at = DragTo(engine, input, start, start + new Vector2(500, 0), 100);
        engine.RunFor(1);
        // 500 px were covered, but the rest restarted the axis at 600: 100 px more is no swipe.
        DragTo(engine, input, at, at + new Vector2(100, 0), 50);
        Assert.Equal(0, right);
    }
}
