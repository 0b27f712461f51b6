/*
 * Follows reward icons from their pop at the spawn point to their arrival on a counter, and checks
 * timing, sizes, pooling, disabling and paused time. Stage builds the canvas, the parent, the
 * target and the animator, and Times records the game time at which a signal fires. Tests call
 * SpawnReward, run frames, and then read the animator's pool and those records. The last test
 * renders the flight in a hidden desktop window and looks for gold pixels in the picture.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Kestrune.Common.FX;
using R3;
using Xunit;

namespace Glowdeck.Tests.Common;

public sealed class RewardAnimatorTests
{
    private static readonly Template Icon = new(
        "Icon",
        () =>
        {
            var obj = new SceneObject("Icon", rect: true);
            obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
            obj.AddComponent<Image>();
            return obj;
        }
    );

    // A full-screen parent with the target pinned 300 px right of and 700 px above its middle.
    private static RewardAnimator Stage(int icons = 10, bool realTime = false)
    {
        // The root stays inactive until the animator has its template, parent and target, so
        // enabling it finds them set.
        var root = new SceneObject("Canvas", rect: true);
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var parent = new SceneObject("Rewards", root.Transform, rect: true);
        parent.RectTransform!.Stretch();
        var target = new SceneObject("Counter", root.Transform, rect: true);
        target.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 700), new Vector2(80, 80));
        var animator = root.AddComponent<RewardAnimator>();
        animator.rewardNumber = icons;
        animator.rewardTemplate = Icon;
        animator.rewardParent = parent.RectTransform;
        animator.target = target.Transform;
        animator.ignoreTimeScale = realTime;
        root.SetActive(true);
        return animator;
    }

    /// <summary>
    /// The returned list is live: it fills while the engine runs, so subscribe before spawning.
    /// </summary>
    private static List<double> Times(GameEngine engine, ReactiveCommand signal)
    {
        var at = new List<double>();
        signal.Subscribe(_ => at.Add(engine.Time.Time));
        return at;
    }

    [Fact]
    public void Ten_icons_pop_a_tenth_apart_each_smaller_and_all_arrive_on_the_counter()
    {
        using var engine = new GameEngine();
        var animator = Stage();
        var moving = Times(engine, animator.OnMoveAnimationStarted);
        var complete = Times(engine, animator.OnComplete);
        int hits = 0;
        animator.OnTargetHit += () => hits++;
        animator.SpawnReward();
        var icons = animator.Pool;
        Assert.Equal(10, icons.Count);

        // Each pop starts spawnTime * k / n in and is a scaleStep smaller than the one before.
        var popStarts = new double?[10];
        var largest = new float[10];
        // The move starts at 1.3 s, so the sizes gathered here belong to the pops alone.
        while (engine.Time.Time < 1.3)
        {
            engine.Step(draw: false);
            for (int k = 0; k < 10; k++)
            {
                float scale = icons[k].Transform.LocalScale.X;
                // An icon waits at scale 0, so the first frame above 0 marks the start of its pop.
                if (scale > 0 && popStarts[k] is null)
                    popStarts[k] = engine.Time.Time;
                largest[k] = Math.Max(largest[k], scale);
            }
        }
        for (int k = 0; k < 10; k++)
        {
            // The margin of 0.02 s allows for the pop being seen only at the next frame.
            Assert.InRange(popStarts[k]!.Value, 0.1 * k, 0.1 * k + 0.02);
            // The peaks run from 1.8 for the first icon down to 0.9 for the tenth.
            Assert.Equal(1.8f - 0.1f * k, largest[k], 3);
        }

        // Brings the clock to about 2.5 s, just past the completion expected at 2.4 s.
        engine.RunFor(1.2f);
        Assert.Equal(1.3, Assert.Single(moving), 0.02);
        Assert.Equal(2.4, Assert.Single(complete), 0.02);
        Assert.Equal(10, hits);
        var counter = animator.target!.Position;
        Assert.All(
            icons,
            icon =>
            {
                // Arrived icons stay in the pool, inactive, transparent and at half size, ready
                // for reuse.
                Assert.False(icon.isActive);
                Assert.Equal(0, icon.canvasGroup!.Alpha);
                Assert.Equal(0.5f, icon.Transform.LocalScale.X, 3);
                Assert.True(Vector3.Distance(counter, icon.Transform.Position) < 0.01f);
            }
        );
    }

    [Fact]
    public void A_second_spawn_makes_only_the_icons_the_free_part_of_the_pool_lacks()
    {
        using var engine = new GameEngine();
        var animator = Stage(icons: 4);
        animator.SpawnReward();
        // At 0.5 s the first four icons are still in use, so none is free and six new ones are
        // made: 4 + 6 = 10.
        engine.RunFor(0.5f);
        animator.SpawnReward(6, new Vector3(100, 100, 0), animator.target!);
        Assert.Equal(10, animator.Pool.Count);
        engine.RunFor(3);
        // By now the ten icons are back, so seven are reused and the pool does not grow.
        animator.SpawnReward(7);
        Assert.Equal(10, animator.Pool.Count);
        Assert.Equal(7, animator.Pool.Count(icon => icon.isActive));
    }

    [Fact]
    public void Disabling_drops_the_pending_signals_while_the_icons_in_flight_still_arrive()
    {
        using var engine = new GameEngine();
        var animator = Stage(icons: 3);
        var complete = Times(engine, animator.OnComplete);
        int hits = 0;
        animator.OnTargetHit += () => hits++;
        animator.SpawnReward();
        engine.RunFor(0.5f);
        // Half a second in, neither the flights nor the completion signal are due. The signal is
        // cancelled with the component, but the icon animations do not depend on it being enabled,
        // so the three hits still come.
        animator.Enabled = false;
        engine.RunFor(3);
        Assert.Empty(complete);
        Assert.Equal(3, hits);
    }

    [Fact]
    public void A_flight_on_real_time_goes_on_while_the_game_is_paused()
    {
        using var engine = new GameEngine();
        var real = Stage(icons: 2, realTime: true);
        var complete = Times(engine, real.OnComplete);
        // Game time stands still from before the spawn, so only real time can carry the icons. The
        // recorded times therefore mean nothing here; only their number is checked.
        engine.Time.TimeScale = 0;
        real.SpawnReward();
        engine.RunFor(2.5f);
        Assert.Single(complete);
        Assert.All(real.Pool, icon => Assert.False(icon.isActive));
    }

    [Fact]
    public void The_coin_flight_is_pictured_on_its_way_to_the_counter()
    {
        // Without a display the test returns early and counts as passed.
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        RewardFlightLook.Showcase();
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        // The frame count picks a moment in mid-flight; changing the animation times may call for
        // another number.
        session.RunFrames(84);
        session.CapturePng(WindowTest.PicturePath("reward-flight.png"), 1080, 1920);
        session.CapturePng(WindowTest.PicturePath("reward-flight-540.png"), 540, 960);
        const int w = 540,
            h = 960;
        var picture = new Picture(session.Capture(w, h), w, h);
        // Gold coins are on their way: some between the card and the counter above it.
        int gold = 0;
        // Only rows 120 to 299 are scanned, so gold on the card or the counter outside that band
        // does not count.
        for (int y = 120; y < 300; y++)
        for (int x = 0; x < w; x++)
            if (picture[x, y] is { R: > 0.85f, G: > 0.6f, B: < 0.4f })
                gold++;
        // 200 of the 97200 pixels in the band are enough, which leaves room for small shifts in
        // the coins' paths.
        Assert.True(gold > 200, $"gold pixels above the card: {gold}");
    }
}
