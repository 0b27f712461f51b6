using System.Numerics;

namespace Vorlane7.Glowdeck.Configs;

/// <summary>When the template rounds' streak counters start and how long a streak runs.</summary>
public sealed class DynamicDifficultyConfig
{
    public Vector2 MinMaxDifficulties;
    public int MatchesCoundStartAfter;
    public int WinsInARowToIncreaseDifficulty = 1;
    public int LosesInARowToDecreaseDifficulty = 1;

    /// <summary>The editor's check of the designer's numbers.</summary>
    public void Validate()
    {
        MinMaxDifficulties = new Vector2(
            MathF.Truncate(MinMaxDifficulties.X),
            MathF.Truncate(MinMaxDifficulties.Y)
        );
        MatchesCoundStartAfter = Math.Max(MatchesCoundStartAfter, 0);
        WinsInARowToIncreaseDifficulty = Math.Max(WinsInARowToIncreaseDifficulty, 1);
        LosesInARowToDecreaseDifficulty = Math.Max(LosesInARowToDecreaseDifficulty, 1);
    }
}
