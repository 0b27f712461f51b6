using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The window over a round: the in-game chat runs while it shows, and a developer may win the round outright.</summary>
public sealed class UIWGameplay : UIWindow
{
    public Button? _devWinButton;

    private MConfig? _config;

    public override async Task OnCreation()
    {
        _config = await Managers.ResolveAsync<MConfig>();
        _devWinButton?.SceneObject.SetActive(_config?.Core.EnableDevPanel == true);
    }

    public override void OnShowBegin()
    {
        WindowChat.Current?.StopChat();
        if (_devWinButton is not null)
            ShowtimeDisposables.Add(
                _devWinButton.Clicked.OnFirstClickAsObservable().Subscribe(_ => WinRound())
            );
    }

    public override void OnShowEnd() => WindowChat.Current?.ActivateInGameMessages();

    public override void OnHideBegin() => WindowChat.Current?.StopChat();

    private static async void WinRound()
    {
        if (await Managers.ResolveAsync<MGames>() is { } games)
            await games.FinishGame(true);
    }
}
