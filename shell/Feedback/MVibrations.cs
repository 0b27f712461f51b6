using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI.Manager;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Plays the shell's vibrations by type and follows the stored vibration switch.</summary>
public sealed class MVibrations : Manager<MVibrations>
{
    /// <summary>Default vibrations closer together than this are one vibration.</summary>
    public const float MinDefaultInterval = 0.011f;

    public readonly ReactiveProperty<bool> VibrationsEnabled = new(false);
    public Configs.VibrationsConfig? _vibrationsConfig;
    public bool _enableLog;

    // Nothing has vibrated yet, so the first request at the very start is not taken for a repeat.
    private float _lastVibrationStartTime = float.NegativeInfinity;

    protected override async Task ManagerInitialization()
    {
        if (_vibrationsConfig is null)
        {
            GameLog.Error("[VibrationsManager]: VibrationsConfig is not stated");
            GameLog.Error("[VibrationsManager]: Couldn't initialize due to errors");
            AbortRegistration();
            return;
        }
        if (await Managers.ResolveAsync<MData>() is { } data)
            LifetimeDisposables.Add(data.VibrationEnabled.Subscribe(on => VibrationsEnabled.Value = on));
        if (await Managers.ResolveAsync<UIManager>() is { } ui)
            LifetimeDisposables.Add(
                ui.UiButtonClicked.Subscribe(_ => PlayVibration(VibrationsTypes.UIButtonClick))
            );
    }

    protected override void OnManagerDisable() { }

    public void PlayVibration(VibrationsTypes vibrationType)
    {
        if (!VibrationsEnabled.Value)
            return;
        if (!_vibrationsConfig!.Vibrations.TryGetValue(vibrationType, out var parameters))
        {
            GameLog.Error($"[VibrationsManager]: {vibrationType} vibration is missing");
            return;
        }
        var device = Haptics.Device;
        if (device.IsSupported)
            device.VibrateDefault();
        else
        {
            float now = Time.TimeSinceStart;
            if (parameters.UseCustom)
                device.Vibrate(parameters.Duration, parameters.Strength);
            else if (now - _lastVibrationStartTime > MinDefaultInterval)
                device.Vibrate(10, 10);
            // Also moved when the default vibration was skipped, so a burst of requests stays one.
            _lastVibrationStartTime = now;
        }
        if (_enableLog)
            GameLog.Info($"[VibrationsManager]: Played {vibrationType} vibration");
    }
}
