/*
 * Checks how an Animator plays the states of a controller: cross fades, direct play by name or
 * hash, speeds, layers, warnings and the end of play. The tests that play something create a
 * GameEngine, give a controller to an Item, move time on with Step or RunFor, and read the body's
 * height or GetCurrentStateInfo. Clips that hold or rise to plain numbers turn a blend weight or a
 * play position into a height that can be worked out by hand. A frame lasts 1/60 s, and the
 * tolerances leave room for a frame or two.
 */
using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Three states held at 0, 10 and -10, so the body's height tells how much each one counts in a
    /// blend. Play begins in Run, the first state added.
    /// </summary>
    private static AnimatorController Runner()
    {
        var c = new AnimatorController("runner").AddFloat("Pace", 1);
        c.AddState("Run", Item.Hold("Run", 0));
        c.AddState("Jump", Item.Hold("Jump", 10));
        c.AddState("Slide", Item.Hold("Slide", -10));
        return c;
    }

    [Fact]
    public void A_cross_fade_blends_from_what_shows_to_the_new_state_without_a_jump()
    {
        using var engine = new GameEngine();
        var runner = new Item(Runner());
        engine.Step();
        runner.Animator.CrossFade("Jump", 0.5f);
        // The new state is reported as current from the call on, before any frame has run.
        Assert.Equal("Jump", runner.State);
        engine.RunFor(0.25f);
        Assert.True(runner.Animator.IsInTransition(0));
        // Half of the 0.5 s fade is over, and halfway from 0 to 10 is 5.
        Assert.Equal(5, runner.Y, 1);

        // Interrupted halfway: the pose at the switch is where the next fade starts.
        runner.Animator.CrossFade("Slide", 0.5f);
        // One frame is 1/30 of the new fade, so the height goes from 5 to about 5 - 15 / 30 = 4.5.
        // A fade that began at Jump's full pose would show more than 9 here.
        engine.Step();
        Assert.InRange(runner.Y, 3.5f, 5.5f);
        engine.RunFor(0.5f);
        Assert.False(runner.Animator.IsInTransition(0));
        Assert.Equal(-10, runner.Y, 4);
    }

    [Fact]
    public void Play_switches_at_once_by_name_or_hash_and_at_a_normalized_time()
    {
        using var engine = new GameEngine();
        var c = new AnimatorController("c");
        c.AddState("Idle", Item.Hold("Idle", 0));
        c.AddState("Open", Item.Rise("Open", 2, 1));
        var item = new Item(c);
        int hash = AnimatorState.HashOf("Open");
        Assert.True(item.Animator.HasState(0, hash));
        Assert.False(item.Animator.HasState(0, AnimatorState.HashOf("Shut")));
        // A layer that does not exist gives false, not an exception.
        Assert.False(item.Animator.HasState(3, hash));

        // Starts halfway up a rise of 2 in 1 s, so the body shows 1. The step may add a frame's
        // worth, 2 / 60 = 0.03, which the one-decimal check lets through.
        item.Animator.Play(hash, 0, 0.5f);
        engine.Step();
        var info = item.Animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Open"));
        Assert.True(info.IsName("Base.Open"));
        Assert.Equal(hash, info.Hash);
        Assert.Equal(1, info.Length);
        Assert.Equal(1, item.Y, 1);
        Assert.NotEqual(AnimatorState.HashOf("Idle"), hash);
    }

    [Fact]
    public void A_state_hash_is_the_same_in_every_run()
    {
        Assert.Equal(AnimatorState.HashOf("Open"), AnimatorState.HashOf("Open"));
        // Two calls in one run would agree even if the hash changed between processes, as
        // string.GetHashCode does in .NET; only fixed values show that it does not. They lie above
        // int.MaxValue, hence the unchecked casts.
        Assert.Equal(unchecked((int)0x811C9DC5), AnimatorState.HashOf(""));
        Assert.Equal(unchecked((int)0xE40C292C), AnimatorState.HashOf("a"));
    }

    private sealed class Screen : Component
    {
        /// <summary>
        /// The frame in which the wait ended. It is 0 until then, which is how the test knows to
        /// keep running.
        /// </summary>
        public long ClosedAt;

        public IEnumerator Close(Animator animator)
        {
            animator.Play("Close");
            yield return animator.UntilPlayedOut("Close");
            ClosedAt = GameEngine.Current.Time.FrameCount;
        }
    }

    /// <summary>
    /// The two speeds multiply: the 1 s clip takes 1 / (2 * 1) = 0.5 s in the second case and 1 /
    /// (1 * 4) = 0.25 s in the third.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 0.5f)]
    [InlineData(1, 4, 0.25f)]
    public void A_caller_waits_until_a_state_has_played_out_at_its_speed(
        float stateSpeed,
        float animatorSpeed,
        float seconds
    )
    {
        using var engine = new GameEngine();
        var c = new AnimatorController("screen");
        c.AddState("Open", Item.Hold("Open", 1));
        c.AddState("Close", Item.Rise("Close", 1, 1), stateSpeed);
        var item = new Item(c);
        item.Animator.Speed = animatorSpeed;
        var screen = item.Root.AddComponent<Screen>();
        engine.Step();
        long start = engine.Time.FrameCount;
        screen.StartRoutine(screen.Close(item.Animator));
        Assert.True(engine.RunUntil(() => screen.ClosedAt > 0, 3));
        // The wait may end up to two frames late but not early: 0.25 s allows 15 to 17 frames.
        Assert.InRange(screen.ClosedAt - start, seconds * 60, seconds * 60 + 2);
    }

    [Fact]
    public void A_speed_parameter_paces_a_run_cycle()
    {
        using var engine = new GameEngine();
        var c = new AnimatorController("runner").AddFloat("Pace", 1);
        var loop = Item.Rise("Run", 1, 1);
        loop.Loop = true;
        // The parameter's value multiplies the state's pace, so 1 s at 0.5 covers half of the 1 s
        // cycle.
        c.AddState("Run", loop).SpeedParameter = "Pace";
        var item = new Item(c);
        item.Animator.SetFloat("Pace", 0.5f);
        engine.RunFor(1);
        Assert.Equal(0.5f, item.Animator.GetCurrentStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void Scaled_animators_stop_in_a_paused_game_and_unscaled_ones_go_on()
    {
        using var engine = new GameEngine();
        var scaled = new Item(Runner(), "scaled");
        var menu = new Item(Runner(), "menu");
        menu.Animator.UnscaledTime = true;
        // RunFor still passes 0.5 s of unscaled time at a scale of 0, and only the menu item
        // follows it.
        engine.Time.TimeScale = 0;
        engine.RunFor(0.5f);
        Assert.Equal(0, scaled.Animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(0.5f, menu.Animator.GetCurrentStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void Layers_play_over_the_base_by_their_weight()
    {
        using var engine = new GameEngine();
        var c = new AnimatorController("c");
        c.AddState("Run", Item.Hold("Run", 2).LocalScale("Body", (0, Vector3.One), (1, Vector3.One)));
        var carry = c.AddLayer("Carry", 0.25f);
        carry.AddState("Lift", Item.Hold("Lift", 10));
        var bob = c.AddLayer("Bob", 1, LayerBlending.Additive);
        bob.AddState("Bob", new Clip("Bob", 1).LocalScale("Body", y: Curve.Constant(0, 1, 0.5f)));
        var item = new Item(c);
        engine.Step();
        // Carry pulls the height a quarter of the way from 2 to 10, which gives 4. Bob is
        // additive, so its 0.5 goes on top of the base scale of 1; X stays at 1 because Bob's
        // curve drives only Y.
        Assert.Equal(2 + 0.25f * 8, item.Y, 4);
        Assert.Equal(1.5f, item.Body.Transform.LocalScale.Y, 4);
        Assert.Equal(1, item.Body.Transform.LocalScale.X, 4);

        // Layer 1 is Carry, since the base layer is 0.
        item.Animator.SetLayerWeight(1, 0);
        engine.Step();
        Assert.Equal(2, item.Y, 4);
    }

    [Fact]
    public void A_controller_finished_after_the_animator_took_it_plays_all_the_same()
    {
        using var engine = new GameEngine();
        var c = new AnimatorController("late");
        var item = new Item(c);
        // A step on a controller without states has to pass quietly. Nothing tells the animator of
        // the states added afterwards; the next step finds them and enters Rest, the first.
        engine.Step();
        c.AddTrigger("Go");
        var rest = c.AddState("Rest", Item.Hold("Rest", 1));
        rest.AddTransition(c.AddState("Go", Item.Hold("Go", 2))).When(Condition.Trigger("Go"));
        engine.Step();
        Assert.Equal(1, item.Y);
        item.Animator.SetTrigger("Go");
        engine.Step();
        Assert.Equal(2, item.Y);
    }

    [Fact]
    public void Missing_names_are_warned_once_each_unless_warnings_are_off()
    {
        using var engine = new GameEngine();
        var warnings = new Warnings(engine);
        var c = new AnimatorController("c").AddBool("Open");
        c.AddState("Idle", new Clip("Idle", 1).LocalPosition("Lid", y: Curve.Constant(0, 1, 1)));
        var item = new Item(c);
        for (int i = 0; i < 3; i++)
        {
            item.Animator.SetTrigger("Dwon");
            item.Animator.SetTrigger("Open");
            item.Animator.Play("Shut");
            Assert.False(item.Animator.GetBool("Nope"));
            engine.Step();
        }
        // Three rounds make five different complaints, each told once: the unknown trigger 'Dwon',
        // the bool 'Open' used as a trigger, the state 'Shut', the parameter 'Nope' and the clip's
        // path 'Lid'.
        Assert.Equal(5, warnings.Lines.Count);
        Assert.Contains(warnings.Lines, w => w.Contains("'Dwon'"));
        Assert.Contains(warnings.Lines, w => w.Contains("'Lid'"));

        var quiet = new Item(c, "quiet");
        quiet.Animator.LogWarnings = false;
        quiet.Animator.SetTrigger("Dwon");
        engine.Step();
        Assert.Equal(5, warnings.Lines.Count);
    }

    [Fact]
    public void A_destroyed_or_disabled_animator_moves_nothing_more()
    {
        using var engine = new GameEngine();
        int samples = 0;
        var c = new AnimatorController("c");
        // The callback runs when the clip is sampled, so the count shows whether the animator is
        // still at work.
        c.AddState("Spin", Item.Hold("Spin", 1).Sample(_ => samples++, (0, 0), (1, 1)));
        var item = new Item(c);
        engine.RunFor(0.1f);
        item.Animator.Enabled = false;
        int before = samples;
        engine.RunFor(0.1f);
        Assert.Equal(before, samples);
        item.Animator.Enabled = true;
        engine.Step();
        Assert.Equal(before + 1, samples);

        SceneObject.Destroy(item.Root);
        engine.Step();
        // Read after the step, so that a sample taken in the frame of the destruction would not
        // count against it.
        before = samples;
        engine.RunFor(0.2f);
        // An update called by hand on a destroyed animator must do nothing, and must not throw.
        item.Animator.Update(0.1f);
        Assert.Equal(before, samples);
        Assert.Equal(0, engine.Registry<Animator>().Count);
    }
}
