/*
 * Checks the bounded stack and the log object that keeps its messages. The log test turns engine
 * logging off through the log object, feeds it from both sides, and reads the static message
 * stack, so initialising must come before the messages.
 */
using Glowdeck.Engine;
using Vorlane7.Utils;
using Xunit;

namespace Glowdeck.Tests.Kit;

public sealed class LogObjectTests
{
    [Fact]
    public void A_bounded_stack_drops_its_oldest_element_and_peeks_the_newest()
    {
        var stack = new ExtendedStack<int>(100);
        // Pushing 1 to 101 into 100 places leaves 2 to 101. Removing the 50 even numbers leaves
        // 50, and a null predicate then removes the rest.
        for (int i = 1; i <= 101; i++)
            stack.Push(i);
        Assert.Equal(100, stack.Count);
        Assert.Equal(101, stack.Peek());
        Assert.False(stack.Contains(1));
        stack.RemoweAll(i => i % 2 == 0);
        Assert.Equal(50, stack.Count);
        stack.RemoweAll(null);
        Assert.Equal(0, stack.Count);
    }

    [Fact]
    public void The_log_object_silences_the_engine_and_keeps_errors_and_exceptions_once_each()
    {
        using var engine = new GameEngine();
        engine.Log.Output = null;
        Vorlane7Log.Init();
        Vorlane7Log.SetHandlingEnabled(true);
        Assert.False(engine.Log.Enabled);

        Vorlane7Log.HandleLog("w", "", Vorlane7Log.LogType.Warning);
        Vorlane7Log.HandleLog("e", "", Vorlane7Log.LogType.Error);
        engine.Log.Exception(new InvalidOperationException("x"));
        Vorlane7Log.LogError("front is silent");
        // The two kept are the handled error and the engine's exception; the warning and the
        // direct LogError call add nothing.
        Assert.Equal(2, Vorlane7Log.s_CurrentMessages.Count);
        Assert.Equal(Vorlane7Log.LogType.Exception, Vorlane7Log.s_CurrentMessages.Peek()!.Type);
        Assert.Equal(
            "<color=yellow>[Warning] x : y</color>",
            new Vorlane7Log.Message(Vorlane7Log.LogType.Warning, "x", "y").ToColoredString()
        );
    }
}
