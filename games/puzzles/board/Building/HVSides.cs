namespace Vorlane7.Hopvault.Building;

/// <summary>The sides of a board cell, clockwise from east as the board is seen from above.</summary>
[Flags]
public enum HVSides
{
    None = 0,
    East = 1,
    South = 2,
    West = 4,
    North = 8,
    All = East | South | West | North,
}

/// <summary>Turning, stepping and naming sides.</summary>
public static class HVSideMath
{
    public static readonly HVSides[] Each = { HVSides.East, HVSides.South, HVSides.West, HVSides.North };

    /// <summary>The sides after a clockwise turn by a multiple of 90 degrees.</summary>
    public static HVSides Turn(HVSides sides, int degrees)
    {
        int steps = ((degrees / 90) % 4 + 4) % 4;
        int bits = (int)sides;
        for (int i = 0; i < steps; i++)
            bits = ((bits << 1) | (bits >> 3)) & 0xF;
        return (HVSides)bits;
    }

    public static HVSides Opposite(HVSides side) => Turn(side, 180);

    /// <summary>The step to the neighbouring cell: columns grow eastward, rows southward.</summary>
    public static (int Column, int Row) Step(HVSides side) =>
        side switch
        {
            HVSides.East => (1, 0),
            HVSides.South => (0, 1),
            HVSides.West => (-1, 0),
            HVSides.North => (0, -1),
            _ => throw new ArgumentException($"Not a single side: {side}", nameof(side)),
        };

    /// <summary>The clockwise turn from east to the side, in degrees.</summary>
    public static int Angle(HVSides side) =>
        side switch
        {
            HVSides.East => 0,
            HVSides.South => 90,
            HVSides.West => 180,
            HVSides.North => 270,
            _ => throw new ArgumentException($"Not a single side: {side}", nameof(side)),
        };
}
