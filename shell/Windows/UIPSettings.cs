using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.OperationsCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.AppOperations;

namespace Vorlane7.Glowdeck.UI;

/// <summary>
/// The gear that opens the settings: switches for sound and vibration and a button to rate the
/// game. It opens closed at every showing.
/// </summary>
public sealed class UIPSettings : UIWindowDependentPanel
{
    public Button? _settingsButton;
    public SceneObject? _openedPart;
    public SceneObject? _closedBack;

    /// <summary>May be left unset on a screen without sound; the icon then keeps its colour.</summary>
    public Toggle? _soundButton;
    public Image? _soundIcon;
    public Toggle? _vibrationButton;
    public Image? _vibrationIcon;
    public Button? _rateUsButton;
    public Color _enabledIconColor = Palette.Green;
    public Color _disabledIconColor = Palette.Disabled;

    private MData? _data;
    private bool _isOpened;

    public bool IsOpened => _isOpened;

    public override async Task OnCreation()
    {
        _data = await Managers.ResolveAsync<MData>();
        if (_data is null)
            return;
        // For the panel's whole life: the switches show the stored flags even while it is hidden.
        if (_soundButton is not null)
            _data.SoundEnabled.Subscribe(on =>
                ShowSwitch(_soundButton, _soundIcon, on, Icon.Speaker, Icon.SpeakerOff)
            );
        _data.VibrationEnabled.Subscribe(on => ShowSwitch(_vibrationButton, _vibrationIcon, on, null, null));
    }

    private void ShowSwitch(Toggle? toggle, Image? icon, bool on, Icon? onIcon, Icon? offIcon)
    {
        toggle?.SetIsOnWithoutNotify(on);
        if (icon is null)
            return;
        icon.Color = on ? _enabledIconColor : _disabledIconColor;
        if ((on ? onIcon : offIcon) is { } glyph)
            icon.Sprite = Icons.GetPlain(glyph);
    }

    public override void OnShowBegin() => SetOpened(false);

    public override void OnShowEnd()
    {
        if (_settingsButton is not null)
            ShowtimeDisposables.Add(_settingsButton.Clicked.Subscribe(_ => SetOpened(!_isOpened)));
        if (_soundButton is not null)
            ShowtimeDisposables.Add(_soundButton.Changed.Subscribe(_ => Flip(_data?.SoundEnabled)));
        if (_vibrationButton is not null)
            ShowtimeDisposables.Add(_vibrationButton.Changed.Subscribe(_ => Flip(_data?.VibrationEnabled)));
        if (_rateUsButton is not null)
            ShowtimeDisposables.Add(
                _rateUsButton.Clicked.Subscribe(_ => Operations.Run<ShowRateUsOperation>())
            );
    }

    private void SetOpened(bool opened)
    {
        _isOpened = opened;
        _openedPart?.SetActive(opened);
        _closedBack?.SetActive(!opened);
        if (opened && _openedPart is not null)
            UiEffects.PopIn(_openedPart);
    }

    // The stored flag is the truth: a press flips it, and the switch follows it back.
    private static void Flip(ReactiveProperty<bool>? flag)
    {
        if (flag is not null)
            flag.Value = !flag.Value;
    }
}
