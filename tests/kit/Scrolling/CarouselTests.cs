/*
 * Feeds lists of numbers to carousels, drags or jumps through them in a stepped engine, and checks
 * which records are on screen and how many views were built for them. Most tests build a
 * ScrollBed, step it, call Init on a carousel from Make, and then compare Shown with the expected
 * run of records. Make wraps the slot factory in Recording, which fills _slots; Shown looks the
 * active children up there, so it works only for views created through Recording. xUnit builds a
 * new instance of the class for each test case, so _slots starts empty every time.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Gui.Scrolling;
using Xunit;

namespace Glowdeck.Tests.Kit.Scrolling;

public sealed class CarouselTests
{
    /// <summary>A carousel whose recycling steps and index wrapping a test can call.</summary>
    private sealed class Open(CarouselScroller scroller, ICarouselFactory<int> factory, int extra)
        : Carousel<int>(scroller, factory, null, null, extra)
    {
        public int Wrap(int idx) => GetIndex(idx);

        /// <summary>
        /// Runs one backward recycling step without a drag. A result other than null tells the
        /// caller that the step took place.
        /// </summary>
        public Vector2? Back() => SwapBackward();
    }

    /// <summary>
    /// The views from Make are 100 high by default, so without spacing a height of 500 shows five
    /// rows and 1000 shows ten.
    /// </summary>
    private static ScrollBed<CarouselVerticalScroller> Bed(float height, float spacing = 0) =>
        new(new Vector2(600, height), spacing);

    /// <summary>Every view made, by its object, so that a test can read what a child shows.</summary>
    private readonly Dictionary<Transform, Slot> _slots = new();

    /// <summary>The records in the order the player sees them: the active views in sibling order.</summary>
    private int[] Shown<T>(ScrollBed<T> bed)
        where T : CarouselScroller, new() =>
        bed.Content.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => _slots[c].Data).ToArray();

    /// <summary>
    /// The object returned is an Open, so a test may cast it to reach Wrap and Back. The factory
    /// handed out is the inner one; its Made count still grows with each view because Recording
    /// passes every Create on to it.
    /// </summary>
    private Carousel<int> Make(
        ScrollBed<CarouselVerticalScroller> bed,
        int extra,
        out Slot.Factory factory,
        Vector2? size = null
    )
    {
        factory = new Slot.Factory(size ?? new Vector2(600, 100));
        return new Open(bed.Scroller, new Recording(factory, _slots), extra);
    }

    /// <summary>Keeps every view made, so that tests can read a view's record from its object.</summary>
    private sealed class Recording(Slot.Factory inner, Dictionary<Transform, Slot> slots)
        : ICarouselFactory<int>
    {
        /// <summary>
        /// The view is stored under its rectangle because Shown starts from the children of the
        /// content, which are transforms. The cast holds as long as the inner factory makes Slots.
        /// </summary>
        public ICarouselItem<int> Create(RectTransform parent)
        {
            var slot = (Slot)inner.Create(parent);
            slots[slot.Rect] = slot;
            return slot;
        }
    }

    [Fact]
    public void A_finite_list_started_near_its_end_fills_the_window_from_before_the_start()
    {
        using var bed = Bed(500);
        bed.Frames(2);
        var carousel = Make(bed, 0, out var made);
        int calls = 0;
        // Five rows fit, but only records 7, 8 and 9 remain from the start onward, so the other
        // two rows must come from before it: 5 and 6.
        carousel.Init(Enumerable.Range(0, 10).ToList(), false, () => calls++, 7);
        Assert.Equal(new[] { 5, 6, 7, 8, 9 }, Shown(bed));
        Assert.Equal(5, made.Made);
        bed.Frames(1);
        Assert.Equal(1, calls);
        // Record 7 is third from the top: its top edge goes to the window's top.
        Assert.Equal(200, bed.Content.AnchoredPosition.Y, 0.5f);
    }

    /// <summary>
    /// The start record takes the third of five rows, with two records on either side. From 0 the
    /// two before it are -2 and -1, which wrap to 8 and 9; from 9 the two after it are 10 and 11,
    /// which wrap to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(0, new[] { 8, 9, 0, 1, 2 })]
    [InlineData(9, new[] { 7, 8, 9, 0, 1 })]
    public void A_looped_list_spreads_both_ways_from_its_start_and_wraps_past_the_ends(int start, int[] shown)
    {
        using var bed = new ScrollBed<CarouselVerticalScroller>(
            new Vector2(600, 500),
            setUp: s => s.Looped = true
        );
        bed.Frames(2);
        var carousel = Make(bed, 0, out _);
        carousel.Init(Enumerable.Range(0, 10).ToList(), false, null, start);
        Assert.Equal(shown, Shown(bed));
        Assert.Equal(start, carousel.Items.First(i => i.Data == start).Data);
    }

    /// <summary>
    /// The list has five records, so 7 gives 2 and 5 gives 0. Negative indices need more than the %
    /// operator, which keeps the sign in C#: -6 % 5 is -1, while the expected index is 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 4)]
    [InlineData(7, 2)]
    [InlineData(-6, 4)]
    [InlineData(5, 0)]
    public void Indices_wrap_into_the_list(int idx, int wrapped)
    {
        using var bed = Bed(500);
        var carousel = (Open)Make(bed, 0, out _);
        carousel.Init(Enumerable.Range(0, 5).ToList(), false, null);
        Assert.Equal(wrapped, carousel.Wrap(idx));
    }

    /// <summary>
    /// With a column count of 0 the width decides: 310 holds three cells of 100, but exactly 300
    /// gives only two, so an exact fit does not count its last cell. A count of 4 is used as it is,
    /// even where 300 has no room for four cells.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 2)]
    [InlineData(310, 0, 3)]
    [InlineData(300, 4, 4)]
    public void A_grid_row_holds_its_fixed_count_or_as_many_cells_as_fit_across(
        float across,
        int columns,
        int perRow
    )
    {
        using var engine = new GameEngine();
        var grid = new SceneObject("Grid", rect: true).AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.ColumnCount = columns;
        Assert.Equal(perRow, Carousel<int>.ViewsPerRow(grid, across, horizontal: false));
    }

    [Fact]
    public void Unknown_and_empty_lists_build_nothing_and_never_call_back()
    {
        using var bed = Bed(500);
        bed.Frames(2);
        var carousel = Make(bed, 1, out var made);
        int calls = 0;
        // The start index 0 is outside an empty list, so no view is made. The callback passed here
        // is watched until the end of the test, past the later Init.
        carousel.Init(new List<int>(), false, () => calls++, 0);
        Assert.Equal(0, made.Made);
        carousel.Init(Enumerable.Range(0, 10).ToList(), false, null);
        // Record 42 is not in a list of ten. The null result reports that, and the three frames
        // below give a late callback the chance to show itself before the count is checked.
        Assert.Null(carousel.ScrollTo(42, () => calls++));
        bed.Frames(3);
        Assert.Equal(0, calls);
        Assert.Equal(0, carousel.GetFirstIndex());
    }

    [Fact]
    public void A_long_list_dragged_through_recycles_a_fixed_set_of_views_and_ends_at_its_last_record()
    {
        using var bed = Bed(1000, spacing: 10);
        bed.Frames(2);
        var carousel = Make(bed, 1, out var made);
        int ends = 0;
        // Subscribed before Init, so that no end signal can be missed.
        carousel.swapEnd += () => ends++;
        carousel.Init(Enumerable.Range(0, 60).ToList(), false, null, 0);
        bed.Frames(2);
        // The number of views after the first fill is the baseline; Made must still equal it after
        // each long drag, which proves that views are reused. A row takes 110 with its spacing, so
        // about ten cover the window, and the range leaves room for the extra one.
        int views = made.Made;
        Assert.InRange(views, 10, 12);

        // Up the list by about thirty rows, in a slow drag that leaves no speed behind.
        bed.Drag(new Vector2(0, 3300), steps: 60);
        bed.Scroller.StopMovement();
        bed.Frames(2);
        var shown = Shown(bed);
        Assert.Equal(views, made.Made);
        Assert.Equal(Enumerable.Range(shown[0], shown.Length), shown);
        Assert.InRange(carousel.GetFirstIndex()!.Value, 25, 32);
        // A cleared Slot holds -1, so this checks that no view in use has lost its record.
        Assert.All(carousel.Items, i => Assert.True(i.Data >= 0));

        // On to the end: the last record shows and the list says it has ended.
        for (int i = 0; i < 4; i++)
            bed.Drag(new Vector2(0, 1500), steps: 20);
        // The drags add up to more than the whole list, about 6600 long, so the frames here let
        // the scroller settle at its end before the last record is read.
        bed.Frames(90);
        Assert.Equal(59, Shown(bed)[^1]);
        Assert.True(ends > 0);
        Assert.Equal(views, made.Made);

        // And all the way back to the first.
        for (int i = 0; i < 7; i++)
            bed.Drag(new Vector2(0, -1500), steps: 20);
        bed.Frames(90);
        Assert.Equal(0, Shown(bed)[0]);
        // Recycling must not leave an offset behind: with record 0 back on top, the content rests
        // at its starting position.
        Assert.Equal(0, bed.Content.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void Recycling_back_into_a_partial_first_row_keeps_the_views_without_a_record_as_spares()
    {
        using var bed = new ScrollBed<CarouselVerticalScroller>(new Vector2(300, 300), grid: true);
        var grid = bed.Content.SceneObject.GetComponent<GridLayoutGroup>()!;
        grid.ColumnCount = 3;
        bed.Frames(2);
        var carousel = (Open)Make(bed, 1, out var made, new Vector2(100, 100));
        carousel.Init(Enumerable.Range(0, 10).ToList(), false, null, 1);
        // Rows 1-3, 4-6, 7-9 fill the window; the spare row finds no records after 9.
        Assert.Equal(9, carousel.ViewCount);
        Assert.Equal(3, carousel.SpareCount);

        // Only record 0 lies before the first row, so the step back fills one of the three spares
        // and leaves two. The total stays at twelve views: three rows in the window and one extra,
        // three cells each.
        Assert.NotNull(carousel.Back());
        Assert.Equal(Enumerable.Range(0, 10), carousel.Items.Select(i => i.Data));
        Assert.Equal(2, carousel.SpareCount);
        Assert.Equal(12, made.Made);
    }

    [Fact]
    public void A_new_chat_message_gets_a_view_at_the_head_while_the_log_is_short()
    {
        using var bed = new ScrollBed<CarouselChatScroller>(new Vector2(600, 1000));
        bed.Frames(2);
        var factory = new Slot.Factory(new Vector2(600, 100));
        var chat = new ChatCarousel<int>(bed.Scroller, factory, null, null, 0);
        // The log runs from newest to oldest. InsertNewMessage puts the message at index 0 of this
        // same list, as the check on log shows.
        var log = new List<int> { 3, 2, 1 };
        chat.Init(log, true, null);
        Assert.Equal(3, chat.ViewCount);

        chat.InsertNewMessage(4);
        Assert.Equal(new[] { 4, 3, 2, 1 }, log);
        // Four lines of 100 leave most of the 1000 high window empty, so the message gets a fourth
        // view of its own.
        Assert.Equal(4, chat.ViewCount);
        Assert.Equal(4, chat.GetFirstVisibleElement());
        // Reversed, the newest is the last sibling: the lowest line of a chat growing upward.
        Assert.Equal(4, ((Slot)chat.Items.First()).Data);
        Assert.Same(chat.Items.First().Rect, bed.Content.GetChild(bed.Content.ChildCount - 1));
    }

    [Fact]
    public void Scrolling_to_a_record_out_of_view_rebuilds_the_views_around_it()
    {
        using var bed = Bed(1000);
        bed.Frames(2);
        var carousel = Make(bed, 1, out var made);
        carousel.Init(Enumerable.Range(0, 60).ToList(), false, null, 0);
        bed.Frames(2);
        int calls = 0;
        // About ten rows are in view from record 0, so 40 has no view yet. Afterwards it is the
        // first child, which is why the content position is 0 and not forty rows down.
        var rect = carousel.ScrollTo(40, () => calls++);
        Assert.NotNull(rect);
        bed.Frames(1);
        Assert.Equal(1, calls);
        Assert.Equal(40, Shown(bed)[0]);
        Assert.Equal(Enumerable.Range(40, Shown(bed).Length), Shown(bed));
        Assert.Equal(0, bed.Content.AnchoredPosition.Y, 0.5f);
        Assert.InRange(carousel.ViewCount, 10, 12);
    }

    [Fact]
    public void A_sideways_list_recycles_under_a_drag_to_the_left_and_back()
    {
        using var bed = new ScrollBed<CarouselHorizontalScroller>(new Vector2(1000, 300));
        bed.Frames(2);
        var factory = new Slot.Factory(new Vector2(100, 300));
        var carousel = new Carousel<int>(bed.Scroller, new Recording(factory, _slots), null, null, 1);
        carousel.Init(Enumerable.Range(0, 40).ToList(), false, null, 0);
        bed.Frames(2);
        int views = factory.Made;

        // Columns are 100 wide, so 1500 moves the list by about fifteen; the range of 12 to 17
        // allows for the threshold move and the extra view.
        bed.Drag(new Vector2(-1500, 0), steps: 30);
        bed.Scroller.StopMovement();
        bed.Frames(2);
        var shown = Shown(bed);
        Assert.Equal(Enumerable.Range(shown[0], shown.Length), shown);
        Assert.InRange(carousel.GetFirstIndex()!.Value, 12, 17);
        Assert.Equal(views, factory.Made);

        // The two drags go back further than the first went out, so the list is pushed past its
        // start and needs the 90 frames to come to rest at 0.
        bed.Drag(new Vector2(1500, 0), steps: 30);
        bed.Drag(new Vector2(600, 0), steps: 10);
        bed.Frames(90);
        Assert.Equal(0, Shown(bed)[0]);
        Assert.Equal(0, bed.Content.AnchoredPosition.X, 1f);
    }
}
