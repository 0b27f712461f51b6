using Glowdeck.Engine;
using R3;

namespace Vorlane7.Arcade.Progress;

/// <summary>
/// The dynamic difficulty of both arcade games: a run of wins raises a value, a run of losses
/// lowers it, within bounds; a result against the run starts a new one. Each game says which value
/// it moves (the runner its time damage, the shooter its enemies' speed).
/// </summary>
public static class DynamicDifficulty
{
    /// <summary>The bounds and steps of one game's difficulty value.</summary>
    public readonly record struct Rules(
        int WinsForIncrease,
        int FailsForDecrease,
        float IncreaseValue,
        float DecreaseValue,
        float Min,
        float Max
    );

    /// <summary>
    /// One result, positive for a win and negative for a loss, counted into the signed
    /// <paramref name="counter"/>; once a run is long enough the value steps and the run restarts,
    /// and the log is told the new value.
    /// </summary>
    public static void Step(
        int result,
        ReactiveProperty<int> counter,
        ReactiveProperty<float> value,
        Rules rules
    )
    {
        int c = counter.Value;
        if (c != 0 && Math.Sign(c) != Math.Sign(result))
            c = 0;
        c += result;
        if (result > 0 && c >= rules.WinsForIncrease)
        {
            value.Value = MathF.Min(rules.Max, value.Value + rules.IncreaseValue);
            c = 0;
            GameLog.Info("ComplexityIncreased: " + value.Value);
        }
        else if (result < 0 && Math.Abs(c) >= rules.FailsForDecrease)
        {
            value.Value = MathF.Max(rules.Min, value.Value - rules.DecreaseValue);
            c = 0;
            GameLog.Info("ComplexityDecreased: " + value.Value);
        }
        counter.Value = c;
    }
}
