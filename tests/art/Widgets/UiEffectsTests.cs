/*
 * Plays the pop, pulse and burst effects on a badge and checks the motion on the way, the state at
 * the end, and that no tween or object is left over. The constructor puts one badge on a screen
 * and steps once, so each test starts from a badge that is already laid out. Effects return a
 * tween, which the tests follow by stepping the engine until it stops. Tweens.RunningCount is a
 * static count, and the tests expect it back at zero once their effect is over.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Interface;
using Xunit;
using static Glowdeck.Art.Widgets.Kit;

namespace Glowdeck.Tests.Art.Widgets;

public sealed class UiEffectsTests : IDisposable
{
    private readonly GameEngine _engine = new();
    private readonly SceneObject _screen;
    private readonly SceneObject _badge;

    public UiEffectsTests()
    {
        // The badge is stored while it is being passed to Screen, so both fields come from one
        // expression.
        _screen = Screen("s", _badge = LiveBadge().CentredAt(540, 960));
        _engine.Step();
    }

    public void Dispose() => _engine.Dispose();

    private RectTransform Layer => _screen.RectTransform!;

    [Fact]
    public void A_pop_grows_past_full_size_and_settles_at_it()
    {
        var tween = UiEffects.PopIn(_badge);
        // The start scale is set by the call itself, before any step, so the badge is not drawn
        // once at full size first.
        Assert.Equal(WidgetStyle.PopInStartScale, _badge.Transform.LocalScale.X);
        float largest = 0;
        while (tween.IsPlaying)
        {
            _engine.Step();
            largest = MathF.Max(largest, _badge.Transform.LocalScale.X);
        }
        Assert.True(largest > 1.02f, "overshoots");
        Assert.Equal(Vector3.One, _badge.Transform.LocalScale);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_pulse_swells_and_returns_exactly_to_its_scale()
    {
        // Starting away from 1 shows that the pulse is relative: it must peak at 0.8 × PulseScale
        // and return to 0.8, not to 1.
        _badge.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var tween = UiEffects.Pulse(_badge, beats: 2);
        // Each beat is a swell and a return of PulseSeconds each, so two beats make four.
        Assert.Equal(4 * WidgetStyle.PulseSeconds, tween.TotalDuration, 3);
        float largest = 0;
        _engine.RunUntil(
            () =>
            {
                largest = MathF.Max(largest, _badge.Transform.LocalScale.X);
                return !tween.IsPlaying;
            },
            maxSeconds: 3
        );
        // The peak is sampled once per frame and may fall between two frames, hence only two
        // decimals.
        Assert.Equal(0.8f * WidgetStyle.PulseScale, largest, 2);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), _badge.Transform.LocalScale);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void An_endless_pulse_ends_with_its_object()
    {
        // A count of -1 repeats without end, so only destroying the badge can stop it.
        UiEffects.Pulse(_badge, beats: -1);
        _engine.RunFor(1);
        Assert.Equal(1, Tweens.RunningCount);
        SceneObject.Destroy(_badge);
        _engine.Step();
        _engine.Step();
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_burst_sprays_its_icons_then_leaves_nothing_behind()
    {
        // The number of children before the burst is also the index at which its holder is added.
        int before = _screen.Transform.ChildCount;
        var burst = UiEffects.Burst(Layer, _badge.RectTransform!, Icon.Star, count: 10);
        // Runs just the outward phase, so the particles are measured while spread out and before
        // they are gone.
        _engine.RunFor(WidgetStyle.BurstOutSeconds);
        var holder = _screen.Transform.GetChild(before).SceneObject;
        var particles = holder.Transform.Children.Where(c => c.SceneObject.Name == "Particle").ToList();
        Assert.Equal(10, particles.Count);
        // Thrown apart around the badge, no two on one spot.
        var centre = _badge.RectTransform!.WorldRect.Center;
        foreach (var p in particles)
        {
            float d = Vector2.Distance(p.SceneObject.RectTransform!.WorldRect.Center, centre);
            // The lower bound is loosened to 0.6 of the smallest radius, the upper by a single
            // unit.
            Assert.InRange(d, WidgetStyle.BurstRadiusMin * 0.6f, WidgetStyle.BurstRadiusMax + 1);
        }
        Assert.Equal(
            10,
            particles.Select(p => p.SceneObject.RectTransform!.AnchoredPosition).Distinct().Count()
        );
        using (var bitmap = Ui.Snapshot(_engine))
            UiSnapshot.Save(bitmap, "widget-burst");

        // RunUntil reports whether the condition was met, so a burst still playing after 3 s fails
        // here instead of hanging the test.
        Assert.True(_engine.RunUntil(() => !burst.IsPlaying, maxSeconds: 3));
        // The holder's removal is checked one step after the tween ends.
        _engine.Step();
        Assert.True(holder.IsDestroyed);
        Assert.Equal(before, _screen.Transform.ChildCount);
        Assert.Equal(0, Tweens.RunningCount);
        Assert.Equal(0, _engine.Log.ExceptionCount);
    }

    [Fact]
    public void Coins_sent_to_a_counter_each_land_on_it()
    {
        var money = MoneyCounter(out _, 100).CentredAt(800, 75);
        // Keeps the local placement given by CentredAt instead of preserving its world position.
        // The step that follows settles the layout before the burst is aimed at the counter.
        money.Transform.SetParent(_screen.Transform, worldPositionStays: false);
        _engine.Step();
        var burst = UiEffects.Burst(
            Layer,
            _badge.RectTransform!,
            Icon.Coin,
            count: 6,
            target: money.RectTransform
        );
        // The counter was added before the burst, so the burst's holder is now the last child.
        var holder = _screen.Transform.GetChild(_screen.Transform.ChildCount - 1);
        var particles = holder.Children.Where(c => c.SceneObject.Name == "Particle").ToList();
        var goal = money.RectTransform!.WorldRect.Center;
        Assert.True(_engine.RunUntil(() => !burst.IsPlaying, maxSeconds: 3));
        // Measured before the next step, while the particles still sit where their flight ended.
        Assert.All(
            particles,
            p =>
                Assert.True(
                    Vector2.Distance(p.SceneObject.RectTransform!.WorldRect.Center, goal) < 1,
                    "landed"
                )
        );
        _engine.Step();
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_burst_whose_layer_goes_away_mid_flight_ends_quietly()
    {
        // This overload starts from a point instead of a widget, so nothing but the layer ties the
        // burst to the scene.
        var burst = UiEffects.Burst(Layer, new Vector2(0, 0), Icon.Coin, count: 5);
        _engine.RunFor(0.1f);
        SceneObject.Destroy(_screen);
        _engine.RunFor(0.1f);
        Assert.False(burst.IsPlaying);
        // The burst was cut short, not finished: it has stopped playing without counting as
        // complete, and no exception was logged on the way.
        Assert.False(burst.IsComplete);
        Assert.Equal(0, Tweens.RunningCount);
        Assert.Equal(0, _engine.Log.ExceptionCount);
    }
}
