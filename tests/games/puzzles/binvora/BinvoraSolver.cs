using Vorlane7.Binvora.Building;

namespace Glowdeck.Tests.Games.Puzzles.Binvora;

/// <summary>The fewest moves that win a level: a search over stacks, each move a top item to another platform.</summary>
internal static class BinvoraSolver
{
    public readonly record struct Move(int From, int To);

    /// <summary>The shortest winning moves within the capacity, or null when none wins within the limit.</summary>
    public static IReadOnlyList<Move>? Solve(BinvoraLevelTable table, int capacity, int limit = 12)
    {
        var targets = table.Platforms.Select(p => p.Target).ToArray();
        var start = table.Platforms.Select(p => p.Weights.ToArray()).ToArray();
        if (Won(start, targets))
            return Array.Empty<Move>();
        var seen = new Dictionary<string, (string? Parent, Move Move)> { [Key(start)] = (null, default) };
        var frontier = new List<int[][]> { start };
        for (int depth = 1; depth <= limit && frontier.Count > 0; depth++)
        {
            var next = new List<int[][]>();
            foreach (var state in frontier)
                for (int from = 0; from < state.Length; from++)
                {
                    if (state[from].Length == 0)
                        continue;
                    for (int to = 0; to < state.Length; to++)
                    {
                        if (to == from || state[to].Length >= capacity)
                            continue;
                        var moved = Apply(state, new Move(from, to));
                        string key = Key(moved);
                        if (seen.ContainsKey(key))
                            continue;
                        seen[key] = (Key(state), new Move(from, to));
                        if (Won(moved, targets))
                            return Path(seen, key);
                        next.Add(moved);
                    }
                }
            frontier = next;
        }
        return null;
    }

    public static bool Won(int[][] stacks, int[] targets) =>
        stacks.Select((s, i) => s.Sum() == targets[i]).All(x => x);

    public static int[][] Apply(int[][] stacks, Move move)
    {
        var copy = stacks.Select(s => s.ToArray()).ToArray();
        int weight = copy[move.From][^1];
        copy[move.From] = copy[move.From][..^1];
        copy[move.To] = copy[move.To].Append(weight).ToArray();
        return copy;
    }

    private static string Key(int[][] stacks) => string.Join("|", stacks.Select(s => string.Join(",", s)));

    private static List<Move> Path(Dictionary<string, (string? Parent, Move Move)> seen, string key)
    {
        var moves = new List<Move>();
        for (var at = seen[key]; at.Parent is not null; at = seen[at.Parent])
            moves.Add(at.Move);
        moves.Reverse();
        return moves;
    }
}
