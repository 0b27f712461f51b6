using System.Collections;
using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Gui.Scrolling;

/// <summary>A carousel scroller along x; its content starts at the window's left edge unless looped.</summary>
public class CarouselHorizontalScroller : CarouselScroller
{
    /// <summary>Off, the content starts at the left; on, it is at least as wide as the window.</summary>
    public bool _alignToCenter;

    public CarouselHorizontalScroller()
        : base(axis: 0) { }

    public Scrollbar? HorizontalScrollbar
    {
        get => Bar.Scrollbar;
        set => Bar.Scrollbar = value;
    }

    protected override bool LayOutListContent(RectTransform content)
    {
        content.Pivot = new Vector2(0, 0.5f);
        if (!_alignToCenter)
            content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        if (_alignToCenter && content.SceneObject.GetComponent<LayoutElement>() is { } element)
            StartRoutine(WidenContent(element));
        return true;
    }

    // Once the first frame has sized the window, a short row is widened to fill it.
    private IEnumerator WidenContent(LayoutElement element)
    {
        yield return Wait.EndOfFrame;
        element.MinWidth = ViewRect.Size.X;
        InterfaceSystem.Of(GameEngine.Current).UpdateLayoutNow();
    }

    protected override void CorrectAnchoredPosition(ref Vector2 position) =>
        position.Y = Content?.AnchoredPosition.Y ?? position.Y;

    protected override Vector2 GetScrollDelta(UiPointerEvent e)
    {
        var d = e.Delta;
        return new Vector2(Math.Abs(d.X) >= Math.Abs(d.Y) ? d.X : d.Y, 0);
    }

    protected override Vector2 CalculateOffset(Vector2 delta) => EdgeOffset(0, delta, lowEdgeFirst: true);

    protected override bool TrySwap(
        Vector2 scrollRectMin,
        Vector2 scrollRectMax,
        out Vector2 swapedItemSize
    ) =>
        SwapAtEdges(
            0,
            scrollRectMin.X,
            scrollRectMax.X,
            _contentPadding.Left,
            _contentPadding.Right,
            atLow: SwapBackwardHandler,
            atHigh: SwapForwardHandler,
            out swapedItemSize
        );

    protected override void ScrollContentToRect(RectTransform item)
    {
        var content = Content!;
        float x = item.Pivot.X * item.Size.X - item.AnchoredPosition.X;
        SetContentAnchoredPosition(new Vector2(x, content.AnchoredPosition.Y));
    }
}

/// <summary>A carousel scroller along y; its content hangs from the window's top unless looped.</summary>
public class CarouselVerticalScroller : CarouselScroller
{
    public CarouselVerticalScroller()
        : base(axis: 1) { }

    public Scrollbar? VerticalScrollbar
    {
        get => Bar.Scrollbar;
        set => Bar.Scrollbar = value;
    }

    // The content hangs from the window's top.
    protected override bool LayOutListContent(RectTransform content)
    {
        var top = new Vector2(0.5f, 1);
        content.Pivot = top;
        content.AnchorMin = content.AnchorMax = top;
        content.AnchoredPosition = Vector2.Zero;
        return true;
    }

    protected override void CorrectAnchoredPosition(ref Vector2 position) =>
        position.X = Content?.AnchoredPosition.X ?? position.X;

    protected override Vector2 GetScrollDelta(UiPointerEvent e)
    {
        var d = e.Delta;
        return new Vector2(0, Math.Abs(d.Y) >= Math.Abs(d.X) ? d.Y : d.X);
    }

    // The top edge is the one a hanging list is measured from, so it is tested first.
    protected override Vector2 CalculateOffset(Vector2 delta) => EdgeOffset(1, delta, lowEdgeFirst: false);

    // Content hangs from the top: the top is the start of the list and the bottom its end.
    protected override bool TrySwap(
        Vector2 scrollRectMin,
        Vector2 scrollRectMax,
        out Vector2 swapedItemSize
    ) =>
        SwapAtEdges(
            1,
            scrollRectMin.Y,
            scrollRectMax.Y,
            _contentPadding.Top,
            _contentPadding.Bottom,
            atLow: SwapForwardHandler,
            atHigh: SwapBackwardHandler,
            out swapedItemSize
        );

    protected override void ScrollContentToRect(RectTransform item)
    {
        var content = Content!;
        float y = (item.Pivot.Y - 1) * item.Size.Y - item.AnchoredPosition.Y;
        SetContentAnchoredPosition(new Vector2(content.AnchoredPosition.X, y));
    }
}

/// <summary>A vertical carousel scroller for a chat: the content grows upward from the window's bottom.</summary>
public class CarouselChatScroller : CarouselVerticalScroller
{
    // The content grows upward from the window's bottom.
    protected override bool LayOutListContent(RectTransform content)
    {
        var bottom = new Vector2(0.5f, 0);
        content.Pivot = bottom;
        content.AnchorMin = content.AnchorMax = bottom;
        content.AnchoredPosition = Vector2.Zero;
        return true;
    }
}
