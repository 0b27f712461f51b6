/*
 * Feeds made-up SDL events to a hidden window and checks what the engine receives of presses,
 * drags, focus loss, minimising, closing, touches and wheel turns. The push helpers only queue an
 * event; it takes effect when the session next runs a frame or pumps events. EachFrame records
 * what every pointer phase saw, so a test pushes, runs one frame and looks at the last list. A
 * mouse position (x, y) in the window becomes (2x, (960 - y) * 2) in the game.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using SDL;
using Xunit;
using static SDL.SDL3;

namespace Glowdeck.Tests.Desktop;

public sealed unsafe class WindowEventTests
{
    /// <summary>
    /// A new engine in a hidden window at half the game's size, so that every position doubles on
    /// its way in, past its first frame; none where there is no display.
    /// </summary>
    private sealed class HalfSizeWindow : IDisposable
    {
        public readonly GameEngine Engine = new();
        public readonly DesktopSession Session;

        private HalfSizeWindow()
        {
            Session = DesktopSession.Open(Engine, new WindowOptions { Size = (540, 960), Hidden = true });
            Session.RunFrames(1);
        }

        /// <summary>
        /// Callers return early on null, and a using declaration accepts null without harm.
        /// </summary>
        public static HalfSizeWindow? Open() => WindowTest.NoDisplay() ? null : new HalfSizeWindow();

        public void Dispose()
        {
            // The session goes first, because it runs on the engine.
            Session.Dispose();
            Engine.Dispose();
        }
    }

    /// <summary>What <paramref name="events"/> holds as the pointer phase of each frame runs.</summary>
    private static List<List<T>> EachFrame<T>(GameEngine engine, Func<IEnumerable<T>> events)
    {
        // The returned list keeps growing, by one copied entry per frame. Frames run before the
        // hook was added are not in it.
        var frames = new List<List<T>>();
        engine.AddPhaseHook(FramePhase.Pointer, () => frames.Add(events().ToList()));
        return frames;
    }

    /// <summary>
    /// SDL_Event is a union, so only the member that matches the type is filled in, and the
    /// button's down flag has to agree with that type. For types other than button and motion, x
    /// and y are ignored.
    /// </summary>
    private static void Push(SDL_EventType type, float x = 0, float y = 0)
    {
        var e = new SDL_Event();
        e.type = (uint)type;
        if (type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP)
        {
            e.button.button = 1;
            e.button.down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
            e.button.x = x;
            e.button.y = y;
        }
        if (type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
        {
            e.motion.x = x;
            e.motion.y = y;
        }
        Assert.True(SDL_PushEvent(&e));
    }

    [Fact]
    public void Presses_drags_focus_loss_and_closing_reach_the_engine_as_they_should()
    {
        using var window = HalfSizeWindow.Open();
        if (window is null)
            return;
        var (engine, session) = (window.Engine, window.Session);
        var frames = EachFrame(engine, () => engine.Pointer.FrameEvents);

        // A press and release within one frame is a click in that frame.
        Push(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 270, 480);
        Push(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 270, 480);
        session.RunFrames(1);
        Assert.Equal(
            new[]
            {
                new PointerEvent(PointerEventKind.Down, new(540, 960)),
                new PointerEvent(PointerEventKind.Up, new(540, 960)),
            },
            frames[^1]
        );
        Assert.True(engine.Pointer.ReleasedThisFrame);

        // Dragged off the window, the pointer stays on the game's edge; losing focus lets go.
        Push(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 100, 100);
        Push(SDL_EventType.SDL_EVENT_MOUSE_MOTION, -50, 2000);
        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        session.RunFrames(1);
        // No release was pushed here: the closing Up comes from the focus loss.
        Assert.Equal(
            new[] { PointerEventKind.Down, PointerEventKind.Move, PointerEventKind.Up },
            frames[^1].Select(e => e.Kind)
        );
        // The x of -50 is held at 0, and the y of 2000 at the bottom edge, which is game y 0.
        Assert.Equal(new Vector2(0, 0), frames[^1][1].Position);
        Assert.False(engine.Pointer.IsPressed);

        // A stray release after that is not a second one.
        Push(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 100, 100);
        session.RunFrames(1);
        Assert.Empty(frames[^1]);

        // Minimised, frames go on but nothing is drawn.
        int drawn = 0;
        engine.Draw += () => drawn++;
        Push(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        session.RunFrames(3);
        Assert.Equal(0, drawn);
        Push(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        // Two frames must give exactly two draws: drawing resumes at once, and the frames skipped
        // while minimised are not made up for.
        session.RunFrames(2);
        Assert.Equal(2, drawn);

        Assert.False(session.ShouldStop);
        Push(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);
        // Pumping handles the request without running a frame.
        session.PumpEvents();
        Assert.True(session.ShouldStop);
    }

    /// <summary>
    /// Finger positions are fractions of the window from its top left, not pixels: (0.25, 0.5)
    /// becomes (270, 960) in the game.
    /// </summary>
    private static void PushFinger(SDL_EventType type, ulong finger, float x, float y)
    {
        var e = new SDL_Event();
        e.type = (uint)type;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.x = x;
        e.tfinger.y = y;
        Assert.True(SDL_PushEvent(&e));
    }

    [Fact]
    public void Fingers_reach_the_engine_touches_in_game_pixels_with_small_ids_and_leave_on_focus_loss()
    {
        using var window = HalfSizeWindow.Open();
        if (window is null)
            return;
        var session = window.Session;
        var touches = TouchInput.Of(window.Engine);

        PushFinger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9001, 0.25f, 0.5f);
        PushFinger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 42, 0.75f, 0.25f);
        session.RunFrames(1);
        // Ids follow the order of arrival, whatever numbers SDL uses: 9001 becomes 0 and 42
        // becomes 1.
        Assert.Equal(
            new[]
            {
                new Touch(0, new(270, 960), Vector2.Zero, TouchPhase.Began),
                new Touch(1, new(810, 1440), Vector2.Zero, TouchPhase.Began),
            },
            touches.Touches
        );

        PushFinger(SDL_EventType.SDL_EVENT_FINGER_UP, 9001, 0.25f, 0.5f);
        PushFinger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 42, 0.5f, 0.25f);
        session.RunFrames(1);
        Assert.Equal(new[] { TouchPhase.Ended, TouchPhase.Moved }, touches.Touches.Select(t => t.Phase));
        // Going from 0.75 to 0.5 is a quarter of the width to the left: -0.25 * 1080 = -270.
        Assert.Equal(new Vector2(-270, 0), touches.GetTouch(1).DeltaPosition);

        // The freed id goes to the next finger; losing focus takes every finger away.
        PushFinger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.5f);
        session.RunFrames(1);
        // The list keeps the order of arrival, not of ids: finger 42 still holds 1 and comes
        // first, while the new finger took the 0 freed a frame earlier.
        Assert.Equal(new[] { 1, 0 }, touches.Touches.Select(t => t.FingerId));
        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        session.RunFrames(1);
        Assert.All(touches.Touches, t => Assert.Equal(TouchPhase.Canceled, t.Phase));
        // Cancelled touches are reported for one frame and are gone in the next.
        session.RunFrames(1);
        Assert.Equal(0, touches.TouchCount);
    }

    /// <summary>
    /// A wheel event carries its own pointer position, so no motion event has to be pushed first.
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
        using var window = HalfSizeWindow.Open();
        if (window is null)
            return;
        var (engine, session) = (window.Engine, window.Session);
        var frames = EachFrame(engine, () => WheelInput.Of(engine).FrameEvents);

        PushWheel(270, 240, 0, 1);
        PushWheel(270, 240, 0, 2, flipped: true);
        session.RunFrames(1);
        // Both turns land in the same frame as separate events, in the order pushed and not
        // summed; the flipped 2 arrives as -2.
        Assert.Equal(
            new[] { new WheelEvent(new(540, 1440), new(0, 1)), new WheelEvent(new(540, 1440), new(0, -2)) },
            frames[^1]
        );
        // Turns must not linger: a frame with no new ones is empty.
        session.RunFrames(1);
        Assert.Empty(frames[^1]);
    }
}
