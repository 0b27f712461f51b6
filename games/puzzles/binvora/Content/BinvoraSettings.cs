using Glowdeck.Engine;
using Vorlane7.Binvora.Building;
using Vorlane7.Binvora.Configs;

namespace Vorlane7.Binvora.Content;

/// <summary>Binvora's configuration as the designer sets it.</summary>
public static class BinvoraSettings
{
    /// <summary>The most items a platform takes; every level is solvable within it.</summary>
    public const int PlatformCapacity = 4;

    public static BinvoraCoreConfig Create()
    {
        var builder = new BinvoraLevelBuilder(BinvoraPalette.Create());
        var tutorial = BinvoraLevels.Main.First(s => s.IsTutorial);
        return new BinvoraCoreConfig
        {
            levels = BinvoraLevels.Main.Select(builder.Template).ToList(),
            cyclingLevels = BinvoraLevels.Cycling.Select(builder.Template).ToList(),
            platformCapacity = PlatformCapacity,
            fallSpeed = 20,
            heightUnderRows = new[] { BinvoraLayout.FrontLiftHeight, BinvoraLayout.BackLiftHeight },
            screenSplitYPos = BinvoraStage.ScreenSplitY,
            // Out towards the player and back, so that the item passes in front of the stacks.
            yMovingCurve = new Curve(
                new Keyframe(0, 0, 0, 4),
                new Keyframe(0.5f, 1),
                new Keyframe(1, 0, -4, 0)
            ),
            StepsOrder = tutorial.Steps!.ToList(),
        };
    }
}
