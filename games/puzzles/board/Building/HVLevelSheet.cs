namespace Vorlane7.Hopvault.Building;

/// <summary>A level as a designer writes it: a name, the solved board as a text grid and the tutorial's tile.</summary>
public sealed record HVLevelSheet(string Name, string Grid, (int Column, int Row)? Tutor = null)
{
    public HVBoardGrid Board => HVBoardGrid.Parse(Name, Grid);
}
