/*
 * Finds the fewest moves that win a level by a breadth-first search over stack layouts. Solve
 * expands one depth at a time, makes each new layout with Apply, tests it with Won and remembers
 * it in a dictionary under the number Key gives it. When a layout wins, Path walks the remembered
 * parents back to the start. Tests also call Apply and Won directly to replay a list of moves.
 */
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
        // Maps each layout reached to the layout before it and the move between them. The start
        // has no parent, which is what ends the walk in Path.
        var seen = new Dictionary<UInt128, (UInt128? Parent, Move Move)> { [Key(start)] = (null, default) };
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
                        var key = Key(moved);
                        if (seen.ContainsKey(key))
                            continue;
                        seen[key] = (Key(state), new Move(from, to));
                        // Layouts are reached in order of depth, so the first win found is a
                        // shortest one and the search can stop at once.
                        if (Won(moved, targets))
                            return Path(seen, key);
                        next.Add(moved);
                    }
                }
            frontier = next;
        }
        return null;
    }

    public static bool Won(int[][] stacks, int[] targets)
    {
        for (int i = 0; i < stacks.Length; i++)
        {
            int sum = 0;
            foreach (int weight in stacks[i])
                sum += weight;
            if (sum != targets[i])
                return false;
        }
        return true;
    }

    /// <summary>
    /// Needs a non-empty From and a different To, and does not check the capacity; Solve sees to
    /// all three. The clone is shallow, so untouched stacks are shared between layouts and must not
    /// be changed in place.
    /// </summary>
    public static int[][] Apply(int[][] stacks, Move move)
    {
        var copy = (int[][])stacks.Clone();
        int weight = stacks[move.From][^1];
        copy[move.From] = stacks[move.From][..^1];
        copy[move.To] = [.. stacks[move.To], weight];
        return copy;
    }

    /// <summary>Each stack as the decimal digits of its weights (all 1 to 9), five digits to a stack.</summary>
    private static UInt128 Key(int[][] stacks)
    {
        UInt128 key = 0;
        foreach (var stack in stacks)
        {
            uint digits = 0;
            foreach (int weight in stack)
                digits = digits * 10 + (uint)weight;
            // Stacks of 1, 2 and of 3 give 12 and then 12 * 100000 + 3 = 1200003. A stack of more
            // than five weights would spill into its neighbour's digits. Six stacks take 30
            // digits, which a UInt128 holds.
            key = key * 100_000 + digits;
        }
        return key;
    }

    private static List<Move> Path(Dictionary<UInt128, (UInt128? Parent, Move Move)> seen, UInt128 key)
    {
        var moves = new List<Move>();
        // Moves are collected from the win back to the start, hence the reversal.
        for (var at = seen[key]; at.Parent is { } parent; at = seen[parent])
            moves.Add(at.Move);
        moves.Reverse();
        return moves;
    }
}
