using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Gui.GuiPool;

namespace Vorlane7.Gui.Scrolling;

/// <summary>
/// A scroll view (drag, wheel, elastic edges, inertia, scrollbars) whose content can be recycled:
/// when the window reaches an end of the content it asks its owner to move an item view from one
/// end to the other, and shifts the content by the size the owner gives back, so that a few views
/// can show a long or endless list. The variants fix the axis.
/// </summary>
public abstract class CarouselScroller
    : Component,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    public RectTransform? Content { get; set; }

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    private readonly ConditionalFloat _inertia = new(true, 0.135f);

    public bool Inertia
    {
        get => _inertia.Condition;
        set => _inertia.Condition = value;
    }

    /// <summary>The share of its speed the content keeps after coasting one second.</summary>
    public float DecelerationRate
    {
        get => _inertia.Value;
        set => _inertia.Value = value;
    }

    /// <summary>How far a wheel turn scrolls, as a multiple of the turn.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>Keeps the content's own pivot, anchors and position instead of the view's layout.</summary>
    public bool _maintainTransform;

    /// <summary>Endless recycled content: its views sit centred in the window.</summary>
    public bool Looped { get; set; }

    /// <summary>Drags and the wheel leave the content alone.</summary>
    public bool Locked { get; set; }

    public ScrollRectEvent ValueChangedEvent { get; set; } = new();

    /// <summary>Content speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The visible window: the scroller's own rectangle.</summary>
    public RectTransform ViewRect => SceneObject.RectTransform!;

    protected Padding _contentPadding;
    protected Vector2 _pointerStartLocalCursor;
    protected Vector2 _contentStartPosition;
    protected ScrollBounds _contentBounds;
    protected ScrollBounds _viewBounds;
    private Vector2? _savedPosition;
    private bool _resetSavedPositionOnDrag;
    private bool _dragging;
    private Vector2 _prevPosition;
    private ScrollBounds _prevContentBounds;
    private ScrollBounds _prevViewBounds;
    private bool _hasRebuiltLayout;
    private Vector2? _dragCursor;
    private Func<Vector2?>? _swapForwardHandler;
    private Func<Vector2?>? _swapBackwardHandler;
    private Routine? _scrollRoutine;
    private Action? _scrollCallback;
    private bool firstTime = true;

    /// <summary>A scroller along one axis (0 for x, 1 for y), whose bar shows that axis.</summary>
    private protected CarouselScroller(int axis) => Bar = new ScrollbarBinding(this, axis);

    /// <summary>The bar of the scroller's axis, when one is assigned.</summary>
    private protected ScrollbarBinding Bar { get; }

    /// <summary>
    /// Installs the owner's recycling steps. Each moves one item view from one end of the content
    /// to the other and gives the moved item's size, or nothing when it cannot move one.
    /// </summary>
    public void SetSwapHandlers(Func<Vector2?>? swapForward, Func<Vector2?>? swapBackward)
    {
        _swapForwardHandler = swapForward;
        _swapBackwardHandler = swapBackward;
    }

    protected Func<Vector2?>? SwapForwardHandler => _swapForwardHandler;

    protected Func<Vector2?>? SwapBackwardHandler => _swapBackwardHandler;

    /// <summary>Keeps the content's position; with the flag the next drag forgets it.</summary>
    public void SavePosition(bool resetSavedPositionOnDrag)
    {
        if (Content is null)
            return;
        _savedPosition = Content.AnchoredPosition;
        _resetSavedPositionOnDrag = resetSavedPositionOnDrag;
    }

    public void RestorePosition(bool clearAfter)
    {
        if (_savedPosition is not { } saved)
            return;
        SetContentAnchoredPosition(saved);
        if (clearAfter)
            _savedPosition = null;
    }

    /// <summary>
    /// At the end of this frame, brings the item to the window's start and lets the owner recycle
    /// until the window is covered, then calls back. A newer call replaces a pending one; a
    /// scroller switched off drops it without calling back.
    /// </summary>
    public void ScrollTo(RectTransform? item, Action? callback)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        _scrollCallback = callback;
        if (_scrollRoutine is not null)
            StopRoutine(_scrollRoutine);
        _scrollRoutine = StartRoutine(ScrollToRoutine(item));
    }

    private IEnumerator ScrollToRoutine(RectTransform? item)
    {
        yield return Wait.EndOfFrame;
        if (item is not null && item.SceneObject.IsAlive())
        {
            ScrollContentToRect(item);
            while (TrySwap()) { }
        }
        _scrollRoutine = null;
        var callback = _scrollCallback;
        _scrollCallback = null;
        callback?.Invoke();
    }

    /// <summary>Empties the content: pooled children go back to their pool, the rest are destroyed.</summary>
    public void Clear()
    {
        if (Content is null)
            return;
        for (int i = Content.ChildCount - 1; i >= 0; i--)
        {
            var child = Content.GetChild(i).SceneObject;
            if (child.GetComponent<PoolComponent>() is { Pool: not null } pooled)
                pooled.Unspawn();
            else
            {
                child.Transform.SetParent(null, worldPositionStays: false);
                SceneObject.Destroy(child);
            }
        }
    }

    public virtual void StopMovement() => Velocity = Vector2.Zero;

    // ---- lifecycle -------------------------------------------------------------------------

    protected override void OnLifecycleStart()
    {
        if (Content?.SceneObject.GetComponent<LayoutGroup>() is { } group)
            _contentPadding = group.Padding;
        LayOutContent();
    }

    protected override void OnLifecycleEnable()
    {
        Bar.Listen();
        RebuildAfterLayout();
    }

    protected override void OnLifecycleDisable()
    {
        Bar.Stop();
        _hasRebuiltLayout = false;
        if (_scrollRoutine is not null)
            StopRoutine(_scrollRoutine);
        _scrollRoutine = null;
        _scrollCallback = null;
        Velocity = Vector2.Zero;
        _dragging = false;
        _dragCursor = null;
    }

    /// <summary>Brings bounds and bars up to date after the next layout (a bar was assigned, say).</summary>
    internal void RebuildAfterLayout()
    {
        if (IsActiveAndEnabled)
            InterfaceSystem.Of(GameEngine.Current).AfterNextLayout(AfterLayout);
    }

    private void AfterLayout()
    {
        if (IsActiveAndEnabled)
            Rebuild(LayoutUpdate.PostLayout);
    }

    /// <summary>Pivot, anchors and position of the content as the view lays it out.</summary>
    private void LayOutContent()
    {
        if (Content is null || _maintainTransform)
            return;
        if (!Looped && LayOutListContent(Content))
            return;
        var centre = new Vector2(0.5f, 0.5f);
        Content.Pivot = centre;
        Content.AnchorMin = Content.AnchorMax = centre;
        Content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Lays out the content of a list that is not looped, from the end it starts at; false leaves
    /// it centred like a looped one.
    /// </summary>
    protected virtual bool LayOutListContent(RectTransform content) => false;

    /// <summary>Whether the view takes part at all: switched on, with content.</summary>
    public bool IsActive() => IsActiveAndEnabled && Content is not null;

    // ---- layout ----------------------------------------------------------------------------

    public enum LayoutUpdate
    {
        Layout,
        PostLayout,
    }

    public virtual void Rebuild(LayoutUpdate phase)
    {
        if (phase != LayoutUpdate.PostLayout)
            return;
        UpdateBounds();
        UpdateScrollbars(Vector2.Zero);
        UpdatePrevData();
        _hasRebuiltLayout = true;
    }

    public virtual void GraphicUpdateComplete() { }

    public virtual void LayoutComplete() { }

    protected void EnsureLayoutHasRebuilt()
    {
        if (_hasRebuiltLayout || !IsActiveAndEnabled)
            return;
        InterfaceSystem.Of(GameEngine.Current).UpdateLayoutNow();
        Rebuild(LayoutUpdate.PostLayout);
    }

    // ---- bounds ----------------------------------------------------------------------------

    protected void UpdateBounds()
    {
        var view = ViewRect.LocalRect;
        _viewBounds = new ScrollBounds(view.Center, view.Size);
        _contentBounds = GetContentBounds();
        if (Content is null)
            return;
        // A content smaller than the window counts as filling it, grown from its pivot.
        var size = _contentBounds.Size;
        var centre = _contentBounds.Center;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            centre.X += excess.X * (0.5f - pivot.X);
            size.X = _viewBounds.Size.X;
        }
        if (excess.Y > 0)
        {
            centre.Y += excess.Y * (0.5f - pivot.Y);
            size.Y = _viewBounds.Size.Y;
        }
        _contentBounds = new ScrollBounds(centre, size);
    }

    private ScrollBounds GetContentBounds()
    {
        if (Content is null)
            return default;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var local = ViewRect.ScreenToLocal(corners[i]);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return ScrollBounds.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would lie past an edge, on the variant's axis.</summary>
    protected abstract Vector2 CalculateOffset(Vector2 delta);

    /// <summary>Content pulled <paramref name="over"/> past an edge of a view that long goes this far.</summary>
    public static float RubberDelta(float over, float viewSize) => ScrollMotion.RubberDelta(over, viewSize);

    // ---- moving the content ----------------------------------------------------------------

    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null)
            return;
        CorrectAnchoredPosition(ref position);
        if (position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>Keeps the content still across the variant's axis.</summary>
    protected virtual void CorrectAnchoredPosition(ref Vector2 position) { }

    // ---- wheel -----------------------------------------------------------------------------

    protected virtual Vector2 GetScrollDelta(UiPointerEvent e) => e.Delta;

    public virtual void OnScroll(UiPointerEvent e)
    {
        if (Locked || !IsActive())
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        var step = GetScrollDelta(e);
        var position = Content!.AnchoredPosition + new Vector2(step.X, -step.Y) * ScrollSensitivity;
        if (Movement == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    // ---- drag ------------------------------------------------------------------------------

    public virtual void OnInitializePotentialDrag(UiPointerEvent e) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(UiPointerEvent e)
    {
        if (Locked || !IsActive())
            return;
        UpdateBounds();
        _pointerStartLocalCursor = ViewRect.ScreenToLocal(e.Position);
        _contentStartPosition = Content!.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(UiPointerEvent e)
    {
        if (_resetSavedPositionOnDrag && _savedPosition is not null)
            _savedPosition = null;
        if (!_dragging || Locked || !IsActive())
            return;
        var cursor = ViewRect.ScreenToLocal(e.Position);
        _dragCursor = cursor;
        UpdateBounds();
        var position = _contentStartPosition + (cursor - _pointerStartLocalCursor);
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, _viewBounds.Size.X);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, _viewBounds.Size.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(UiPointerEvent e)
    {
        _dragging = false;
        _dragCursor = null;
    }

    // ---- each frame ------------------------------------------------------------------------

    protected override void OnLateFrameUpdate()
    {
        if (firstTime)
        {
            firstTime = false;
            return;
        }
        if (Content is null || Content.ChildCount == 0)
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float p = axis == 0 ? position.X : position.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                if (Movement == MovementType.Elastic && off != 0)
                    p = ScrollMotion.SmoothDamp(p, p + off, ref v, Elasticity, dt);
                else if (Inertia)
                {
                    v = ScrollMotion.Coast(v, DecelerationRate, dt);
                    p += v * dt;
                }
                else
                    v = 0;
                if (axis == 0)
                    (position.X, velocity.X) = (p, v);
                else
                    (position.Y, velocity.Y) = (p, v);
            }
            Velocity = velocity;
            if (Velocity != Vector2.Zero)
            {
                if (Movement == MovementType.Clamped)
                    position += CalculateOffset(position - Content.AnchoredPosition);
                SetContentAnchoredPosition(position);
            }
        }
        if (_dragging && Inertia && dt > 0)
        {
            var newVelocity = (Content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, newVelocity, Math.Min(1, dt * 10));
        }
        if (
            _viewBounds != _prevViewBounds
            || _contentBounds.Size != _prevContentBounds.Size
            || Vector2.DistanceSquared(Content.AnchoredPosition, _prevPosition) > 0.1f
        )
        {
            UpdateScrollbars(offset);
            ValueChangedEvent.Invoke(normalizedPosition);
            TrySwap();
            UpdatePrevData();
        }
    }

    public void UpdatePrevData()
    {
        _prevPosition = Content?.AnchoredPosition ?? Vector2.Zero;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
    }

    // ---- recycling -------------------------------------------------------------------------

    /// <summary>Asks the owner to recycle when the window has reached an end; true when something moved.</summary>
    public bool TrySwap()
    {
        if (Content is null)
            return false;
        var s = ViewRect.Size;
        var scrollRectMin = new Vector2(-s.X * Content.AnchorMin.X, -s.Y * Content.AnchorMin.Y);
        var scrollRectMax = new Vector2(s.X * (1 - Content.AnchorMax.X), s.Y * (1 - Content.AnchorMax.Y));
        if (!TrySwap(scrollRectMin, scrollRectMax, out var swapped))
            return false;
        OnCarouselItemSwap(swapped);
        return true;
    }

    protected abstract bool TrySwap(Vector2 scrollRectMin, Vector2 scrollRectMax, out Vector2 swapedItemSize);

    /// <summary>
    /// The recycling test on one axis of a content longer than the window. When the window's high
    /// edge is past the content's high edge (less <paramref name="highPadding"/>) the
    /// <paramref name="atHigh"/> step runs and its size is reported as it is; otherwise, when the
    /// window's low edge is before the content's low edge (plus <paramref name="lowPadding"/>),
    /// <paramref name="atLow"/> runs and its size is reported negated.
    /// </summary>
    private protected bool SwapAtEdges(
        int axis,
        float windowMin,
        float windowMax,
        float lowPadding,
        float highPadding,
        Func<Vector2?>? atLow,
        Func<Vector2?>? atHigh,
        out Vector2 swapedItemSize
    )
    {
        swapedItemSize = default;
        var content = Content!;
        float length = Axis(content.Size, axis);
        if (length <= Axis(ViewRect.Size, axis))
            return false;
        float at = Axis(content.AnchoredPosition, axis);
        float pivot = Axis(content.Pivot, axis);
        Func<Vector2?>? step;
        float sign;
        if (windowMax > at + length * (1 - pivot) - highPadding)
            (step, sign) = (atHigh, 1);
        else if (windowMin < at - length * pivot + lowPadding)
            (step, sign) = (atLow, -1);
        else
            return false;
        if (step?.Invoke() is not { } size)
            return false;
        float moved = sign * Axis(size, axis);
        swapedItemSize = axis == 0 ? new Vector2(moved, 0) : new Vector2(0, moved);
        return true;
    }

    /// <summary>
    /// How far the content, moved by <paramref name="delta"/>, lies past an edge of the window on
    /// one axis; when it lies past both, the edge tested first wins.
    /// </summary>
    private protected Vector2 EdgeOffset(int axis, Vector2 delta, bool lowEdgeFirst)
    {
        if (Movement == MovementType.Unrestricted)
            return Vector2.Zero;
        float min = Axis(_contentBounds.Min, axis) + Axis(delta, axis);
        float max = Axis(_contentBounds.Max, axis) + Axis(delta, axis);
        float viewMin = Axis(_viewBounds.Min, axis);
        float viewMax = Axis(_viewBounds.Max, axis);
        float offset = 0;
        if (lowEdgeFirst)
            offset =
                min > viewMin ? viewMin - min
                : max < viewMax ? viewMax - max
                : 0;
        else
            offset =
                max < viewMax ? viewMax - max
                : min > viewMin ? viewMin - min
                : 0;
        return axis == 0 ? new Vector2(offset, 0) : new Vector2(0, offset);
    }

    /// <summary>Shifts the content after a recycled item left one end, so that nothing seen moves.</summary>
    public void OnCarouselItemSwap(Vector2 delta)
    {
        if (Content is null)
            return;
        Content.AnchoredPosition += delta;
        _contentStartPosition = Content.AnchoredPosition;
        // A drag in progress goes on from where the finger is now, without a jump.
        if (_dragCursor is { } cursor)
            _pointerStartLocalCursor = cursor;
        UpdateBounds();
        UpdatePrevData();
    }

    /// <summary>Moves the content so that the item's leading edge lies at the content's anchor.</summary>
    protected abstract void ScrollContentToRect(RectTransform item);

    // ---- scrollbars and normalized position ------------------------------------------------

    protected virtual void UpdateScrollbars(Vector2 offset) => Bar.Update(offset);

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => NormalizedOn(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => NormalizedOn(1);
        set => SetNormalizedPosition(value, 1);
    }

    private float NormalizedOn(int axis)
    {
        UpdateBounds();
        float contentSize = Axis(_contentBounds.Size, axis);
        float viewSize = Axis(_viewBounds.Size, axis);
        float contentMin = Axis(_contentBounds.Min, axis);
        float viewMin = Axis(_viewBounds.Min, axis);
        if (contentSize <= viewSize)
            return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    protected void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        float hidden = Axis(_contentBounds.Size, axis) - Axis(_viewBounds.Size, axis);
        float contentMin = Axis(_viewBounds.Min, axis) - value * hidden;
        float move = contentMin - Axis(_contentBounds.Min, axis);
        if (Math.Abs(move) <= 0.01f)
            return;
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition =
            axis == 0 ? position with { X = position.X + move } : position with { Y = position.Y + move };
        Velocity = axis == 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
        UpdateBounds();
    }

    protected static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>The content's and the window's length on an axis, as the last bounds found them.</summary>
    internal (float Content, float View) Extents(int axis) =>
        (Axis(_contentBounds.Size, axis), Axis(_viewBounds.Size, axis));
}
