using Glowdeck.Engine;

namespace Vorlane7.Arcade.Skins;

/// <summary>
/// The draw over a page's locked skins after a purchase: the cells light one after another, never
/// the same twice running, slowing as the speed curve says, and the last light stops on the skin
/// that was drawn.
/// </summary>
public static class SkinDraw
{
    /// <summary>Lights beyond one for each locked cell, so that even two cells make a show.</summary>
    public const int ExtraSteps = 10;

    /// <summary>
    /// The lights in order: which of the <paramref name="cells"/> locked cells each one falls on
    /// and how long it stays, <paramref name="speed"/> at the step's share of the draw over 5
    /// seconds. The last falls on <paramref name="drawn"/>. With fewer than two cells there is
    /// nothing to draw between and none.
    /// </summary>
    public static List<(int Cell, float Seconds)> Steps(int cells, int drawn, Func<float, float> speed)
    {
        var steps = new List<(int, float)>();
        if (cells < 2 || drawn < 0 || drawn >= cells)
            return steps;
        int count = cells + ExtraSteps;
        var picks = new int[count];
        // Chosen from the end back, so that the run lands on the drawn cell without a repeat.
        picks[count - 1] = drawn;
        for (int n = count - 2; n >= 0; n--)
        {
            int pick = GameEngine.Current.Random.Range(0, cells - 1);
            picks[n] = pick >= picks[n + 1] ? pick + 1 : pick;
        }
        for (int n = 0; n < count; n++)
            steps.Add((picks[n], Math.Max(0, speed((float)n / count)) / 5));
        return steps;
    }
}
