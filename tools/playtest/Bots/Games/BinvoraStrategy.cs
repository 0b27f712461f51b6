using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Vorlane7.Binvora;
using Vorlane7.Binvora.Infos;
using Vorlane7.Binvora.Managers;

namespace Glowdeck.Playtest.Bots.Games;

/// <summary>
/// Plays Binvora's shortest win: once every stack rests, it searches the moves from the stacks as
/// they stand, then taps the first move's top item and, a moment later, the platform it goes to.
/// </summary>
public sealed class BinvoraStrategy : IGameStrategy
{
    private const double PauseSeconds = 0.45;

    private PlatformInfo? _dropOn;
    private double _waitUntil;

    public void Step(GameSession session)
    {
        if (session.Pointer.Busy || session.Seconds < _waitUntil)
            return;
        var game = BinvoraApp.Common.Resolve<CBinvoraGame>();
        if (game?.CurrentLevel.Value is not { } level || game.GameCamera is not { } camera)
            return;
        _waitUntil = session.Seconds + PauseSeconds;
        var platforms = level.SceneObject.GetComponentsInChildren<PlatformInfo>();
        var items = level.SceneObject.GetComponentsInChildren<ItemInfo>();
        if (game.CarriedItem.Value is { } carried)
        {
            // Hovering after a tap: send it where the plan says, or home when a tap went astray.
            var to = _dropOn ?? carried.CurrentPlatform;
            if (to is not null && session.Pointer.TapWorld(to.Transform.Position, camera))
                _dropOn = null;
            return;
        }
        _dropOn = null;
        bool resting = items.All(i => i.rb?.IsKinematic ?? true);
        if (!resting || platforms.Sum(p => p.Items.Count) != items.Count || platforms.All(p => p.IsSolved))
            return;
        var capacity = BinvoraApp.Common.Resolve<CBinvoraConfig>()!.Core.platformCapacity;
        if (FirstMove(platforms, capacity) is not var (from, target))
            return;
        if (session.Pointer.TapWorld(platforms[from].Items[^1].Transform.Position, camera))
            _dropOn = platforms[target];
    }

    /// <summary>A search past this many positions leaves the bot's garbage dwarfing the game's heap.</summary>
    private const int LargeSearch = 100_000;

    /// <summary>
    /// The first move of a shortest win by breadth-first search, or null when none wins. A large
    /// search's memory is handed back at once, so that what the bench reads as the game's resident
    /// memory is the game's, not the bot's, in this round and the rounds after it.
    /// </summary>
    private static (int From, int To)? FirstMove(List<PlatformInfo> platforms, int capacity)
    {
        int searched = 0;
        try
        {
            return Search(platforms, capacity, out searched);
        }
        finally
        {
            if (searched > LargeSearch)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    private static (int From, int To)? Search(List<PlatformInfo> platforms, int capacity, out int searched)
    {
        var targets = platforms.Select(p => p.targetWeight).ToArray();
        var start = platforms.Select(p => p.Items.Select(i => i.weight).ToArray()).ToArray();
        var seen = new HashSet<string> { Key(start) };
        var frontier = new Queue<(int[][] State, (int, int) First)>();
        frontier.Enqueue((start, default));
        while (frontier.Count > 0 && seen.Count < 2_000_000)
        {
            var (state, first) = frontier.Dequeue();
            for (int from = 0; from < state.Length; from++)
            for (int to = 0; to < state.Length; to++)
            {
                if (from == to || state[from].Length == 0 || state[to].Length >= capacity)
                    continue;
                var next = (int[][])state.Clone();
                next[from] = state[from][..^1];
                next[to] = [.. state[to], state[from][^1]];
                if (!seen.Add(Key(next)))
                    continue;
                var move = state == start ? (from, to) : first;
                if (next.Select((s, i) => s.Sum() == targets[i]).All(x => x))
                {
                    searched = seen.Count;
                    return move;
                }
                frontier.Enqueue((next, move));
            }
        }
        searched = seen.Count;
        return null;
    }

    /// <summary>A position as one character per item and a separator per platform, a fraction of the size of its text.</summary>
    private static string Key(int[][] stacks)
    {
        int length = stacks.Length;
        foreach (var stack in stacks)
            length += stack.Length;
        return string.Create(
            length,
            stacks,
            (chars, all) =>
            {
                int at = 0;
                foreach (var stack in all)
                {
                    foreach (int weight in stack)
                        chars[at++] = (char)(weight + 1);
                    chars[at++] = '\0';
                }
            }
        );
    }
}
