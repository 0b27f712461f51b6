using R3;

namespace Tesselkit.Core.Extensions;

/// <summary>
/// Sums of stored counts (coins, viewers) that stop at the largest value instead of wrapping round
/// to a negative one, however large a stored value has become.
/// </summary>
public static class CappedSums
{
    public static int AddCapped(this int value, int amount) =>
        (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    /// <summary>Adds to the property's value, capped; subscribers see one change.</summary>
    public static void AddCapped(this ReactiveProperty<int> property, int amount) =>
        property.Value = property.Value.AddCapped(amount);

    /// <summary>The place of a counter in a repeating list of that length: never negative.</summary>
    public static int WrapIndex(this int counter, int length) => ((counter % length) + length) % length;
}
