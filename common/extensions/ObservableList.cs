using R3;

namespace Kestrune.Common.Extensions;

/// <summary>A list that announces every change, for views that follow a collection.</summary>
public sealed class ObservableList<T> : System.Collections.ObjectModel.Collection<T>, IDisposable
{
    private readonly Subject<Unit> _changed = new();

    /// <summary>Fires after every addition, removal, replacement or clearing.</summary>
    public Observable<Unit> Changed => _changed;

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        _changed.OnNext(Unit.Default);
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        _changed.OnNext(Unit.Default);
    }

    protected override void SetItem(int index, T item)
    {
        base.SetItem(index, item);
        _changed.OnNext(Unit.Default);
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        _changed.OnNext(Unit.Default);
    }

    public void Dispose() => _changed.Dispose();
}

/// <summary>Walks over reactive lists, re-reading their length at every step.</summary>
public static class ObservableListExtensions
{
    public static void ForEach<T>(this ObservableList<T> list, Action<T> action)
    {
        for (int i = 0; i < list.Count; i++)
            action(list[i]);
    }

    /// <summary>Calls the action for every pair (i, j) with i before j.</summary>
    public static void ForEachPair<T>(this ObservableList<T> list, Action<T, T> action)
    {
        for (int i = 0; i < list.Count; i++)
        for (int j = i + 1; j < list.Count; j++)
            action(list[i], list[j]);
    }
}
