/*
 * Pins down how waits map to engine frames, and checks Euler conversion and seeded random draws.
 * The timing tests create a GameEngine first, start their waits against it, then advance it by
 * hand with Step or RunFor. Sixty steps make one second, which turns waits into exact frame
 * numbers.
 */
using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Xunit;

namespace Glowdeck.Tests.Engine;

public sealed class TimingTests
{
    private sealed class Host : Component { }

    [Fact]
    public void Awaits_resume_on_the_frame_loop_and_end_silently_with_their_owner()
    {
        using var engine = new GameEngine();
        var host = new SceneObject("host").AddComponent<Host>();
        var resumed = new List<long>();

        async Task Wait(Component? owner)
        {
            await Frames.Delay(0.5f, owner);
            resumed.Add(engine.Time.FrameCount);
        }

        _ = Wait(null);
        _ = Wait(host);
        // The owner goes before any frame runs, so its wait must not append; the ownerless one
        // resumes at frame 0.5 × 60 = 30.
        SceneObject.Destroy(host.SceneObject);
        engine.RunFor(1);
        Assert.Equal(new long[] { 30 }, resumed);
    }

    [Fact]
    public void A_timer_never_fires_in_the_frame_that_began_it()
    {
        using var engine = new GameEngine();
        // Moves to frame 1, so the zero-length timer begins there and can fire in frame 2 at the
        // earliest.
        engine.Step();
        long fired = -1;
        using var sub = Observable.Timer(TimeSpan.Zero).Subscribe(_ => fired = engine.Time.FrameCount);
        engine.Step();
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not()
    {
        using var engine = new GameEngine();
        engine.Time.TimeScale = 0.5f;
        bool scaled = false,
            real = false;
        _ = Task.Run(() => { });
        async Task A()
        {
            await Frames.Delay(1);
            scaled = true;
        }
        async Task B()
        {
            await Frames.RealDelay(1);
            real = true;
        }
        _ = A();
        _ = B();
        // At half speed this gives about 0.525 scaled seconds; the further second brings it to
        // about 1.025, just past the wait.
        engine.RunFor(1.05f);
        Assert.True(real);
        Assert.False(scaled);
        engine.RunFor(1);
        Assert.True(scaled);
    }

    [Fact]
    public void Routines_wait_for_their_instructions_and_stop_when_their_object_goes_inactive()
    {
        using var engine = new GameEngine();
        var host = new SceneObject("host").AddComponent<Host>();
        var steps = new List<string>();

        IEnumerator Body()
        {
            steps.Add("begin");
            yield return null;
            steps.Add("next frame");
            yield return Wait.Seconds(0.25f);
            steps.Add("after wait");
            yield return Wait.Seconds(10);
            steps.Add("never");
        }

        // Runs the body at once up to its first yield, so "begin" is there before any step.
        host.StartRoutine(Body());
        Assert.Equal(new[] { "begin" }, steps);
        engine.Step();
        Assert.Equal("next frame", steps[^1]);
        engine.RunFor(0.3f);
        Assert.Equal("after wait", steps[^1]);
        // The 11 seconds that follow outlast the pending 10-second wait, so a routine still alive
        // would add "never".
        host.SceneObject.SetActive(false);
        engine.RunFor(11);
        Assert.Equal("after wait", steps[^1]);
    }

    /// <summary>
    /// The comparison has no tolerance, and 270 must come back as 270, not as the equivalent -90.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(0, 0, 270)]
    [InlineData(90, 0, 0)]
    [InlineData(30, 45, 60)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var e = Mathx.ToEuler(Mathx.FromEuler(x, y, z));
        Assert.Equal(new Vector3(x, y, z), e);
    }

    [Fact]
    public void Euler_rotation_applies_z_then_x_then_y()
    {
        // With y before x, +z would swing onto the x axis and stay there, giving Y = 0 instead of
        // -1.
        var q = Mathx.FromEuler(90, 90, 0);
        // z does nothing to +z, x turns it down to -y, and y then leaves it there.
        var v = Vector3.Transform(Vector3.UnitZ, q);
        Assert.Equal(0, v.X, 4);
        Assert.Equal(-1, v.Y, 4);
        Assert.Equal(0, v.Z, 4);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (int i = 0; i < 100; i++)
            Assert.Equal(a.Range(0, 10), b.Range(0, 10));
        var c = new GameRandom(8);
        // Single draws may coincide by chance, so one differing pair is enough.
        Assert.Contains(Enumerable.Range(0, 20), _ => a.NextUInt() != c.NextUInt());
    }
}
