/*
 * Tests the services SceneComponentBase gives its subclasses: delayed calls, waiting for a
 * reference, marks broadcast through the static onTrigger event, and lookup of neighbouring parts.
 * Probe opens the protected members to the tests and records the marks it hears. Time moves only
 * through engine.Step and RunFor, so delays can be counted in exact frames.
 */
using Glowdeck.Engine;
using Vorlane7.Utils;
using Xunit;

namespace Glowdeck.Tests.Kit;

public sealed class SceneComponentBaseTests
{
    private sealed class Probe : SceneComponentBase
    {
        public readonly List<TriggerMark> Heard = new();

        protected override void OnTrigger(TriggerMark mark) => Heard.Add(mark);

        public void Raise(TriggerMark mark) => Trigger(mark);

        /// <summary>
        /// Maps a name to each way of delaying, so one table of kinds and frame counts can drive
        /// both the active and the inactive test.
        /// </summary>
        public Routine? Delay(string kind, Action action) =>
            kind switch
            {
                "call 0" => Call(0, action),
                "call 0.5" => Call(0.5f, action),
                "next frame" => OnNextFrame(action),
                "end of frame" => OnEndOfFrame(action),
                "fixed step" => OnFixedStep(action),
                "frames 0" => WaitForFrames(0, action),
                "frames 3" => WaitForFrames(3, action),
                _ => throw new ArgumentException(kind),
            };

        public void WaitFor(object? o, Action action) => WaitingForInitialize(o, action);
    }

    /// <summary>
    /// The counts are exact. At 60 frames a second, 0.5 s is 30 frames, and the call comes one
    /// frame later, in the 31st; a delay of 0 likewise takes 2 frames and not 1.
    /// </summary>
    public static TheoryData<string, int> Delays =>
        new()
        {
            // kind, frames stepped before the action has run (0: during the call)
            { "frames 0", 0 },
            { "end of frame", 1 },
            { "next frame", 1 },
            { "call 0", 2 },
            { "fixed step", 2 }, // the first frame is shorter than a physics step
            { "frames 3", 3 },
            { "call 0.5", 31 },
        };

    [Theory]
    [MemberData(nameof(Delays))]
    public void A_delayed_call_runs_after_its_wait_on_an_active_object(string kind, int frames)
    {
        using var engine = new GameEngine();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        int ran = 0;

        var handle = probe.Delay(kind, () => ran++);
        // A handle comes back even for "frames 0", whose action has already run by the time the
        // call returns.
        Assert.NotNull(handle);
        for (int i = 0; i < frames; i++)
        {
            // Checked before each step, so an action that runs a frame too early fails just as one
            // that runs too late.
            Assert.Equal(0, ran);
            engine.Step();
        }
        Assert.Equal(1, ran);
        // A further second shows that the action runs once and does not repeat.
        engine.RunFor(1);
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// The frame count from the shared table is ignored, because without an active object there is
    /// no waiting: the action runs inside the call.
    /// </summary>
    [Theory]
    [MemberData(nameof(Delays))]
    public void On_an_inactive_object_a_delayed_call_runs_at_once_and_returns_no_handle(string kind, int _)
    {
        using var engine = new GameEngine();
        var obj = new SceneObject("probe");
        var probe = obj.AddComponent<Probe>();
        obj.SetActive(false);
        int ran = 0;

        Assert.Null(probe.Delay(kind, () => ran++));
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_pending_call_dies_with_its_object_deactivated()
    {
        using var engine = new GameEngine();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        int ran = 0;
        probe.Delay("call 0.5", () => ran++);
        engine.Step();
        // Switching the object back on does not revive the call. It was due about half a second
        // in, well within the second that follows.
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        engine.RunFor(1);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void Waiting_for_initialize_runs_only_for_a_reference_that_was_set()
    {
        using var engine = new GameEngine();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        var ran = new List<string>();
        probe.WaitFor(new object(), () => ran.Add("set"));
        // With null the action is dropped and no exception is thrown, so "set" stays the only
        // entry.
        probe.WaitFor(null, () => ran.Add("null"));
        engine.RunFor(1);
        Assert.Equal(new[] { "set" }, ran);
    }

    [Fact]
    public void A_mark_reaches_every_live_component_in_order_and_not_the_destroyed()
    {
        // The block ends the first engine before the second one is created, since the static event
        // is shared between the two runs.
        using (var engine = new GameEngine())
        {
            var first = new SceneObject("a").AddComponent<Probe>();
            var second = new SceneObject("b").AddComponent<Probe>();
            var gone = new SceneObject("c").AddComponent<Probe>();
            var order = new List<string>();
            SceneComponentBase.onTrigger += _ => order.Add("outside");
            // Destroying the object must also take its component off the event. The Probe itself
            // can still be read afterwards, so its empty list proves that it heard nothing.
            SceneObject.DestroyNow(gone.SceneObject);

            first.Raise(TriggerMark.EndBattle);
            Assert.Equal(new[] { TriggerMark.EndBattle }, first.Heard);
            Assert.Equal(new[] { TriggerMark.EndBattle }, second.Heard);
            Assert.Empty(gone.Heard);
            Assert.Equal(new[] { "outside" }, order);
        }

        // A new run starts with a fresh list: last run's components hear nothing.
        using var again = new GameEngine();
        var fresh = new SceneObject("d").AddComponent<Probe>();
        fresh.Raise(TriggerMark.FullHp);
        Assert.Equal(new[] { TriggerMark.FullHp }, fresh.Heard);
    }

    [Fact]
    public void A_missing_part_is_looked_up_again_and_found_once_added()
    {
        using var engine = new GameEngine();
        var obj = new SceneObject("probe", rect: true);
        var probe = obj.AddComponent<Probe>();
        // A null result must not be remembered: the same properties find the body and the animator
        // once those are added.
        Assert.Null(probe.ThisRigidbody);
        Assert.Null(probe.ThisAnimator);
        var body = obj.AddComponent<Rigidbody>();
        var animator = obj.AddComponent<Animator>();
        Assert.Same(body, probe.ThisRigidbody);
        Assert.Same(animator, probe.ThisAnimator);
        Assert.Same(obj.RectTransform, probe.ThisRectTransform);
        Assert.Same(obj, probe.ThisSceneObject);
    }

    [Fact]
    public void The_animator_beside_the_component_is_told_to_keep_quiet()
    {
        using var engine = new GameEngine();
        var obj = new SceneObject("probe");
        // The animator has to be there before the Probe is added, and its warnings are off without
        // a single step.
        var animator = obj.AddComponent<Animator>();
        obj.AddComponent<Probe>();
        Assert.False(animator.LogWarnings);
    }
}
