/*
 * Plays single puzzle levels on a test bed and checks how power spreads, when the ball starts and
 * when a win is reported. A test brings up a level, turns its tiles by taps until they stand at
 * their true angles, then lets time pass and looks at the tiles, the ball or the level's events.
 * Events are subscribed to before the solving taps, so that none is missed. Several tests depend
 * on timing: Tap is used where a tile must still be turning afterwards, TapAndSettle where its
 * turn must be over.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Vorlane7.Hopvault.Components;
using Vorlane7.Hopvault.Reach;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles;

public sealed class HVLevelPlayTests
{
    /// <summary>
    /// Both conditions are needed: a tile can stand at its true angle and still be dark because no
    /// power reaches it.
    /// </summary>
    private static bool Solved(HVLevel level) => level.Tiles.All(t => t.IsPowered.Value && t.TrueAngle.Value);

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    public void The_first_level_takes_one_or_two_taps(ulong seed)
    {
        using var bed = HVTestBed.Start(seed);
        var level = bed.Play(0);
        Assert.NotNull(level.TutorTarget);
        int taps = bed.Solve(level);
        Assert.InRange(taps, 1, 2);
    }

    [Fact]
    public void No_level_starts_solved_and_tapping_each_wrong_tile_round_wins_it()
    {
        using var bed = HVTestBed.Start(seed: 7);
        foreach (var template in bed.Config.levels.Concat(bed.Config.cyclingLevels))
        {
            var level = bed.Play(template);
            Assert.False(level.Tiles.All(t => t.TrueAngle.Value), template.Name);
            Assert.False(Solved(level), template.Name);
            bool won = false;
            level.LevelCompleted.Subscribe(result => won = result);
            bed.Solve(level);
            // The flag takes the level's own result, so a level that completes without a win runs
            // into the time limit here.
            Assert.True(bed.Engine.RunUntil(() => won, 20), template.Name);
            // One bed serves all the templates, so the finished level has to be gone before the
            // next is brought up.
            SceneObject.DestroyNow(level.SceneObject);
        }
    }

    [Fact]
    public void Solving_lights_every_tile_then_the_ball_rolls_into_the_goal_and_the_level_reports_a_win()
    {
        using var bed = HVTestBed.Start();
        var level = bed.Play(4);
        var ball = level.Ball!;
        var path = ball.SceneObject.GetComponent<HVBallPath>()!;
        var flash = level
            .SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Single(r => r.Name == "Flash");
        var goal = level.Tiles.Single(t => t.Name.StartsWith("Goal"));
        // Compared by reference with the configuration's own material set. The start tile is left
        // out here, but the check after solving includes it.
        Assert.All(
            level.Tiles.Where(t => !t.IsStartObject),
            t => Assert.Same(bed.Config.inactiveMaterials, t._renderers[0].Materials)
        );
        // Counted rather than flagged, so that a second report of the same win would show.
        int completions = 0;
        level.LevelCompleted.Subscribe(_ => completions++);

        bed.Solve(level);
        Assert.All(level.Tiles, t => Assert.Same(bed.Config.activatedMaterials, t._renderers[0].Materials));
        Assert.True(flash.SceneObject.ActiveInHierarchy);
        // The flash fades in: a quarter of a second after solving it is about half opaque, and by
        // 0.55 seconds it must be full.
        bed.Seconds(0.25f);
        Assert.InRange(flash.Material!.Color.A, 0.3f, 0.7f);
        bed.Seconds(0.3f);
        Assert.Equal(1, flash.Material.Color.A);

        // Once the board is solved a tap must not turn a tile, or the ball would lose the channel
        // it is rolling along.
        bed.Tap(level.Tiles.First(t => !t.IsStartObject));
        Assert.DoesNotContain(level.Tiles, t => t.IsRotating);
        bed.Seconds(path.Duration + 0.2f);
        Assert.Equal(1, completions);
        var hole = goal.Transform.Position;
        // Measured across the board only, on X and Z, because the ball should have dropped into
        // the hole; the depth is checked separately on the next line.
        Assert.True(Vector2.Distance(new(ball.Position.X, ball.Position.Z), new(hole.X, hole.Z)) < 0.05f);
        Assert.True(ball.Position.Y < hole.Y - 0.3f);
    }

    [Fact]
    public void The_ball_buzzes_once_for_each_tile_over_its_roll()
    {
        using var bed = HVTestBed.Start();
        var level = bed.Play(2);
        var path = level.Ball!.SceneObject.GetComponent<HVBallPath>()!;
        bed.Solve(level);
        bed.Seconds(path.Duration + 0.5f);
        int tiles = level.Tiles.Count;
        // Only vibrations of value 1 are counted, and one more than the number of tiles is
        // accepted.
        Assert.InRange(bed.Vibrations.Count(v => v == 1), tiles, tiles + 1);
    }

    [Fact]
    public void Tiles_that_hold_one_another_in_a_ring_stay_dark_until_a_channel_from_the_start_reaches_them()
    {
        // The first level's straight is the only way from the start; past it the crosses and
        // the goal hold one another in rings, which must not light themselves.
        using var bed = HVTestBed.Start();
        var level = bed.Play(0);
        var link = level.TutorTarget!;
        var others = level.Tiles.Where(t => t != link && !t.IsStartObject).ToArray();
        Assert.All(others, t => Assert.False(t.IsPowered.Value));
        // Only this tile is tapped, so whatever lights the others is power arriving through it and
        // not a turn of their own.
        while (!link.TrueAngle.Value)
            bed.TapAndSettle(link);
        Assert.All(others, t => Assert.True(t.IsPowered.Value));
    }

    [Fact]
    public void A_turned_tile_still_meets_its_neighbours_while_it_is_shrunk_on_the_largest_board()
    {
        using var bed = HVTestBed.Start();
        var level = bed.Play(0);
        // Makes sure that this level really is at the largest scale, since the rest of the test is
        // about that case.
        Assert.Equal(Vorlane7.Hopvault.Building.HVBoardBuilder.MaxScale, level.Transform.LocalScale.X, 2);
        var link = level.TutorTarget!;
        while (!link.TrueAngle.Value)
            bed.TapAndSettle(link);
        float f = bed.Config.scaleFactorAtRotate;
        foreach (var shrunk in new[] { link, level.Tiles.Single(t => t.IsStartObject) })
        {
            // Setting the scale by hand holds the tile as it is in mid-turn, without running the
            // turn. Y stays 1, as the shrinking is only across the board.
            shrunk.Transform.LocalScale = new Vector3(f, 1, f);
            foreach (var connector in level.SceneObject.GetComponentsInChildren<HVConnector>())
            {
                var physics = HVPhysicsReach.Instance.Reach(connector);
                // The two ways must agree for each connector, also where both find nothing; only
                // the link's own connectors are required to find a neighbour.
                Assert.Equal(physics, HVGeometricReach.Instance.Reach(connector));
                if (connector.RotatingObject == link)
                    Assert.NotNull(physics);
            }
            // Put back so that the second pass has just one shrunken tile again.
            shrunk.Transform.LocalScale = Vector3.One;
        }
    }

    [Fact]
    public void Power_spreads_the_same_through_plain_geometry_as_through_the_physics()
    {
        foreach (var geometric in new[] { false, true })
        {
            using var bed = HVTestBed.Start(seed: 5);
            var template = bed.Config.levels[6];
            // Instantiated here instead of through bed.Play, so that the reach can be replaced
            // before the first frames run.
            var level = template.Instantiate().GetComponent<HVLevel>()!;
            if (geometric)
                level.ConnectorReach = HVGeometricReach.Instance;
            bed.Frames(8);
            bool won = false;
            level.LevelCompleted.Subscribe(r => won = r);
            bed.Solve(level);
            Assert.True(bed.Engine.RunUntil(() => won, 20), geometric ? "geometry" : "physics");
        }
    }

    [Fact]
    public void The_ball_waits_while_a_true_tile_is_turning_away()
    {
        using var bed = HVTestBed.Start();
        var level = bed.Play(2);
        // Both chosen tiles must be able to stand wrong, so the start and the tiles marked
        // _anyAngle are left out.
        var tiles = level.Tiles.Where(t => !t.IsStartObject && !t._anyAngle).ToArray();
        var (last, other) = (tiles[^1], tiles[0]);
        foreach (var tile in tiles[..^1])
            while (!tile.TrueAngle.Value)
                bed.TapAndSettle(tile);
        // Stops one tap short of the target. The remainder makes a next angle of 360 count as 0,
        // which a plain comparison would miss.
        while (!last.CompareCurrentAngle(last.GetNextAngle(last.EulerAnglesZ) % 360, last.TargetAngle))
            bed.TapAndSettle(last);
        bool started = false;
        level.DoBallTween.Subscribe(_ => started = true);

        // The last tap that solves the board, and a slip on a true tile just before its turn ends.
        bed.Tap(last);
        bed.Seconds(0.25f);
        bed.Tap(other);
        // The last tile began its turn a quarter of a second earlier, so it stops while the other
        // is still turning. The ball must not start in the frames after that, even though the last
        // tile is now right.
        bed.Engine.RunUntil(() => !last.IsRotating, 3);
        bed.Frames(4);
        Assert.False(started);

        bed.Engine.RunUntil(() => !other.IsRotating, 3);
        while (!other.TrueAngle.Value)
            bed.TapAndSettle(other);
        // Shows that the start was only put off: once the slipped tile is right again, the ball
        // goes.
        Assert.True(started);
    }

    [Fact]
    public void Two_neighbours_turned_together_light_each_other_once_both_have_stopped()
    {
        // Both cast while shrunk for their turns, when a large board's points do not meet.
        using var bed = HVTestBed.Start();
        var level = bed.Play(1);
        var pair = new[] { "Corner 1,1", "Corner 2,1" }
            .Select(n => level.Tiles.Single(t => t.Name == n))
            .ToArray();
        foreach (var tile in level.Tiles.Except(pair))
            while (!tile.TrueAngle.Value)
                bed.TapAndSettle(tile);
        // Each of the pair is left one tap short, so that a single tap on both, with no frames
        // asked for in between, solves the board.
        foreach (var tile in pair)
            while (!tile.CompareCurrentAngle(tile.GetNextAngle(tile.EulerAnglesZ) % 360, tile.TargetAngle))
                bed.TapAndSettle(tile);
        bool started = false;
        level.DoBallTween.Subscribe(_ => started = true);

        bed.Tap(pair[0]);
        bed.Tap(pair[1]);
        // No further tap comes to trigger another look, so the pair must find each other by
        // themselves within two seconds.
        Assert.True(bed.Engine.RunUntil(() => started, 2));
    }
}
