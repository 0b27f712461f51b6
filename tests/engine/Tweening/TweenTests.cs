/*
 * Covers the life of a single tween: delay, start value, easing, loops, completion, killing and
 * the loss of its owner. Each test creates an engine, starts tweens on scene objects and advances
 * frames at sixty a second, so expected values follow from elapsed time over duration. Completion
 * is watched through OnComplete, await and a routine that yields the tween, and these differ when
 * a tween ends early.
 */
using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Tweening;

public sealed class TweenTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Heard = new();

        /// <summary>
        /// Resumes once the tween has ended, whether it completed or was cut short, and records the
        /// frame in which that happened.
        /// </summary>
        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween;
            Heard.Add($"done at {GameEngine.Current.Time.FrameCount}");
        }
    }

    [Fact]
    public void A_move_lands_exactly_on_its_target_at_its_duration()
    {
        using var engine = new GameEngine();
        var ball = new SceneObject("ball");
        var target = new Vector3(3, -2, 7);
        var tween = ball.Transform.MoveTo(target, 1).SetEase(Ease.InOutCubic);

        // Stops one frame short of the full second, so the next step has to be the one that lands,
        // with no tolerance for rounding.
        engine.RunFor(59 / 60f);
        Assert.NotEqual(target, ball.Transform.Position);
        Assert.True(tween.IsPlaying);

        engine.Step();
        Assert.Equal(target, ball.Transform.Position);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_tween_reads_its_start_when_its_delay_ends()
    {
        using var engine = new GameEngine();
        var box = new SceneObject("box");
        box.Transform.LocalScale = Vector3.One;
        box.Transform.ScaleTo(3, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        engine.RunFor(0.25f);
        // Changed while the delay is still running. The tween must start from 2, which gives 2.5
        // halfway; starting from the 1 seen at creation would give 2.
        box.Transform.LocalScale = new Vector3(2);

        engine.RunFor(0.25f);
        Assert.Equal(2, box.Transform.LocalScale.X, 4);
        engine.RunFor(0.25f);
        Assert.Equal(2.5f, box.Transform.LocalScale.X, 4);
        engine.RunFor(0.25f);
        Assert.Equal(3, box.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void A_paused_game_stops_scaled_tweens_but_not_unscaled_ones()
    {
        using var engine = new GameEngine();
        var owner = new SceneObject("menu");
        float game = 0,
            menu = 0;
        Tweens.Value(0, 1, 0.5f, v => game = v, owner).SetEase(Ease.Linear);
        // The delay also runs on real time: after 0.5 paused seconds, 0.25 went to the delay and
        // 0.25 to the tween, so the value is 0.25 / 0.5 = 0.5.
        Tweens.Value(0, 1, 0.5f, v => menu = v, owner).SetEase(Ease.Linear).SetDelay(0.25f).SetUnscaled();
        engine.Time.TimeScale = 0;

        engine.RunFor(0.5f);
        Assert.Equal(0, game);
        Assert.Equal(0.5f, menu, 4);
        engine.RunFor(0.25f);
        Assert.Equal(1, menu);

        engine.Time.TimeScale = 2;
        // At double speed 0.1 seconds count as 0.2, so the value is 0.2 / 0.5 = 0.4. The paused
        // time has added nothing.
        engine.RunFor(0.1f);
        Assert.Equal(0.4f, game, 4);
    }

    [Fact]
    public void Yoyo_loops_go_out_and_back_and_end_where_the_last_loop_ends()
    {
        using var engine = new GameEngine();
        var owner = new SceneObject("blink");
        float value = 0;
        int completions = 0;
        Tweens
            .Value(0, 10, 0.5f, v => value = v, owner)
            .SetEase(Ease.Linear)
            .SetLoops(3, yoyo: true)
            .OnComplete(() => completions++);

        var marks = new List<float>();
        // Samples fall every half loop. The three loops run 0 to 10, 10 to 0 and 0 to 10, ending
        // at 1.5 seconds; the seventh sample, at 1.75, shows that the value stays at 10. An even
        // number of loops would end at 0.
        for (int i = 0; i < 7; i++)
        {
            engine.RunFor(0.25f);
            // Rounded so that the exact array comparison isn't upset by float error.
            marks.Add(MathF.Round(value, 3));
        }
        Assert.Equal(new[] { 5f, 10, 5, 0, 5, 10, 10 }, marks);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Destroying_the_owner_ends_its_tweens_without_completion()
    {
        using var engine = new GameEngine();
        var card = new SceneObject("card");
        // The routine lives on a second object, so it survives the card and can show what a
        // waiting routine sees.
        var host = new SceneObject("watcher").AddComponent<Host>();
        bool completed = false,
            awaited = false;
        var tween = card.Transform.MoveTo(Vector3.One, 1).OnComplete(() => completed = true);
        async Task Await()
        {
            await tween;
            awaited = true;
        }
        _ = Await();
        host.StartRoutine(host.WaitFor(card.Transform.ScaleTo(2, 1)));

        engine.RunFor(0.5f);
        SceneObject.Destroy(card);
        engine.RunFor(1);

        Assert.False(tween.IsPlaying);
        Assert.False(completed);
        // An await on the tween is dropped for good when the owner goes, so code after it doesn't
        // run; the routine below does carry on.
        Assert.False(awaited);
        // A routine of a live object waiting on the tween is not left hanging.
        Assert.Single(host.Heard);
        Assert.Equal(0, Tweens.RunningCount);
    }

    /// <summary>
    /// Killed after 0.25 of 1 second: without completion the value stays at 0.25 and OnComplete is
    /// not called; with it the value jumps to 1 and OnComplete runs once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 0)]
    [InlineData(true, 1f, 1)]
    public void Killing_stops_where_it_is_or_jumps_to_the_end(bool complete, float expected, int completions)
    {
        using var engine = new GameEngine();
        var owner = new SceneObject("bar");
        float value = 0;
        int done = 0;
        var tween = Tweens
            .Value(0, 1, 1, v => value = v, owner)
            .SetEase(Ease.Linear)
            .OnComplete(() => done++);
        engine.RunFor(0.25f);
        tween.Kill(complete);
        // Runs past the tween's natural end, so a tween that was still alive would change the
        // value or complete again.
        engine.RunFor(1);
        Assert.Equal(expected, value, 4);
        Assert.Equal(completions, done);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void KillAll_ends_the_tweens_of_an_object_and_its_components_only()
    {
        using var engine = new GameEngine();
        var a = new SceneObject("a");
        var part = a.AddComponent<Host>();
        var b = new SceneObject("b");
        var onA = a.Transform.MoveTo(Vector3.One, 1);
        // Owned by a component and not by the object itself, yet it has to count among the two
        // that KillAll(a) reports.
        var onPart = Tweens.Value(0, 1, 1, _ => { }, part);
        var onB = b.Transform.MoveTo(Vector3.One, 1);

        Assert.Equal(2, Tweens.KillAll(a));
        Assert.False(onA.IsPlaying || onPart.IsPlaying);
        Assert.True(onB.IsPlaying);
    }

    [Fact]
    public void Awaiting_a_tween_resumes_in_the_frame_it_completes()
    {
        using var engine = new GameEngine();
        var owner = new SceneObject("title");
        var frames = new List<long>();
        async Task Show()
        {
            await owner.Transform.ScaleTo(2, 0.5f);
            frames.Add(engine.Time.FrameCount);
            await owner.Transform.ScaleTo(1, 0.25f);
            frames.Add(engine.Time.FrameCount);
        }
        // The method runs up to its first await right away, so the first tween exists before frame
        // 1 and its 0.5 seconds end in frame 30.
        _ = Show();
        engine.RunFor(2);
        // The second tween begins inside the first one's completion, so its 15 frames start with the next.
        Assert.Equal(new long[] { 30, 45 }, frames);
        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
    }

    [Fact]
    public void A_colour_tween_blends_every_channel()
    {
        using var engine = new GameEngine();
        var owner = new SceneObject("glow");
        var colour = new Color(1, 0, 0, 0);
        // Red falls while the others rise, and blue has its own target of 0.5, so a channel that
        // is skipped or mixed up gives a wrong half-way value.
        Tweens.To(() => colour, c => colour = c, new Color(0, 1, 0.5f, 1), 1, owner).SetEase(Ease.Linear);
        engine.RunFor(0.5f);
        Assert.Equal(0.5f, colour.R, 4);
        Assert.Equal(0.5f, colour.G, 4);
        Assert.Equal(0.25f, colour.B, 4);
        Assert.Equal(0.5f, colour.A, 4);
    }

    [Fact]
    public void A_punch_swings_and_settles_back_where_it_began()
    {
        using var engine = new GameEngine();
        var coin = new SceneObject("coin");
        float widest = 0;
        // The update callback keeps the largest scale seen, because the swing is over by the time
        // the test looks. With a punch of 0.3 on a scale of 1, it must pass 1.1.
        coin.Transform.PunchScale(new Vector3(0.3f), 0.4f)
            .OnUpdate(() => widest = MathF.Max(widest, coin.Transform.LocalScale.X));
        engine.RunFor(0.5f);
        Assert.True(widest > 1.1f);
        // An exact match is required: any remainder would build up when an object is punched again
        // and again.
        Assert.Equal(Vector3.One, coin.Transform.LocalScale);
    }
}
