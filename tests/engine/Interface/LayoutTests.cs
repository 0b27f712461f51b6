/*
 * Checks how the layout groups and the size fitter size and place children, by comparing exact
 * numbers after a frame. Each test starts a GameEngine, gets a parent from Panel with its
 * bottom-left corner at (100, 100), adds a layout component and children, and calls Step before it
 * reads any size or WorldRect. Y grows upwards, so a panel's top edge is at 100 plus its height,
 * and rows or stacks that run downwards have falling y values.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;
using static Glowdeck.Tests.Engine.Interface.RectTransformTests;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class LayoutTests
{
    private static (Canvas Canvas, SceneObject Row) Panel(float w, float h)
    {
        var canvas = Ui.Canvas();
        var row = Ui.Rect(canvas.Transform, "row", Vector2.Zero, new Vector2(100, 100), new Vector2(w, h));
        // With the pivot at the bottom-left, the position (100, 100) names that corner, and a
        // fitter that changes the height moves the top edge and leaves the bottom at 100.
        row.RectTransform!.Pivot = Vector2.Zero;
        return (canvas, row);
    }

    private static RectTransform Child(
        SceneObject parent,
        float w,
        float h,
        float preferredW = -1,
        float flexibleW = -1
    )
    {
        var c = Ui.Rect(parent.Transform, "child", Vector2.Zero, Vector2.Zero, new Vector2(w, h));
        // A negative value means unset. Without either value no LayoutElement is added, so the
        // child is measured by its own size alone.
        if (preferredW >= 0 || flexibleW >= 0)
        {
            var e = c.AddComponent<LayoutElement>();
            e.PreferredWidth = preferredW;
            e.FlexibleWidth = flexibleW;
        }
        return c.RectTransform!;
    }

    [Fact]
    public void A_horizontal_layout_lines_children_up_with_padding_and_spacing()
    {
        using var engine = new GameEngine();
        var (_, row) = Panel(600, 200);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new Padding(10, 10, 20, 20);
        layout.Spacing = 5;
        layout.ChildAlignment = Alignment.Left;
        // Along the row, a starts at 100 + 10 = 110 and b at 110 + 100 + 5 = 215. The padding
        // leaves 200 - 40 = 160 of height, so a is centred at 120 + (160 - 50) / 2 = 175, while b
        // fills it from 120.
        var a = Child(row, 100, 50);
        var b = Child(row, 80, 160);
        engine.Step();

        // Screen: the row's bottom-left is at (100, 100); children keep their own sizes.
        AssertRect(new Rect(110, 175, 100, 50), a.WorldRect);
        AssertRect(new Rect(215, 120, 80, 160), b.WorldRect);
    }

    [Fact]
    public void Controlled_sizes_share_spare_room_by_flexibility_and_fill_the_cross_axis_when_expanding()
    {
        using var engine = new GameEngine();
        var (_, row) = Panel(600, 200);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ControlChildWidth = layout.ControlChildHeight = true;
        layout.ForceExpandHeight = true;
        var fixedOne = Child(row, 0, 0, preferredW: 100);
        var grows = Child(row, 0, 0, preferredW: 100, flexibleW: 1);
        var growsTwice = Child(row, 0, 0, preferredW: 100, flexibleW: 2);
        engine.Step();

        // The preferred widths use 300 of the 600. The other 300 is shared 0 : 1 : 2, adding 0,
        // 100 and 200, so the last child starts at 100 + 100 + 200 = 400.
        Assert.Equal(new[] { 100f, 200f, 300f }, new[] { fixedOne, grows, growsTwice }.Select(r => r.Size.X));
        Assert.All(new[] { fixedOne, grows, growsTwice }, r => Assert.Equal(200, r.Size.Y));
        AssertRect(new Rect(400, 100, 300, 200), growsTwice.WorldRect);
    }

    [Fact]
    public void A_vertical_layout_stacks_top_down_and_a_fitter_sizes_the_stack_to_them()
    {
        using var engine = new GameEngine();
        var (_, column) = Panel(300, 10);
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.Padding = Padding.All(5);
        var fitter = column.AddComponent<ContentSizeFitter>();
        fitter.Vertical = FitMode.PreferredSize;
        var top = Child(column, 100, 40);
        var bottom = Child(column, 100, 60);
        engine.Step();

        Assert.Equal(5 + 40 + 10 + 60 + 5, column.RectTransform!.Size.Y);
        // The fitter has replaced the height of 10 with 120, so the top edge is at 220 and this
        // child's lower edge at 220 - 5 - 40 = 175.
        AssertRect(new Rect(105, 100 + 120 - 5 - 40, 100, 40), top.WorldRect);
        AssertRect(new Rect(105, 105, 100, 60), bottom.WorldRect);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 4)] // as many as fit: (460 + 20) / (100 + 20)
    public void A_grid_fills_rows_of_cells_from_the_top_left(int columnCount, int expectedColumns)
    {
        using var engine = new GameEngine();
        var (_, grid) = Panel(460, 400);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 80);
        layout.Spacing = new Vector2(20, 10);
        layout.ColumnCount = columnCount;
        // Seven cells reach a second row with three columns and with four, so index
        // expectedColumns is that row's first cell. The 1 by 1 size must give way to CellSize.
        var cells = Enumerable.Range(0, 7).Select(_ => Child(grid, 1, 1)).ToList();
        engine.Step();

        var second = cells[1].WorldRect;
        AssertRect(new Rect(100, 500 - 80, 100, 80), cells[0].WorldRect);
        AssertRect(new Rect(220, 420, 100, 80), second);
        // The first cell of the second row sits one cell and one gap lower.
        AssertRect(new Rect(100, 420 - 90, 100, 80), cells[expectedColumns].WorldRect);
    }

    [Fact]
    public void Wrapped_text_in_a_fitted_column_grows_it_to_the_lines()
    {
        using var engine = new GameEngine();
        var (_, column) = Panel(300, 10);
        var layout = column.AddComponent<VerticalLayoutGroup>();
        // Controlling the width gives the text 300 to wrap in. Its height then follows from the
        // number of lines, and the fitter passes that on to the column.
        layout.ControlChildWidth = layout.ControlChildHeight = true;
        column.AddComponent<ContentSizeFitter>().Vertical = FitMode.PreferredSize;
        var textObj = Ui.Rect(column.Transform, "text", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var text = textObj.AddComponent<Text>();
        text.FontSize = 40;
        text.Value = "one line";
        engine.Step();
        float oneLine = column.RectTransform!.Size.Y;

        text.Value = "several lines of chat wrapped inside a narrow column";
        engine.Step(); // within one frame: the width is settled before the height is read
        Assert.InRange(oneLine, 40, 60);
        Assert.True(column.RectTransform.Size.Y >= oneLine * 3, $"{column.RectTransform.Size.Y}");
        Assert.Equal(300, textObj.RectTransform!.Size.X);
    }
}
