/*
 * Checks how key events queued between frames turn into the state that GetKey, GetKeyDown and
 * GetKeyUp report after an engine step.
 */
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Input;

public sealed class KeyInputTests
{
    [Fact]
    public void A_press_within_one_frame_counts_as_down_that_frame_and_repeats_are_no_new_presses()
    {
        using var engine = new GameEngine();
        var keys = KeyInput.Of(engine);

        // QueuePress queues a down and an up together, so one step reports both edges while the
        // key already reads as not held.
        keys.QueuePress(KeyCode.Space);
        engine.Step();
        Assert.True(keys.GetKeyDown(KeyCode.Space));
        Assert.True(keys.GetKeyUp(KeyCode.Space));
        Assert.False(keys.GetKey(KeyCode.Space));
        engine.Step();
        Assert.False(keys.GetKeyDown(KeyCode.Space));

        keys.QueueDown(KeyCode.Backspace);
        engine.Step();
        keys.QueueDown(KeyCode.Backspace, repeat: true);
        engine.Step();
        Assert.False(keys.GetKeyDown(KeyCode.Backspace));
        Assert.True(keys.GetKey(KeyCode.Backspace));
        // The repeat is still delivered as an event of the frame, though it does not count as a
        // new press.
        Assert.Single(keys.FrameEvents);

        // Leaving the window lets go of what was held.
        keys.FocusLost();
        engine.Step();
        Assert.False(keys.GetKey(KeyCode.Backspace));
        Assert.True(keys.GetKeyUp(KeyCode.Backspace));
    }
}
