using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>
/// The window between rounds: Play starts the next round, the shop button opens the shop.
/// The chat and the developer buttons join it later.
/// </summary>
public sealed class UIWMain : UIWindow
{
    public Button? _playButton;
    public Button? _shopButton;

    /// <summary>Objects that the shop panel hides while it is shown.</summary>
    public SceneObject? ChatSmilesO;
    public SceneObject? ShopButtonO;

    private MGames? _games;
    private UIPShop? _shopPanel;

    public override async Task OnCreation() => _games = await Managers.ResolveAsync<MGames>();

    public override void OnShowEnd()
    {
        ChatSmilesO?.SetActive(true);
        ShopButtonO?.SetActive(true);
        _shopPanel = UIM.ResolveUIEntity<UIPShop>();
        if (_playButton is not null)
            ShowtimeDisposables.Add(
                _playButton.Clicked.OnFirstClickAsObservable().Subscribe(_ => LaunchRound())
            );
        if (_shopButton is not null)
            ShowtimeDisposables.Add(
                _shopButton
                    .Clicked.OnThrottledClickAsObservable(1)
                    .Subscribe(_ => UIM.DisplayPanel<UIPShop>())
            );
    }

    private void LaunchRound()
    {
        // One Play per showing: neither button reacts again until the window shows anew.
        ShowtimeDisposables.Clear();
        if (_shopPanel is not null)
            _ = _shopPanel.Hide(withAnimation: false);
        _ = _games?.LaunchNextGame();
    }
}
