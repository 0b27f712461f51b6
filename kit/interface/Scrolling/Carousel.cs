using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Gui.Scrolling;

/// <summary>A view of one record in a carousel.</summary>
public interface ICarouselItem<TData> : IDisposable
{
    TData Data { get; set; }

    RectTransform Rect { get; }

    /// <summary>Shows the record; also sets <see cref="Data"/>.</summary>
    void Init(TData data);

    /// <summary>Forgets the record shown.</summary>
    void Clear();
}

/// <summary>Makes the views of a carousel.</summary>
public interface ICarouselFactory<TData>
{
    ICarouselItem<TData> Create(RectTransform parent);
}

/// <summary>
/// Shows a list of records in a <see cref="CarouselScroller"/> with a small fixed set of views:
/// enough to fill the window and a few spare rows. When the scroller reaches an end, a row of
/// views moves to the other end and shows the neighbouring records. Single rows, columns and
/// grids; finite or looped lists; records in sibling order or against it.
/// </summary>
public class Carousel<TData>
{
    protected readonly CarouselScroller _scroller;
    private readonly ICarouselFactory<TData> _itemFactory;
    private readonly Action<ICarouselItem<TData>>? _environmentInitializer;
    protected IList<TData>? _data;
    protected readonly LinkedList<ICarouselItem<TData>> _items = new();
    protected readonly Stack<ICarouselItem<TData>> _extraItems = new();
    protected readonly float _containerSize;
    protected readonly float _spacing;
    protected readonly int _rowMultiplier = 1;
    protected readonly bool _isHorizontal;
    protected bool _reverseItems;
    protected readonly Vector2? _overrideSwapSize;
    private readonly int _extraItemsCount;

    /// <summary>Raised after every recycling step.</summary>
    public Action? swapUpdate;

    /// <summary>Raised when recycling forward finds the end of a finite list.</summary>
    public Action? swapEnd;

    public Carousel(
        CarouselScroller scroller,
        ICarouselFactory<TData> itemFactory,
        Action<ICarouselItem<TData>>? environmentInitializer,
        Vector2? overrideSwapSize,
        int extraItemsCount
    )
    {
        _scroller = scroller;
        _itemFactory = itemFactory;
        _environmentInitializer = environmentInitializer;
        _overrideSwapSize = overrideSwapSize;
        _extraItemsCount = extraItemsCount;
        _isHorizontal = scroller is CarouselHorizontalScroller;
        var view = scroller.ViewRect.Size;
        _containerSize = _isHorizontal ? view.X : view.Y;
        switch (scroller.Content?.SceneObject.GetComponent<LayoutGroup>())
        {
            case LinearLayoutGroup line:
                _spacing = line.Spacing;
                break;
            case GridLayoutGroup grid:
                _spacing = _isHorizontal ? grid.Spacing.X : grid.Spacing.Y;
                _rowMultiplier = ViewsPerRow(grid, _isHorizontal ? view.Y : view.X, _isHorizontal);
                break;
        }
    }

    /// <summary>
    /// A grid with a fixed count holds that many to a row; a flexible one as many cells as fit
    /// across the window.
    /// </summary>
    public static int ViewsPerRow(GridLayoutGroup grid, float across, bool horizontal)
    {
        if (grid.ColumnCount > 0)
            return grid.ColumnCount;
        float cell = horizontal ? grid.CellSize.Y : grid.CellSize.X;
        float gap = horizontal ? grid.Spacing.Y : grid.Spacing.X;
        if (cell + gap <= 0)
            return 1;
        int k = 1;
        while (cell + k * (cell + gap) < across)
            k++;
        return k;
    }

    protected bool _looped => _scroller.Looped;

    public int ViewCount => _items.Count;

    public int SpareCount => _extraItems.Count;

    /// <summary>The views in use, in display order.</summary>
    public IEnumerable<ICarouselItem<TData>> Items => _items;

    public void ResetScroller()
    {
        _scroller.StopMovement();
        if (_scroller.Content is { } content)
            content.AnchoredPosition = Vector2.Zero;
    }

    public void Init(IList<TData>? data, bool isReversed, Action? callback, int? idx = null)
    {
        _reverseItems = isReversed;
        if (isReversed)
            _scroller.SetSwapHandlers(SwapBackward, SwapForward);
        else
            _scroller.SetSwapHandlers(SwapForward, SwapBackward);
        if (data is null)
        {
            Vorlane7Log.LogError("Null argument: data");
            return;
        }
        _data = data;
        if (data.Count > 0)
            InitItems(idx, callback, specialInit: false);
    }

    public int? GetFirstIndex()
    {
        if (_data is null || _items.First is null)
            return null;
        int index = _data.IndexOf(_items.First.Value.Data);
        return index >= 0 ? index : null;
    }

    public void ReplaceData(TData oldData, TData newData)
    {
        if (_data is null)
            return;
        int index = _data.IndexOf(oldData);
        if (index >= 0)
            _data[index] = newData;
        if (Find(oldData) is { } item)
        {
            item.Clear();
            item.Init(newData);
        }
    }

    /// <summary>Scrolls to the record, rebuilding the views around it when none shows it; null for a record not in the list.</summary>
    public RectTransform? ScrollTo(TData data, Action? callback)
    {
        if (Find(data) is { } shown)
        {
            _scroller.ScrollTo(shown.Rect, callback);
            return shown.Rect;
        }
        if (_data is null)
            return null;
        int index = _data.IndexOf(data);
        if (index < 0)
            return null;
        ClearItems();
        InitItems(index, callback, specialInit: false);
        return Find(data)?.Rect;
    }

    public void Clear()
    {
        _scroller.SetSwapHandlers(null, null);
        ClearItems();
    }

    public void UpdateCurrentItems()
    {
        foreach (var item in _items)
        {
            var data = item.Data;
            item.Clear();
            item.Init(data);
        }
    }

    public void UpdateItem(TData itemData)
    {
        if (Find(itemData) is not { } item)
            return;
        item.Clear();
        item.Init(itemData);
    }

    protected ICarouselItem<TData>? Find(TData data)
    {
        foreach (var item in _items)
            if (EqualityComparer<TData>.Default.Equals(item.Data, data))
                return item;
        return null;
    }

    /// <summary>An index wrapped into the list, counted back from the end when negative.</summary>
    protected int GetIndex(int idx)
    {
        int count = _data?.Count ?? 0;
        if (idx == 0 || count == 0)
            return 0;
        int wrapped = idx % count;
        return wrapped < 0 ? wrapped + count : wrapped;
    }

    protected int IndexOf(ICarouselItem<TData> item) => _data?.IndexOf(item.Data) ?? -1;

    /// <summary>The length of the views along the axis: one view a row, with the gaps between rows.</summary>
    protected float CalcSize()
    {
        float size = 0;
        int i = 0;
        foreach (var item in _items)
        {
            if (i % _rowMultiplier == 0)
                size += Along(item.Rect.Size);
            i++;
        }
        int rows = (_items.Count + _rowMultiplier - 1) / _rowMultiplier;
        if (rows >= 2)
            size += _spacing * (rows - 1);
        return size;
    }

    private float Along(Vector2 size) => _isHorizontal ? size.X : size.Y;

    // ---- building --------------------------------------------------------------------------

    private bool Filled() => CalcSize() >= _containerSize && _items.Count % _rowMultiplier == 0;

    protected void InitItems(int? startIndex, Action? callback, bool specialInit)
    {
        if (_data is null || _data.Count == 0)
            return;
        int start = startIndex ?? 0;
        if (_looped)
            BuildLooped(start);
        else
            BuildFinite(start, specialInit);
        if (specialInit || startIndex is null)
            return;
        var startRecord = _data[GetIndex(start)];
        if (Find(startRecord) is { } first)
            _scroller.ScrollTo(first.Rect, callback);
    }

    private void BuildFinite(int start, bool specialInit)
    {
        int count = _data!.Count;
        int b = start;
        bool forward = true;
        int further = 0;
        int furtherWanted = _extraItemsCount * _rowMultiplier;
        while (_items.Count < count)
        {
            bool filling = !Filled();
            if (!filling && further >= furtherWanted)
                break;
            bool ranOut = forward ? b >= count : b < 0;
            if (ranOut && filling)
            {
                if (forward && _items.Count < b)
                {
                    // The end came first: the rest of the window shows the records before the start.
                    forward = false;
                    b = start - 1;
                    if (b < 0)
                        break;
                }
                else
                    break;
            }
            var view = Create();
            if (!filling)
                further++;
            if (!filling && (forward ? b >= count : b < 0))
            {
                MakeSpare(view);
                continue;
            }
            bool atFront = !forward || specialInit;
            Place(view, atFront);
            view.Init(_data[GetIndex(b)]);
            b += forward ? 1 : -1;
        }
    }

    private void BuildLooped(int start)
    {
        int count = _data!.Count;
        int last = start;
        int first = start;
        int further = 0;
        int furtherWanted = _extraItemsCount * _rowMultiplier;
        bool toFront = false;
        var opening = Create();
        Place(opening, atFront: false);
        opening.Init(_data[GetIndex(start)]);
        while (_items.Count < count)
        {
            if (Filled())
            {
                // An even spread: the window gets as many views behind it as before it.
                bool balance = toFront && further == 0;
                if (!balance && further >= furtherWanted)
                    break;
                further++;
            }
            var view = Create();
            Place(view, toFront);
            if (toFront)
                view.Init(_data[GetIndex(--first)]);
            else
                view.Init(_data[GetIndex(++last)]);
            toFront = !toFront;
        }
    }

    private ICarouselItem<TData> Create()
    {
        var view = _itemFactory.Create(_scroller.Content!);
        _environmentInitializer?.Invoke(view);
        return view;
    }

    private void MakeSpare(ICarouselItem<TData> view)
    {
        _extraItems.Push(view);
        view.Rect.SceneObject.SetActive(false);
    }

    /// <summary>Puts a view at the front or the end of the row, in the list and among the siblings.</summary>
    private void Place(ICarouselItem<TData> view, bool atFront)
    {
        if (atFront)
            _items.AddFirst(view);
        else
            _items.AddLast(view);
        PlaceSibling(view, atFront);
    }

    private void PlaceSibling(ICarouselItem<TData> view, bool atFront)
    {
        // Reversed, the records run against the sibling order.
        if (atFront != _reverseItems)
            view.Rect.SetAsFirstSibling();
        else
            view.Rect.SetAsLastSibling();
    }

    private Vector2 Reported(Vector2 size) => size + new Vector2(_spacing, _spacing);

    // ---- recycling -------------------------------------------------------------------------

    protected Vector2? SwapForward()
    {
        if (_items.Count == 0 || _data is null)
            return null;
        int last = IndexOf(_items.Last!.Value);
        if (!_looped && !(last < _data.Count - 1))
        {
            swapUpdate?.Invoke();
            swapEnd?.Invoke();
            return null;
        }
        var taken = new List<ICarouselItem<TData>>(_rowMultiplier);
        while (taken.Count < _rowMultiplier && _items.First is { } front)
        {
            taken.Add(front.Value);
            _items.RemoveFirst();
        }
        var size = _overrideSwapSize ?? taken[0].Rect.Size;
        foreach (var view in taken)
            view.Clear();
        foreach (var view in taken)
        {
            PlaceSibling(view, atFront: false);
            if (_looped || last < _data.Count - 1)
            {
                _items.AddLast(view);
                view.Init(_data[GetIndex(++last)]);
            }
            else
                MakeSpare(view);
        }
        swapUpdate?.Invoke();
        return Reported(size);
    }

    protected virtual Vector2? SwapBackward() => SwapBackward(out _, out _);

    /// <summary>Recycling backward; also gives the last view taken from the end and the last placed at the front.</summary>
    protected Vector2? SwapBackward(
        out ICarouselItem<TData>? lastRemoved,
        out ICarouselItem<TData>? lastPlaced,
        bool sizeFromTaken = false
    )
    {
        lastRemoved = lastPlaced = null;
        if (_items.Count == 0 || _data is null)
            return null;
        int first = IndexOf(_items.First!.Value);
        if (!_looped && !(first > 0))
        {
            swapUpdate?.Invoke();
            return null;
        }
        var taken = new List<ICarouselItem<TData>>(_rowMultiplier);
        while (taken.Count < _rowMultiplier)
        {
            if (_extraItems.Count > 0)
                taken.Add(_extraItems.Pop());
            else if (_items.Last is { } end)
            {
                _items.RemoveLast();
                end.Value.Clear();
                taken.Add(end.Value);
                lastRemoved = end.Value;
            }
            else
                break;
        }
        if (taken.Count == 0)
            return null;
        var size = _overrideSwapSize ?? taken[0].Rect.Size;
        bool sized = sizeFromTaken;
        foreach (var view in taken)
        {
            PlaceSibling(view, atFront: true);
            if (_looped || first > 0)
            {
                view.Rect.SceneObject.SetActive(true);
                _items.AddFirst(view);
                view.Init(_data[GetIndex(--first)]);
                lastPlaced = view;
                if (!sized)
                {
                    size = _overrideSwapSize ?? view.Rect.Size;
                    sized = true;
                }
            }
            else
                MakeSpare(view);
        }
        swapUpdate?.Invoke();
        return Reported(size);
    }

    /// <summary>Discards every view: the scroller empties its content, and the views are let go.</summary>
    protected void ClearItems()
    {
        _scroller.Clear();
        foreach (var item in _items)
            item.Dispose();
        _items.Clear();
        _extraItems.Clear();
    }
}

/// <summary>
/// A carousel over a chat log whose newest message is put at the head of the records. While the
/// log is short, a new message gets a view of its own; once it is long, the views shift by one
/// record instead.
/// </summary>
public class ChatCarousel<TData> : Carousel<TData>
{
    /// <summary>How much longer than the window the content must be before views are re-used for new messages.</summary>
    public int _extraItemWidth = 400;

    public ChatCarousel(
        CarouselScroller scroller,
        ICarouselFactory<TData> itemFactory,
        Action<ICarouselItem<TData>>? environmentInitializer,
        Vector2? overrideSwapSize,
        int extraItemsCount
    )
        : base(scroller, itemFactory, environmentInitializer, overrideSwapSize, extraItemsCount) { }

    protected override Vector2? SwapBackward()
    {
        var size = SwapBackward(out var removed, out var placed, sizeFromTaken: true);
        // Messages differ in height: the content moves by the difference so that nothing jumps.
        if (size is not null && removed is not null && placed is not null && _scroller.Content is { } content)
        {
            float shift = MinHeight(removed) - MinHeight(placed);
            content.AnchoredPosition += new Vector2(0, shift);
        }
        return size;
    }

    private static float MinHeight(ICarouselItem<TData> item) => LayoutSizes.Get(item.Rect, 1).Min;

    public void InsertNewMessage(TData itemData)
    {
        if (_data is null)
            return;
        float size = CalcSize();
        _data.Insert(0, itemData);
        if (size - _containerSize >= _extraItemWidth)
        {
            if (_items.Last is null || _items.Count < IndexOf(_items.Last.Value))
                return;
            foreach (var item in _items)
            {
                int index = IndexOf(item);
                item.Clear();
                item.Init(_data[Math.Max(0, index - 1)]);
            }
            return;
        }
        InitItems(0, null, specialInit: true);
    }

    public void UpdateData(TData oldData, TData newData)
    {
        if (_data is null)
            return;
        int index = _data.IndexOf(oldData);
        if (index < 0)
            return;
        var shown = Find(oldData);
        _data[index] = newData;
        if (shown is not null)
        {
            shown.Clear();
            shown.Init(newData);
        }
    }

    /// <summary>The list becomes the records; the views stay as they are.</summary>
    public void UpdateDataHistory(IList<TData> list) => _data = list;

    public TData? GetFirstVisibleElement() => _items.First is { } first ? first.Value.Data : default;

    /// <summary>One recycling step forward, leaving the content where it is.</summary>
    public void SkipItem() => SwapForward();
}
