/*
 * Elements live in a linked list whose first node is the top, so pushing, peeking and popping all
 * work at the front, and enumeration and ToArray run from the top down. The bound is applied after
 * an insertion, by dropping an element, not by refusing the new one. Vorlane7Log keeps its
 * captured messages in one of these.
 */
namespace Vorlane7.Utils;

/// <summary>A stack with an optional bound: pushing past the bound drops the oldest element.</summary>
public sealed class ExtendedStack<T> : IEnumerable<T>
{
    private readonly int m_MaxSize;
    private readonly LinkedList<T> m_InternalCollection = new();

    public ExtendedStack()
        : this(int.MaxValue) { }

    public ExtendedStack(int maxSize) => m_MaxSize = maxSize;

    public int Count => m_InternalCollection.Count;

    public void Push(T item)
    {
        // With a bound of 3, pushing 1, 2, 3, 4 leaves 4, 3, 2: the last node is the oldest push.
        m_InternalCollection.AddFirst(item);
        if (m_InternalCollection.Count > m_MaxSize)
            m_InternalCollection.RemoveLast();
    }

    public void Add(T item)
    {
        // Goes in beneath the rest, so below the bound elements added in turn pop in the order
        // they were added.
        m_InternalCollection.AddLast(item);
        if (m_InternalCollection.Count > m_MaxSize)
            m_InternalCollection.RemoveFirst();
    }

    public void Clear() => m_InternalCollection.Clear();

    public void RemoweAll(Predicate<T>? predicate)
    {
        if (predicate is null)
        {
            Clear();
            return;
        }
        // Walks a snapshot, because removing from a linked list during its own enumeration throws.
        foreach (var item in m_InternalCollection.ToArray())
            if (predicate(item))
                m_InternalCollection.Remove(item);
    }

    public bool Remove(T item) => m_InternalCollection.Remove(item);

    public bool Contains(T item) => m_InternalCollection.Contains(item);

    /// <summary>
    /// A stored default value looks the same as an empty stack here; Count tells them apart.
    /// </summary>
    public T? Peek() => m_InternalCollection.Count == 0 ? default : m_InternalCollection.First!.Value;

    /// <summary>The top element, removed; the default on an empty stack.</summary>
    public T? Pop()
    {
        var top = Peek();
        if (m_InternalCollection.Count > 0)
            m_InternalCollection.RemoveFirst();
        return top;
    }

    /// <summary>Replaces the top element; on an empty stack it only pushes.</summary>
    public void PushOverride(T item)
    {
        if (m_InternalCollection.Count > 0)
            m_InternalCollection.RemoveFirst();
        m_InternalCollection.AddFirst(item);
    }

    public T[] ToArray() => m_InternalCollection.ToArray();

    public IEnumerator<T> GetEnumerator() => m_InternalCollection.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
