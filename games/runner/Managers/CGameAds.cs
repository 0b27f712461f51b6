using Kestrune.Common;
using R3;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>The runner's side of advertising: ask for adverts and hear when they close.</summary>
public sealed class CGameAds : Contract<CGameAds>
{
    public ReactiveCommand ShowRewarded { get; } = new();

    /// <summary>Answered by <see cref="OnIntersitialClosed"/>, at once when no advert is shown.</summary>
    public ReactiveCommand ShowInterstitial { get; } = new();

    /// <summary>A rewarded advert closed; true when it was watched to the end.</summary>
    public ReactiveCommand<bool> OnRewardedClosed { get; } = new();

    /// <summary>An interstitial closed, or none was shown.</summary>
    public ReactiveCommand OnIntersitialClosed { get; } = new();
    public ReactiveProperty<bool> CanShowRewarded { get; } = new(false);
}
