/*
 * Wraps a list so that other code can watch a platform's stack change. Add, Remove and Clear alter
 * the list first and notify afterwards, within the same call, so a subscriber already sees the new
 * contents.
 */
using System.Collections;
using R3;

namespace Vorlane7.Binvora.Infos;

/// <summary>A platform's items, bottom first, telling of every addition and change of count.</summary>
public sealed class ItemStack : IReadOnlyList<ItemInfo>
{
    private readonly List<ItemInfo> _items = new();
    private readonly Subject<ItemInfo> _added = new();
    private readonly Subject<int> _countChanged = new();

    public Observable<ItemInfo> Added => _added;
    public Observable<int> CountChanged => _countChanged;

    public int Count => _items.Count;
    public ItemInfo this[int index] => _items[index];
    public ItemInfo? Top => _items.Count > 0 ? _items[^1] : null;

    /// <summary>
    /// Added fires before CountChanged, so work done on the new item precedes reactions to the
    /// count. Neither capacity nor duplicates are checked here; the caller does that.
    /// </summary>
    public void Add(ItemInfo item)
    {
        _items.Add(item);
        _added.OnNext(item);
        _countChanged.OnNext(_items.Count);
    }

    public bool Remove(ItemInfo item)
    {
        if (!_items.Remove(item))
            return false;
        _countChanged.OnNext(_items.Count);
        return true;
    }

    public void Clear()
    {
        if (_items.Count == 0)
            return;
        _items.Clear();
        _countChanged.OnNext(0);
    }

    public IEnumerator<ItemInfo> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
