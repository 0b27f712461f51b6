/*
 * Offers sequence helpers as extension methods: most forward to SequenceHelpers, while MinBy does
 * its own single pass.
 */
using Tesselkit.Utilities;

namespace Tesselkit.Core.Extensions;

/// <summary>Walks, random picks and containment tests over sequences.</summary>
public static class IEnumerableExtension
{
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action) =>
        SequenceHelpers.ForEach(source, action);

    public static T GetRandomElement<T>(this IEnumerable<T> source) =>
        SequenceHelpers.GetRandomElement(source);

    /// <summary>
    /// True for an empty target, and repeats do not matter: a source of 1, 2 contains all of 2, 2.
    /// </summary>
    public static bool ContainsAllItems<T>(this IEnumerable<T> source, IEnumerable<T> target) =>
        SequenceHelpers.ContainsAllItems(source, target);

    /// <summary>
    /// False for an empty target.
    /// </summary>
    public static bool ContainsAnyItems<T>(this IEnumerable<T> source, IEnumerable<T> target) =>
        SequenceHelpers.ContainsAnyItems(source, target);

    public static TSource MinBy<TSource, TKey>(
        this IEnumerable<TSource> source,
        Func<TSource, TKey> selector
    ) => MinBy(source, selector, null);

    /// <summary>
    /// Returns the element with the smallest key, calling the selector once per element. A null
    /// comparer means the default order, and an empty source throws.
    /// </summary>
    public static TSource MinBy<TSource, TKey>(
        this IEnumerable<TSource> source,
        Func<TSource, TKey> selector,
        IComparer<TKey>? comparer
    )
    {
        ArgumentNullException.ThrowIfNull(source, "source");
        ArgumentNullException.ThrowIfNull(selector, "selector");
        comparer ??= Comparer<TKey>.Default;
        using var e = source.GetEnumerator();
        if (!e.MoveNext())
            throw new InvalidOperationException("Sequence contains no elements");
        var best = e.Current;
        var bestKey = selector(best);
        while (e.MoveNext())
        {
            var key = selector(e.Current);
            // Strictly less, so the earliest of equal keys wins: keys 3, 1, 1 return the second
            // element.
            if (comparer.Compare(key, bestKey) < 0)
                (best, bestKey) = (e.Current, key);
        }
        return best;
    }
}
