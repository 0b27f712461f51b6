/*
 * Covers the calculator that turns time spent away into a reward. Each test replaces the device
 * clock, which counts in milliseconds, while stored times and rates are in seconds. Bonus creates
 * and registers the calculator and returns its contract, and requests carry a callback that
 * receives the amount. The last two tests look at repeated enabling and at the example component
 * that uses the calculator.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Kestrune.Common.Modules.OfflineBonus;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Common;

public sealed class OfflineBonusTests
{
    private const float Day = 24 * 3600;

    /// <summary>
    /// A null config leaves the calculator on its defaults, without the amount limit tested below.
    /// </summary>
    private static COfflineBonusX Bonus(OfflineBonusConfig? config = null)
    {
        var obj = new SceneObject("bonus");
        obj.SetActive(false);
        obj.AddComponent<OfflineBonusX>()._config = config;
        obj.SetActive(true);
        return AllModules.All.Resolve<COfflineBonusX>()!;
    }

    /// <summary>
    /// The callback must run within Execute, and Single fails if it runs twice or not at all.
    /// </summary>
    private static float Generate(COfflineBonusX bonus, float left, float rate)
    {
        var got = new List<float>();
        bonus.GenerateBonus.Execute((left, rate, got.Add));
        return got.Single();
    }

    /// <summary>
    /// 2.5 s reads as 2 and 3.5 s as 4, since a half goes to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(2500, 2)]
    [InlineData(3500, 4)]
    [InlineData(3499, 3)]
    [InlineData(0, 0)]
    public void The_device_clock_reads_whole_seconds_with_halves_to_even(long uptime, float seconds)
    {
        using var engine = new GameEngine();
        DeviceClock.Source = () => uptime;
        Assert.Equal(seconds, COfflineBonusX.GetCurrentTime());
    }

    /// <summary>
    /// 301 s at 0.5 is 150.5 and pays 150. Five days at 1 pays only 259200, three days' worth, and
    /// a negative rate pays 0.
    /// </summary>
    [Theory]
    [InlineData(300, 0.5f, 0)] // the threshold must be exceeded
    [InlineData(301, 0.5f, 150)]
    [InlineData(5 * Day, 1, 3 * Day)] // time away counts up to three days
    [InlineData(1000, -2, 0)]
    [InlineData(-50, 1, 0)] // the device restarted since: its clock is behind the stored time
    public void Time_away_becomes_a_whole_bonus(float away, float rate, float expected)
    {
        using var engine = new GameEngine();
        DeviceClock.Source = () => (long)(10 * Day * 1000);
        var bonus = Bonus();
        Assert.Equal(expected, Generate(bonus, 10 * Day - away, rate));
    }

    [Fact]
    public void A_stored_time_of_zero_or_less_and_a_capped_amount_are_honoured_in_both_precisions()
    {
        using var engine = new GameEngine();
        DeviceClock.Source = () => 100_000_000;
        var bonus = Bonus(new OfflineBonusConfig { limitMaxBonusAmount = true, maxBonusAmount = 100 });
        // The clock reads 100000 s, so a stored 0 taken literally would hit the cap of 100; the
        // answer 0 shows it counts as no stored time.
        Assert.Equal(0, Generate(bonus, 0, 5));
        Assert.Equal(0, Generate(bonus, -1, 5));
        Assert.Equal(100, Generate(bonus, 50_000, 5));

        var doubles = new List<double>();
        // 1000 s * 0.0125 = 12.5, paid as 12; the next request is far over the limit and pays 100.
        bonus.GenerateBonusDouble.Execute((99_000, 0.0125, doubles.Add));
        bonus.GenerateBonusDouble.Execute((90_000, 1e9, doubles.Add));
        Assert.Equal(new[] { 12.0, 100.0 }, doubles);
    }

    [Fact]
    public void Enabling_the_calculator_again_keeps_it_registered_and_answers_each_request_once()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        DeviceClock.Source = () => 2_000_000;
        var bonus = Bonus();
        var calculator = ((SceneObject)bonus.Target!).GetComponent<OfflineBonusX>()!;
        calculator.Enabled = false;
        // Disabling does not take the contract out of the container.
        Assert.Same(bonus, AllModules.All.Resolve<COfflineBonusX>());
        calculator.Enabled = true;

        var got = new List<float>();
        bonus.GenerateBonus.Execute((1000, 1, got.Add));
        // A second subscription made by enabling again would put 1000 in the list twice.
        Assert.Equal(new[] { 1000f }, got);
        Assert.Empty(log.Exceptions);
    }

    [Fact]
    public void The_example_works_out_a_bonus_when_the_game_pauses()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        DeviceClock.Source = () => 50_000_000;
        new SceneObject("example").AddComponent<OfflineBonusExample>();
        engine.SetPaused(true);
        // No calculator is registered yet, so the example only warns.
        Assert.Equal("GenerateBonus controller not initialized.", log.Warnings.Single());

        Bonus();
        engine.SetPaused(false);
        // 10000 s away at 3.275 a second.
        Assert.Contains("GENERATED BONUS: 32750", log.Lines.Select(l => l.message));
    }
}
