/*
 * Checks the maths behind tweening: Eases turns progress from 0 to 1 into an eased value, and
 * Curve interpolates between keyframes. No engine is created, because both are evaluated directly
 * at chosen times. Most results are compared to a set number of decimals, since they come from
 * float arithmetic.
 */
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Tweening;

public sealed class EaseAndCurveTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_lands_on_one(Ease ease)
    {
        Assert.Equal(0, Eases.Evaluate(ease, 0), 5);
        Assert.Equal(1, Eases.Evaluate(ease, 1), 5);
        // Approaching the end from inside must meet the end point, or the last frame jumps.
        Assert.Equal(1, Eases.Evaluate(ease, 0.99999f), 2);
        Assert.Equal(0, Eases.Evaluate(ease, 0.00001f), 2);
    }

    /// <summary>
    /// Worked values: InQuad 0.5² = 0.25, OutQuad 1 - 0.5² = 0.75, InOutSine (1 - cos 45°) / 2 =
    /// 0.1464466.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_take_their_familiar_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void Back_and_elastic_overshoot_while_quad_stays_inside()
    {
        // Inner points only, 0.01 to 0.99, so an overshoot has to happen on the way and not at the
        // ends.
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.Contains(samples, t => Eases.Evaluate(Ease.OutBack, t) > 1);
        Assert.Contains(samples, t => Eases.Evaluate(Ease.InBack, t) < 0);
        Assert.Contains(samples, t => Eases.Evaluate(Ease.OutElastic, t) > 1);
        Assert.All(samples, t => Assert.InRange(Eases.Evaluate(Ease.InOutQuad, t), 0, 1));
    }

    [Fact]
    public void A_curve_passes_through_its_keys_and_follows_its_tangents()
    {
        // The first key's final argument is the slope leaving it; the last key gives no tangents,
        // which then count as flat.
        var curve = new Curve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, 0, 0), new Keyframe(2, -1));
        Assert.Equal(0, curve.Evaluate(0), 5);
        Assert.Equal(1, curve.Evaluate(1), 5);
        Assert.Equal(-1, curve.Evaluate(2), 5);
        // Leaving the first key with slope 2, the curve rises faster than a straight line at first.
        Assert.True(curve.Evaluate(0.1f) > 0.1f);
        // Between 1 and 2 with flat tangents the middle lies halfway.
        Assert.Equal(0, curve.Evaluate(1.5f), 5);
        // Past the last key, a curve with no wrap set holds its end value.
        Assert.Equal(-1, curve.Evaluate(5), 5);
    }

    /// <summary>
    /// Over keys 0 to 1, PingPong at 1.25 is on its way back, so 1 - 0.25 = 0.75. Loop at -0.25
    /// must wrap up to 0.75, where a plain % would leave -0.25.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 2.25f, 1f)]
    [InlineData(CurveWrap.Loop, 2.25f, 0.25f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 0.25f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrap.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrap.Clamp, -3f, 0f)]
    public void Times_outside_the_keys_wrap_as_asked(CurveWrap wrap, float time, float expected)
    {
        // On this line value equals time, so each result shows the wrapped time itself.
        var line = Curve.Linear(0, 0, 1, 1);
        var curve = new Curve(line.Keys.ToArray()) { Wrap = wrap };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Helper_curves_keep_their_promises()
    {
        Assert.Equal(0.5f, Curve.Linear(0, 0, 2, 1).Evaluate(1), 5);
        var smooth = Curve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 5);
        // A flat start keeps the curve below the straight line early on: 3t² - 2t³ gives 0.028 at
        // 0.1.
        Assert.True(smooth.Evaluate(0.1f) < 0.1f);
        Assert.Equal(3, Curve.Constant(0, 1, 3).Evaluate(0.7f));
    }
}
