/*
 * Checks tweens that move an object along waypoints, either over a fixed duration or at a fixed
 * speed. Each test creates the engine, starts the tween on a fresh object at the origin, then
 * steps frames and measures the positions between them. Because frames rarely land on a waypoint,
 * positions are judged by the segment or distance covered in one frame, while the final position
 * must match exactly.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Tweening;

public sealed class PathTweenTests
{
    /// <summary>
    /// From a runner at the origin the legs are 3, 4 and 3 units, so the linear length is 10.
    /// </summary>
    private static readonly Vector3[] Zigzag = { new(3, 0, 0), new(3, 4, 0), new(0, 4, 0) };

    [Theory]
    [InlineData(PathShape.Linear)]
    [InlineData(PathShape.Smooth)]
    public void A_path_passes_each_waypoint_at_its_share_of_the_length_and_ends_on_the_last(PathShape shape)
    {
        using var engine = new GameEngine();
        var runner = new SceneObject("runner");
        bool done = false;
        var tween = runner.Transform.MovePath(Zigzag, 2, shape);
        tween.OnComplete(() => done = true);
        // The path is read only after this first frame, which is why passed starts at 1/60 and not
        // at 0.
        engine.Step();
        var path = tween.Path!;
        Assert.Equal(2, tween.Duration);

        double passed = 1 / 60.0;
        for (int i = 1; i < Zigzag.Length; i++)
        {
            // Sixty frames a second, so the waypoint falls between two frames: seek there instead.
            double at = path.DistanceTo(i) / path.Length * 2;
            // RunFor takes a duration, so the time already played is subtracted; the step after it
            // then crosses the waypoint.
            engine.RunFor((float)(Math.Floor(at * 60) / 60 - passed));
            passed = Math.Floor(at * 60) / 60;
            var before = runner.Transform.Position;
            engine.Step();
            passed += 1 / 60.0;
            var after = runner.Transform.Position;
            Assert.True(
                SegmentDistance(Zigzag[i - 1 + 0], before, after) < 1e-3f,
                $"waypoint {Zigzag[i - 1]} is not between {before} and {after}"
            );
        }
        engine.RunUntil(() => done, 3);
        Assert.Equal(Zigzag[^1], runner.Transform.Position);
        // Completion may come one frame late through rounding, hence the extra 1/60.
        Assert.InRange(engine.Time.Time, 2 - 1e-6, 2 + 1 / 60.0 + 1e-6);
    }

    [Fact]
    public void The_speed_along_a_linear_path_stays_even_across_corners()
    {
        using var engine = new GameEngine();
        var runner = new SceneObject("runner");
        var tween = runner.Transform.MovePathAtSpeed(Zigzag, speed: 5);
        Assert.Equal(10 / 5f, tween.Duration, 5); // 3 + 4 + 3 units

        var last = runner.Transform.Position;
        var steps = new List<float>();
        while (tween.IsPlaying)
        {
            engine.Step();
            steps.Add(Vector3.Distance(last, runner.Transform.Position));
            last = runner.Transform.Position;
        }
        // A frame that rounds a corner cuts it, so it moves less than the path length; the rest move 5/60.
        Assert.True(steps.Count(s => MathF.Abs(s - 5 / 60f) > 1e-3f) <= 2);
        Assert.Equal(Zigzag[^1], runner.Transform.Position);
    }

    [Fact]
    public void A_smooth_path_keeps_an_even_speed_and_faces_where_it_goes()
    {
        using var engine = new GameEngine();
        var car = new SceneObject("car");
        // Short and long legs: moving by curve parameter would crawl on the first and race on the second.
        var loop = new[] { new Vector3(1, 0, 1), new Vector3(9, 0, 3), new Vector3(10, 0, -4), Vector3.Zero };
        var tween = car.Transform.MovePathAtSpeed(loop, 6, PathShape.Smooth).SetOrientToPath();

        var last = car.Transform.Position;
        var steps = new List<float>();
        while (tween.IsPlaying)
        {
            engine.Step();
            var here = car.Transform.Position;
            var moved = here - last;
            steps.Add(moved.Length());
            // Normalizing a zero move would give NaN, so near-still frames are skipped. A dot
            // product above 0.95 allows about 18 degrees between the move and the facing, since
            // the move is a chord of the curve.
            if (moved.LengthSquared() > 1e-6f)
                Assert.True(Vector3.Dot(Vector3.Normalize(moved), car.Transform.Forward) > 0.95f);
            last = here;
        }
        // Speed 6 means 0.1 units a frame, give or take 3%. The last frame is left out because it
        // covers only the distance that remains.
        Assert.All(steps.SkipLast(1), s => Assert.InRange(s, 0.097f, 0.103f));
        Assert.Equal(Vector3.Zero, car.Transform.Position);
    }

    [Fact]
    public void A_path_tween_ends_silently_with_its_object()
    {
        using var engine = new GameEngine();
        var runner = new SceneObject("runner");
        bool done = false;
        var tween = runner.Transform.MovePath(Zigzag, 1).OnComplete(() => done = true);
        engine.RunFor(0.5f);
        SceneObject.Destroy(runner);
        engine.RunFor(1);
        Assert.False(tween.IsPlaying);
        Assert.False(done);
    }

    private static float SegmentDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // Projects p onto the segment and clamps to its ends. When a and b coincide, t is 0 and
        // the result is the distance to a, which avoids 0 / 0.
        float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
        return Vector3.Distance(p, a + ab * t);
    }
}
