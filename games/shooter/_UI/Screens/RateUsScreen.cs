using Glowdeck.Engine;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Gui;

/// <summary>Asks for a rating: rate opens the game's page in the store, and either button goes back.</summary>
public sealed class RateUsScreen : ZMScreen
{
    public Button? backButton;
    public Button? rateUsButton;

    /// <summary>The address of the game's page in the store.</summary>
    public string storePage = "";

    protected override async Task Init()
    {
        await base.Init();
        _sound = await Game<CSound>();
        if (_sound is null || !IsActiveAndEnabled)
            return;
        var sound = _sound;
        void Click() => sound.PlaySound.Execute(SoundType.ButtonClick);
        OnClick(
            backButton,
            () =>
            {
                Click();
                Close();
            }
        );
        OnClick(
            rateUsButton,
            () =>
            {
                Click();
                StorePage.Open(storePage);
                Close();
            }
        );
    }
}

/// <summary>Opens the game's page in the store, or says why it cannot.</summary>
public static class StorePage
{
    public static void Open(string address)
    {
        if (address.Length == 0)
            GameLog.Error("The rate-us prompt names no store page.");
        else if (GameEngine.Current.ServiceOrNull<IUrlOpener>() is not { } opener)
            GameLog.Warning($"This platform cannot open {address}.");
        else if (!opener.Open(address))
            GameLog.Warning($"{address} could not be opened.");
    }
}
