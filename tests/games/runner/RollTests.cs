/*
 * Plays runs on a RunnerTrack to check how the roll's size, its pickups and the end of the level
 * fit together. A test lays pieces, spawns the player and then starts the run; special values are
 * stored beforehand or set between spawning and starting. Paper adds to the size and time takes
 * from it frame by frame, and a run ends with one entry in the track's Results, true for a win.
 * Several tests run on past that entry to show that no second one follows.
 */
using System.Numerics;
using Glowdeck.Art;
using R3;
using Vorlane7.Quiltrace.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

public sealed class RollTests
{
    /// <summary>
    /// Lays zones 1 to 5 two units apart: from 40 they sit at z 40, 42, 44, 46 and 48.
    /// </summary>
    private static void Finish(RunnerTrack track, float fromZ)
    {
        var colours = new[] { Palette.Green, Palette.Cyan, Palette.Violet, Palette.Pink, Palette.Gold };
        for (int i = 0; i < 5; i++)
            track.Lay(QTPieces.FinishZone(i + 1, 0.01f, colours[i]), 0, fromZ + i * 2);
    }

    [Fact]
    public void Rolling_down_the_middle_takes_paper_and_coins_and_wins_once_at_the_last_finish_zone_it_reached()
    {
        // Half the 0.002 a frame that the other tests count with, so that the roll has size left
        // when it comes to the finish zones.
        using var track = new RunnerTrack(stored: s => s.SetFloat("CurrentTimeDamage", 0.001f));
        track.PaperLine(0, 3, 6);
        track.CoinLine(0, 12, 5);
        Finish(track, 40);
        var player = track.Spawn();
        Assert.Equal(0.4f, player.currentScale, 3);
        track.Start();

        Assert.True(track.RunTo(10));
        Assert.Equal(6, track.Data.LevelPaperCollected.Value);
        Assert.True(player.currentScale > 0.85f, $"size {player.currentScale}");
        Assert.True(track.RunTo(20));
        Assert.Equal(5, track.Data.Money.Value);
        Assert.Equal(5, track.Game.CurrentReward.Value);
        // Each pickup's puff went back to the pool, and a later pickup used one again.
        Assert.InRange(track.Pool.IdleCount(player.paperTakeFX!), 1, 5);

        Assert.True(track.Engine.RunUntil(() => track.Results.Count > 0, 20));
        track.Frames(60);
        Assert.Equal(new[] { true }, track.Results);
        Assert.NotNull(player.currentFinishZone);
        // The multiplier comes from the zone the roll ended in, not from the last one laid.
        Assert.Equal(player.currentFinishZone!.zoneCoef, track.Game.CurrentMultiplier.Value);
        Assert.True(track.Game.CurrentMultiplier.Value >= 2, $"x{track.Game.CurrentMultiplier.Value}");
        Assert.Equal(0, player.currentScale);
        Assert.True(player.rb!.IsKinematic);
    }

    [Fact]
    public void A_roll_shrinks_by_the_time_damage_each_frame_and_a_second_start_does_not_double_it()
    {
        using var track = new RunnerTrack();
        var player = track.Spawn();
        track.Start();
        float before = player.currentScale;
        track.Frames(30);
        Assert.Equal(before - 30 * 0.002f, player.currentScale, 4);

        // Both measurements expect 30 x 0.002 = 0.06 off the size. A start that added a second
        // shrinking would take 0.12 here.
        track.Game.StartGameplay.Execute(Unit.Default);
        before = player.currentScale;
        track.Frames(30);
        Assert.Equal(before - 30 * 0.002f, player.currentScale, 4);
    }

    [Fact]
    public void A_roll_that_runs_out_reports_one_loss_and_a_restart_afterwards_is_ignored()
    {
        using var track = new RunnerTrack();
        var player = track.Spawn();
        track.Start();
        Assert.True(track.Engine.RunUntil(() => track.Results.Count > 0, 10));
        // 0.4 at 0.002 a frame lasts 200 frames; the death comes at the start of the next step.
        Assert.InRange(track.Engine.Time.FrameCount, 200, 215);
        // The roll is already dead here; the extra frames would show a second result if this start
        // set it going again.
        track.Game.StartGameplay.Execute(Unit.Default);
        track.Frames(60);
        Assert.Equal(new[] { false }, track.Results);
        Assert.Equal(1f, track.Game.CurrentMultiplier.Value);
        Assert.Equal(0, player.currentScale);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(9, true)]
    public void Running_out_before_the_finish_wins_only_on_a_bonus_level(int level, bool win)
    {
        using var track = new RunnerTrack(levelNumber: level);
        track.Spawn();
        track.Start();
        Assert.True(track.Engine.RunUntil(() => track.Results.Count > 0, 10));
        Assert.Equal(new[] { win }, track.Results);
        // No finish zone is laid, so the multiplier stays 1 even where levels 4 and 9 turn running
        // out into a win.
        Assert.Equal(1f, track.Game.CurrentMultiplier.Value);
    }

    [Fact]
    public void A_deadly_trap_shrinks_the_roll_away_and_ends_its_life_once_even_when_it_runs_out_meanwhile()
    {
        using var track = new RunnerTrack();
        var trap = new Glowdeck.Engine.SceneObject("Trap", track.Level.Transform) { Tag = "Death" }.At(
            new Vector3(0, 0, 4)
        );
        var box = trap.AddComponent<Glowdeck.Engine.BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3, 1, 0.5f);
        var player = track.Spawn();
        // Just enough size to reach the trap, so that it also runs out during the shrink.
        player.currentScale = 0.4f;
        // 0.4 / 0.0022 is about 182 frames of life, against 200 at the usual rate. The two causes
        // of death then fall close together, and OnDeath must still fire just once.
        track.Data.CurrentTimeDamage.Value = 0.0022f;
        track.Start();
        int deaths = 0;
        player.OnDeath.Subscribe(_ => deaths++);
        Assert.True(track.Engine.RunUntil(() => track.Results.Count > 0, 10));
        track.Frames(40);
        Assert.Equal(1, deaths);
        Assert.Equal(new[] { false }, track.Results);
    }

    [Fact]
    public void Paper_taken_near_the_top_size_is_cut_back_to_the_largest_size_at_the_next_step()
    {
        using var track = new RunnerTrack();
        track.PaperLine(0, 1.5f, 1);
        var player = track.Spawn();
        player.currentScale = 1.45f;
        track.Start();
        // The order shows in the figure: cutting to 1.5 and then shrinking gives 1.498, while
        // shrinking first and cutting afterwards could leave 1.5.
        Assert.True(track.Engine.RunUntil(() => track.Data.LevelPaperCollected.Value == 1, 3));
        // Taken in the frame's physics step, cut back and shrunk by the same frame's life step.
        Assert.Equal(1.5f - 0.002f, player.currentScale, 4);
    }
}
