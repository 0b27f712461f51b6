namespace Vorlane7.Quiltrace.UI;

/// <summary>Where a level stands in its group of levels, the last of which is the bonus level.</summary>
public static class LevelStrip
{
    /// <summary>The level's place in its group: slots before it are passed, the slot at it is current.</summary>
    public static int Place(int level, int frequency) => ((level % frequency) + frequency) % frequency;

    /// <summary>The one-based number of the level shown in the slot.</summary>
    public static int SlotNumber(int level, int frequency, int slot) =>
        level - Place(level, frequency) + slot + 1;

    /// <summary>The in-run title of a level index.</summary>
    public static string Title(int level, int frequency) =>
        (level + 1) % frequency != 0 ? "LEVEL " + (level + 1) : "BONUS LEVEL";
}
