/*
 * Tests the carousel scrollers through simulated drags, wheel turns and scrollbar moves on a
 * ScrollBed. Column builds the usual case: a window 1000 high over rows of 100, so 20 rows make
 * 2000 of content and 1000 of scrolling. Content position 0 is the top, with normalized position
 * 1, and 1000 is the bottom, with 0. Input takes effect as frames run, so the numbers depend on
 * how many frames pass between an action and its check.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Gui.Scrolling;
using Xunit;

namespace Glowdeck.Tests.Kit.Scrolling;

public sealed class CarouselScrollerTests
{
    private static ScrollBed<CarouselVerticalScroller> Column(
        int rows,
        Action<CarouselVerticalScroller>? setUp = null
    )
    {
        var bed = new ScrollBed<CarouselVerticalScroller>(new Vector2(600, 1000), setUp: setUp);
        bed.AddRows(rows, new Vector2(600, 100));
        // Lets the added rows go through a few frames before a test measures or moves anything.
        bed.Frames(3);
        return bed;
    }

    [Fact]
    public void Dragged_past_the_top_the_content_stretches_like_rubber_and_springs_back()
    {
        using var bed = Column(20);
        // Down by 100 past the threshold: the content hangs from the top, so all of it is overshoot.
        bed.Drag(new Vector2(0, -100), steps: 5, release: false);
        // An overshoot of 100 in a window of 1000 shows as only about 52, and the content is
        // displaced by that much instead of the full 100.
        float expected = CarouselScroller.RubberDelta(100, 1000);
        Assert.Equal(52.13f, expected, 0.01f);
        Assert.Equal(-expected, bed.Content.AnchoredPosition.Y, 0.5f);

        // The drag above kept the pointer down. Only this release lets the content spring back,
        // and a second of frames is enough for it to come to rest.
        bed.Engine.Pointer.QueueUp(bed.Centre);
        bed.Frames(60);
        Assert.Equal(0, bed.Content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(Vector2.Zero, bed.Scroller.Velocity);
    }

    [Fact]
    public void A_flick_coasts_on_and_slows_to_the_deceleration_rate()
    {
        using var bed = Column(20);
        var positions = new List<Vector2>();
        using var listening = bed.Scroller.ValueChangedEvent.AddListener(positions.Add);
        bed.Drag(new Vector2(0, 300), steps: 3);
        float released = bed.Content.AnchoredPosition.Y;
        // Each move is told as the normalized position: from the top (1) on down the list.
        Assert.True(positions.Count >= 3, $"{positions.Count} changes told");
        // Dragging 300 of the 1000 leaves the normalized position near 0.7, within these limits.
        Assert.True(positions[^1].Y < 1 && positions[^1].Y > 0.5f, $"last told {positions[^1]}");
        Assert.True(bed.Scroller.Velocity.Y > 0, $"velocity after the flick {bed.Scroller.Velocity}");
        bed.Frames(5);
        Assert.True(bed.Content.AnchoredPosition.Y > released, "the content coasts after release");

        // In the middle of the content, a second of coasting keeps 13.5 % of the speed.
        bed.Scroller.StopMovement();
        // Starting at 300, a coast from speed 1000 covers roughly 430 in the second, so the
        // content stays clear of the end at 1000, which would disturb the speed.
        bed.Content.AnchoredPosition = new Vector2(0, 300);
        bed.Frames(2);
        bed.Scroller.Velocity = new Vector2(0, 1000);
        bed.Frames(60);
        Assert.Equal(135, bed.Scroller.Velocity.Y, 1f);

        // Slowing alone would leave about 0.87 after one frame, so the exact 0 shows that speeds
        // below 1 are cut off.
        bed.Scroller.Velocity = new Vector2(0, 0.9f);
        bed.Frames();
        Assert.Equal(0, bed.Scroller.Velocity.Y);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_it_and_a_clamped_view_stops_at_the_end()
    {
        using var bed = Column(20, s => s.Movement = MovementType.Clamped);
        bed.Wheel(new Vector2(0, -1));
        // A notch toward the player moves on down the list.
        Assert.Equal(WheelRouter.PixelsPerNotch, bed.Content.AnchoredPosition.Y, 0.01f);
        // This point lies outside the view, so the turn back up is ignored and the position stays
        // one notch down.
        bed.Wheel(new Vector2(0, 1), at: new Vector2(20, 20));
        Assert.Equal(WheelRouter.PixelsPerNotch, bed.Content.AnchoredPosition.Y, 0.01f);

        bed.Wheel(new Vector2(0, -100));
        // Content of 2000 less the window of 1000 leaves 1000 as the furthest position, however
        // many notches are turned.
        Assert.Equal(1000, bed.Content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0, bed.Scroller.verticalNormalizedPosition, 0.001f);

        bed.Scroller.Locked = true;
        // Five notches up would have room to move from the bottom, so standing still is due to the
        // lock.
        bed.Wheel(new Vector2(0, 5));
        Assert.Equal(1000, bed.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_sideways_view_takes_the_wheel_as_a_sideways_turn()
    {
        using var bed = new ScrollBed<CarouselHorizontalScroller>(new Vector2(1000, 300));
        bed.AddRows(20, new Vector2(100, 300));
        bed.Frames(3);
        // The larger part, -2 on the vertical axis, becomes the sideways move, and the 0.5 adds
        // nothing.
        bed.Wheel(new Vector2(0.5f, -2));
        Assert.Equal(new Vector2(-2 * WheelRouter.PixelsPerNotch, 0), bed.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-30)]
    [InlineData(45)]
    public void A_content_no_larger_than_the_window_is_at_one_end_or_the_other(float shift)
    {
        // Five rows fill 500 of 1000, so there is no scrolling range to divide by, and the value
        // must be 0 or 1 whatever the shift.
        using var bed = Column(5, s => s.Movement = MovementType.Unrestricted);
        bed.Content.AnchoredPosition = new Vector2(0, shift);
        float value = bed.Scroller.verticalNormalizedPosition;
        Assert.True(value is 0 or 1, $"normalized position {value}");
    }

    [Fact]
    public void The_scrollbar_shows_the_window_and_dragging_it_scrolls_the_content()
    {
        using var bed = Column(20);
        var track = new SceneObject("Bar", bed.Scroller.Transform.Parent, rect: true);
        track.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(340, 0), new Vector2(40, 1000));
        track.AddComponent<Image>().Color = Color.White;
        var handle = new SceneObject("Handle", track.Transform, rect: true);
        var bar = track.AddComponent<Scrollbar>();
        bar.Direction = ScrollbarDirection.BottomToTop;
        bar.HandleRect = handle.RectTransform;
        bed.Scroller.VerticalScrollbar = bar;
        bed.Frames(2);
        // The handle size is the visible share: 1000 of 2000 gives 0.5.
        Assert.Equal(0.5f, bar.Size, 0.01f);
        Assert.Equal(1, bar.Value, 0.01f);

        // Pressed on the handle (the top half) and dragged to the bottom.
        var top = track.RectTransform.WorldRect.Center + new Vector2(0, 250);
        bed.Drag(new Vector2(0, -500), steps: 4, from: top);
        Assert.Equal(0, bar.Value, 0.01f);
        Assert.Equal(1000, bed.Content.AnchoredPosition.Y, 1f);
        Assert.Equal(0f, handle.RectTransform!.AnchorMin.Y, 0.01f);

        // A bar taken away no longer moves the content.
        bed.Scroller.VerticalScrollbar = null;
        // A bar still attached would take the content back to the top, to position 0.
        bar.Value = 1;
        Assert.Equal(1000, bed.Content.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void Scrolling_to_an_item_runs_at_the_end_of_the_frame_and_never_on_a_hidden_scroller()
    {
        using var bed = Column(20);
        int calls = 0;
        var item = (RectTransform)bed.Content.GetChild(7);
        bed.Scroller.ScrollTo(item, () => calls++);
        Assert.Equal(0, calls);
        bed.Frames();
        Assert.Equal(1, calls);
        // Item 7 has seven rows of 100 above it, so it reaches the top of the window at 700.
        Assert.Equal(700, bed.Content.AnchoredPosition.Y, 0.5f);

        // A newer request replaces the pending one, and switching off drops it.
        bed.Scroller.ScrollTo(item, () => calls += 10);
        bed.Scroller.SceneObject.SetActive(false);
        bed.Frames(2);
        bed.Scroller.ScrollTo(item, () => calls += 100);
        bed.Frames(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_saved_position_comes_back_until_a_drag_forgets_it()
    {
        using var bed = Column(20, s => s.Movement = MovementType.Clamped);
        bed.Content.AnchoredPosition = new Vector2(0, 250);
        bed.Scroller.SavePosition(resetSavedPositionOnDrag: true);
        bed.Content.AnchoredPosition = new Vector2(0, 600);
        // With clearAfter false the saved 250 survives the restore, so it is the drag below that
        // has to discard it.
        bed.Scroller.RestorePosition(clearAfter: false);
        Assert.Equal(250, bed.Content.AnchoredPosition.Y);

        bed.Drag(new Vector2(0, 100), steps: 2);
        // Stops the coasting after release, so the position read next is not moved by leftover
        // speed.
        bed.Scroller.StopMovement();
        float afterDrag = bed.Content.AnchoredPosition.Y;
        bed.Scroller.RestorePosition(clearAfter: true);
        Assert.Equal(afterDrag, bed.Content.AnchoredPosition.Y);
    }
}
