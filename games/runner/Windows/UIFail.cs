/*
 * Shows what a lost level earned and, after a delay, the try-again button. Zone load binds the
 * contract and fetches the config; each show then fetches the game and the data, fills in both
 * amounts, binds the button and lastly plays the fail sound. The config is not awaited by the show
 * itself, so a show that gets there before it has arrived fills in nothing.
 */
using System.Globalization;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The fail window's contract.</summary>
public sealed class CUIFail : WindowContract<CUIFail> { }

/// <summary>The lost level: the reward as collected, the advert's offer and the try-again button.</summary>
public sealed class UIFail : UIWindowX
{
    public Button? tryAgainButton;
    public Button? adButton;
    public Text? adRewardText;
    public Text? rewardAmountText;

    private CUIFail? _contract;
    private CGame? _game;
    private CData? _data;
    private CConfig? _config;

    /// <summary>Counts shows and hides, so that a show awaited past a hide binds nothing.</summary>
    private int _showing;

    public override Contract GetContract() => _contract ??= this.Get<CUIFail>();

    public override async void OnZoneLoaded()
    {
        var contract = (CUIFail)GetContract();
        BindContract(contract.Open, contract.Hide, contract.Close);
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
    }

    public override async void OnShowBegin()
    {
        base.OnShowBegin();
        int showing = ++_showing;
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        _data = _game is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        if (_data is not { } data || _config is null || showing != _showing)
            return;
        var core = _config.Core;
        // Read once per showing: both amounts stay as worked out here, even if the reward or the
        // multiplier changes while the window is up.
        int reward = _game!.CurrentReward.Value;
        if (rewardAmountText is not null)
            rewardAmountText.Value = reward.ToString(CultureInfo.InvariantCulture);
        if (adRewardText is not null)
            adRewardText.Value =
                "+"
                + AdRewards
                    .For(reward, data.CurrentAdMultiplier.Value, core)
                    .ToString(CultureInfo.InvariantCulture);
        if (tryAgainButton is not null)
        {
            var button = tryAgainButton.SceneObject;
            // Hidden first and brought back by the timer, so the button cannot be pressed until
            // noThanksDelay seconds have passed.
            button.SetActive(false);
            LifetimeDisposables.Add(
                Observable
                    .Timer(TimeSpan.FromSeconds(core.noThanksDelay))
                    .Subscribe(_ => button.SetActive(true))
            );
            ButtonBindings.Add(tryAgainButton.Clicked.Subscribe(_ => AdRewards.RaiseMultiplier(data, core)));
        }
        // Awaited last, so that a slow sound manager holds up neither the texts nor the button; a
        // hide during this wait drops the sound, hence the second check.
        _sound = await App.Common.ResolveWhileAlive<CSound>(this);
        if (showing == _showing)
            _sound?.PlaySound.Execute(SoundType.LevelFailed);
    }

    public override void OnHideBegin()
    {
        base.OnHideBegin();
        _showing++;
    }
}
