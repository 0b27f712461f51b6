/*
 * Keeps the panel in step with shared reactive values: a click only flips a switch or the menu,
 * and subscriptions redraw whatever follows from it. The wiring is done once per zone load, in two
 * stages. Sound, vibration and money come first, as they need only the data and vibration
 * contracts; the part that depends on the current window waits for the UI module.
 */
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Quiltrace.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The runner's top panel: its money, and a settings menu that switches sound and vibration.</summary>
public sealed class UITopPanel : UIWindowX
{
    public Text? moneyAmountText;
    public Button? settingsButton;
    public SceneObject? settingsMenu;
    public Button? soundButton;
    public Button? vibrationButton;
    public Button? rateUsButton;
    public Button? devButton;
    public Color enabledIconColor = Color.White;
    public Color disabledIconColor = new(0.5f, 0.5f, 0.5f);

    private CUITopPanel? _contract;
    private CVibrationsManager? _vibro;
    private CData? _data;

    public override Contract GetContract() => _contract ??= this.Get<CUITopPanel>();

    public override async void OnZoneLoaded()
    {
        var contract = (CUITopPanel)GetContract();
        BindContract(contract.Open, contract.Hide, contract.Close);
        _vibro = await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        // Data is asked for only after the vibrations arrived, so the null check below covers both
        // and the later use of _vibro with ! holds.
        _data = _vibro is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        if (_data is null || !IsActiveAndEnabled)
            return;
        var data = _data;
        var vibro = _vibro!;
        var d = LifetimeDisposables;
        // Subscribing to a reactive property delivers its current value at once, so the icon
        // starts in the right colour.
        d.Add(data.SoundEnabled.Subscribe(on => Tint(soundButton, on)));
        d.Add(vibro.VibrationsEnabled.Subscribe(on => Tint(vibrationButton, on)));
        d.Add(
            data.Money.Subscribe(money =>
            {
                if (moneyAmountText is not null)
                    moneyAmountText.Value = Kit.Amount(money);
            })
        );
        if (settingsButton is not null)
            d.Add(
                settingsButton.Clicked.Subscribe(_ =>
                    settingsMenu?.SetActive(!settingsMenu.ActiveInHierarchy)
                )
            );
        // No tint here: the subscription above recolours the icon, also when something else
        // changes the switch.
        if (soundButton is not null)
            d.Add(soundButton.Clicked.Subscribe(_ => data.SoundEnabled.Value = !data.SoundEnabled.Value));
        if (vibrationButton is not null)
            d.Add(
                vibrationButton.Clicked.Subscribe(_ =>
                    vibro.VibrationsEnabled.Value = !vibro.VibrationsEnabled.Value
                )
            );
        // The window may be disabled during this second wait, hence the repeated check before more
        // is bound.
        var ui = await AllModules.All.ResolveWhileAlive<CUI>(this);
        if (ui is null || !IsActiveAndEnabled)
            return;
        d.Add(
            ui.CurrentWindow.Subscribe(window =>
            {
                // The collection has its own way back; the settings would only cover it.
                bool collection = window?.GetContract() is CUICollection;
                // Leaving the collection brings the button back but not the menu, which stays shut
                // until clicked. With no current window the pattern is false and the button shows.
                settingsButton?.SceneObject.SetActive(!collection);
                if (collection)
                    settingsMenu?.SetActive(false);
            })
        );
        devButton?.SceneObject.SetActive(false);
        // OnShowBegin binds these as well. Clicks do not sound twice, because each call clears the
        // earlier bindings and outdates one still waiting.
        BindSoundButtons();
    }

    /// <summary>The button's icon, white while the switch is on and grey while off.</summary>
    private void Tint(Button? button, bool on)
    {
        // The icon is found by its path under the button; if any link is missing, the colour is
        // silently left alone.
        if (button?.SceneObject.Transform.Find("Face/Icon")?.SceneObject.GetComponent<Image>() is { } icon)
            icon.Color = on ? enabledIconColor : disabledIconColor;
    }
}
