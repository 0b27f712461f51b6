using Glowdeck.Engine;

namespace Vorlane7.Arcade.Skins;

/// <summary>
/// The draw over a page's locked skins after a purchase: the cells light one after another at
/// random, never the same twice running, slowing as the speed curve says. It does not stop on the
/// skin that was drawn: that one shows itself by its unlock effect afterwards.
/// </summary>
public static class SkinDraw
{
    /// <summary>Lights beyond one for each locked cell, so that even two cells make a show.</summary>
    public const int ExtraSteps = 10;

    /// <summary>
    /// The lights in order: which of the <paramref name="cells"/> locked cells each one falls on
    /// and how long it stays, <paramref name="speed"/> at the step's share of the draw over 5
    /// seconds. With fewer than two cells there is nothing to draw between and none.
    /// </summary>
    public static List<(int Cell, float Seconds)> Steps(int cells, Func<float, float> speed)
    {
        var steps = new List<(int, float)>();
        if (cells < 2)
            return steps;
        int count = cells + ExtraSteps;
        int previous = -1;
        for (int n = 0; n < count; n++)
        {
            int pick = GameEngine.Current.Random.Range(0, previous < 0 ? cells : cells - 1);
            if (previous >= 0 && pick >= previous)
                pick++;
            steps.Add((pick, Math.Max(0, speed((float)n / count)) / 5));
            previous = pick;
        }
        return steps;
    }
}
