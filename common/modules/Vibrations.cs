/*
 * Turns vibration requests from games into calls on the haptics device. On enabling, the manager
 * fetches the contract, subscribes to both request commands and then registers the contract
 * globally, so whoever finds it there already has a listener. A request by id must pass the
 * contract's flags, name a configured vibration and keep a minimum gap; the plain request has its
 * own checks. Disabling drops the subscriptions.
 */
using Glowdeck.Engine;
using R3;

namespace Kestrune.Common.Modules.Vibrations;

/// <summary>The one place where games ask for a short vibration.</summary>
public sealed class CVibrationsManager : Contract<CVibrationsManager>
{
    [Input]
    public ReactiveCommand<int> PlayVibration { get; } = new();

    [Input]
    public ReactiveCommand<Unit> PlayVibrate { get; } = new();

    /// <summary>The user's switch.</summary>
    [Input]
    public ReactiveProperty<bool> VibrationsEnabled { get; } = new(false);

    /// <summary>A momentary block, such as an advert playing.</summary>
    [Input]
    public ReactiveProperty<bool> CanVibrate { get; } = new(true);
}

/// <summary>The kinds of haptic feedback a configured vibration may name.</summary>
public enum HapticTypes
{
    /// <summary>
    /// Members number from zero, so a default VibrationInfo carries Selection, not None.
    /// </summary>
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    None,
}

/// <summary>One configured vibration.</summary>
public readonly record struct VibrationInfo(string description, int id, HapticTypes type);

/// <summary>The designer-set vibrations.</summary>
public sealed class VibrationsConfig
{
    public VibrationInfo[] Vibrations = Array.Empty<VibrationInfo>();
}

/// <summary>Owns the vibrations contract, registers it in the global container and plays what games ask for.</summary>
public sealed class VibrationsManager : Component
{
    private const float MinInterval = 0.011f;

    public VibrationsConfig? _config;
    public bool _enableLog;

    private CVibrationsManager? _contract;
    private readonly CompositeDisposable _lifetimeDisposables = new();
    private float _lastVibrationStartTime;

    protected override void OnLifecycleEnable()
    {
        _contract = Contract<CVibrationsManager>.Get(this);
        // Written at every enabling, so it replaces the contract's initial false and whatever the
        // switch held before.
        _contract.VibrationsEnabled.Value = true;
        _lifetimeDisposables.Add(_contract.PlayVibration.Subscribe(PlayVibration));
        _lifetimeDisposables.Add(_contract.PlayVibrate.Subscribe(_ => PlayVibrate()));
        Modules.All.Register(_contract);
    }

    /// <summary>
    /// Clear disposes the subscriptions but keeps the collection usable; after Dispose, anything
    /// added at the next enabling would be disposed at once.
    /// </summary>
    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private void PlayVibration(int vibrationId)
    {
        if (_contract is null || !_contract.CanVibrate.Value || !_contract.VibrationsEnabled.Value)
            return;
        // An unknown id leaves before the time stamp is touched, so it does not hold back the next
        // valid request.
        if (_config is null || !_config.Vibrations.Any(v => v.id == vibrationId))
        {
            GameLog.Warning($"There is no config data for #id = {vibrationId}# vibration.");
            return;
        }
        float now = Time.TimeSinceStart;
        // The gap must exceed 0.011 s: requests at 5.000 and 5.008 s are 0.008 s apart, so the
        // second does not vibrate.
        if (now - _lastVibrationStartTime > MinInterval)
            Haptics.Device.Vibrate(10, 10);
        _lastVibrationStartTime = now;
        if (_enableLog)
            GameLog.Info($"Played #id = {vibrationId}# vibration clip.");
    }

    private void PlayVibrate()
    {
        if (_contract is null || !_contract.VibrationsEnabled.Value || !Haptics.Device.IsSupported)
            return;
        Haptics.Device.VibrateDefault();
        if (_enableLog)
            GameLog.Info("Played \"vibrate\" clip.");
    }
}
