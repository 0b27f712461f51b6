namespace Glowdeck.Engine;

/// <summary>The live, enabled engine components of one kind, in the order they were enabled.</summary>
public sealed class Registry<T> : ICountedRegistry
    where T : class
{
    private readonly List<T> _items = new();

    public IReadOnlyList<T> Items => _items;
    public int Count => _items.Count;

    /// <summary>Bumped on every change, so that a reader can keep a sorted copy until it changes.</summary>
    public int Version { get; private set; }

    internal void Add(T item)
    {
        _items.Add(item);
        Version++;
    }

    internal void Remove(T item)
    {
        if (_items.Remove(item))
            Version++;
    }
}

/// <summary>Lets the engine sum its registries without knowing their kinds.</summary>
internal interface ICountedRegistry
{
    int Count { get; }
}
