namespace Vorlane7.Zestmark.Configs;

/// <summary>How often a key appears, and what the chest room gives.</summary>
public sealed class ChestsConfig
{
    /// <summary>A key stands on the second platform of every level number n with n mod this = 1.</summary>
    public int keySpawnEveryLevel;

    // Fully qualified: within this game a bare "Template" names the level records' namespace.
    public global::Glowdeck.Engine.Template? keyTemplate;

    public int skinWeight;
    public List<ChestReward> possibleRewards = new();

    /// <summary>Coins a chest may hold, and how often that amount comes up.</summary>
    public sealed record ChestReward
    {
        public int amount;
        public int weight;
    }
}
