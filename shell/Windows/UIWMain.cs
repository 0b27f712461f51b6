using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>
/// The window between rounds: Play starts the next round, the shop button opens the shop, the
/// lobby chat runs while it shows, and the developer buttons appear when the configuration allows.
/// </summary>
public sealed class UIWMain : UIWindow
{
    public const int SmallMoneyGift = 1000;
    public const int BigMoneyGift = 999999;

    public Button? _playButton;
    public Button? _shopButton;
    public SceneObject? _devPanel;
    public Button? _devPanelButton;
    public Button? _addMoneySmallButton;
    public Button? _addMoneyBigButton;
    public Button? _resetButton;

    /// <summary>Objects that the shop panel hides while it is shown.</summary>
    public SceneObject? ChatSmilesO;
    public SceneObject? ShopButtonO;

    private MGames? _games;
    private MChat? _mChat;
    private MConfig? _config;
    private MData? _data;
    private UIPShop? _shopPanel;

    public override async Task OnCreation()
    {
        _games = await Managers.ResolveAsync<MGames>();
        _mChat = await Managers.ResolveAsync<MChat>();
        _config = await Managers.ResolveAsync<MConfig>();
        bool dev = _config?.Core.EnableDevPanel == true;
        _devPanelButton?.SceneObject.SetActive(dev);
        if (!dev)
            return;
        _data = await Managers.ResolveAsync<MData>();
        BindDevPanelButtons();
    }

    // Bound once for the window's whole life: the developer panel works on every showing.
    private void BindDevPanelButtons()
    {
        _devPanelButton?.Clicked.Subscribe(_ => _devPanel?.SetActive(!_devPanel.ActiveSelf));
        _addMoneySmallButton?.Clicked.Subscribe(_ => AddMoney(SmallMoneyGift));
        _addMoneyBigButton?.Clicked.Subscribe(_ => AddMoney(BigMoneyGift));
        _resetButton?.Clicked.Subscribe(_ =>
        {
            _data?.ResetData();
            GameEngine.Current.Quit();
        });
    }

    private void AddMoney(int amount)
    {
        if (_data is not null)
            _data.Money.AddCapped(amount);
    }

    public override void OnShowBegin() => _mChat?.StopChat.Execute(Unit.Default);

    public override void OnShowEnd()
    {
        ChatSmilesO?.SetActive(true);
        ShopButtonO?.SetActive(true);
        _shopPanel = UIM.ResolveUIEntity<UIPShop>();
        if (_playButton is not null)
            ShowtimeDisposables.Add(
                _playButton.Clicked.OnFirstClickAsObservable().Subscribe(_ => LaunchRound())
            );
        _mChat?.ActivateInLobbyMessages.Execute(Unit.Default);
        if (_shopButton is not null)
            ShowtimeDisposables.Add(
                _shopButton
                    .Clicked.OnThrottledClickAsObservable(1)
                    .Subscribe(_ => UIM.DisplayPanel<UIPShop>())
            );
    }

    public override void OnHideBegin() => _mChat?.StopChat.Execute(Unit.Default);

    private void LaunchRound()
    {
        // One Play per showing: neither button reacts again until the window shows anew.
        ShowtimeDisposables.Clear();
        if (_shopPanel is not null)
            _ = _shopPanel.Hide(withAnimation: false);
        _ = _games?.LaunchNextGame();
    }
}
