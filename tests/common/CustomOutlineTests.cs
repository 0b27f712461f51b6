/*
 * Checks the vertices and pixels that CustomOutline adds to an interface element. The outline
 * draws eight shifted copies in the effect colour first and the element last, so the element lies
 * on top. With the outline on, each quad takes six vertices of its own, which is why the tests
 * count in nines and sixes. Each test steps the engine after changing a component and only then
 * reads the draw list or takes a snapshot.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Interface;
using Kestrune.Common.Modules.UI;
using SkiaSharp;
using Xunit;

namespace Glowdeck.Tests.Common;

public sealed class CustomOutlineTests
{
    private static readonly SKColor Background = new(0x1B, 0x15, 0x33),
        Blue = new(0, 0, 255);

    /// <summary>A white square from (300, 300) to (400, 400), outlined in blue 10 out.</summary>
    private static CustomOutline Outlined(GameEngine engine)
    {
        var canvas = Ui.Canvas();
        var box = Ui.Box(canvas.Transform, "box", 300, 300, 100, 100, Color.White);
        var outline = box.SceneObject.AddComponent<CustomOutline>();
        outline.EffectColor = new Color(0, 0, 1);
        outline.m_size = 10;
        // The draw list is filled during a frame, so the size and colour have to be set before
        // this step.
        engine.Step();
        return outline;
    }

    [Fact]
    public void Eight_copies_in_the_effect_colour_lie_beneath_the_element_around_it()
    {
        using var engine = new GameEngine();
        Outlined(engine);

        var vertices = InterfaceSystem.Of(engine).DrawList.Vertices;
        // Eight copies and the element make nine quads of six vertices, 54 in all.
        Assert.Equal(9 * 6, vertices.Length);
        var original = vertices[^6..].ToArray();
        Assert.All(original, v => Assert.Equal(0xFFFFFFFFu, v.Color));
        // The order matters, as copy number n is compared with entry n. Diagonal copies move by
        // the size, 10, on both axes; straight ones move by one and a half times the size, 15, on
        // one axis.
        Vector2[] offsets =
        [
            new(10, 10),
            new(10, -10),
            new(-10, 10),
            new(-10, -10),
            new(0, 15),
            new(15, 0),
            new(-15, 0),
            new(0, -15),
        ];
        for (int copy = 0; copy < 8; copy++)
        for (int k = 0; k < 6; k++)
        {
            var v = vertices[copy * 6 + k];
            Assert.Equal(original[k].Position + offsets[copy], v.Position);
            // Colours are packed with alpha in the highest byte, then blue, green and red, so
            // opaque blue is 0xFFFF0000 and opaque red 0xFF0000FF.
            Assert.Equal(0xFFFF0000u, v.Color);
        }

        using var bitmap = Ui.Snapshot(engine);
        Assert.Equal(SKColors.White, UiSnapshot.At(bitmap, 350, 350));
        // The left copy begins at 300 - 15 = 285, so 286 is blue and 284 is background. The
        // diagonal copy begins at (290, 290), so (291, 291) is blue, while (287, 287) lies outside
        // it and also outside the straight copies, which shift on one axis only.
        Assert.Equal(Blue, UiSnapshot.At(bitmap, 286, 350)); // 15 out on the left
        Assert.Equal(Background, UiSnapshot.At(bitmap, 284, 350));
        Assert.Equal(Blue, UiSnapshot.At(bitmap, 291, 291)); // 10 out on the diagonal
        Assert.Equal(Background, UiSnapshot.At(bitmap, 287, 287));
        Assert.Equal(Blue, UiSnapshot.At(bitmap, 350, 414)); // 15 above
    }

    /// <summary>
    /// Places run from glintVertex - glintWidth to glintVertex + glintWidth and wrap round the six
    /// vertices of a quad. For -8 and 1 the centre is -8 + 12 = 4, giving 3, 4 and 5. A width of 3
    /// or more covers all six, 0 covers one and a negative width none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(0, 1, "015")] // the top edge
    [InlineData(3, 1, "234")] // the bottom edge
    [InlineData(5, 1, "045")]
    [InlineData(-1, 0, "5")]
    [InlineData(7, 0, "1")]
    [InlineData(-8, 1, "345")]
    [InlineData(2, 3, "012345")]
    [InlineData(4, 40, "012345")]
    [InlineData(0, -1, "")]
    public void The_glint_paints_the_chosen_places_of_every_quad(
        int glintVertex,
        int glintWidth,
        string places
    )
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var box = Ui.Box(canvas.Transform, "box", 300, 300, 200, 200, Color.White);
        box.Sprite = Ui.RoundedSprite();
        box.Type = ImageType.Sliced;
        var outline = box.SceneObject.AddComponent<CustomOutline>();
        outline.EffectColor = new Color(0, 0, 1);
        outline.glintEffect = true;
        outline.glintVertex = glintVertex;
        outline.glintWidth = glintWidth;
        outline.glintColor = new Color(1, 0, 0);
        engine.Step();

        var vertices = InterfaceSystem.Of(engine).DrawList.Vertices;
        // A sliced sprite is drawn as a grid of three by three quads. With the nine layers that
        // makes 9 * 9 * 6 = 486 vertices, of which the last 54 are the element itself.
        const int quads = 9;
        Assert.Equal(9 * quads * 6, vertices.Length);
        var original = vertices[^(quads * 6)..];
        for (int i = 0; i < original.Length; i++)
        {
            // The remainder gives the vertex's place in its own quad, so the same places have to
            // be lit in all nine quads.
            bool glint = places.Contains((char)('0' + i % 6));
            Assert.Equal(glint ? 0xFF0000FFu : 0xFFFFFFFFu, original[i].Color);
        }
        // The copies keep the effect colour under the glint too.
        for (int i = 0; i < vertices.Length - original.Length; i++)
            Assert.Equal(0xFFFF0000u, vertices[i].Color);
    }

    [Fact]
    public void A_disabled_outline_draws_the_element_alone()
    {
        using var engine = new GameEngine();
        var outline = Outlined(engine);
        outline.Enabled = false;
        engine.Step();

        var list = InterfaceSystem.Of(engine).DrawList;
        // Without the outline the quad goes back to four shared vertices and six indices.
        Assert.Equal(4, list.VertexCount);
        Assert.Equal(6, list.IndexCount);
        using var bitmap = Ui.Snapshot(engine);
        // With the outline on, this point would be blue, as the left copy reaches 285.
        Assert.Equal(Background, UiSnapshot.At(bitmap, 290, 350));
    }

    [Fact]
    public void An_outlined_label_that_does_not_change_allocates_nothing_per_frame()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var obj = Ui.Rect(
            canvas.Transform,
            "label",
            Vector2.Zero,
            new Vector2(300, 300),
            new Vector2(600, 100)
        );
        var text = obj.AddComponent<Text>();
        text.Value = "10/16";
        var outline = obj.AddComponent<CustomOutline>();
        outline.glintEffect = true;
        engine.Step();

        var hooks = InterfaceSystem.Of(engine);
        // These frames let one-off allocations happen before the count starts. The counter covers
        // the current thread only, so the frames have to run on this one.
        for (int i = 0; i < 200; i++)
            hooks.RunFrameForTests();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            hooks.RunFrameForTests();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frames really drew the label: nine layers of five characters at
        // six vertices each, 270.
        Assert.Equal(9 * 5 * 6, hooks.DrawList.VertexCount);
    }
}
