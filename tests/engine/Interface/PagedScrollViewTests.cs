/*
 * Checks how a PagedScrollView picks its page after drags, flicks, jumps and rebuilds. Bed builds
 * the scene and owns the engine, and its Drag feeds the pointer one movement a frame, then runs
 * Settle so that the page turn can finish. Tests then compare CurrentPage, Position (measured in
 * pages) and what the PageChanged and Click handlers recorded. Disposing the Bed disposes the
 * engine.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class PagedScrollViewTests
{
    /// <summary>A 600-wide view in the middle of the screen with three pages, each holding a button.</summary>
    private sealed class Bed : IDisposable
    {
        public readonly GameEngine Engine = new();
        public readonly PagedScrollView View;
        public readonly List<int> Changes = new();
        public readonly int[] Clicks = new int[3];

        public Bed()
        {
            var canvas = Ui.Canvas();
            var viewObj = Ui.Rect(
                canvas.Transform,
                "View",
                new Vector2(0.5f, 0.5f),
                Vector2.Zero,
                new(600, 400)
            );
            viewObj.AddComponent<Image>().Color = Color.White.WithAlpha(0);
            viewObj.AddComponent<Mask>();
            View = viewObj.AddComponent<PagedScrollView>();
            var content = new SceneObject("Content", viewObj.Transform, rect: true);
            View.Content = content.RectTransform;
            for (int i = 0; i < 3; i++)
            {
                var page = Ui.Rect(content.Transform, $"Page{i}", Vector2.Zero, Vector2.Zero, new(600, 400));
                // The button spans 200 to 400 across and 100 to 300 up its page, so the view's
                // centre at (300, 200) falls on it. Every drag and click made from Centre
                // therefore starts on a button.
                var button = Ui.Box(page.Transform, $"Button{i}", 200, 100, 200, 200)
                    .SceneObject.AddComponent<Button>();
                // A for loop has one shared variable, which is 3 by the time a click comes. The
                // local copy keeps each handler on its own slot of Clicks.
                int index = i;
                button.Click += () => Clicks[index]++;
            }
            // The pages must exist before this call. Subscribing after it keeps anything raised by
            // the first layout out of Changes.
            View.RebuildLayout();
            View.PageChanged.Subscribe(Changes.Add);
            Engine.Step();
        }

        public Vector2 Centre => View.SceneObject.RectTransform!.WorldRect.Center;

        /// <summary>Drags across the view in even steps, one a frame, and lets go after resting or not.</summary>
        public void Drag(float by, int steps, bool rest = false)
        {
            var at = Centre;
            Engine.Pointer.QueueDown(at);
            Engine.Step();
            for (int i = 1; i <= steps; i++)
            {
                // Positions are measured from the start, not from the last step: by = -120 in 3
                // steps gives offsets of -40, -80 and -120.
                Engine.Pointer.QueueMove(at + new Vector2(by * i / steps, 0));
                Engine.Step();
            }
            // Twenty frames without movement let the drag's speed die away, so that the release is
            // judged by distance and not as a flick.
            if (rest)
                for (int i = 0; i < 20; i++)
                    Engine.Step();
            Engine.Pointer.QueueUp(at + new Vector2(by, 0));
            Settle();
        }

        public void Settle()
        {
            // Gives an animated page turn 40 frames to finish; tests compare Position to three
            // decimals, so stopping sooner could catch it halfway.
            for (int i = 0; i < 40; i++)
                Engine.Step();
        }

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Pages are 600 wide: -200 is a third of a page and -400 two thirds. The flick of -120 is a
    /// fifth of a page but moves 40 a frame. A drag of -3000 spans five pages and still turns just
    /// one.
    /// </summary>
    [Theory]
    // A slow drag under half a page springs back, over half turns it; a quick short flick turns it.
    [InlineData(-200, 20, true, 0)]
    [InlineData(-400, 20, true, 1)]
    [InlineData(-120, 3, false, 1)]
    [InlineData(120, 3, false, 0)]
    // However far and fast, one drag never leaves the ends.
    [InlineData(-3000, 4, false, 1)]
    public void A_drag_settles_on_the_nearest_page_or_the_next_one_after_a_flick(
        float by,
        int steps,
        bool rest,
        int page
    )
    {
        using var bed = new Bed();
        bed.Drag(by, steps, rest);
        Assert.Equal(page, bed.View.CurrentPage);
        Assert.Equal(page, bed.View.Position, 3);
        // Ending on the page it started from must raise no change at all.
        Assert.Equal(page == 0 ? Array.Empty<int>() : new[] { page }, bed.Changes);
    }

    [Fact]
    public void The_ends_hold_and_a_jump_turns_the_page_without_a_drag()
    {
        using var bed = new Bed();
        bed.Drag(300, 3);
        Assert.Equal(0, bed.View.CurrentPage);
        Assert.Equal(0, bed.View.Position, 3);

        bed.View.GoToPage(2, animate: false);
        // Read without a Step in between: a jump that isn't animated takes effect at once.
        Assert.Equal(2, bed.View.Position, 3);
        // Page 9 is limited to the last page, 2, which is already shown, so it adds nothing to
        // Changes.
        bed.View.GoToPage(9);
        bed.Settle();
        Assert.Equal(2, bed.View.CurrentPage);
        bed.View.GoToPage(1);
        bed.Settle();
        Assert.Equal(1, bed.View.Position, 3);
        Assert.Equal(new[] { 2, 1 }, bed.Changes);
    }

    [Fact]
    public void A_tap_on_the_shown_page_clicks_its_button_but_a_drag_from_it_does_not()
    {
        using var bed = new Bed();
        bed.View.GoToPage(1, animate: false);
        bed.Engine.Step();
        bed.Engine.Pointer.QueueClick(bed.Centre);
        bed.Engine.Step();
        Assert.Equal(new[] { 0, 1, 0 }, bed.Clicks);

        // The press lands on the second page's button, and turning the page must take the click
        // away from it.
        bed.Drag(-150, 3);
        Assert.Equal(2, bed.View.CurrentPage);
        Assert.Equal(new[] { 0, 1, 0 }, bed.Clicks);
    }

    [Fact]
    public void With_scrolling_off_a_drag_moves_nothing_and_a_rebuild_keeps_the_page_in_bounds()
    {
        using var bed = new Bed();
        bed.View.Horizontal = false;
        bed.Drag(-500, 3);
        Assert.Equal(0, bed.View.CurrentPage);
        Assert.Equal(0, bed.View.Position, 3);

        // Horizontal stops drags only; a jump from code still moves the view.
        bed.View.GoToPage(2, animate: false);
        bed.View.Content!.GetChild(2).SceneObject.SetActive(false);
        // The inactive page is left out of the count, so the current page falls from 2 to the new
        // last one, 1, without a Step.
        bed.View.RebuildLayout();
        Assert.Equal(2, bed.View.PageCount);
        Assert.Equal(1, bed.View.CurrentPage);
        Assert.Equal(1, bed.View.Position, 3);
    }
}
