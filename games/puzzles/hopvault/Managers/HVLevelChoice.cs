using Glowdeck.Engine;
using Vorlane7.Hopvault.Components;
using Vorlane7.Hopvault.Configs;

namespace Vorlane7.Hopvault.Managers;

/// <summary>Which level a stored counter plays: the main levels in order, then any cycling level at random.</summary>
public static class HVLevelChoice
{
    public static Template<HVLevel> For(HVCoreConfig core, int counter, GameRandom random)
    {
        int i = Math.Max(0, counter);
        if (i < core.levels.Count)
            return core.levels[i];
        if (core.cyclingLevels.Count > 0)
            return core.cyclingLevels[random.Range(0, core.cyclingLevels.Count)];
        // Without cycling levels the main ones come round again rather than leaving the round empty.
        if (core.levels.Count > 0)
            return core.levels[i % core.levels.Count];
        throw new InvalidOperationException("The Hopvault configuration has no levels.");
    }
}
