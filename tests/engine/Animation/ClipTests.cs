/*
 * Checks what a Clip does to the objects below an animator: the properties it drives by path,
 * looping, and the events it raises. Each test puts a clip into a controller as its only state,
 * gives that to an Item and runs the engine for a set time. Straight-line curves make the expected
 * values simple fractions of the end value. Listener records events with their frame, and can
 * destroy its own object from inside a handler to test that play survives it.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Animation;

public sealed class ClipTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void A_clip_drives_every_kind_of_property_below_the_animator_by_path()
    {
        using var engine = new GameEngine();
        var shared = new Material("shared", color: Color.White);
        // Starts outside the curve's range of 0 to 10, so a callback that never ran would show.
        float sampled = -1;
        var clip = new Clip("Show", 1)
            .LocalPosition("Body", (0, Vector3.Zero), (1, new Vector3(2, 4, 6)))
            .LocalRotation("Body", (0, Vector3.Zero), (1, new Vector3(0, 0, 90)))
            .LocalScale("Body/Lid", (0, Vector3.One), (1, new Vector3(3)))
            .MaterialColor("Body/Lid", (0, Color.White), (1, Color.Black))
            .GraphicColor("Badge", (0, Color.White), (1, new Color(1, 0, 0, 0)))
            .GroupAlpha("Badge", (0, 1), (1, 0.5f))
            .Active("Body/Spark", (0, false), (0.5f, true))
            .Sample(v => sampled = v, (0, 0), (1, 10));
        var controller = new AnimatorController("show");
        controller.AddState("Show", clip);
        var item = new Item(controller);
        // The children are made after the item took its controller but before the first step, and
        // the clip's paths still find them. Paths start at the animator's object: Lid lies under
        // Body, Badge directly under the root.
        var lid = new SceneObject("Lid", item.Body.Transform);
        var renderer = lid.AddComponent<MeshRenderer>();
        renderer.Material = shared;
        var neighbour = new SceneObject("neighbour").AddComponent<MeshRenderer>();
        neighbour.Material = shared;
        var badge = new SceneObject("Badge", item.Root.Transform, rect: true).AddComponent<Image>();
        var group = badge.SceneObject.AddComponent<CanvasGroup>();
        var spark = new SceneObject("Spark", item.Body.Transform);

        engine.RunFor(0.25f);
        var body = item.Body.Transform;
        // A quarter of the 1 s clip has played, so each value is a quarter of the way along: 90
        // degrees gives 22.5, a scale from 1 to 3 gives 1.5, and an alpha from 1 to 0.5 gives
        // 0.875. Spark stays off, as its key at 0.5 s has not been reached.
        Assert.Equal(new Vector3(0.5f, 1, 1.5f), body.LocalPosition, new Near(1e-3f));
        Assert.Equal(22.5f, body.LocalEulerAngles.Z, 1);
        Assert.Equal(1.5f, lid.Transform.LocalScale.X, 3);
        Assert.Equal(0.75f, renderer.Material!.Color.R, 3);
        Assert.Equal(0.75f, badge.Color.A, 3);
        Assert.Equal(0.875f, group.Alpha, 3);
        Assert.False(spark.ActiveSelf);
        Assert.Equal(2.5f, sampled, 3);

        engine.RunFor(1);
        Assert.Equal(new Vector3(2, 4, 6), body.LocalPosition, new Near(1e-3f));
        Assert.True(spark.ActiveSelf);
        Assert.Equal(Color.Black, renderer.Material.Color);
        // The neighbour shares the material it had; only the animated renderer got a copy.
        Assert.Equal(Color.White, neighbour.Material!.Color);
        // Same object, not only the same colour: animating the other renderer must not swap or
        // tint the shared material.
        Assert.Same(shared, neighbour.Material);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_a_single_one_holds_its_end()
    {
        using var engine = new GameEngine();
        var controller = new AnimatorController("c");
        var loop = Item.Rise("Run", 4);
        loop.Loop = true;
        controller.AddState("Run", loop);
        var once = new AnimatorController("d");
        once.AddState("Land", Item.Rise("Land", 4));
        var runner = new Item(controller, "runner");
        var lander = new Item(once, "lander");

        engine.RunFor(1.25f);
        // The loop is 0.25 s into its second round, so the height is 0.25 * 4 = 1. NormalizedTime
        // keeps counting whole rounds and reads 1.25, yet a looping state does not count as played
        // out.
        Assert.Equal(1, runner.Y, 2);
        Assert.Equal(4, lander.Y, 3);
        Assert.Equal(1.25f, runner.Animator.GetCurrentStateInfo(0).NormalizedTime, 2);
        Assert.False(runner.Animator.GetCurrentStateInfo(0).HasPlayedOut);
        Assert.True(lander.Animator.GetCurrentStateInfo(0).HasPlayedOut);
    }

    private sealed class Listener : Component, IAnimationEventHandler
    {
        public readonly List<(string, long)> Heard = new();
        /// <summary>
        /// The name of the event at which the handler destroys its own object; null, the default,
        /// matches no event name used here.
        /// </summary>
        public string? DestroyOn;

        public void OnAnimationEvent(AnimationEvent e)
        {
            Heard.Add((e.Name, GameEngine.Current.Time.FrameCount));
            if (e.Name == DestroyOn)
                SceneObject.DestroyNow(SceneObject);
        }
    }

    [Fact]
    public void Events_are_told_once_each_time_play_passes_them_even_in_a_long_frame()
    {
        using var engine = new GameEngine();
        // The loop lasts 0.5 s, so in 0.9 s the events fall at 0, 0.26, 0.5 and 0.76 s. The one at
        // 0 is told as play begins.
        var run = Item.Hold("Run", 0, 0.5f).Event(0, "Step").Event(0.26f, "Stride");
        var controller = new AnimatorController("c");
        controller.AddState("Run", run);
        var item = new Item(controller);
        var listener = item.Root.AddComponent<Listener>();
        var told = new List<string>();
        item.Animator.EventRaised += e => told.Add(e.Name);

        engine.RunFor(0.9f);
        Assert.Equal(["Step", "Stride", "Step", "Stride"], listener.Heard.Select(h => h.Item1));
        Assert.Equal(16, listener.Heard[1].Item2); // the frame whose span holds 0.26 s
        // The component's handler and the animator's EventRaised have to hear the same events in
        // the same order.
        Assert.Equal(listener.Heard.Select(h => h.Item1), told);

        // One update over a whole loop tells each event once more, not twice.
        listener.Heard.Clear();
        item.Animator.Update(0.5f);
        // Play went from 0.9 s to 1.4 s in one go, past Step at 1.0 and Stride at 1.26.
        Assert.Equal(["Step", "Stride"], listener.Heard.Select(h => h.Item1));
    }

    [Fact]
    public void An_event_that_destroys_its_object_ends_play_silently()
    {
        using var engine = new GameEngine();
        int samples = 0;
        var clip = Item.Hold("Pop", 0, 1).Event(0.5f, "Gone").Sample(_ => samples++, (0, 0), (1, 1));
        var controller = new AnimatorController("c");
        controller.AddState("Pop", clip);
        var item = new Item(controller);
        item.Root.AddComponent<Listener>().DestroyOn = "Gone";
        // Taken before play, so that only exceptions logged while the object goes away from inside
        // its own event count.
        int exceptions = engine.Log.ExceptionCount;

        engine.RunFor(2);
        Assert.True(item.Root.IsDestroyed);
        // The event comes at 0.5 s, about frame 30, and sampling ends there; the full 2 s would
        // give about 120 samples.
        Assert.InRange(samples, 29, 31);
        Assert.Equal(0, engine.Registry<Animator>().Count);
        Assert.Equal(exceptions, engine.Log.ExceptionCount);
    }

    /// <summary>
    /// Treats two vectors as equal when they are no further apart than the tolerance, so rounding
    /// over many frames does not fail a test.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
