namespace Vorlane7.Quiltrace.Content;

/// <summary>What the lobby's two upgrades cost, level by level, and how much each level adds.</summary>
public static class QTUpgrades
{
    public static readonly int[] SpeedPrices = { 100, 200, 350, 500, 700, 950, 1250, 1600 };
    public static readonly int[] StartSizePrices = { 150, 250, 400, 600, 850, 1150, 1500, 1900 };

    /// <summary>Each speed level adds this share of the base forward speed.</summary>
    public const float SpeedStep = 0.05f;

    /// <summary>Each size level adds this share of the base start size.</summary>
    public const float StartSizeStep = 0.08f;
}
