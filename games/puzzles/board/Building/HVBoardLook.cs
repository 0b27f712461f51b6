using Glowdeck.Engine;

namespace Vorlane7.Hopvault.Building;

/// <summary>The materials a board is drawn with; the channels' two looks are the configuration's.</summary>
public sealed class HVBoardLook
{
    public required Material TileBody { get; init; }
    public required Material StartBody { get; init; }
    public required Material GoalBody { get; init; }
    public required Material GoalRing { get; init; }
    public required Material Hole { get; init; }
    public required Material BoardBase { get; init; }
    public required Material BoardFrame { get; init; }
    public required Material FrameGlow { get; init; }
    public required Material Ball { get; init; }

    /// <summary>A see-through glow; every level fades in a copy of its own.</summary>
    public required Material WhiteSquare { get; init; }

    public required Material[] Unpowered { get; init; }
    public required Material[] Powered { get; init; }

    private HVTileMeshes? _meshes;

    internal HVTileMeshes Meshes => _meshes ??= new HVTileMeshes();
}
