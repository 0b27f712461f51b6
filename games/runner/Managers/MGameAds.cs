/*
 * Joins the runner's advert contract to the shared advertising service, passing requests one way
 * and closing events the other. An interstitial request must first get through the checks in
 * RequestInterstitial, one of which is a countdown held in _remainingTicks. The countdown first
 * starts at the end of StartUp, and again whenever an advert of either kind closes. Disabling
 * stops the countdown and drops the forwarding with the registration.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.Ads;
using Kestrune.Common.Modules.Vibrations;
using R3;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>
/// Paces the runner's adverts: an interstitial at most once in a configured number of seconds,
/// and only from a configured level on; rewarded adverts go straight through. It starts once an
/// advertising service is registered in the global container, and keeps vibrations quiet while
/// an advert plays.
/// </summary>
public sealed class MGameAds : Component
{
    private static readonly TimeSpan FirstLoadDelay = TimeSpan.FromSeconds(1);

    private CGameAds? _contract;
    private CConfig? _config;
    private CAdsService? _ads;
    private CData? _data;
    private CVibrationsManager? vibrationsManager;
    private IDisposable? _adsTickStream;
    /// <summary>
    /// Zero until the first countdown starts, so up to then the wait holds no interstitial back.
    /// Each restart puts a new property here.
    /// </summary>
    private ReactiveProperty<int> _remainingTicks = new(0);
    private readonly CompositeDisposable _lifetimeDisposables = new();
    private readonly CompositeDisposable _tickDisposables = new();

    /// <summary>Seconds left until the next interstitial may show.</summary>
    public int RemainingTicks => _remainingTicks.Value;

    protected override void OnLifecycleEnable() => StartUp();

    protected override void OnLifecycleDisable()
    {
        DropTickStream();
        _lifetimeDisposables.Clear();
    }

    private async void StartUp()
    {
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        _ads = _config is null ? null : await AllModules.All.ResolveWhileAlive<CAdsService>(this);
        _data = _ads is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        // Each failed step leaves the later ones null, so testing the last covers the whole chain;
        // the test of _ads only gives the lambdas below a non-null local.
        if (_data is null || _ads is not { } ads || !IsActiveAndEnabled)
            return;
        var contract = _contract = this.Get<CGameAds>();
        var life = _lifetimeDisposables;
        life.Add(contract.ShowRewarded.Subscribe(_ => ads.TryShowRewarded.Execute("")));
        life.Add(contract.ShowInterstitial.Subscribe(_ => RequestInterstitial()));
        life.Add(App.Common.Register(contract));
        life.Add(ads.CanShowRewarded.Subscribe(can => contract.CanShowRewarded.Value = can));
        life.Add(
            ads.OnInterstitialAdClosed.Subscribe(_ =>
            {
                // The runner hears of the closing before the countdown restarts, so a handler that
                // asks for another interstitial on the spot still meets the old count.
                contract.OnIntersitialClosed.Execute(Unit.Default);
                StartInterstitialAdsTickStream();
            })
        );
        life.Add(
            ads.OnRewardedAdClosed.Subscribe(finished =>
            {
                contract.OnRewardedClosed.Execute(finished);
                StartInterstitialAdsTickStream();
            })
        );

        vibrationsManager = await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        if (vibrationsManager is not { } vibrations || !IsActiveAndEnabled)
            return;
        // A service may offer no such property, and vibrations are then left alone; otherwise
        // CanVibrate is always the opposite of the playing flag.
        if (ads.AdsIsPlaying is { } playing)
            life.Add(playing.Subscribe(on => vibrations.CanVibrate.Value = !on));

        await Frames.Delay(FirstLoadDelay, this);
        // The component may have been disabled during the delay, and a countdown started now would
        // outlive the clean-up that disabling has already done.
        if (!IsActiveAndEnabled)
            return;
        ads.ForceLoadAds.Execute(Unit.Default);
        StartInterstitialAdsTickStream();
    }

    /// <summary>Restarts the wait before the next interstitial: the configured seconds, in real time.</summary>
    public void StartInterstitialAdsTickStream()
    {
        // The running countdown is disposed first, so an advert that closes midway brings back the
        // full wait and not a second stream.
        DropTickStream();
        int ticks = _config!.Core.interstitialAdsCounter;
        // The stream lowers the property captured here, not the field, so it can only touch its
        // own count. With 30 ticks, Take ends the stream after 30 one-second steps and the count
        // rests at 0.
        var remaining = _remainingTicks = new ReactiveProperty<int>(ticks);
        // Real time: a paused or slowed game still counts down.
        _adsTickStream = Observable
            .Interval(TimeSpan.FromSeconds(1), GameEngine.Current.RealTimeProvider)
            .Take(ticks)
            .Subscribe(
                _ => remaining.Value--,
                _ => GameLog.Info($"[MGameAds] adsTickStream completed! Time: {Time.TimeSinceStart}")
            );
        _tickDisposables.Add(_adsTickStream);
        GameLog.Info(
            $"[MGameAds] Start interstitial ad tick stream! Ticks: {ticks}, Time: {Time.TimeSinceStart}"
        );
    }

    /// <summary>
    /// Clearing the set disposes the stream; it can be filled again afterwards, as a restart does.
    /// The number in _remainingTicks stays where it stopped.
    /// </summary>
    private void DropTickStream()
    {
        _adsTickStream = null;
        _tickDisposables.Clear();
    }

    private void RequestInterstitial()
    {
        var ads = _ads!;
        int ticks = _remainingTicks.Value;
        bool available = ads.CanShowInterstitial.Value;
        // All three must hold: the countdown has run out, the service has an advert ready, and the
        // level counter has reached the start level. With a start level of 3, a counter of 2 is
        // refused and 3 passes.
        if (
            ticks <= 0
            && available
            && _data!.CurrentLevelNumber.Value >= _config!.Core.interstitialStartLevel
        )
        {
            // The runner's answer comes later, when the service reports the advert closed.
            ads.TryShowInterstitial.Execute("");
            AnalyticsTracker.Interstitial();
            return;
        }
        GameLog.Info(
            "[MGameAds] Can't show interstitial ad. "
                + $"Remaining ticks: {ticks}, IntAd is available: {available}"
        );
        // A refusal is answered like a closing, so a caller that waits for the answer can go on.
        // The countdown isn't restarted, so asking too early doesn't lengthen the wait.
        _contract!.OnIntersitialClosed.Execute(Unit.Default);
    }
}
