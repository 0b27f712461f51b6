using System.Numerics;

namespace Vorlane7.Hopvault.Building;

/// <summary>The way the ball rolls on a solved board: along the channels from the start to the goal, then down.</summary>
public static class HVBallRoute
{
    /// <summary>How far the ball sinks into the goal.</summary>
    public const float Drop = 0.7f;

    /// <summary>The cells from the start to the goal along joined channels, fewest first.</summary>
    public static IReadOnlyList<(int Column, int Row)> Cells(HVBoardGrid grid)
    {
        var start = grid.Tiles.First(t => t.Cell.Kind == HVTileKind.Start);
        var from = new Dictionary<(int, int), (int, int)>();
        var queue = new Queue<(int C, int R)>();
        queue.Enqueue((start.Column, start.Row));
        from[(start.Column, start.Row)] = (start.Column, start.Row);
        while (queue.Count > 0)
        {
            var (c, r) = queue.Dequeue();
            if (grid[c, r]?.Kind == HVTileKind.Goal)
            {
                var path = new List<(int, int)> { (c, r) };
                while (path[^1] != (start.Column, start.Row))
                    path.Add(from[path[^1]]);
                path.Reverse();
                return path;
            }
            foreach (var side in HVSideMath.Each)
            {
                var (dc, dr) = HVSideMath.Step(side);
                var next = (c + dc, r + dr);
                if (grid.Joined(c, r, side) && from.TryAdd(next, (c, r)))
                    queue.Enqueue(next);
            }
        }
        throw new FormatException($"Level '{grid.Name}': no channel leads from the start to the goal.");
    }

    /// <summary>
    /// Waypoints in the level's space (x east, y south, z up), after the ball's own place over the
    /// start: each edge crossed, the middle of each tile gone straight through, and the goal's hole.
    /// </summary>
    public static Vector3[] Waypoints(HVBoardGrid grid, float height)
    {
        var cells = Cells(grid);
        var points = new List<Vector3>();
        for (int i = 1; i < cells.Count; i++)
        {
            var a = Centre(grid, cells[i - 1], height);
            var b = Centre(grid, cells[i], height);
            points.Add((a + b) / 2);
            bool last = i == cells.Count - 1;
            bool straightOn = !last && Centre(grid, cells[i + 1], height) - b == b - a;
            if (last || straightOn)
                points.Add(b);
        }
        points.Add(Centre(grid, cells[^1], height - Drop));
        return points.ToArray();
    }

    public static Vector3 Centre(HVBoardGrid grid, (int Column, int Row) cell, float height) =>
        new(cell.Column - (grid.Columns - 1) / 2f, cell.Row - (grid.Rows - 1) / 2f, height);

    /// <summary>The length of the way through the waypoints from the start, in tile pitches.</summary>
    public static float Length(Vector3 start, IReadOnlyList<Vector3> waypoints)
    {
        float length = 0;
        var previous = start;
        foreach (var p in waypoints)
        {
            length += Vector3.Distance(previous, p);
            previous = p;
        }
        return length;
    }
}
