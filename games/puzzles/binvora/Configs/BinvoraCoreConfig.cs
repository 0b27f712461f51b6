using Glowdeck.Engine;
using Vorlane7.Binvora.Components;

namespace Vorlane7.Binvora.Configs;

/// <summary>The designer's numbers for Binvora: the levels, the stacks' limit, the rows and the tutorial.</summary>
public sealed class BinvoraCoreConfig
{
    /// <summary>Played in order, indexed by the stored level counter.</summary>
    public List<Template<BinvoraLevel>> levels = new();

    /// <summary>Drawn at random once the counter has passed <see cref="levels"/>.</summary>
    public List<Template<BinvoraLevel>> cyclingLevels = new();

    /// <summary>The most items a platform accepts from a drop.</summary>
    public int platformCapacity;

    /// <summary>Units a second, downward, given to a dropped item.</summary>
    public int fallSpeed = 20;

    /// <summary>
    /// For each row (0 front, 1 back) the height a carried item is lifted to; the first also
    /// splits the platforms into rows.
    /// </summary>
    public float[] heightUnderRows = Array.Empty<float>();

    /// <summary>A pointer above this world height picks the back row.</summary>
    public float screenSplitYPos;

    /// <summary>How a carried item's model swings out in depth while it changes rows.</summary>
    public Curve? yMovingCurve;

    /// <summary>The tutorial: platform indices, alternately the one to pick from and the one to drop on.</summary>
    public List<int> StepsOrder = new();
}
