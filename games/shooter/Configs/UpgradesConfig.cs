namespace Vorlane7.Zestmark.Configs;

/// <summary>The fire rate of each gun, by gun id, and what its upgrades cost.</summary>
public sealed class UpgradesConfig
{
    public GunUpgrade[] upgrades = Array.Empty<GunUpgrade>();

    /// <summary>Seconds between two shots of gun <paramref name="id"/> at upgrade level <paramref name="level"/>.</summary>
    public float GetGunFireRate(int id, int level) =>
        upgrades[id].baseValue + upgrades[id].upgradeStep * level;

    /// <summary>
    /// A gun's interval between shots at level 0, its change for each level, and the price of each
    /// level: entry n buys the step from level n to n + 1.
    /// </summary>
    public readonly record struct GunUpgrade(float baseValue, float upgradeStep, int[] upgradePrices);
}
