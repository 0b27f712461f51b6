/*
 * Checks what mesh effects do to an element's geometry, both in the pixels of a snapshot and in
 * the InterfaceSystem's draw list. Each test builds a canvas with a box or a label, adds a Shadow
 * or the Recorder, and steps the engine, which runs the effect and fills the draw list. Copies are
 * written before the element they copy, and drawing follows list order, so a shadow lies beneath.
 * The draw list is read after Step, because it holds what the latest frame produced.
 */
using System.Numerics;
using Glowdeck.Engine;
using SkiaSharp;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class MeshEffectTests
{
    /// <summary>
    /// Has to match what a snapshot shows where nothing is drawn, as the shadow test uses it to
    /// prove that a pixel was left alone.
    /// </summary>
    private static readonly SKColor Background = new(0x1B, 0x15, 0x33);

    /// <summary>Keeps the corners it was handed, and moves nothing.</summary>
    private sealed class Recorder : MeshEffect
    {
        public readonly List<Vector2> Seen = new();

        public override void ModifyMesh(UiVertexStream stream)
        {
            // Later frames may call this again on the same instance, so clearing keeps the latest
            // mesh alone.
            Seen.Clear();
            for (int i = 0; i < stream.Count; i++)
                Seen.Add(stream[i].Position);
        }
    }

    [Fact]
    public void A_shadow_is_one_copy_in_its_colour_beneath_the_element_right_and_down()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var box = Ui.Box(canvas.Transform, "box", 200, 200, 100, 100, Color.White);
        var shadow = box.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(1, 0, 0);
        shadow.EffectDistance = new Vector2(10, -10);
        engine.Step();

        using var bitmap = Ui.Snapshot(engine);
        // The box covers 200 to 300 on both axes, its shadow 210 to 310 across and 190 to 290 up.
        // (295, 205) lies in both and shows the box; (305, 195) lies in the shadow alone; (205,
        // 195) is left of the shadow and (305, 295) above it, so both show the background.
        Assert.Equal(SKColors.White, UiSnapshot.At(bitmap, 295, 205));
        Assert.Equal(new SKColor(255, 0, 0), UiSnapshot.At(bitmap, 305, 195));
        Assert.Equal(Background, UiSnapshot.At(bitmap, 205, 195));
        Assert.Equal(Background, UiSnapshot.At(bitmap, 305, 295));
        var list = InterfaceSystem.Of(engine).DrawList;
        // Six vertices for the box's two triangles and six for the copy; a second copy would make
        // 18.
        Assert.Equal(12, list.VertexCount);
    }

    [Fact]
    public void The_shadow_fades_with_its_element_and_grows_with_its_scale()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var box = Ui.Box(canvas.Transform, "box", 200, 200, 100, 100, new Color(1, 1, 1, 0.5f));
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        var shadow = box.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0, 0, 1, 0.5f);
        shadow.EffectDistance = new Vector2(5, 0);
        engine.Step();

        var vertices = InterfaceSystem.Of(engine).DrawList.Vertices;
        // The copy's six vertices come first, so index 6 is the same corner of the original. The
        // distance of 5 is doubled by the scale to 10.
        var copy = vertices[0];
        var original = vertices[6];
        Assert.Equal(original.Position + new Vector2(10, 0), copy.Position);
        // Colours are packed with red in the lowest byte and alpha in the highest, so pure blue
        // reads 0xFF0000.
        Assert.Equal(0xFF0000u, copy.Color & 0xFFFFFF);
        Assert.InRange(copy.Color >> 24, 63u, 64u); // a half of a half

        shadow.UseGraphicAlpha = false;
        engine.Step();
        // The shadow's own alpha counts alone now: 0.5 * 255 = 127.5, rounded to 128.
        Assert.Equal(128u, InterfaceSystem.Of(engine).DrawList.Vertices[0].Color >> 24);
    }

    [Fact]
    public void Effects_see_each_quad_as_two_triangles_with_its_edges_together()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var box = Ui.Box(canvas.Transform, "box", 0, 0, 100, 50);
        var recorder = box.SceneObject.AddComponent<Recorder>();
        engine.Step();

        Vector2 bl = new(0, 0),
            br = new(100, 0),
            tr = new(100, 50),
            tl = new(0, 50);
        // The second triangle starts at the corner where the first one ends, and the list closes
        // on the corner it began with.
        Assert.Equal([tr, tl, bl, bl, br, tr], recorder.Seen);
    }

    [Fact]
    public void A_disabled_effect_leaves_the_element_as_it_was()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var box = Ui.Box(canvas.Transform, "box", 200, 200, 100, 100);
        box.Sprite = Ui.RoundedSprite();
        box.Type = ImageType.Sliced;
        engine.Step();
        var list = InterfaceSystem.Of(engine).DrawList;
        // Copied out before the next Step, so the comparison is with the earlier frame and not
        // with the list as it stands later.
        var plain = list.Vertices.ToArray();
        var plainIndices = list.Indices.ToArray();

        var shadow = box.SceneObject.AddComponent<Shadow>();
        shadow.Enabled = false;
        engine.Step();

        Assert.Equal(plain, list.Vertices.ToArray());
        Assert.Equal(plainIndices, list.Indices.ToArray());
    }

    [Fact]
    public void Copies_keep_the_texture_of_what_they_copy_and_the_next_element_draws_above_them()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var text = new SceneObject("label", canvas.Transform, rect: true);
        text.RectTransform!.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 100));
        var label = text.AddComponent<Text>();
        label.Value = "Hi";
        text.AddComponent<Shadow>();
        Ui.Box(canvas.Transform, "after", 0, 0, 10, 10);
        engine.Step();

        var list = InterfaceSystem.Of(engine).DrawList;
        var batches = list.Batches;
        Assert.Equal(2, batches.Length);
        Assert.True(batches[0].AlphaOnly);
        // Each glyph quad takes 6 indices, so 4 quads give 24. One batch for all of them shows
        // that the shadows share the glyphs' texture.
        Assert.Equal(24, batches[0].IndexCount); // two glyphs, then their two shadows
        Assert.Null(batches[1].Texture);
    }
}
