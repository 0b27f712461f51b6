/*
 * Checks how text is wrapped, aligned, coloured, fitted and cut, and that an idle interface costs
 * no allocations. Label builds a text object on a canvas, the test sets the options under study,
 * and engine.Step() runs before any result is read. Results come from the laid-out text itself,
 * through its line count, glyph boxes, visible characters and font size used, so no picture is
 * painted. The screen is at its reference size, so one canvas unit is one pixel, and y runs up.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class TextTests
{
    /// <summary>
    /// Pivot and position are both zero, so glyph boxes can be compared directly with 0 and the
    /// given width and height. Alignment is left unset; a test that depends on it must choose one.
    /// </summary>
    private static Text Label(Transform parent, string value, float width, float height, float size = 40)
    {
        var obj = Ui.Rect(parent, "label", Vector2.Zero, Vector2.Zero, new Vector2(width, height));
        obj.RectTransform!.Pivot = Vector2.Zero;
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        return text;
    }

    [Fact]
    public void Text_wraps_at_the_width_between_words()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var text = Label(canvas.Transform, "streamer streamer streamer streamer", 400, 400);
        text.Alignment = Alignment.TopLeft;
        engine.Step();

        Assert.True(text.LineCount >= 2);
        var boxes = text.GlyphBoxes().Select(g => g.Box).ToList();
        Assert.All(boxes, b => Assert.InRange(b.XMax, 0, 400 + 3)); // glyph padding aside
        // Every line starts a word: the left-most glyph of each line is an 's'.
        var lineStarts = boxes.GroupBy(b => MathF.Round(b.Y / 10)).Select(g => g.Min(b => b.X)).ToList();
        Assert.Equal(text.LineCount, lineStarts.Count);
        Assert.All(lineStarts, x => Assert.InRange(x, -1, 8));
        // Lines run down from the top: y up, so the first line has the highest boxes.
        Assert.True(boxes[0].Y > boxes[^1].Y);
    }

    /// <summary>
    /// Column and row number the thirds of a 600-unit square from the bottom left, each 200 wide.
    /// Text centred at x = 300 gives 300 / 200 = 1.5, cut to column 1.
    /// </summary>
    [Theory]
    [InlineData(Alignment.TopLeft, 0, 2)]
    [InlineData(Alignment.Top, 1, 2)]
    [InlineData(Alignment.TopRight, 2, 2)]
    [InlineData(Alignment.Left, 0, 1)]
    [InlineData(Alignment.Center, 1, 1)]
    [InlineData(Alignment.Right, 2, 1)]
    [InlineData(Alignment.BottomLeft, 0, 0)]
    [InlineData(Alignment.Bottom, 1, 0)]
    [InlineData(Alignment.BottomRight, 2, 0)]
    public void Alignment_puts_the_text_in_its_ninth_of_the_rectangle(
        Alignment alignment,
        int column,
        int row
    )
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var text = Label(canvas.Transform, "Hi", 600, 600);
        text.Alignment = alignment;
        engine.Step();

        var boxes = text.GlyphBoxes().Select(g => g.Box).ToList();
        float x = (boxes.Min(b => b.X) + boxes.Max(b => b.XMax)) / 2;
        float y = (boxes.Min(b => b.Y) + boxes.Max(b => b.YMax)) / 2;
        // The cast cuts toward zero, so a centre slightly below 0 would still count as the first
        // third, while one at 600 or beyond would give 3 and fail.
        Assert.Equal(column, (int)(x / 200));
        Assert.Equal(row, (int)(y / 200)); // row 0 at the bottom: y runs up
    }

    [Fact]
    public void Colour_tags_colour_only_their_run_and_draw_no_glyphs()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var text = Label(canvas.Transform, "hi <color=#FF0000>Rosa</color>!", 800, 100);
        text.Color = Color.White;
        engine.Step();

        Assert.Equal("hi Rosa!", new string(text.VisibleCharacters().Select(c => c.Char).ToArray()));
        var colours = text.GlyphBoxes().Select(g => g.Color).ToList();
        // Seven glyphs are h, i, R, o, s, a and the exclamation mark. The slices below depend on
        // that order: two white, four red, one white.
        Assert.Equal(7, colours.Count); // the space draws nothing
        Assert.Equal(new[] { Color.White, Color.White }, colours.Take(2));
        Assert.All(colours.Skip(2).Take(4), c => Assert.Equal(new Color(1, 0, 0), c));
        Assert.Equal(Color.White, colours[^1]);
    }

    /// <summary>
    /// A closing tag's fate depends on what came before it: after a rejected opening tag it is kept
    /// as text, but on its own it is dropped.
    /// </summary>
    [Theory]
    [InlineData("<color=#12>short</color>", "<color=#12>short")] // not a colour: shown as written
    [InlineData("a<b>c", "a<b>c")]
    [InlineData("</color>x", "x")]
    public void Anything_but_a_well_formed_colour_tag_is_text(string value, string shown)
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var text = Label(canvas.Transform, value, 800, 100);
        engine.Step();
        Assert.Equal(shown, new string(text.VisibleCharacters().Select(c => c.Char).ToArray()));
    }

    [Fact]
    public void Best_fit_shrinks_long_text_to_fit_and_keeps_short_text_large()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var shortText = Label(canvas.Transform, "Go", 600, 200);
        var longText = Label(
            canvas.Transform,
            "A rather long line of chat that must fit in the box",
            600,
            200
        );
        foreach (var t in new[] { shortText, longText })
        {
            // Label has set FontSize to 40, yet the short text is expected at 120, so with best
            // fit the size comes from the MinSize to MaxSize range and FontSize is no ceiling.
            t.BestFit = true;
            t.MinSize = 30;
            t.MaxSize = 120;
        }
        engine.Step();

        Assert.Equal(120, shortText.FontSizeUsed);
        // The upper bound of 80 is well under MaxSize, so the test fails if the text is not shrunk
        // at all.
        Assert.InRange(longText.FontSizeUsed, 30, 80);
        Assert.False(longText.IsTruncated);
        Assert.All(longText.GlyphBoxes(), g => Assert.InRange(g.Box.Y, -4, 200));
    }

    [Fact]
    public void Overflowing_text_is_cut_to_the_lines_that_fit_with_an_ellipsis()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var text = Label(canvas.Transform, "one two three four five six seven eight nine ten", 300, 100);
        text.Overflow = TextOverflow.Ellipsis;
        engine.Step();

        Assert.True(text.IsTruncated);
        Assert.Equal(2, text.LineCount);
        // The small margins, 4 below and 3 to the right, allow for glyph boxes being slightly
        // larger than the ink.
        Assert.All(text.GlyphBoxes(), g => Assert.InRange(g.Box.Y, -4, 100));
        Assert.All(text.GlyphBoxes(), g => Assert.InRange(g.Box.XMax, 0, 303));
    }

    [Fact]
    public void Unchanged_interface_frames_allocate_nothing()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var text = Label(canvas.Transform, "Score <color=#FFD700>1200</color>", 600, 100);
        text.OutlineWidth = 3;
        text.SceneObject.AddComponent<Shadow>();
        Ui.Box(canvas.Transform, "panel", 0, 200, 300, 300).Sprite = Ui.RoundedSprite();
        // The pointer rests on the label, which covers (0, 0) to (600, 100), so the measured
        // frames include a pointer over an element.
        engine.Pointer.QueueMove(new Vector2(10, 10));
        // Lets layout and pointer state settle, because the first frames do work that later ones
        // do not repeat.
        for (int i = 0; i < 5; i++)
            engine.Step();

        var hooks = InterfaceSystem.Of(engine);
        // Taken before the warm-up, so a move in any of the 220 frames that follow is caught.
        int placement = text.Transform.Version;
        // Warm up past the runtime's own tiering, which may allocate while it recompiles.
        for (int i = 0; i < 200; i++)
            hooks.RunFrameForTests();
        // The counter covers this thread alone, so tests running on other threads cannot disturb
        // it. Nothing but the frames may run between the two readings; even one small allocation
        // there would fail the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            hooks.RunFrameForTests();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Nor do they move anything: layout and screen fitting leave settled rectangles be.
        Assert.Equal(placement, text.Transform.Version);

        // A change is seen: the glyphs move with the text.
        int vertices = hooks.DrawList.VertexCount;
        // The new number has five digits instead of four, so the glyph count changes and the
        // vertex count with it. A replacement of equal length could leave the count the same.
        text.Value = "Score <color=#FFD700>99999</color>";
        engine.Step();
        Assert.NotEqual(vertices, hooks.DrawList.VertexCount);
    }
}
