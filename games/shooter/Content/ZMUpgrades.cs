using Vorlane7.Zestmark.Configs;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// How fast each of the hero's five guns fires, by gun id (single, fan, scatter, bursting, laser),
/// and what each upgrade level costs. Every level shortens the wait between shots.
/// </summary>
public static class ZMUpgrades
{
    public static readonly int[] SinglePrices = { 100, 200, 350, 550, 800 };
    public static readonly int[] PatternPrices = { 250, 450, 700, 1000, 1400 };

    public static UpgradesConfig Config() =>
        new()
        {
            upgrades = new UpgradesConfig.GunUpgrade[]
            {
                new(0.35f, -0.03f, SinglePrices),
                new(0.6f, -0.05f, PatternPrices),
                new(0.65f, -0.05f, PatternPrices),
                new(0.7f, -0.06f, PatternPrices),
                // The laser paints while it is held and has no wait between shots to shorten.
                new(0, 0, []),
            },
        };
}
