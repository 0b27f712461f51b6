using System.Numerics;
using Glowdeck.Engine;
using R3;

namespace Kestrune.Common.Modules.OfflineBonus;

/// <summary>The tuning of the bonus for time away.</summary>
public sealed class OfflineBonusConfig
{
    /// <summary>Time away counts up to this many days.</summary>
    public float maxWaitDays = 3;
    public bool limitMaxBonusAmount;
    public float maxBonusAmount;

    /// <summary>Time away must exceed this many seconds to earn anything.</summary>
    public float secondsForGenerateBonus = 300;
}

/// <summary>Turns the time the player was away into a bonus, answered within the execute call.</summary>
public sealed class COfflineBonusX : Contract<COfflineBonusX>
{
    /// <summary>(device time when the player left, bonus per second, what receives the bonus).</summary>
    [Input]
    public ReactiveCommand<(
        float lastPlayTime,
        float bonusPerSecond,
        Action<float> callback
    )> GenerateBonus { get; } = new();

    [Input]
    public ReactiveCommand<(
        float lastPlayTime,
        double bonusPerSecond,
        Action<double> callback
    )> GenerateBonusDouble { get; } = new();

    /// <summary>
    /// The device clock in whole seconds, halves to the even neighbour. Counted from boot, it does
    /// not run while the device is off and cannot be moved by changing the date.
    /// </summary>
    public static float GetCurrentTime() => MathF.Round(DeviceClock.MillisecondsSinceBoot / 1000f);
}

/// <summary>Answers <see cref="COfflineBonusX"/> from the global modules container.</summary>
public sealed class OfflineBonusX : Component
{
    private const int HoursInDay = 24;
    private const int SecondsInHour = 3600;
    private static readonly OfflineBonusConfig s_defaults = new();

    public OfflineBonusConfig? _config;

    private COfflineBonusX? _contract;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    private OfflineBonusConfig Config => _config ?? s_defaults;

    // The contract stays answered and registered while the component is disabled; enabling it again
    // must not answer each request twice, so it is wired only once.
    protected override void OnLifecycleEnable()
    {
        if (_contract is not null)
            return;
        _contract = Contract<COfflineBonusX>.Get(this);
        _lifetimeDisposables.Add(
            _contract.GenerateBonus.Subscribe(x => x.callback(Bonus(x.lastPlayTime, x.bonusPerSecond)))
        );
        _lifetimeDisposables.Add(
            _contract.GenerateBonusDouble.Subscribe(x => x.callback(Bonus(x.lastPlayTime, x.bonusPerSecond)))
        );
        _lifetimeDisposables.Add(Modules.All.Register(_contract));
    }

    protected override void OnLifecycleDestroy() => _lifetimeDisposables.Dispose();

    /// <summary>Seconds since <paramref name="lastPlayTime"/> on the device clock, within the allowed days.</summary>
    public float GetPassedSeconds(float lastPlayTime)
    {
        if (lastPlayTime <= 0)
            return 0;
        float most = Config.maxWaitDays * HoursInDay * SecondsInHour;
        return Math.Clamp(COfflineBonusX.GetCurrentTime() - lastPlayTime, 0, most);
    }

    // One rule in single and in double precision; the passed seconds are a float in both.
    private T Bonus<T>(float lastPlayTime, T rate)
        where T : IFloatingPointIeee754<T>
    {
        float passed = GetPassedSeconds(lastPlayTime);
        if (passed <= Config.secondsForGenerateBonus)
            return T.Zero;
        T amount = T.CreateChecked(passed) * rate;
        if (Config.limitMaxBonusAmount)
            amount = T.Min(amount, T.CreateChecked(Config.maxBonusAmount));
        return T.Floor(T.Max(amount, T.Zero));
    }
}

/// <summary>Shows the use of the offline bonus: a bonus is worked out whenever the game pauses or resumes.</summary>
public sealed class OfflineBonusExample : Component
{
    private const float SecondsAway = 10000;
    private const float BonusPerSecond = 3.275f;

    private COfflineBonusX? _contract;
    private IDisposable? _waiting;

    protected override void OnLifecycleEnable() =>
        _waiting = Modules.All.ResolveAsync<COfflineBonusX>().Subscribe(c => _contract = c);

    protected override void OnLifecycleDisable() => _waiting?.Dispose();

    protected override void OnLifecyclePause(bool paused)
    {
        if (_contract is null)
        {
            GameLog.Warning("GenerateBonus controller not initialized.");
            return;
        }
        _contract.GenerateBonus.Execute(
            (
                COfflineBonusX.GetCurrentTime() - SecondsAway,
                BonusPerSecond,
                bonus => GameLog.Info("GENERATED BONUS: " + bonus)
            )
        );
    }
}
