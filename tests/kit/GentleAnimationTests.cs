/*
 * Tests a player that runs named clips on a small dialog and reports their end through a callback.
 * Panel builds the dialog with two clips, and each test starts one, steps the engine and reads the
 * panel's position or scale along with the names reported. The callback receives the clip's name,
 * or null if there was no such clip.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Utils;
using Xunit;

namespace Glowdeck.Tests.Kit;

public sealed class GentleAnimationTests
{
    /// <summary>
    /// Index 0 is open, which moves the panel 30 units in one second; index 1 is close, which
    /// shrinks it to nothing in half a second. At thirty steps a second, open moves one unit per
    /// step.
    /// </summary>
    private static GentleAnimation Panel(out Transform panel)
    {
        var root = new SceneObject("dialog");
        panel = new SceneObject("Panel", root.Transform).Transform;
        var clips = root.AddComponent<ClipAnimation>();
        clips.AddClip(
            new Clip("open", 1).LocalPosition("Panel", (0, Vector3.Zero), (1, new Vector3(30, 0, 0)))
        );
        clips.AddClip(new Clip("close", 0.5f).LocalScale("Panel", (0, Vector3.One), (0.5f, Vector3.Zero)));
        return root.AddComponent<GentleAnimation>();
    }

    [Fact]
    public void A_one_second_clip_steps_thirty_times_on_real_time_and_finishes_on_the_next_step()
    {
        using var engine = new GameEngine();
        var player = Panel(out var panel);
        // With the game's time stopped, only a player that runs on real time can move the panel.
        Time.TimeScale = 0;
        var finished = new List<string?>();

        player.PlayClipByIndex(0, finished.Add);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
        var steps = new List<float>();
        // A frame that leaves the panel in place is not counted as a step. The limit of 70 ends
        // the loop if the clip never finishes.
        for (int frame = 0; frame < 70 && finished.Count == 0; frame++)
        {
            float before = panel.LocalPosition.X;
            engine.Step();
            if (panel.LocalPosition.X != before)
                steps.Add(panel.LocalPosition.X);
        }

        Assert.Equal(30, steps.Count);
        Assert.Equal(1, steps[0], 3);
        Assert.Equal(30, steps[^1], 3);
        Assert.Equal(new string?[] { "open" }, finished);
        Assert.Null(player.Current);
    }

    [Fact]
    public void A_clip_started_from_the_finish_callback_plays_to_its_own_end()
    {
        using var engine = new GameEngine();
        var player = Panel(out var panel);
        var finished = new List<string?>();
        // The player must accept a new clip from inside the callback without wiping it as it ends
        // the old one.
        player.Play("open", name => player.Play("close", finished.Add));
        engine.RunFor(3);
        Assert.Equal(new string?[] { "close" }, finished);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
    }

    [Fact]
    public void A_missing_clip_finishes_at_once_without_a_name_and_a_stopped_one_never_finishes()
    {
        using var engine = new GameEngine();
        var player = Panel(out _);
        var finished = new List<string?>();
        // There are only two clips, so index 5 is missing, just as the name fall is.
        player.PlayClipByIndex(5, finished.Add);
        player.Play("fall", finished.Add);
        Assert.Equal(new string?[] { null, null }, finished);

        player.Play("open", finished.Add);
        engine.RunFor(0.5f);
        player.Stop();
        engine.RunFor(2);
        // Still the two from the missing clips: stopping open halfway reported nothing.
        Assert.Equal(2, finished.Count);
    }

    [Fact]
    public void The_progress_callback_runs_once_at_its_share()
    {
        using var engine = new GameEngine();
        var player = Panel(out var panel);
        var at = new List<float>();
        player.SetOnPercentPlayed(_ => at.Add(panel.LocalPosition.X), 0.5f);
        player.Play("open", null);
        engine.RunFor(3);
        // Half of the 30 units is 15, and the single entry shows that later steps do not call it
        // again.
        Assert.Equal(new[] { 15f }, at);
    }
}
