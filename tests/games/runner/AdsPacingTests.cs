/*
 * Tests when the runner's MGameAds passes an advert request on to the advertising service and when
 * it answers the caller itself. Bed builds a track, a service contract whose requests are recorded
 * in lists and counters, and the manager under test. A test sets what the service can show, sends
 * requests through the runner's CGameAds contract and fires the service's close events by hand.
 * Time moves only when the test runs the engine.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Kestrune.Common;
using Kestrune.Common.Modules.Ads;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Quiltrace.Managers;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The runner's advert pacing over a stand-in advertising service that the test registers.</summary>
public sealed class AdsPacingTests
{
    /// <summary>A course with the pacing manager and, unless left out, an advertising service that records what it is asked.</summary>
    private sealed class Bed : IDisposable
    {
        public readonly RunnerTrack Track;
        public readonly LogCapture Log;
        public readonly CAdsService Ads;
        public readonly ReactiveProperty<bool> Playing = new(false);
        public readonly List<string> Interstitials = new();
        public readonly List<string> Rewarded = new();
        public int Loads;
        public int Answers;
        public readonly List<bool> RewardedAnswers = new();

        /// <summary>
        /// The track comes first, as it provides the engine that the log capture uses. The service
        /// contract is always created but registered only on request, so the counters can be read
        /// even without a service. Registration comes before the manager is added, and two frames
        /// then let the manager start.
        /// </summary>
        public Bed(
            bool service = true,
            int level = 2,
            Action<Vorlane7.Quiltrace.Configs.CoreConfig>? tune = null
        )
        {
            Track = new RunnerTrack(levelNumber: level, tune: tune);
            Log = new LogCapture(Track.Engine);
            Ads = Contract<CAdsService>.Get(new SceneObject("Ads service"));
            Ads.AdsIsPlaying = Playing;
            Ads.TryShowInterstitial.Subscribe(Interstitials.Add);
            Ads.TryShowRewarded.Subscribe(Rewarded.Add);
            Ads.ForceLoadAds.Subscribe(_ => Loads++);
            if (service)
                AllModules.All.Register(Ads);
            Manager = new SceneObject("Ads").AddComponent<MGameAds>();
            Track.Frames(2);
        }

        public readonly MGameAds Manager;

        /// <summary>
        /// Resolved anew on each read, and null as long as the manager has not published it.
        /// </summary>
        public CGameAds? Contract => QTApp.Common.Resolve<CGameAds>();

        /// <summary>
        /// Needs the contract to be published already. Answers and RewardedAnswers count only what
        /// arrives after this call.
        /// </summary>
        public void Listen()
        {
            Contract!.OnIntersitialClosed.Subscribe(_ => Answers++);
            Contract.OnRewardedClosed.Subscribe(RewardedAnswers.Add);
        }

        /// <summary>
        /// The condition is never true, so the engine runs until the time is up.
        /// </summary>
        public void Seconds(float seconds) => Track.Engine.RunUntil(() => false, seconds);

        public void Dispose() => Track.Dispose();
    }

    [Fact]
    public void Without_an_advertising_service_the_runner_never_publishes_its_ads_contract()
    {
        using var bed = new Bed(service: false);
        bed.Seconds(5);
        Assert.Null(bed.Contract);
        Assert.Equal(0, bed.Loads);
    }

    [Fact]
    public void An_interstitial_waits_out_the_countdown_and_is_answered_at_once_until_then()
    {
        using var bed = new Bed();
        bed.Ads.CanShowInterstitial.Value = true;
        bed.Seconds(0.5f);
        Assert.Equal(0, bed.Loads);
        bed.Listen();
        bed.Seconds(1);
        Assert.Equal(1, bed.Loads);

        // About 1.5 seconds in, the countdown still has ticks left. The caller gets its answer
        // during the call, and the service is not asked.
        bed.Contract!.ShowInterstitial.Execute(Unit.Default);
        Assert.Equal(1, bed.Answers);
        Assert.Empty(bed.Interstitials);
        Assert.Contains(
            bed.Log.Lines,
            l => l.message.StartsWith("[MGameAds] Can't show interstitial ad. Remaining ticks: ")
        );

        // Brings the total to 31.7 seconds, enough for the 30 ticks to run out even though they
        // start a little after the bed.
        bed.Seconds(30.2f);
        Assert.Equal(0, bed.Manager.RemainingTicks);
        bed.Contract.ShowInterstitial.Execute(Unit.Default);
        Assert.Equal(new[] { "" }, bed.Interstitials);
        // Still 1: once the service has been asked, the caller's answer waits for the advert to
        // close.
        Assert.Equal(1, bed.Answers);

        // The advert closes: the caller hears it and the countdown starts again.
        bed.Ads.OnInterstitialAdClosed.Execute(Unit.Default);
        Assert.Equal(2, bed.Answers);
        Assert.Equal(30, bed.Manager.RemainingTicks);
        bed.Contract.ShowInterstitial.Execute(Unit.Default);
        Assert.Equal(3, bed.Answers);
        Assert.Single(bed.Interstitials);
    }

    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 2, 5)]
    public void An_interstitial_that_is_not_ready_or_too_early_in_the_levels_is_answered_at_once(
        bool available,
        int level,
        int startLevel
    )
    {
        using var bed = new Bed(level: level, tune: core => core.interstitialStartLevel = startLevel);
        bed.Ads.CanShowInterstitial.Value = available;
        bed.Listen();
        // Longer than the countdown, so the remaining reason for holding the advert back is the
        // one under test: not available in the first case, level 2 below a start level of 5 in the
        // second.
        bed.Seconds(32);
        bed.Contract!.ShowInterstitial.Execute(Unit.Default);
        Assert.Empty(bed.Interstitials);
        Assert.Equal(1, bed.Answers);
    }

    [Fact]
    public void Rewarded_adverts_go_straight_through_and_their_close_restarts_the_countdown()
    {
        using var bed = new Bed();
        bed.Listen();
        bed.Ads.CanShowRewarded.Value = true;
        Assert.True(bed.Contract!.CanShowRewarded.Value);
        // Sent while the countdown is still running, which does not hold back rewarded adverts.
        bed.Contract.ShowRewarded.Execute(Unit.Default);
        Assert.Equal(new[] { "" }, bed.Rewarded);

        bed.Seconds(20);
        // 30 ticks less 20 seconds leaves about 10, with room for the countdown's slightly later
        // start. The close then has to put it back to 30.
        Assert.InRange(bed.Manager.RemainingTicks, 10, 12);
        bed.Ads.OnRewardedAdClosed.Execute(true);
        Assert.Equal(new[] { true }, bed.RewardedAnswers);
        Assert.Equal(30, bed.Manager.RemainingTicks);
    }

    [Fact]
    public void The_countdown_runs_in_real_time_whatever_the_game_speed()
    {
        using var bed = new Bed();
        bed.Seconds(1.2f);
        Time.TimeScale = 0;
        bed.Seconds(10);
        // Put back before the assertion, so a failure here does not leave the time scale at zero.
        Time.TimeScale = 1;
        // 11.2 seconds have passed, 10 of them at time scale zero. A countdown in game time would
        // still stand near 29, well outside this range.
        Assert.InRange(bed.Manager.RemainingTicks, 19, 21);
    }

    [Fact]
    public void Vibrations_are_held_back_while_an_advert_plays()
    {
        using var bed = new Bed();
        bed.Seconds(0.2f);
        var vibrations = AllModules.All.Resolve<CVibrationsManager>()!;
        // Playing is the property the bed handed to the service contract as AdsIsPlaying, so
        // setting it stands for an advert starting and ending.
        bed.Playing.Value = true;
        Assert.False(vibrations.CanVibrate.Value);
        bed.Playing.Value = false;
        Assert.True(vibrations.CanVibrate.Value);
    }
}
