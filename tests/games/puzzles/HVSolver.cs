using Vorlane7.Hopvault.Building;

namespace Glowdeck.Tests.Games.Puzzles;

/// <summary>
/// Counts the arrangements of a board under which every tile carries power: each tile takes each
/// distinct set of openings it can show (a straight two, a cross one, a start only its own), and
/// power spreads between neighbours that open towards each other.
/// </summary>
internal sealed class HVSolver
{
    private readonly HVBoardGrid _grid;
    private readonly int[] _column;
    private readonly int[] _row;
    private readonly int[,] _index;
    private readonly HVSides[][] _options;
    private readonly int[][] _neighbours;
    private readonly HVSides[] _chosen;
    private readonly bool[] _assigned;
    private readonly int _start;
    private readonly int[] _order;
    private readonly List<HVSides[]> _solutions = new();
    private int _limit;

    public HVSolver(HVBoardGrid grid)
    {
        _grid = grid;
        var tiles = grid.Tiles.ToArray();
        int n = tiles.Length;
        _column = tiles.Select(t => t.Column).ToArray();
        _row = tiles.Select(t => t.Row).ToArray();
        _index = new int[grid.Columns, grid.Rows];
        for (int c = 0; c < grid.Columns; c++)
        for (int r = 0; r < grid.Rows; r++)
            _index[c, r] = -1;
        for (int i = 0; i < n; i++)
            _index[_column[i], _row[i]] = i;
        _options = tiles
            .Select(t => HVTileKinds.Orientations(t.Cell.Kind, t.Cell.Openings).ToArray())
            .ToArray();
        _neighbours = new int[n][];
        for (int i = 0; i < n; i++)
            _neighbours[i] = HVSideMath.Each.Select(s => Neighbour(i, s)).ToArray();
        _chosen = new HVSides[n];
        _assigned = new bool[n];
        _start = Array.FindIndex(tiles, t => t.Cell.Kind == HVTileKind.Start);
        _order = Enumerable.Range(0, n).Where(i => _options[i].Length > 1).ToArray();
        for (int i = 0; i < n; i++)
            if (_options[i].Length == 1)
            {
                _chosen[i] = _options[i][0];
                _assigned[i] = true;
            }
    }

    /// <summary>The arrangements found, up to the limit, each as the openings of every tile in reading order.</summary>
    public IReadOnlyList<HVSides[]> Solve(int limit = 2)
    {
        _limit = limit;
        _solutions.Clear();
        Search(0);
        return _solutions;
    }

    /// <summary>The board as drawn, as an arrangement.</summary>
    public HVSides[] Authored => _grid.Tiles.Select(t => t.Cell.Openings).ToArray();

    /// <summary>Which tiles an arrangement powers.</summary>
    public bool[] Powered(HVSides[] arrangement)
    {
        var powered = new bool[arrangement.Length];
        var queue = new Queue<int>();
        powered[_start] = true;
        queue.Enqueue(_start);
        while (queue.Count > 0)
        {
            int i = queue.Dequeue();
            for (int s = 0; s < 4; s++)
            {
                int j = _neighbours[i][s];
                if (j >= 0 && !powered[j] && Joined(arrangement, i, s))
                {
                    powered[j] = true;
                    queue.Enqueue(j);
                }
            }
        }
        return powered;
    }

    private void Search(int depth)
    {
        if (_solutions.Count >= _limit)
            return;
        if (depth == _order.Length)
        {
            if (Powered(_chosen).All(p => p))
                _solutions.Add((HVSides[])_chosen.Clone());
            return;
        }
        int cell = _order[depth];
        _assigned[cell] = true;
        foreach (var option in _options[cell])
        {
            _chosen[cell] = option;
            if (!Doomed())
                Search(depth + 1);
        }
        _assigned[cell] = false;
    }

    // A group of settled tiles that no longer opens towards an unsettled one can never gain
    // power if it lacks the start, and leaves the rest unpowered if it holds it.
    private bool Doomed()
    {
        int n = _chosen.Length;
        var seen = new bool[n];
        var stack = new Stack<int>();
        for (int first = 0; first < n; first++)
        {
            if (!_assigned[first] || seen[first])
                continue;
            bool open = false,
                hasStart = false;
            int size = 0;
            seen[first] = true;
            stack.Push(first);
            while (stack.Count > 0)
            {
                int i = stack.Pop();
                size++;
                hasStart |= i == _start;
                for (int s = 0; s < 4; s++)
                {
                    if (!_chosen[i].HasFlag(HVSideMath.Each[s]))
                        continue;
                    int j = _neighbours[i][s];
                    if (j < 0)
                        continue;
                    if (!_assigned[j])
                        open = true;
                    else if (!seen[j] && Joined(_chosen, i, s))
                    {
                        seen[j] = true;
                        stack.Push(j);
                    }
                }
            }
            if (!open && (!hasStart || size < n))
                return true;
        }
        return false;
    }

    private bool Joined(HVSides[] arrangement, int i, int s)
    {
        int j = _neighbours[i][s];
        return j >= 0
            && arrangement[i].HasFlag(HVSideMath.Each[s])
            && arrangement[j].HasFlag(HVSideMath.Each[(s + 2) % 4]);
    }

    private int Neighbour(int i, HVSides side)
    {
        var (dc, dr) = HVSideMath.Step(side);
        int c = _column[i] + dc,
            r = _row[i] + dr;
        return c >= 0 && c < _grid.Columns && r >= 0 && r < _grid.Rows ? _index[c, r] : -1;
    }
}
