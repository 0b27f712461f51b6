/*
 * Sends the player to the store and back again, with the buttons wired anew at each showing.
 * Loading the zone ties the contract's commands to the window and fetches the UI module, which may
 * arrive after the window is already in use. Both buttons end in Back, so a click leaves the
 * window whether or not the store opened.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Quiltrace.UI;

/// <summary>Asks the player to rate the game: the rate button opens the store page, both buttons go back.</summary>
public sealed class UIRateUs : UIWindowX
{
    public UIWindowPopupFx? openFx;
    public Button? backButton;
    public Button? rateUsButton;

    /// <summary>The address of the game's page in the store.</summary>
    public string storePage = "";

    private CUIRateUs? contract;
    private CUI? _ui;

    public override Contract GetContract() => contract ??= this.Get<CUIRateUs>();

    public override async void OnZoneLoaded()
    {
        var own = (CUIRateUs)GetContract();
        BindContract(own.Open, own.Hide, own.Close);
        _ui = await AllModules.All.ResolveWhileAlive<CUI>(this);
    }

    public override void OnShowBegin()
    {
        base.OnShowBegin();
        openFx?.StartFx();
        if (backButton is not null)
            ButtonBindings.Add(backButton.Clicked.Subscribe(_ => Back()));
        if (rateUsButton is not null)
            ButtonBindings.Add(
                rateUsButton.Clicked.Subscribe(_ =>
                {
                    // A failed opening is only logged, so Back still runs after it.
                    OpenStorePage();
                    Back();
                })
            );
    }

    public override void OnHideBegin()
    {
        base.OnHideBegin();
        openFx?.CancelFx();
    }

    private void Back()
    {
        // While the module is absent, the contract's own Close, bound in OnZoneLoaded, takes the
        // window away instead.
        if (_ui is not null)
            _ui.Back.Execute(Unit.Default);
        else
            ((CUIRateUs)GetContract()).Close.Execute(Unit.Default);
    }

    private void OpenStorePage()
    {
        // The opener is looked up only once there is an address, and each failure ends the chain
        // with its own log line.
        if (storePage.Length == 0)
            GameLog.Error("The store page of the rate-us window is not stated.");
        else if (GameEngine.Current.ServiceOrNull<IUrlOpener>() is not { } opener)
            GameLog.Warning($"This platform cannot open {storePage}.");
        else if (!opener.Open(storePage))
            GameLog.Warning($"{storePage} could not be opened.");
    }
}
