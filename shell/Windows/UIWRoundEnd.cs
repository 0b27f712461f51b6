using Glowdeck.Art;
using Glowdeck.Art.Sound;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.OperationsCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.AppOperations;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The window after a round: its result, the level just played and the reward that Continue pays.</summary>
public sealed class UIWRoundEnd : UIWindow
{
    public const float ContinueDip = 0.35f;
    public const float ContinueDipSeconds = 0.4f;

    public SceneObject? _winVariant;
    public SceneObject? _loseVariant;
    public Text? _levelText;
    public Text? _rewardText;
    public Button? _continueButton;
    public float _chatStartDelay = 0.5f;

    /// <summary>The card that pops in with the result.</summary>
    public SceneObject? _resultCard;

    private MData? _data;
    private MChat? _mChat;
    private bool _victory;
    private int _reward;

    public bool Victory => _victory;
    public int Reward => _reward;

    public override async Task OnCreation()
    {
        _data = await Managers.ResolveAsync<MData>();
        _mChat = await Managers.ResolveAsync<MChat>();
    }

    public Task Open(bool victory, int reward)
    {
        _victory = victory;
        _reward = reward;
        return Open();
    }

    public override void OnShowBegin()
    {
        _mChat?.StopChat.Execute(Unit.Default);
        _winVariant?.SetActive(_victory);
        _loseVariant?.SetActive(!_victory);
        // The finish step has already raised the level, so this is the 1-based number of the level played.
        if (_levelText is not null)
            _levelText.Value = string.Format("Level {0}", _data?.Level.Value ?? 0);
        if (_rewardText is not null)
            _rewardText.Value = string.Format("+{0}", _reward);
        if (_resultCard is not null)
            UiEffects.PopIn(_resultCard);
        Sound.PlayOnce(_victory ? SoundBank.Current.WinFanfare : SoundBank.Current.Lose);
    }

    public override void OnShowEnd()
    {
        if (_victory && _winVariant?.RectTransform is { } heading)
            UiEffects.Burst(SceneObject.RectTransform!, heading, Icon.Star, count: 10);
        if (_continueButton is not null)
            ShowtimeDisposables.Add(
                _continueButton.Clicked.OnFirstClickAsObservable().Subscribe(_ => Continue())
            );
        ShowtimeDisposables.Add(
            Observable
                .Timer(TimeSpan.FromSeconds(_chatStartDelay))
                .Subscribe(_ => _mChat?.ActivateRoundEndMessages.Execute((_victory, _reward)))
        );
    }

    public override void OnHideBegin() => _mChat?.StopChat.Execute(Unit.Default);

    private async void Continue()
    {
        if (_data is not null)
            _data.Money.AddCapped(_reward);
        Sound.PlayOnce(SoundBank.Current.Coin);
        FlyCoinsHome();
        await Operations.Run<OpenMainMenuOperation>();
        // Play comes up where Continue was, and unless the shop has come up over it, a quick
        // double tap would start the next round unseen: a dip of the fade layer takes the rest.
        if (UIM.ResolveUIEntity<UIPShop>() is not { SceneObject.ActiveSelf: true })
        {
            await UIM.FadeTo(ContinueDip, 0);
            await UIM.FadeOut(ContinueDipSeconds);
        }
    }

    /// <summary>Coins fly from the reward into the money counter, which stays up over the main window.</summary>
    private void FlyCoinsHome()
    {
        if (_reward <= 0 || _rewardText is null)
            return;
        if (UIM.ResolveUIEntity<UIPMoneyIndicator>() is not { SceneObject.ActiveInHierarchy: true } money)
            return;
        var layer = money.SceneObject.RectTransform!;
        UiEffects.Burst(layer, _rewardText.SceneObject.RectTransform!, Icon.Coin, target: money.CoinTarget);
    }
}
