/*
 * Switches the chat along with the window: stopped as showing begins, in-game lines once it is
 * fully shown, stopped again as hiding begins. The developer button is made visible by the
 * configuration at creation and wired anew at each showing. Its click ends the current game as won
 * through MGames.
 */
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

    private MChat? _mChat;
    private MConfig? _config;

    public override async Task OnCreation()
    {
        _mChat = await Managers.ResolveAsync<MChat>();
        _config = await Managers.ResolveAsync<MConfig>();
        // Comparing with true also hides the button when no configuration manager was found.
        _devWinButton?.SceneObject.SetActive(_config?.Core.EnableDevPanel == true);
    }

    public override void OnShowBegin()
    {
        _mChat?.StopChat.Execute(Unit.Default);
        if (_devWinButton is not null)
            ShowtimeDisposables.Add(
                _devWinButton.Clicked.OnFirstClickAsObservable().Subscribe(_ => WinRound())
            );
    }

    public override void OnShowEnd() => _mChat?.ActivateInGameMessages.Execute(Unit.Default);

    public override void OnHideBegin() => _mChat?.StopChat.Execute(Unit.Default);

    private static async void WinRound()
    {
        if (await Managers.ResolveAsync<MGames>() is { } games)
            await games.FinishGame(true);
    }
}
