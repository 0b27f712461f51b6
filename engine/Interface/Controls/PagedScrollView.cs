using System.Numerics;
using R3;

namespace Glowdeck.Engine;

/// <summary>
/// Pages side by side, one view wide each, that a drag slides sideways. On release the view
/// settles on the nearest page, or on the next one in the drag's direction after a quick flick.
/// The pages are the active children of <see cref="Content"/>; <see cref="RebuildLayout"/> lines
/// them up again after pages are added or the view is resized.
/// </summary>
public sealed class PagedScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Speed of release, in view widths a second, past which a drag turns the page.</summary>
    public const float FlickSpeed = 1.5f;

    private readonly Subject<int> _pageChanged = new();
    private readonly List<RectTransform> _pages = new();
    private float _offset;
    private float _target;
    private bool _dragging;
    private int _dragStartPage;
    private float _velocity;
    private double _lastDragTime;
    private float _laidOutWidth;

    /// <summary>The object whose children are the pages; it is stretched over the view.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Off, the view ignores drags; jumps still turn the page.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Seconds the view takes to settle on a page.</summary>
    public float SnapSeconds { get; set; } = 0.25f;

    public int CurrentPage { get; private set; }

    public int PageCount => _pages.Count;

    /// <summary>The page the view now settles on, each time it changes.</summary>
    public Observable<int> PageChanged => _pageChanged;

    /// <summary>How far the pages are slid, in pages (0 shows the first one whole).</summary>
    public float Position => Width > 0 ? _offset / Width : 0;

    private float Width => SceneObject.RectTransform?.Size.X ?? 0;

    /// <summary>Lines the pages up anew, each centred one view width after the one before.</summary>
    public void RebuildLayout()
    {
        _pages.Clear();
        if (Content is null)
            return;
        Content.Stretch();
        foreach (var child in Content.Children)
            if (child.SceneObject.ActiveSelf && child is RectTransform page)
                _pages.Add(page);
        float width = _laidOutWidth = Width;
        for (int i = 0; i < _pages.Count; i++)
        {
            var page = _pages[i];
            page.Place(new Vector2(0.5f, 0.5f), new Vector2(i * width, 0), page.SizeDelta);
        }
        SetPage(Math.Clamp(CurrentPage, 0, Math.Max(0, _pages.Count - 1)));
        _offset = _target;
        Apply();
    }

    /// <summary>Turns to the page, sliding there or at once.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        if (_pages.Count == 0)
            return;
        _dragging = false;
        SetPage(Math.Clamp(page, 0, _pages.Count - 1));
        if (!animate)
        {
            _offset = _target;
            Apply();
        }
    }

    public void OnBeginDrag(UiPointerEvent e)
    {
        if (!Horizontal || _pages.Count == 0)
            return;
        _dragging = true;
        _dragStartPage = CurrentPage;
        _velocity = 0;
        _lastDragTime = Time.RealTime;
    }

    public void OnDrag(UiPointerEvent e)
    {
        if (!_dragging)
            return;
        float moved = -e.Delta.X / PixelsPerUnit();
        float last = (_pages.Count - 1) * Width;
        // Past either end the pages follow at half the finger's pace.
        bool beyond = (_offset <= 0 && moved < 0) || (_offset >= last && moved > 0);
        _offset += beyond ? moved / 2 : moved;
        double now = Time.RealTime;
        float seconds = (float)Math.Max(now - _lastDragTime, Time.UnscaledDeltaTime);
        _lastDragTime = now;
        // Smoothed, so that one jittery sample at the end does not decide the page.
        _velocity = 0.5f * _velocity + 0.5f * (moved / seconds);
        Apply();
    }

    public void OnEndDrag(UiPointerEvent e)
    {
        if (!_dragging)
            return;
        _dragging = false;
        float width = Width;
        if (width <= 0)
            return;
        // A drag that rested before letting go carries no speed.
        if (Time.RealTime - _lastDragTime > 0.1)
            _velocity = 0;
        int page;
        if (Math.Abs(_velocity) >= FlickSpeed * width)
            page = _dragStartPage + Math.Sign(_velocity);
        else
            page = (int)MathF.Round(_offset / width);
        SetPage(Math.Clamp(page, 0, _pages.Count - 1));
    }

    protected internal override void OnLateFrameUpdate()
    {
        // A view that a layout resized lines its pages up to the new width.
        if (_pages.Count > 0 && Width != _laidOutWidth)
            RebuildLayout();
        if (_dragging || _offset == _target)
            return;
        float step = Width / Math.Max(SnapSeconds, 0.01f) * Time.UnscaledDeltaTime;
        // Eases in as it nears the page, never slower than a steady glide.
        float gap = _target - _offset;
        float move = Math.Max(step, Math.Abs(gap) * 0.25f);
        _offset = Math.Abs(gap) <= move ? _target : _offset + MathF.Sign(gap) * move;
        Apply();
    }

    private void SetPage(int page)
    {
        _target = page * Width;
        if (page == CurrentPage)
            return;
        CurrentPage = page;
        _pageChanged.OnNext(page);
    }

    private float PixelsPerUnit()
    {
        var rect = SceneObject.RectTransform;
        if (rect is null || rect.Size.X <= 0)
            return 1;
        return Math.Max(rect.WorldRect.Width / rect.Size.X, 1e-3f);
    }

    private void Apply()
    {
        if (Content is not null)
            Content.AnchoredPosition = new Vector2(-_offset, Content.AnchoredPosition.Y);
    }
}
