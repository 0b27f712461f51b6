/*
 * Checks the life of a touch from landing to lifting, as a component would see it during a frame.
 * Start builds an engine with a hook that writes down the touches of every step, and the tests
 * queue finger events, step, and compare the whole record at the end. Events wait in the queue
 * until the next Step, so what is queued between two steps shows up as one frame.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Input;

public sealed class TouchInputTests
{
    /// <summary>Each frame's touches as "id:phase" words, read where a component's update would read them.</summary>
    private static (GameEngine engine, TouchInput touches, List<string> frames) Start()
    {
        // The engine is handed back open; the caller owns it and must dispose it.
        var engine = new GameEngine();
        var touches = TouchInput.Of(engine);
        var frames = new List<string>();
        // The hook runs inside each step, so frames gains one entry per step, an empty string when
        // no finger is down.
        engine.AddPhaseHook(
            FramePhase.Animation,
            () => frames.Add(string.Join(" ", touches.Touches.Select(t => $"{t.FingerId}:{t.Phase}")))
        );
        return (engine, touches, frames);
    }

    [Fact]
    public void Fingers_land_move_rest_and_leave_frame_by_frame_in_the_order_they_landed()
    {
        var (engine, touches, frames) = Start();
        using var _ = engine;
        touches.QueueBegin(0, new Vector2(100, 100));
        engine.Step();
        touches.QueueBegin(1, new Vector2(300, 300));
        touches.QueueMove(0, new Vector2(110, 90));
        touches.QueueMove(0, new Vector2(130, 80));
        engine.Step();
        // Both moves fell in one frame, so the delta spans them: (130, 80) - (100, 100) = (30,
        // -20).
        Assert.Equal(new Vector2(30, -20), touches.GetTouch(0).DeltaPosition);
        engine.Step();
        // A third finger tapping while two are held: it lands in one frame and lifts in the next.
        touches.QueueTap(2, new Vector2(500, 500));
        engine.Step();
        touches.QueueEnd(0, new Vector2(130, 80));
        touches.QueueCancel(1);
        engine.Step();
        // Ended and cancelled touches are listed for one frame; this extra step shows them gone,
        // as the empty last entry.
        engine.Step();
        Assert.Equal(
            new[]
            {
                "0:Began",
                "0:Moved 1:Began",
                "0:Stationary 1:Stationary",
                "0:Stationary 1:Stationary 2:Began",
                "0:Ended 1:Canceled 2:Ended",
                "",
            },
            frames
        );
        Assert.Equal(0, touches.TouchCount);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_counts_until_it_lifts()
    {
        var (engine, touches, frames) = Start();
        using var _ = engine;
        engine.Pointer.MultiTouchEnabled = false;
        touches.QueueBegin(5, new Vector2(10, 10));
        // Finger 6 lands while 5 is counted, so it is dropped. It does not take over when 5 lifts
        // in the next frame, which therefore records just "5:Ended".
        touches.QueueBegin(6, new Vector2(20, 20));
        engine.Step();
        touches.QueueMove(6, new Vector2(40, 40));
        touches.QueueEnd(5, new Vector2(10, 10));
        engine.Step();
        // The ignored finger's later events stay ignored; a new landing counts again.
        touches.QueueEnd(6, new Vector2(40, 40));
        touches.QueueBegin(7, new Vector2(30, 30));
        engine.Step();
        Assert.Equal(new[] { "5:Began", "5:Ended", "7:Began" }, frames);
    }
}
