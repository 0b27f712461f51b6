/*
 * Checks the streamer's idle motion by stepping the engine and measuring how far the upper body
 * and head stray from their starting pose. The motion must come close to its stated limits without
 * passing them, stop when the streamer is destroyed, and differ between streamers with different
 * phases.
 */
using System.Numerics;
using Glowdeck.Art.Room;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art.Room;

public sealed class StreamerIdleTests
{
    /// <summary>
    /// In degrees; added to the upper limits of the angles.
    /// </summary>
    private const float Slack = 0.5f;

    [Fact]
    public void The_streamer_moves_gently_and_stops_with_its_object()
    {
        using var engine = new GameEngine();
        var streamer = Streamer.Template.Instantiate();
        var upper = streamer.Transform.Find(Streamer.UpperName)!;
        var head = upper.Find(Streamer.HeadName)!;
        // The rest pose must be read before the first step, because later positions and turns are
        // measured against it.
        var upperRest = upper.LocalPosition;
        var upperTurn = upper.LocalRotation;
        var headTurn = head.LocalRotation;

        float lift = 0,
            lean = 0,
            turn = 0;
        // Long enough for several breaths, tilts and leans.
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            engine.Step(draw: false);
            lift = MathF.Max(lift, Vector3.Distance(upper.LocalPosition, upperRest));
            lean = MathF.Max(lean, Mathx.Angle(upper.LocalRotation, upperTurn));
            turn = MathF.Max(turn, Mathx.Angle(head.LocalRotation, headTurn));
        }
        // Peaks must reach 80 percent of the stated lift, so a motion that hardly runs fails too.
        Assert.InRange(lift, StreamerIdle.BreathLift * 0.8f, StreamerIdle.BreathLift + 1e-4f);
        Assert.InRange(lean, StreamerIdle.LeanDegrees * 0.8f, StreamerIdle.LeanDegrees + Slack);
        // Glance and tilt both turn the head and can add up, so the upper limit is their sum,
        // while the lower one asks for the glance alone.
        Assert.InRange(
            turn,
            StreamerIdle.GlanceDegrees * 0.8f,
            StreamerIdle.GlanceDegrees + StreamerIdle.TiltDegrees + Slack
        );

        // Fetched before the streamer is destroyed, so that its state can still be read
        // afterwards.
        var idle = streamer.GetComponent<StreamerIdle>()!;
        SceneObject.Destroy(streamer);
        engine.Step(draw: false);
        // Read after the step that follows Destroy; from here on the head must not turn at all.
        var still = head.LocalRotation;
        engine.RunFor(2);
        Assert.True(idle.IsDestroyed);
        Assert.Equal(still, head.LocalRotation);
        // A tween left running would go on working for an object that is gone.
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void Two_streamers_with_other_phases_do_not_move_in_step()
    {
        using var engine = new GameEngine();
        var a = Streamer.Template.Instantiate();
        var b = Streamer.Template.Instantiate();
        // Set before the first step, so the two differ in phase from the start and in nothing
        // else.
        b.GetComponent<StreamerIdle>()!.Phase = 2.5f;
        engine.RunFor(1.3f);
        var headA = a.Transform.Find($"{Streamer.UpperName}/{Streamer.HeadName}")!;
        var headB = b.Transform.Find($"{Streamer.UpperName}/{Streamer.HeadName}")!;
        Assert.True(Mathx.Angle(headA.LocalRotation, headB.LocalRotation) > 1f);
    }
}
