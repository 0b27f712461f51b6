using Glowdeck.Engine;
using R3;

namespace Kestrune.Common.Modules.Ads;

/// <summary>
/// What games ask of an advertising service and hear back from it. Games await it in the global
/// container; an advertising client registers it there and answers its commands.
/// </summary>
public sealed class CAdsService : Contract<CAdsService>
{
    /// <summary>Show an interstitial at the given placement, if one is ready.</summary>
    [Input]
    public ReactiveCommand<string> TryShowInterstitial { get; } = new();

    /// <summary>Show a rewarded video at the given placement, if one is ready.</summary>
    [Input]
    public ReactiveCommand<string> TryShowRewarded { get; } = new();

    /// <summary>Show a rewarded video and call back whether it was watched to the end.</summary>
    [Input]
    public ReactiveCommand<(string placement, Action<bool> callback)> TryShowRewardedWithCallback { get; } =
        new();

    [Input]
    public ReactiveCommand TryShowBanner { get; } = new();

    [Input]
    public ReactiveCommand HideBanner { get; } = new();

    [Output]
    public ReactiveProperty<bool> CanShowInterstitial { get; } = new(false);

    [Output]
    public ReactiveProperty<bool> CanShowRewarded { get; } = new(false);

    [Output]
    public ReactiveProperty<bool> CanShowBanner { get; } = new(false);

    [Output]
    public ReactiveProperty<bool> BannerIsShown { get; } = new(false);

    [Output]
    public ReactiveCommand OnInterstitialAdShown { get; } = new();

    [Output]
    public ReactiveCommand OnInterstitialAdClosed { get; } = new();

    [Output]
    public ReactiveCommand OnRewardedAdShown { get; } = new();

    /// <summary>A rewarded video closed; true when it was watched to the end.</summary>
    [Output]
    public ReactiveCommand<bool> OnRewardedAdClosed { get; } = new();

    /// <summary>Whether an advert is on the screen; the service that registers the contract sets it.</summary>
    [Output]
    public ReadOnlyReactiveProperty<bool>? AdsIsPlaying { get; set; }

    [Output]
    public ReactiveProperty<bool> AdsEnabled { get; } = new(false);

    /// <summary>Start loading adverts now rather than on first demand.</summary>
    [Input]
    public ReactiveCommand ForceLoadAds { get; } = new();
}

/// <summary>Where a banner sits on the screen.</summary>
public enum AdsBannerPosition
{
    TOP,
    BOTTOM,
}

/// <summary>
/// The advertising module's settings as a scene carries them. It holds no client of its own, so
/// it neither registers nor answers an <see cref="CAdsService"/>: a game that waits for one keeps
/// waiting until some client registers it.
/// </summary>
public sealed class AdsServiceManager : Component
{
    /// <summary>The advertising service's application keys, set per build rather than written into the code.</summary>
    public string _iOSAppKey = "";
    public string _androidAppKey = "";
    public AdsBannerPosition _bannerPosition = AdsBannerPosition.BOTTOM;
    public int _bannerSizeX = 320;
    public int _bannerSizeY = 50;
}
