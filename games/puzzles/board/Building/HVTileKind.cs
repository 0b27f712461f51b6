namespace Vorlane7.Hopvault.Building;

/// <summary>The kinds of tile a board is drawn with.</summary>
public enum HVTileKind
{
    /// <summary>Two opposite channels; correct either way round.</summary>
    Straight,

    /// <summary>Two channels at a right angle.</summary>
    Corner,

    /// <summary>Three channels.</summary>
    Tee,

    /// <summary>Four channels; correct in any orientation.</summary>
    Cross,

    /// <summary>The ball's tile: always powered, never turns.</summary>
    Start,

    /// <summary>The hole the ball drops into, open on every side.</summary>
    Goal,
}

/// <summary>What each kind opens at no turn, and how it turns and counts as correct.</summary>
public static class HVTileKinds
{
    public static HVSides BaseOpenings(HVTileKind kind) =>
        kind switch
        {
            HVTileKind.Straight => HVSides.East | HVSides.West,
            HVTileKind.Corner => HVSides.North | HVSides.East,
            HVTileKind.Tee => HVSides.East | HVSides.North | HVSides.West,
            _ => HVSides.All,
        };

    /// <summary>The distinct sets of openings the kind can show; a start shows only its own.</summary>
    public static IReadOnlyList<HVSides> Orientations(HVTileKind kind, HVSides startOpenings) =>
        kind switch
        {
            HVTileKind.Start => new[] { startOpenings },
            _ => new[] { 0, 90, 180, 270 }
                .Select(a => HVSideMath.Turn(BaseOpenings(kind), a))
                .Distinct()
                .ToArray(),
        };
}
