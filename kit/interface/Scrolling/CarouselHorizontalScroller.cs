/*
 * Ties the shared carousel scroller to one axis, once for rows, once for columns and once for
 * columns that start at the bottom. The base class drives everything: its start hook lays the
 * content out, and its wheel, drag and late-update steps call the overrides here for the wheel
 * step, the gap past an edge and the recycling test. Recycling runs the owner's swap handler, then
 * returns a signed item size by which the base shifts the content, so what is on screen stays put.
 * In window coordinates y grows upward, so the vertical signs mirror the horizontal ones.
 */
using System.Collections;
using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Gui.Scrolling;

/// <summary>A carousel scroller along x; its content starts at the window's left edge unless looped.</summary>
public class CarouselHorizontalScroller : CarouselScroller
{
    private readonly ScrollbarBinding _bar;

    /// <summary>Off, the content starts at the left; on, it is at least as wide as the window.</summary>
    public bool _alignToCenter;

    public CarouselHorizontalScroller() => _bar = new ScrollbarBinding(this, 0);

    public Scrollbar? HorizontalScrollbar
    {
        get => _bar.Scrollbar;
        set => _bar.Scrollbar = value;
    }

    protected override void OnLifecycleEnable()
    {
        base.OnLifecycleEnable();
        _bar.Listen();
    }

    protected override void OnLifecycleDisable()
    {
        _bar.Stop();
        base.OnLifecycleDisable();
    }

    /// <summary>
    /// Null content and content that keeps its own transform are left untouched by the base, while
    /// looped content is centred there.
    /// </summary>
    protected override void LayOutContent()
    {
        if (Looped || Content is null || _maintainTransform)
        {
            base.LayOutContent();
            return;
        }
        // With the pivot on the left edge, a change of width moves only the right edge, so the
        // row's start stays in place.
        Content.Pivot = new Vector2(0, 0.5f);
        if (!_alignToCenter)
            Content.AnchorMin = Content.AnchorMax = new Vector2(0, 0.5f);
        Content.AnchoredPosition = Vector2.Zero;
        // Without a LayoutElement there is no minimum width to set, so a short row keeps its own
        // width.
        if (_alignToCenter && Content.SceneObject.GetComponent<LayoutElement>() is { } element)
            StartRoutine(WidenContent(element));
    }

    // Once the first frame has sized the window, a short row is widened to fill it.
    private IEnumerator WidenContent(LayoutElement element)
    {
        yield return Wait.EndOfFrame;
        element.MinWidth = ViewRect.Size.X;
        // Applies the new minimum width at once instead of leaving it to a later layout pass.
        InterfaceSystem.Of(GameEngine.Current).UpdateLayoutNow();
    }

    /// <summary>
    /// Runs before the base compares and stores a position, so a drag's vertical part is dropped
    /// and the content keeps its y.
    /// </summary>
    protected override void CorrectAnchoredPosition(ref Vector2 position) =>
        position.Y = Content?.AnchoredPosition.Y ?? position.Y;

    /// <summary>
    /// The stronger component wins and x wins a tie, so a plain vertical wheel turn of (0, 3)
    /// scrolls the row by (3, 0).
    /// </summary>
    protected override Vector2 GetScrollDelta(UiPointerEvent e)
    {
        var d = e.Delta;
        return new Vector2(Math.Abs(d.X) >= Math.Abs(d.Y) ? d.X : d.Y, 0);
    }

    /// <summary>
    /// Bounds are grown to at least the window's size beforehand, so only one side can show a gap.
    /// With a window of 0 to 300 and content of -210 to 290, the result is +10, which closes the
    /// gap on the right.
    /// </summary>
    protected override Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == MovementType.Unrestricted)
            return Vector2.Zero;
        float min = _contentBounds.Min.X + delta.X;
        float max = _contentBounds.Max.X + delta.X;
        if (min > _viewBounds.Min.X)
            return new Vector2(_viewBounds.Min.X - min, 0);
        if (max < _viewBounds.Max.X)
            return new Vector2(_viewBounds.Max.X - max, 0);
        return Vector2.Zero;
    }

    protected override bool TrySwap(Vector2 scrollRectMin, Vector2 scrollRectMax, out Vector2 swapedItemSize)
    {
        swapedItemSize = default;
        var content = Content!;
        float width = content.Size.X;
        // A row that cannot cover the window would show an end after each swap, and the base's
        // loop that swaps until nothing moves might not finish.
        if (width <= ViewRect.Size.X)
            return false;
        float x = content.AnchoredPosition.X;
        float pivot = content.Pivot.X;
        // With no padding, pivot 0, width 500, x -210 and a window of 0 to 300, the right edge is
        // at 290, so the forward step runs. An item 100 wide gives +100 and x becomes -110.
        if (scrollRectMax.X > x + width * (1 - pivot) - _contentPadding.Right)
        {
            // A missing handler and one that could move nothing both end here, so the content is
            // not shifted.
            if (SwapForwardHandler?.Invoke() is not { } size)
                return false;
            swapedItemSize = new Vector2(size.X, 0);
            return true;
        }
        if (scrollRectMin.X < x - width * pivot + _contentPadding.Left)
        {
            if (SwapBackwardHandler?.Invoke() is not { } size)
                return false;
            // An item put in front pushes the others right by its width, so the content goes left
            // by as much.
            swapedItemSize = new Vector2(-size.X, 0);
            return true;
        }
        return false;
    }

    protected override void ScrollContentToRect(RectTransform item)
    {
        var content = Content!;
        // Negates the item's left edge: width 100, pivot 0.5 and position 250 put that edge at
        // 200, so x becomes -200.
        float x = item.Pivot.X * item.Size.X - item.AnchoredPosition.X;
        SetContentAnchoredPosition(new Vector2(x, content.AnchoredPosition.Y));
    }

    protected override void UpdateScrollbars(Vector2 offset) => _bar.Update(offset);
}

/// <summary>A carousel scroller along y; its content hangs from the window's top unless looped.</summary>
public class CarouselVerticalScroller : CarouselScroller
{
    private readonly ScrollbarBinding _bar;

    public CarouselVerticalScroller() => _bar = new ScrollbarBinding(this, 1);

    public Scrollbar? VerticalScrollbar
    {
        get => _bar.Scrollbar;
        set => _bar.Scrollbar = value;
    }

    protected override void OnLifecycleEnable()
    {
        base.OnLifecycleEnable();
        _bar.Listen();
    }

    protected override void OnLifecycleDisable()
    {
        _bar.Stop();
        base.OnLifecycleDisable();
    }

    protected override void LayOutContent()
    {
        if (Looped || Content is null || _maintainTransform)
        {
            base.LayOutContent();
            return;
        }
        var top = new Vector2(0.5f, 1);
        Content.Pivot = top;
        Content.AnchorMin = Content.AnchorMax = top;
        Content.AnchoredPosition = Vector2.Zero;
    }

    protected override void CorrectAnchoredPosition(ref Vector2 position) =>
        position.X = Content?.AnchoredPosition.X ?? position.X;

    protected override Vector2 GetScrollDelta(UiPointerEvent e)
    {
        var d = e.Delta;
        return new Vector2(0, Math.Abs(d.Y) >= Math.Abs(d.X) ? d.Y : d.X);
    }

    protected override Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == MovementType.Unrestricted)
            return Vector2.Zero;
        float min = _contentBounds.Min.Y + delta.Y;
        float max = _contentBounds.Max.Y + delta.Y;
        if (max < _viewBounds.Max.Y)
            return new Vector2(0, _viewBounds.Max.Y - max);
        // Reached only when the top shows no gap; the negative result pulls the content back down
        // to the window's bottom.
        if (min > _viewBounds.Min.Y)
            return new Vector2(0, _viewBounds.Min.Y - min);
        return Vector2.Zero;
    }

    protected override bool TrySwap(Vector2 scrollRectMin, Vector2 scrollRectMax, out Vector2 swapedItemSize)
    {
        swapedItemSize = default;
        var content = Content!;
        float height = content.Size.Y;
        if (height <= ViewRect.Size.Y)
            return false;
        float y = content.AnchoredPosition.Y;
        float pivot = content.Pivot.Y;
        if (scrollRectMax.Y > y + height * (1 - pivot) - _contentPadding.Bottom)
        {
            if (SwapBackwardHandler?.Invoke() is not { } size)
                return false;
            // Here the high edge is the top: an item moved there pushes the others down, so the
            // content goes up by its height.
            swapedItemSize = new Vector2(0, size.Y);
            return true;
        }
        if (scrollRectMin.Y < y - height * pivot + _contentPadding.Top)
        {
            if (SwapForwardHandler?.Invoke() is not { } size)
                return false;
            swapedItemSize = new Vector2(0, -size.Y);
            return true;
        }
        return false;
    }

    protected override void ScrollContentToRect(RectTransform item)
    {
        var content = Content!;
        // Negates the item's top edge: height 100, pivot 0.5 and position -250 put it at -200, so
        // y becomes 200.
        float y = (item.Pivot.Y - 1) * item.Size.Y - item.AnchoredPosition.Y;
        SetContentAnchoredPosition(new Vector2(content.AnchoredPosition.X, y));
    }

    protected override void UpdateScrollbars(Vector2 offset) => _bar.Update(offset);
}

/// <summary>A vertical carousel scroller for a chat: the content grows upward from the window's bottom.</summary>
public class CarouselChatScroller : CarouselVerticalScroller
{
    protected override void LayOutContent()
    {
        if (Looped || Content is null || _maintainTransform)
        {
            // The vertical version tests the same conditions, so this call passes straight on to
            // the shared layout.
            base.LayOutContent();
            return;
        }
        var bottom = new Vector2(0.5f, 0);
        // A bottom pivot keeps the lower edge fixed while added height extends upward.
        Content.Pivot = bottom;
        Content.AnchorMin = Content.AnchorMax = bottom;
        Content.AnchoredPosition = Vector2.Zero;
    }
}
