using System.Collections;
using Vorlane7.Utils;

namespace Vorlane7.Utils;

/// <summary>
/// The arguments of a raised event, with a read position. It is a value: every listener gets
/// its own copy, so one listener's reads never move the position another sees.
/// </summary>
public struct EventParams : IEnumerable<object?>
{
    private readonly object?[]? m_Args;
    private uint m_CurrentPosition;

    public static EventParams Empty => new(Array.Empty<object?>());

    public EventParams(params object?[] args)
    {
        m_Args = args;
        m_CurrentPosition = 0;
    }

    /// <summary>How many arguments there are; a default value has none.</summary>
    public readonly int Count => m_Args?.Length ?? 0;

    public readonly object? this[int index] =>
        m_Args is { } args ? args[index] : throw new IndexOutOfRangeException("The event has no arguments.");

    public static explicit operator object?[](EventParams value) => value.m_Args ?? Array.Empty<object?>();

    /// <summary>The argument at <paramref name="index"/> when it is a <typeparamref name="T"/>, else none.</summary>
    public readonly T? ElementAt<T>(uint index)
    {
        if (index >= Count)
        {
            Vorlane7Log.LogErrorFormat("Index is {0} but args count is {1}", index, Count);
            return default;
        }
        return m_Args![index] is T value ? value : default;
    }

    /// <summary>The argument at the read position as a <typeparamref name="T"/> (or none); the position moves on either way.</summary>
    public T? Next<T>()
    {
        var value = ElementAt<T>(m_CurrentPosition);
        m_CurrentPosition++;
        return value;
    }

    /// <summary>The first argument that is a <typeparamref name="T"/>, wherever the read position is.</summary>
    public readonly T? FirstOf<T>()
    {
        if (m_Args is { } args)
            foreach (var arg in args)
                if (arg is T value)
                    return value;
        return default;
    }

    public readonly IEnumerator<object?> GetEnumerator() =>
        ((IEnumerable<object?>)(m_Args ?? Array.Empty<object?>())).GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
