/*
 * Presses, drags and releases a pointer on a horizontal scroller and checks its normalized
 * position, velocity and events. Strip builds the scene, sets the tuning fields, and collects
 * ScrollToNext and Click in lists that the tests compare. Nothing moves until the engine steps, so
 * each test queues pointer input or sets a value, runs frames, and only then reads the scroller.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Gui.Scrolling;
using Xunit;

namespace Glowdeck.Tests.Kit.Scrolling;

public sealed class CustomHorizontalScrollerTests
{
    /// <summary>A strip across the middle of a 1080-wide screen, pressed and dragged through the pointer.</summary>
    private sealed class Strip : IDisposable
    {
        public readonly GameEngine Engine;
        public readonly CustomHorizontalScroller Scroller;
        public readonly List<float> Nexts = new();
        public readonly List<Vector3> Clicks = new();
        public readonly Vector2 Centre = new(540, 960);

        public Strip(float density = 160)
        {
            Engine = new GameEngine();
            // Set before the scroller is added and before the first step, so the scroller never
            // runs with another density.
            Engine.Screen.Density = density;
            var root = new SceneObject("Canvas", rect: true);
            root.AddComponent<Canvas>();
            var strip = new SceneObject("Strip", root.Transform, rect: true);
            strip.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 600));
            strip.AddComponent<Image>().Color = Color.White;
            Scroller = strip.AddComponent<CustomHorizontalScroller>();
            Scroller._sensitivity = 1;
            Scroller._inertia = 0.5f;
            Scroller._dragForce = 1;
            Scroller._highVelocityThreshold = 50;
            Scroller._clickTime = 0.2f;
            Scroller._clickThreshold = 100;
            Scroller.ScrollToNext += Nexts.Add;
            Scroller.Click += Clicks.Add;
            // One step before any input, so that the strip is set up by the time a test presses
            // it.
            Engine.Step();
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
                Engine.Step();
        }

        /// <summary>A press, a sideways drag of <paramref name="by"/> pixels over that many frames, and a release.</summary>
        public void Drag(float by, int frames)
        {
            // The press gets a frame of its own before the first move. Move i goes to by * i /
            // frames, so the last one lands exactly on the full distance and the release at that
            // point adds no further movement.
            Engine.Pointer.QueueDown(Centre);
            Engine.Step();
            for (int i = 1; i <= frames; i++)
            {
                Engine.Pointer.QueueMove(Centre + new Vector2(by * i / frames, 0));
                Engine.Step();
            }
            Engine.Pointer.QueueUp(Centre + new Vector2(by, 0));
            Engine.Step();
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void The_magnet_pulls_the_short_way_round_through_zero()
    {
        using var strip = new Strip();
        strip.Scroller.NormalizedValue = 0.05f;
        // From 0.05 to 0.95 is 0.9 going up but only 0.1 going down through zero, so the velocity
        // after one frame is -0.1. Two frames later the value is still between 0 and 0.05; the 600
        // frames after that let it wrap and settle.
        strip.Scroller.SetMagnetPosition(0.95f);
        strip.Frames(1);
        Assert.Equal(-0.1f, strip.Scroller.Velocity, 0.001f);
        strip.Frames(2);
        Assert.InRange(strip.Scroller.NormalizedValue, 0, 0.05f);
        strip.Frames(600);
        Assert.Equal(0.95f, strip.Scroller.NormalizedValue, 0.01f);
    }

    [Fact]
    public void A_quick_short_flick_asks_for_the_next_card_once_and_a_slow_drag_does_not()
    {
        using var strip = new Strip();
        // The 60 pixels are below the click threshold of 100, yet the gesture must count only as a
        // flick and leave Clicks empty.
        strip.Drag(60, frames: 18);
        // Dragged right, the position runs back: the next card is the one before.
        Assert.Equal(new[] { -1f }, strip.Nexts);
        Assert.Empty(strip.Clicks);

        // Cleared so that the -1 of the first drag is not counted again. Both drags average about
        // 3.3 pixels a frame; this one differs in being longer, in distance and in frames.
        strip.Nexts.Clear();
        strip.Drag(-200, frames: 60);
        Assert.Empty(strip.Nexts);
        Assert.True(strip.Scroller.NormalizedValue > 0, "a drag left moves the position on");
    }

    [Fact]
    public void A_short_press_in_place_is_a_click_and_a_long_one_is_not()
    {
        using var strip = new Strip();
        strip.Engine.Pointer.QueueDown(strip.Centre);
        strip.Frames(3);
        // A release 5 pixels off in both directions still counts as a click, and the event carries
        // the release point, not the press point, with 0 for z.
        strip.Engine.Pointer.QueueUp(strip.Centre + new Vector2(5, 5));
        strip.Frames(1);
        Assert.Equal(new[] { new Vector3(strip.Centre + new Vector2(5, 5), 0) }, strip.Clicks);

        strip.Engine.Pointer.QueueDown(strip.Centre);
        // Thirty frames are too long for the click time of 0.2, so the list keeps the one click
        // from before.
        strip.Frames(30);
        strip.Engine.Pointer.QueueUp(strip.Centre);
        strip.Frames(1);
        Assert.Single(strip.Clicks);
    }

    [Fact]
    public void A_screen_without_density_counts_as_160_and_no_decay_time_stops_at_once()
    {
        float VelocityDuringDrag(float density)
        {
            // Each call builds its own strip and reads the velocity with the pointer still down,
            // so no release or decay affects the comparison.
            using var strip = new Strip(density);
            strip.Engine.Pointer.QueueDown(strip.Centre);
            strip.Frames(1);
            strip.Engine.Pointer.QueueMove(strip.Centre + new Vector2(-40, 0));
            strip.Frames(1);
            return strip.Scroller.Velocity;
        }
        Assert.Equal(VelocityDuringDrag(160), VelocityDuringDrag(0));
        // The formula gives 76800 / 172800, about 0.444. It is positive for a move to the left,
        // because dragging left moves the position on.
        Assert.Equal(40 * 1920f / (160 * 1080), VelocityDuringDrag(0), 0.001f);

        using var halt = new Strip();
        halt.Scroller._inertia = 0;
        halt.Scroller._highVelocityThreshold = 0;
        halt.Drag(-300, frames: 5);
        halt.Frames(1);
        float at = halt.Scroller.NormalizedValue;
        Assert.Equal(0, halt.Scroller.Velocity);
        // With no inertia the position reached one frame after the drag must be the final one, so
        // ten more frames may not change it.
        halt.Frames(10);
        Assert.Equal(at, halt.Scroller.NormalizedValue);
        // Needed on its own: float.Equals treats NaN as equal to NaN, so the comparison above
        // would also pass if the position had become NaN.
        Assert.False(float.IsNaN(at));
    }
}
