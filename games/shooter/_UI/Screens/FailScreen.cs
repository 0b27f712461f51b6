using R3;
using Tesselkit.Core.Extensions;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Gui;

/// <summary>A level lost: what it collected, the threefold offer, and the level again.</summary>
public sealed class FailScreen : ResultScreen
{
    protected override SoundType Greeting => SoundType.LevelFailed;

    protected override int LevelReward(CGame game, CConfig config) => game.CurrentReward.Value;

    public override void GetReward(int x3Reward)
    {
        _data!.Money.AddCapped(x3Reward);
        _game!.RestartLevel.Execute(false);
    }

    /// <summary>Where an interstitial advert would come; none is shown, so it goes straight on.</summary>
    public void ShowInterstitial() => AfterInterstitialAction();

    public void AfterInterstitialAction() => _game!.RestartLevel.Execute(false);

    protected override void Continue() => AfterInterstitialAction();
}
