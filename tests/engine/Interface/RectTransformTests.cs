/*
 * Checks where interface rectangles land on screen, given their anchors, pivot, position, size,
 * scale and rotation, and how the safe area limits them. Each test constructs its engine first,
 * because the Ui builders take no engine argument, then places objects under a canvas and compares
 * WorldRect with a hand-computed rectangle through AssertRect. Edits to a rectangle are read back
 * at once, while a screen resize and the safe-area fitter are read only after engine.Step().
 * Screen y runs up, so a larger y is nearer the top.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class RectTransformTests
{
    // Half the reference size: one canvas unit is half a screen pixel.
    private static GameEngine HalfSizeEngine(Rect? safeArea = null) =>
        new(
            new EngineOptions
            {
                ScreenWidth = 540,
                ScreenHeight = 960,
                SafeArea = safeArea,
            }
        );

    /// <summary>
    /// Expected values are worked out in canvas units and then halved. In the second row the pivot
    /// sits at (1080 - 20, 1920 - 40) = (1060, 1880), so a 200 by 100 box starts at (860, 1780),
    /// which is (430, 890) on screen. Where the anchors are apart, the size delta adds to the span
    /// between them: 1080 - 100 = 980 units wide gives 490 pixels.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta => screen rect (x, y, w, h)
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 200f, 100f, 0f, 0f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -40f, 200f, 100f, 430f, 890f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 100f, 200f, 200f, 220f, 480f, 100f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 25f, 50f, 490f, 860f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 300f, 0f, 810f, 540f, 150f)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_screen_pixels(
        float minX,
        float minY,
        float maxX,
        float maxY,
        float pivotX,
        float pivotY,
        float posX,
        float posY,
        float sizeX,
        float sizeY,
        float x,
        float y,
        float w,
        float h
    )
    {
        using var engine = HalfSizeEngine();
        var canvas = Ui.Canvas();
        var obj = new SceneObject("panel", canvas.Transform, rect: true);
        var rect = obj.RectTransform!;
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new Rect(x, y, w, h), rect.WorldRect);
        // The transform's own position is the pivot's place, so world matrices agree.
        var pivotOnScreen = new Vector2(x + w * pivotX, y + h * pivotY);
        Assert.Equal(pivotOnScreen.X, rect.Position.X, 2);
        Assert.Equal(pivotOnScreen.Y, rect.Position.Y, 2);
    }

    [Fact]
    public void A_child_follows_when_its_parent_resizes_or_the_canvas_rescales()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var panel = Ui.Rect(canvas.Transform, "panel", Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
        panel.RectTransform!.Pivot = Vector2.Zero;
        var corner = Ui.Rect(panel.Transform, "corner", Vector2.One, Vector2.Zero, new Vector2(50, 50));
        corner.RectTransform!.Pivot = Vector2.One;
        // The child's anchor and pivot are both the top-right corner, so its far edges meet the
        // panel's: 400 - 50 = 350.
        AssertRect(new Rect(350, 350, 50, 50), corner.RectTransform.WorldRect);

        panel.RectTransform.SizeDelta = new Vector2(600, 500);
        AssertRect(new Rect(550, 450, 50, 50), corner.RectTransform.WorldRect);

        engine.Screen.Resize(540, 960);
        engine.Step();
        // Half the screen halves the earlier canvas rectangle: (550, 450, 50, 50) becomes (275,
        // 225, 25, 25).
        AssertRect(new Rect(275, 225, 25, 25), corner.RectTransform.WorldRect);
    }

    [Fact]
    public void Scale_and_rotation_turn_the_rectangle_about_its_pivot()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var card = Ui.Rect(
            canvas.Transform,
            "card",
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            new Vector2(200, 100)
        );
        var rect = card.RectTransform!;

        rect.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The pivot is the centre, which stays at (540, 960) while the box shrinks around it: 540
        // - 50 = 490 and 960 - 25 = 935.
        AssertRect(new Rect(490, 935, 100, 50), rect.WorldRect);

        rect.LocalScale = Vector3.One;
        rect.LocalEulerAngles = new Vector3(0, 0, 90);
        AssertRect(new Rect(490, 860, 100, 200), rect.WorldRect);
        Assert.True(rect.ContainsScreenPoint(new Vector2(540, 1050)));
        // This point lies inside the unrotated card, which spans x 440 to 640, so the check fails
        // if hit testing ignores the rotation.
        Assert.False(rect.ContainsScreenPoint(new Vector2(630, 960)));
    }

    [Fact]
    public void The_safe_area_reads_in_canvas_units_and_a_fitter_keeps_inside_it()
    {
        using var engine = HalfSizeEngine(new Rect(0, 40, 540, 880));
        var canvas = Ui.Canvas();
        Assert.Equal(new Rect(0, 80, 1080, 1760), canvas.SafeArea);

        var content = new SceneObject("content", canvas.Transform, rect: true);
        content.AddComponent<SafeAreaFitter>();
        engine.Step();
        AssertRect(new Rect(0, 40, 540, 880), content.RectTransform!.WorldRect);
    }

    /// <summary>
    /// Compares each component to two decimal places, because scaled positions carry float
    /// rounding.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
