using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Gui;

/// <summary>The gear and the menu it opens and shuts: sound, vibration and the rating prompt.</summary>
public sealed class SettingsMenu : ZMScreen
{
    public Button? settingsButton;

    /// <summary>The panel that the gear opens and shuts.</summary>
    public SceneObject? settingsMenu;
    public Toggle? soundToggle;
    public Toggle? vibroToggle;
    public Button? rateUsButton;

    /// <summary>The group of the gear's band, dimmed while a screen lays its backdrop over the field.</summary>
    public CanvasGroup? gearGroup;

    private CData? _data;
    private CRateUs? _rateUs;
    private int _behindBackdrops;

    /// <summary>
    /// Sets the gear back behind a screen's backdrop until the handle is disposed. The menu stands
    /// above every screen, so over a dimmed field the gear would be the one bright thing left,
    /// and tappable through the backdrop; faded as the backdrop fades what lies beneath it, and
    /// taking no taps, it reads as beneath it too.
    /// </summary>
    public IDisposable StepBehindBackdrop()
    {
        _behindBackdrops++;
        ShowGear();
        bool done = false;
        return Disposable.Create(() =>
        {
            if (done)
                return;
            done = true;
            _behindBackdrops--;
            ShowGear();
        });
    }

    private void ShowGear()
    {
        if (gearGroup is null)
            return;
        bool behind = _behindBackdrops > 0;
        gearGroup.Alpha = behind ? 1 - WidgetStyle.BackdropColour.A : 1;
        gearGroup.Interactable = gearGroup.BlocksPointer = !behind;
    }

    protected override async Task Init()
    {
        _data = await Game<CData>();
        _sound = _data is null ? null : await Game<CSound>();
        _vibro = _sound is null ? null : await Module<CVibrationsManager>();
        _rateUs = _vibro is null ? null : await Game<CRateUs>();
        if (_rateUs is null || !IsActiveAndEnabled)
            return;
        var data = _data!;
        var vibro = _vibro!;
        var rateUs = _rateUs;
        OnClick(
            settingsButton,
            () =>
            {
                settingsMenu?.SetActive(!settingsMenu.ActiveSelf);
                Feedback();
            }
        );
        ButtonBindings.Add(data.SoundEnabled.Subscribe(on => soundToggle?.SetIsOnWithoutNotify(on)));
        ButtonBindings.Add(vibro.VibrationsEnabled.Subscribe(on => vibroToggle?.SetIsOnWithoutNotify(on)));
        if (soundToggle is not null)
            ButtonBindings.Add(
                soundToggle.Changed.Subscribe(on =>
                {
                    data.SoundEnabled.Value = on;
                    Feedback();
                })
            );
        if (vibroToggle is not null)
            ButtonBindings.Add(
                vibroToggle.Changed.Subscribe(on =>
                {
                    vibro.VibrationsEnabled.Value = on;
                    Feedback();
                })
            );
        OnClick(
            rateUsButton,
            () =>
            {
                rateUs.RateUs.Execute(Unit.Default);
                Feedback();
            }
        );
    }
}
