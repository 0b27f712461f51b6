/*
 * Adds loops, random picks and an in-place shuffle to lists, linked lists and queues. Random
 * indices come from the current engine's generator, with an exclusive upper bound, so Count itself
 * is never drawn. Picks that guard against an empty collection log a warning and return default,
 * which for value types looks like a real item.
 */
using Glowdeck.Engine;

namespace Kestrune.Common.Extensions;

/// <summary>Walks and random picks over indexable lists; walks re-read Count before every step.</summary>
public static class IListExtension
{
    public static void For<T>(this IList<T> list, Action<T, int> action)
    {
        // Items appended by the action are visited too; removing the current one skips its
        // successor, which slides into index i.
        for (int i = 0; i < list.Count; i++)
            action(list[i], i);
    }

    public static void ForEach<T>(this IList<T> list, Action<T> action)
    {
        for (int i = 0; i < list.Count; i++)
            action(list[i]);
    }

    /// <summary>
    /// Needs a non-empty list, as there is no guard here.
    /// </summary>
    public static T RandomElement<T>(this IList<T> list) =>
        list[GameEngine.Current.Random.Range(0, list.Count)];

    public static T? GetRandomAndRemove<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            GameLog.Warning("Trying to get random from empty collection!");
            return default;
        }
        int index = GameEngine.Current.Random.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static T GetFirst<T>(this IList<T> list) => list[0];

    public static T GetLast<T>(this IList<T> list) => list[list.Count - 1];

    public static void Shuffle<T>(this IList<T> list)
    {
        var random = GameEngine.Current.Random;
        for (int i = 0; i < list.Count - 1; i++)
        {
            // Drawing from i onward, i included, lets an item stay put and keeps orders equally
            // likely: 3 items give 3 * 2 = 6.
            int j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}

/// <summary>Walks and random picks over linked lists.</summary>
public static class ILinkedListExtension
{
    public static void ForEach<T>(this LinkedList<T> list, Action<T> action)
    {
        // Next is read after the action, so removing the current node there ends the walk.
        for (var node = list.First; node is not null; node = node.Next)
            action(node.Value);
    }

    public static T? RandomElement<T>(this LinkedList<T> list)
    {
        if (list.Count == 0)
        {
            GameLog.Warning("Trying to get random from empty collection!");
            return default;
        }
        return list.ElementAt(GameEngine.Current.Random.Range(0, list.Count));
    }

    public static T? GetRandomAndRemove<T>(this LinkedList<T> list)
    {
        if (list.Count == 0)
        {
            GameLog.Warning("Trying to get random from empty collection!");
            return default;
        }
        var pick = list.ElementAt(GameEngine.Current.Random.Range(0, list.Count));
        // Searches from the front by equality, so among duplicates the first goes.
        list.Remove(pick);
        return pick;
    }
}

/// <summary>Walks a queue from front to back without dequeuing.</summary>
public static class QueueExtension
{
    public static void ForEach<T>(this Queue<T> queue, Action<T> action)
    {
        // Enqueuing or dequeuing inside the action makes the enumerator throw.
        foreach (var item in queue)
            action(item);
    }
}
