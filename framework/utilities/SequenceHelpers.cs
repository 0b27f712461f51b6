/*
 * Holds the shared bodies behind the sequence extension methods, written over plain IEnumerable so
 * that lists and lazy queries both work.
 */
using Glowdeck.Engine;

namespace Tesselkit.Utilities;

/// <summary>The sequence helpers that the framework's extension classes share.</summary>
public static class SequenceHelpers
{
    public static void ForEach<T>(IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source)
            action(item);
    }

    public static T GetRandomElement<T>(IEnumerable<T> source)
    {
        // The source is walked once to count and again to fetch, so a lazy query runs twice and
        // should yield the same items.
        int count = source.Count();
        if (count == 0)
        {
            GameLog.Error("Couldn't get random element. Source IEnumerable is empty.");
            throw new IndexOutOfRangeException();
        }
        int index = GameEngine.Current.Random.Range(0, count);
        int i = 0;
        foreach (var item in source)
            if (i++ == index)
                return item;
        // Reached only when the second walk yields fewer items than were counted.
        GameLog.Error("Couldn't get random element. Reason = unknown.");
        throw new KeyNotFoundException();
    }

    public static bool ContainsAllItems<T>(IEnumerable<T> source, IEnumerable<T> target) =>
        target.All(source.Contains);

    public static bool ContainsAnyItems<T>(IEnumerable<T> source, IEnumerable<T> target) =>
        target.Any(source.Contains);
}
