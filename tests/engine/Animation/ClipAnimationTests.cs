/*
 * Checks ClipAnimation, which plays clips on an object by name without a controller. Box builds a
 * root with a Lid below it and adds two clips that drive different values of that lid, position
 * and scale, so the effect of each can be read apart from the other. The tests then pose a state
 * by hand or play clips over game time, and look at the lid's transform.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Animation;

public sealed class ClipAnimationTests
{
    private static readonly Clip Rise = new Clip("Rise", 1).LocalPosition(
        "Lid",
        (0, Vector3.Zero),
        (1, new Vector3(0, 10, 0))
    );

    private static readonly Clip Grow = new Clip("Grow", 1).LocalScale(
        "Lid",
        (0, Vector3.One),
        (1, new Vector3(3))
    );

    /// <summary>
    /// Rise is added before Grow, which fixes their positions as 0 and 1. An engine must already
    /// exist when this is called, as in each test here.
    /// </summary>
    private static (ClipAnimation animation, Transform lid) Box()
    {
        var root = new SceneObject("box");
        var lid = new SceneObject("Lid", root.Transform).Transform;
        var animation = root.AddComponent<ClipAnimation>();
        animation.AddClip(Rise);
        animation.AddClip(Grow);
        return (animation, lid);
    }

    [Fact]
    public void States_are_found_by_name_and_by_position_in_the_order_they_were_added()
    {
        using var engine = new GameEngine();
        var (animation, _) = Box();
        Assert.Same(animation["Grow"], animation.GetState(1));
        Assert.Equal(0, animation["Rise"]!.Index);
        // Looking up an unknown name or a position out of range gives null, while adding the same
        // clip twice throws.
        Assert.Null(animation["Fall"]);
        Assert.Null(animation.GetState(2));
        Assert.Null(animation.GetState(-1));
        Assert.Throws<InvalidOperationException>(() => animation.AddClip(Rise));
    }

    [Fact]
    public void A_state_posed_by_hand_shows_the_clip_at_its_normalised_time_and_nothing_runs_on()
    {
        using var engine = new GameEngine();
        var (animation, lid) = Box();
        var state = animation["Rise"]!;
        state.NormalizedTime = 0.25f;
        state.Enabled = true;
        // The state is enabled just for this call: Sample writes the pose, a quarter of 10 = 2.5,
        // and switching the state off again before a frame runs keeps play from carrying it on.
        animation.Sample();
        state.Enabled = false;
        Assert.Equal(new Vector3(0, 2.5f, 0), lid.LocalPosition);
        engine.RunFor(1);
        Assert.Equal(new Vector3(0, 2.5f, 0), lid.LocalPosition);
    }

    [Fact]
    public void A_played_clip_runs_to_its_end_pose_and_stops_while_a_second_play_stops_the_first()
    {
        using var engine = new GameEngine();
        var (animation, lid) = Box();
        Assert.True(animation.Play("Rise"));
        engine.RunFor(0.5f);
        Assert.Equal(5, lid.LocalPosition.Y, 3);
        Assert.True(animation.Play("Grow"));
        Assert.False(animation.IsPlaying("Rise"));
        engine.RunFor(1.2f);
        Assert.False(animation.IsPlaying());
        Assert.Equal(new Vector3(3), lid.LocalScale);
        // Stopping Rise leaves the lid where it was, halfway up; it is neither reset nor moved to
        // the end pose.
        Assert.Equal(5, lid.LocalPosition.Y, 3);
        Assert.False(animation.Play("Fall"));
    }

    [Fact]
    public void Two_states_kept_together_each_drive_their_own_values()
    {
        using var engine = new GameEngine();
        var (animation, lid) = Box();
        animation.Play("Rise");
        // With KeepOthers the first clip goes on, so after 1.1 s both 1 s clips have reached their
        // ends.
        animation.Play("Grow", ClipPlayMode.KeepOthers);
        engine.RunFor(1.1f);
        Assert.Equal(new Vector3(0, 10, 0), lid.LocalPosition);
        Assert.Equal(new Vector3(3), lid.LocalScale);
    }
}
