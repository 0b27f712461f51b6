using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Hopvault.Components;

namespace Vorlane7.Hopvault.Building;

/// <summary>
/// Turns level sheets into level templates: a board lying flat with its top at height 0, tiles in
/// their solved orientation (each turns itself away when the level comes alive) and the ball on the start.
/// </summary>
public sealed class HVBoardBuilder
{
    /// <summary>Boards are scaled to about this width, so that small ones are not lost on the screen.</summary>
    public const float FitWidth = 5.4f;

    /// <summary>No larger, so that a connector's ray still meets its shrunk neighbour.</summary>
    public const float MaxScale = 1.45f;

    /// <summary>Rolling speed in tile pitches a second.</summary>
    public const float BallSpeed = 2.6f;

    private readonly HVBoardLook _look;
    private readonly HVTileSet _tiles;

    public HVBoardBuilder(HVBoardLook look)
    {
        HVLayers.Define();
        _look = look;
        _tiles = new HVTileSet(look);
    }

    public HVTileSet Tiles => _tiles;

    public Template<HVLevel> Template(HVLevelSheet sheet)
    {
        var grid = sheet.Board;
        // A board the ball cannot cross is refused while the content loads, not when it is played.
        HVBallRoute.Cells(grid);
        return new Template<HVLevel>(sheet.Name, () => Build(sheet, grid));
    }

    public static float Scale(HVBoardGrid grid) =>
        MathF.Min(MaxScale, FitWidth / (Math.Max(grid.Columns, grid.Rows) + 0.7f));

    private SceneObject Build(HVLevelSheet sheet, HVBoardGrid grid)
    {
        var root = new SceneObject(sheet.Name);
        // The level's plane is its x (east) and y (south); its z points up out of the board.
        root.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        root.Transform.LocalScale = new Vector3(Scale(grid));
        var level = root.AddComponent<HVLevel>();
        level._isSixBySixLvl = Math.Max(grid.Columns, grid.Rows) >= 6;

        var board = HVTileSet.Upright("Board", root.Transform);
        var (slab, frame, glow) = HVTileMeshes.Board(grid.Columns, grid.Rows);
        HVTileSet.Draw("Base", board, slab, _look.BoardBase);
        HVTileSet.Draw("Frame", board, frame, _look.BoardFrame);
        HVTileSet.Draw("Glow", board, glow, _look.FrameGlow);

        foreach (var (column, row, cell) in grid.Tiles)
        {
            var tile = _tiles.Template(cell.Kind, cell.Openings).Instantiate(root.Transform);
            tile.SceneObject.Name = $"{cell.Kind} {column},{row}";
            tile.Transform.LocalPosition = HVBallRoute.Centre(grid, (column, row), 0);
            tile.Transform.LocalEulerAngles = new Vector3(0, 0, cell.Angle);
            if (sheet.Tutor == (column, row))
                level.TutorTarget = tile;
        }

        level._ballTransform = Ball(root.Transform, grid);
        return root;
    }

    private Transform Ball(Transform root, HVBoardGrid grid)
    {
        float height = HVTileMeshes.ChannelTop + HVTileMeshes.BallRadius;
        var start = grid.Tiles.First(t => t.Cell.Kind == HVTileKind.Start);
        var ball = new SceneObject("Ball", root);
        ball.Transform.LocalPosition = HVBallRoute.Centre(grid, (start.Column, start.Row), height);
        var path = ball.AddComponent<HVBallPath>();
        path._waypoints = HVBallRoute.Waypoints(grid, height);
        path._duration = HVBallRoute.Length(ball.Transform.LocalPosition, path._waypoints) / BallSpeed;

        var sphere = HVTileSet.Draw("Sphere", ball.Transform, _look.Meshes.Ball, _look.Ball);
        sphere.CastsBlobShadow = true;
        var flashSpot = HVTileSet.Upright("White square", ball.Transform);
        flashSpot.LocalPosition = new Vector3(0, 0, -height);
        var flash = _look.WhiteSquare.Clone();
        flash.Color = flash.Color with { A = 0 };
        HVTileSet.Draw("Flash", flashSpot, _look.Meshes.WhiteSquare, flash);
        return ball.Transform;
    }
}
