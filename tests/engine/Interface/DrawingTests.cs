/*
 * Checks what the interface draws by reading single pixels back from a rendered bitmap. Each test
 * builds a canvas from simple boxes, steps the engine so that layout and drawing take place, then
 * takes a snapshot and compares chosen points with expected colours. Points and boxes share one
 * coordinate system, which starts at the bottom left with Y upwards. A point that shows the
 * background colour means that nothing was drawn there.
 */
using System.Numerics;
using Glowdeck.Engine;
using SkiaSharp;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class DrawingTests
{
    private static readonly SKColor Red = new(255, 0, 0),
        Blue = new(0, 0, 255),
        Background = new(0x1B, 0x15, 0x33);

    [Fact]
    public void Nested_masks_clip_their_children_to_where_both_overlap()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        // Boxes are placed relative to their parent: the outer mask covers 100 to 500 on both
        // axes, and the inner one starts at 100 + 200 and covers 300 to 700. The overlap is 300 to
        // 500. The content covers 0 to 1000, so whatever is missing from it was cut by a mask.
        var outer = Ui.Box(canvas.Transform, "outer", 100, 100, 400, 400, Color.Clear);
        outer.SceneObject.AddComponent<Mask>();
        var inner = Ui.Box(outer.Transform, "inner", 200, 200, 400, 400, Color.Clear);
        inner.SceneObject.AddComponent<Mask>();
        Ui.Box(inner.Transform, "content", -300, -300, 1000, 1000, new Color(1, 0, 0));
        engine.Step();

        using var bitmap = Ui.Snapshot(engine);
        Assert.Equal(Red, UiSnapshot.At(bitmap, 400, 400)); // inside both
        Assert.Equal(Background, UiSnapshot.At(bitmap, 250, 250)); // inside the outer only
        Assert.Equal(Background, UiSnapshot.At(bitmap, 550, 550)); // inside the inner only
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_hierarchy_and_groups_fade_what_they_hold()
    {
        using var engine = new GameEngine();
        // The canvas that belongs on top is created first, so creation order alone would put red
        // over blue and fail the test.
        var top = Ui.Canvas("top", sortingOrder: 2);
        var bottom = Ui.Canvas("bottom", sortingOrder: 1);
        Ui.Box(top.Transform, "blue", 0, 0, 200, 200, new Color(0, 0, 1));
        Ui.Box(bottom.Transform, "red", 0, 0, 400, 400, new Color(1, 0, 0));
        // A nested canvas with its own order draws above both, faded by its parent's group.
        var holder = Ui.Rect(bottom.Transform, "holder", Vector2.Zero, Vector2.Zero, new Vector2(1080, 1920));
        holder.RectTransform!.Pivot = Vector2.Zero;
        holder.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var nested = holder.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 3;
        Ui.Box(holder.Transform, "white", 150, 150, 100, 100, Color.White);
        engine.Step();

        using var bitmap = Ui.Snapshot(engine);
        Assert.Equal(Blue, UiSnapshot.At(bitmap, 100, 100));
        Assert.Equal(Red, UiSnapshot.At(bitmap, 300, 300));
        // Half of white's 255 over blue's red channel of 0 gives about 128, while the blue channel
        // is 255 in both colours and stays there. The ranges leave room for rounding.
        var half = UiSnapshot.At(bitmap, 175, 175); // white at half over blue
        Assert.InRange(half.Red, 120, 135);
        Assert.InRange(half.Blue, 250, 255);
    }

    [Theory]
    [InlineData("fade")]
    [InlineData("grey")]
    [InlineData("press")]
    public void A_change_to_how_a_control_looks_is_drawn_in_the_next_frame_and_stays(string change)
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        // The face covers 200 to 800 by 200 to 1720, so (500, 960) is its middle. The same point
        // is used for the pointer press and for reading the colour.
        var face = Ui.Box(canvas.Transform, "face", 200, 200, 600, 1520, new Color(1, 0, 0));
        var button = face.SceneObject.AddComponent<Button>();
        // Two steps let the picture settle before the change, so a later difference can come only
        // from the change itself.
        engine.Step();
        engine.Step();
        SKColor Centre()
        {
            using var bitmap = Ui.Snapshot(engine);
            return UiSnapshot.At(bitmap, 500, 960);
        }
        Assert.Equal(Red, Centre());

        switch (change)
        {
            case "fade":
                group.Alpha = 0.5f;
                break;
            case "grey":
                button.Interactable = false;
                break;
            default:
                engine.Pointer.QueueDown(new Vector2(500, 960));
                break;
        }
        // One step must be enough to show the change. The second step then has to give the
        // identical colour, which catches a change that is drawn once and lost, or one that is
        // still fading.
        engine.Step();
        var changed = Centre();
        Assert.NotEqual(Red, changed);
        engine.Step();
        Assert.Equal(changed, Centre());
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var sprite = Ui.RoundedSprite(96, 36);
        var wide = Ui.Box(canvas.Transform, "wide", 100, 100, 800, 200, Color.White);
        wide.Sprite = sprite;
        wide.Type = ImageType.Sliced;
        engine.Step();

        using var bitmap = Ui.Snapshot(engine);
        // The corner's curve spans the 38-pixel border, not a stretched share of the width.
        Assert.Equal(Background, UiSnapshot.At(bitmap, 102, 102));
        // The image covers 100 to 900 by 100 to 300. A point 40 pixels in from the corner is past
        // the curve and white, and so is the bottom edge at mid-width. The points 2 or 3 pixels in
        // from two opposite corners fall outside the curve and show the background.
        Assert.Equal(SKColors.White, UiSnapshot.At(bitmap, 140, 140));
        Assert.Equal(SKColors.White, UiSnapshot.At(bitmap, 500, 102));
        Assert.Equal(Background, UiSnapshot.At(bitmap, 897, 297));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 150, 200, 350, 200)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 200, 350, 200, 150)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 300, 250, 120, 250)] // a quarter, clockwise from the top
    public void A_filled_image_shows_its_share_from_the_origin(
        FillMethod method,
        FillOrigin origin,
        float inX,
        float inY,
        float outX,
        float outY
    )
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var image = Ui.Box(canvas.Transform, "fill", 100, 100, 300, 300, new Color(1, 0, 0));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        // The box covers 100 to 400. Half from the left fills X up to 250, so 150 is inside and
        // 350 outside; half from the top fills Y down to 250, so 350 is inside and 150 outside.
        // The radial case fills a quarter, which leaves the left side empty.
        image.FillAmount = method == FillMethod.Radial360 ? 0.25f : 0.5f;
        engine.Step();

        using var bitmap = Ui.Snapshot(engine);
        Assert.Equal(Red, UiSnapshot.At(bitmap, inX, inY));
        Assert.Equal(Background, UiSnapshot.At(bitmap, outX, outY));
    }
}
