using System.Globalization;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The win window's contract.</summary>
public sealed class CUIWin : WindowContract<CUIWin> { }

/// <summary>
/// The won level: the reward times the finish zone's multiplier, the bonus line, the advert's
/// offer, and the next-level button, which leads to the gift skin while a building is under way.
/// </summary>
public sealed class UIWin : UIWindowX
{
    public Text? rewardAmountText;
    public Text? bonusText;
    public Button? nextLevelButton;
    public Button? adButton;
    public Text? adRewardText;
    public SceneObject? confettiFX;

    private CUIWin? _contract;
    private CGame? _game;
    private CData? _data;
    private CConfig? _config;
    private CUI? _ui;

    /// <summary>Whether the current level's reward has been multiplied; a new level clears it.</summary>
    private bool _rewardMultiplied;

    public override Contract GetContract() => _contract ??= this.Get<CUIWin>();

    public override async void OnZoneLoaded()
    {
        var contract = (CUIWin)GetContract();
        BindContract(contract.Open, contract.Hide, contract.Close);
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        _data = _game is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        _sound = _data is null ? null : await App.Common.ResolveWhileAlive<CSound>(this);
        _ui = _sound is null ? null : await AllModules.All.ResolveWhileAlive<CUI>(this);
        _config = _ui is null ? null : await App.Common.ResolveWhileAlive<CConfig>(this);
        if (_config is null || !IsActiveAndEnabled)
            return;
        LifetimeDisposables.Add(_game!.CurrentLevel.Subscribe(_ => _rewardMultiplied = false));
    }

    public override void OnShowBegin()
    {
        base.OnShowBegin();
        if (_game is not { } game || _data is not { } data || _config is null)
            return;
        confettiFX?.SetActive(true);
        // The multiplier stays 0 until a level's end sets it; a window shown before that counts the
        // level as one that ended outside the finish zones, instead of wiping the reward.
        float multiplier = game.CurrentMultiplier.Value > 0 ? game.CurrentMultiplier.Value : 1;
        // Showing again, as when a window above it closes, leaves the level's reward as it is.
        if (!_rewardMultiplied)
        {
            game.CurrentReward.Value = (int)(multiplier * game.CurrentReward.Value);
            _rewardMultiplied = true;
        }
        int reward = game.CurrentReward.Value;
        if (rewardAmountText is not null)
            rewardAmountText.Value = reward.ToString(CultureInfo.InvariantCulture);
        if (bonusText is not null)
            bonusText.Value = "BONUS x " + multiplier.ToString(CultureInfo.InvariantCulture);
        if (adRewardText is not null)
            adRewardText.Value =
                "+"
                + AdRewards
                    .For(reward, data.CurrentAdMultiplier.Value, _config.Core)
                    .ToString(CultureInfo.InvariantCulture);
        if (nextLevelButton is not null)
        {
            var button = nextLevelButton.SceneObject;
            button.SetActive(false);
            LifetimeDisposables.Add(
                Observable
                    .Timer(TimeSpan.FromSeconds(_config.Core.noThanksDelay))
                    .Subscribe(_ => button.SetActive(true))
            );
            ButtonBindings.Add(nextLevelButton.Clicked.Subscribe(_ => NextLevel()));
        }
        _sound?.PlaySound.Execute(SoundType.LevelComplete);
    }

    public override void OnHideEnd()
    {
        base.OnHideEnd();
        confettiFX?.SetActive(false);
    }

    private void NextLevel()
    {
        AdRewards.RaiseMultiplier(_data!, _config!.Core);
        confettiFX?.SetActive(false);
        if (_data!.CurrentBuildingPartsCollected.Value != 0)
        {
            UIManagerX.Windows.Resolve<CUIGiftSkin>()?.TryToOpen.Execute(Unit.Default);
            return;
        }
        _ui!.Back.Execute(Unit.Default);
        _game!.LoadNextLevel.Execute(Unit.Default);
    }
}
