using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Core.Extensions;
using Vorlane7.Gui;
using Vorlane7.Gui.Canvases;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Gui;

/// <summary>
/// What the win and fail screens share: the level, the money, the reward and its threefold
/// offer, and a continue button that shows after a moment. Each showing pays once: the first
/// of the two buttons pressed pays, and both rest afterwards.
/// </summary>
public abstract class ResultScreen : ZMScreen
{
    public Text? levelText;
    public Text? moneyText;
    public Text? rewardText;
    public Button? adButton;
    public Text? adRewardText;
    public Button? continueBtn;

    protected CData? _data;
    protected CGame? _game;
    protected CConfig? _config;
    protected CGUI? _ui;

    protected int reward;
    protected int x3Reward;
    private bool _paid;

    /// <summary>Whether this showing has paid out.</summary>
    public bool Paid => _paid;

    public int Reward => reward;
    public int X3Reward => x3Reward;

    /// <summary>The reward of the level just played.</summary>
    protected abstract int LevelReward(CGame game, CConfig config);

    /// <summary>The sound the screen greets the player with.</summary>
    protected abstract SoundType Greeting { get; }

    /// <summary>Pays the threefold reward and goes on.</summary>
    public abstract void GetReward(int x3Reward);

    /// <summary>Where the continue button leads once it has paid.</summary>
    protected abstract void Continue();

    protected override async Task Init()
    {
        _data = await Game<CData>();
        _game = _data is null ? null : await Game<CGame>();
        _config = _game is null ? null : await Game<CConfig>();
        _vibro = _config is null ? null : await Module<CVibrationsManager>();
        _sound = _vibro is null ? null : await Game<CSound>();
        _ui = _sound is null ? null : await Module<CGUI>();
        if (_ui is null || !IsActiveAndEnabled)
            return;
        var data = _data!;
        var core = _config!.Core;
        SetText(levelText, Kit.LevelText(data.CurrentLevelNumber.Value + 1));
        ButtonBindings.Add(data.Money.Subscribe(money => SetText(moneyText, Kit.Amount(money))));
        reward = LevelReward(_game!, _config);
        x3Reward = Math.Max(3 * reward, core.minX3Reward);
        SetText(rewardText, "+" + reward);
        SetText(adRewardText, "+" + x3Reward);
        _paid = false;
        Rest(false);
        OnClick(
            adButton,
            () =>
            {
                if (!Pay(adButton))
                    return;
                Feedback();
                GetReward(x3Reward);
            }
        );
        Show(continueBtn, false);
        LifetimeDisposables.Add(
            Observable
                .Timer(TimeSpan.FromSeconds(core.continueButtonDelayTime))
                .Subscribe(_ => Show(continueBtn, true))
        );
        OnClick(
            continueBtn,
            () =>
            {
                if (!Pay(continueBtn))
                    return;
                data.Money.AddCapped(reward);
                Continue();
                Feedback();
            }
        );
        _sound!.PlaySound.Execute(Greeting);
    }

    /// <summary>
    /// Takes this showing's one payout; a later press of either button, even one that comes in
    /// while the screen fades away, finds it taken.
    /// </summary>
    private bool Pay(Button? pressed)
    {
        if (_paid)
            return false;
        _paid = true;
        Rest(true);
        // The coins fly from the button into the money, over whatever screen comes next.
        if (
            StaticCanvas.Instance?.SceneObject.RectTransform is { } layer
            && pressed?.SceneObject.RectTransform is { } from
        )
            UiEffects.Burst(layer, from, Icon.Coin, 10, moneyText?.SceneObject.RectTransform);
        return true;
    }

    private void Rest(bool resting)
    {
        if (adButton is not null)
            adButton.Interactable = !resting;
        if (continueBtn is not null)
            continueBtn.Interactable = !resting;
    }
}
