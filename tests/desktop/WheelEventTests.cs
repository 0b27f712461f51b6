/*
 * Checks that wheel events queued through SDL reach the engine for one frame only, in game
 * coordinates and with a flipped direction undone. A hook copies the wheel events of each pointer
 * phase into a list of their own, so the last list is the latest frame.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using SDL;
using Xunit;
using static SDL.SDL3;

namespace Glowdeck.Tests.Desktop;

public sealed unsafe class WheelEventTests
{
    /// <summary>
    /// SDL copies the event into its queue, so passing the address of a local is enough.
    /// </summary>
    private static void PushWheel(float x, float y, float dx, float dy, bool flipped = false)
    {
        var e = new SDL_Event();
        e.type = (uint)SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        e.wheel.mouse_x = x;
        e.wheel.mouse_y = y;
        e.wheel.x = dx;
        e.wheel.y = dy;
        e.wheel.direction = flipped
            ? SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED
            : SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL;
        Assert.True(SDL_PushEvent(&e));
    }

    [Fact]
    public void Wheel_turns_over_the_window_reach_the_engine_in_game_pixels_the_right_way_up()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var frames = new List<List<WheelEvent>>();
        engine.AddPhaseHook(FramePhase.Pointer, () => frames.Add(WheelInput.Of(engine).FrameEvents.ToList()));
        using var session = DesktopSession.Open(
            engine,
            new WindowOptions { Size = (540, 960), Hidden = true }
        );
        session.RunFrames(1);

        // The window is half size and y turns upwards, so (270, 240) becomes (540, (960 - 240) *
        // 2) = (540, 1440).
        PushWheel(270, 240, 0, 1);
        PushWheel(270, 240, 0, 2, flipped: true);
        session.RunFrames(1);
        Assert.Equal(
            new[] { new WheelEvent(new(540, 1440), new(0, 1)), new WheelEvent(new(540, 1440), new(0, -2)) },
            frames[^1]
        );
        session.RunFrames(1);
        Assert.Empty(frames[^1]);
    }
}
