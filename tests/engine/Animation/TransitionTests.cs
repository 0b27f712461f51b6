/*
 * Checks when an animator leaves one state for another: triggers, conditions on parameters, exit
 * times, and transitions open from any state. PuzzleItem builds the controller that the trigger
 * tests share, and the others build small ones of their own. Parameters are set first and take
 * effect in the next step, so each test sets, steps, and then reads the state's name. The last
 * test needs no engine, because the controller itself refuses bad conditions while it is being
 * built.
 */
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Animation;

public sealed class TransitionTests
{
    /// <summary>Idle, a squash on "Down" that returns to idle when played out, and a fall from anywhere.</summary>
    private static AnimatorController PuzzleItem()
    {
        var c = new AnimatorController("item").AddTrigger("Down").AddTrigger("Fall");
        var idle = c.AddState("Idle", Item.Hold("Idle", 0));
        var squash = c.AddState("Squash", Item.Rise("Squash", 1, 0.5f));
        var fall = c.AddState("Fall", Item.Hold("Fall", -5));
        idle.AddTransition(squash).When(Condition.Trigger("Down"));
        // Exit time counts in plays of the clip, not seconds: 1 means the whole 0.5 s squash.
        squash.AddTransition(idle).AfterExitTime(1);
        c.AddAnyStateTransition(fall).When(Condition.Trigger("Fall"));
        fall.AddTransition(idle).When(Condition.Trigger("Down"));
        return c;
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_used_up()
    {
        using var engine = new GameEngine();
        var item = new Item(PuzzleItem());
        engine.Step();
        Assert.Equal("Idle", item.State);

        item.Animator.SetTrigger("Down");
        engine.Step();
        Assert.Equal("Squash", item.State);
        // Taking the transition clears the trigger. If it stayed set, Idle would go into Squash
        // again as soon as the squash had played out.
        Assert.False(item.Animator.IsTriggerSet("Down"));

        // Just over the 0.5 s that the squash lasts, which leaves a few frames for the way back.
        engine.RunFor(0.55f);
        Assert.Equal("Idle", item.State); // played out, back by exit time, and not squashed again
        engine.RunFor(0.5f);
        Assert.Equal("Idle", item.State);
    }

    [Fact]
    public void A_trigger_with_no_way_out_waits_until_a_state_can_use_it_or_it_is_reset()
    {
        using var engine = new GameEngine();
        var item = new Item(PuzzleItem());
        item.Animator.SetTrigger("Fall");
        engine.Step();
        Assert.Equal("Fall", item.State);

        // "Fall" leads nowhere from Fall itself, so a second one stays set.
        item.Animator.SetTrigger("Fall");
        engine.RunFor(0.2f);
        Assert.Equal("Fall", item.State);
        Assert.True(item.Animator.IsTriggerSet("Fall"));
        // After 0.2 s in a 1 s clip the first play is still going; a restart by the second trigger
        // would have set this back to near 0.
        Assert.InRange(item.Animator.GetCurrentStateInfo(0).NormalizedTime, 0.2f, 0.25f); // not restarted

        // The waiting trigger has to go first. From Idle the any-state transition could use it,
        // and the second step below would lead back into Fall.
        item.Animator.ResetTrigger("Fall");
        item.Animator.SetTrigger("Down");
        engine.Step();
        engine.Step();
        Assert.Equal("Idle", item.State);
    }

    /// <summary>
    /// Each row holds a condition, the call that sets its parameter, and whether the transition
    /// should fire. The rows with 2 against 2 fix the edge: Greater is strict, and IntEquals
    /// matches. Greater and Less serve both integers and floats.
    /// </summary>
    public static TheoryData<Condition, Action<Animator>, bool> Conditions() =>
        new()
        {
            { Condition.IsTrue("Open"), a => a.SetBool("Open", true), true },
            { Condition.IsTrue("Open"), a => a.SetBool("Open", false), false },
            { Condition.IsFalse("Open"), a => a.SetBool("Open", false), true },
            { Condition.Greater("Level", 2), a => a.SetInteger("Level", 3), true },
            { Condition.Greater("Level", 2), a => a.SetInteger("Level", 2), false },
            { Condition.Less("Level", 2), a => a.SetInteger("Level", 1), true },
            { Condition.IntEquals("Level", 2), a => a.SetInteger("Level", 2), true },
            { Condition.IntEquals("Level", 2), a => a.SetInteger("Level", 3), false },
            { Condition.IntNotEquals("Level", 2), a => a.SetInteger("Level", 3), true },
            { Condition.Greater("Pace", 0.5f), a => a.SetFloat("Pace", 0.6f), true },
            { Condition.Less("Pace", 0.5f), a => a.SetFloat("Pace", 0.6f), false },
        };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_transition_fires_only_while_its_condition_holds(
        Condition condition,
        Action<Animator> set,
        bool fires
    )
    {
        using var engine = new GameEngine();
        // The start values fail the Less, IntEquals and IsFalse conditions and meet the Greater
        // and IsTrue ones. A row that expects the opposite therefore passes only if the set call
        // took effect.
        var c = new AnimatorController("c").AddBool("Open", true).AddInteger("Level", 7).AddFloat("Pace", 9);
        var rest = c.AddState("Rest", Item.Hold("Rest", 0));
        var go = c.AddState("Go", Item.Hold("Go", 1));
        rest.AddTransition(go).When(condition);
        var item = new Item(c);
        set(item.Animator);
        engine.Step();
        // One step is enough, since these transitions have no exit time to wait for.
        Assert.Equal(fires ? "Go" : "Rest", item.State);
    }

    [Fact]
    public void An_exit_time_waits_for_its_conditions_too()
    {
        using var engine = new GameEngine();
        var c = new AnimatorController("screen").AddBool("Done");
        var open = c.AddState("Open", Item.Rise("Open", 1, 0.5f));
        var close = c.AddState("Close", Item.Rise("Close", -1, 0.5f));
        open.AddTransition(close).AfterExitTime(1).When(Condition.IsTrue("Done"));
        var item = new Item(c);
        // The condition holds from the start, so only the exit time keeps Open going: at 0.4 s it
        // is 0.8 of the way through, and at 0.55 s it is past its end.
        item.Animator.SetBool("Done", true);
        engine.RunFor(0.4f);
        Assert.Equal("Open", item.State);
        engine.RunFor(0.15f);
        Assert.Equal("Close", item.State);
    }

    [Fact]
    public void A_controller_refuses_conditions_on_parameters_it_lacks_or_of_the_wrong_kind()
    {
        var c = new AnimatorController("c").AddTrigger("Down").AddInteger("Level");
        var a = c.AddState("A");
        var b = c.AddState("B");
        Assert.Throws<ArgumentException>(() => a.AddTransition(b).When(Condition.Trigger("Up")));
        // A trigger is neither a bool nor an integer, so both kinds of condition on it are
        // refused.
        Assert.Throws<ArgumentException>(() => a.AddTransition(b).When(Condition.IsTrue("Down")));
        Assert.Throws<ArgumentException>(() => a.AddTransition(b).When(Condition.IntEquals("Down", 1)));
        // Names are unique among a layer's states, and among the controller's parameters.
        Assert.Throws<ArgumentException>(() => c.AddState("A"));
        Assert.Throws<ArgumentException>(() => c.AddTrigger("Down"));
        // A transition stays within its layer: Smile belongs to Face, and A to the base layer.
        var other = c.AddLayer("Face").AddState("Smile");
        Assert.Throws<ArgumentException>(() => a.AddTransition(other));
    }
}
