using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The reward that watching an advert would give at the end of a level, and how its multiplier grows.</summary>
public static class AdRewards
{
    /// <summary>The multiplied reward, at least a fixed step above the reward and never under the smallest ad reward.</summary>
    public static int For(int reward, float multiplier, CoreConfig core)
    {
        float a = MathF.Max(multiplier * reward, reward + core.adRewardMinIncreaseStep);
        return Math.Max((int)a, core.minAdReward);
    }

    /// <summary>One step up, to at most the configured number of steps above the smallest multiplier.</summary>
    public static void RaiseMultiplier(CData data, CoreConfig core) =>
        data.CurrentAdMultiplier.Value = MathF.Min(
            data.CurrentAdMultiplier.Value + core.adMultiplierIncreaseStep,
            core.adMultiplierIncreaseStep * core.adRewardIncreaseIterations + core.minAdRewardMultiplier
        );
}
