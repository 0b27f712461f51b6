namespace Vorlane7.Binvora.Components;

/// <summary>What the game asks of an item's or a platform's animation: named triggers.</summary>
public interface IBinvoraAnimator
{
    void SetTrigger(string trigger);
}

/// <summary>The triggers that items and platforms answer.</summary>
public static class BinvoraTriggers
{
    /// <summary>An item lets go and starts to fall.</summary>
    public const string Down = "Down";

    /// <summary>An item has landed.</summary>
    public const string Fall = "Fall";

    /// <summary>A platform's weight changed and misses its target.</summary>
    public const string Changed = "Changed";

    /// <summary>A platform's weight meets its target.</summary>
    public const string Solved = "Solved";
}
