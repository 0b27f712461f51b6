using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Desktop.Rendering;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Desktop;

public sealed class EdgeSmoothingTests
{
    private static readonly Rect Everywhere = new(0, 0, 1080, 1920);

    private static void Quad(
        UiDrawList list,
        Vector2 bl,
        Vector2 br,
        Vector2 tr,
        Vector2 tl,
        uint color = 0xFFFFFFFF
    )
    {
        list.AddQuad(
            new UiVertex(bl, new Vector2(0, 1), color),
            new UiVertex(br, new Vector2(1, 1), color),
            new UiVertex(tr, new Vector2(1, 0), color),
            new UiVertex(tl, new Vector2(0, 0), color)
        );
    }

    private static void Quad(UiDrawList list, Rect r, uint color = 0xFFFFFFFF) =>
        Quad(list, r.Min, new(r.XMax, r.Y), r.Max, new(r.X, r.YMax), color);

    private static EdgeVertex[] Smooth(UiDrawList list, float scale)
    {
        var output = new EdgeVertex[list.VertexCount];
        new QuadEdges().Build(list.Vertices, list.Indices, new Vector2(scale), output);
        return output;
    }

    [Fact]
    public void A_lone_quad_grows_half_a_window_pixel_each_way_with_its_texture_and_fades_across_it()
    {
        var list = new UiDrawList();
        list.Begin(null, Everywhere);
        // Drawn at half size, so that half a window pixel is one game pixel.
        Quad(list, new Rect(10, 20, 40, 10));
        var v = Smooth(list, 0.5f);

        Assert.Equal(
            new[] { new Vector2(9, 19), new Vector2(51, 19), new Vector2(51, 31), new Vector2(9, 31) },
            v.Select(x => x.Position)
        );
        // The texture stretches with the quad: one game pixel is a fortieth of its width, a tenth of its height.
        Assert.Equal(new Vector2(-1 / 40f, 1 + 1 / 10f), v[0].Uv, Near);
        Assert.Equal(new Vector2(1 + 1 / 40f, -1 / 10f), v[2].Uv, Near);
        // Distances in window pixels to the left, bottom, right and top edges.
        Assert.Equal(new Vector4(-0.5f, -0.5f, 20.5f, 5.5f), v[0].Edges, Near4);
        Assert.Equal(new Vector4(20.5f, 5.5f, -0.5f, -0.5f), v[2].Edges, Near4);
    }

    [Fact]
    public void An_edge_another_quad_continues_stays_put_and_never_fades_whichever_way_the_quads_turn()
    {
        var list = new UiDrawList();
        list.Begin(null, Everywhere);
        // Two slices side by side, turned a quarter of the way round, as a framed image's are.
        var turn = Matrix3x2.CreateRotation(MathF.PI / 8, new Vector2(100, 100));
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), turn);
        Quad(list, P(80, 90), P(100, 90), P(100, 110), P(80, 110));
        Quad(list, P(100, 90), P(130, 90), P(130, 110), P(100, 110));
        var v = Smooth(list, 1);

        // The shared edge is the same for both quads, still on its line (it only lengthens with
        // the outer edges), and never fades.
        var along = Vector2.Normalize(P(100, 110) - P(100, 90));
        var square = new Vector2(-along.Y, along.X);
        Assert.Equal((v[1].Position, v[2].Position), (v[4].Position, v[7].Position));
        Assert.Equal(0, Vector2.Dot(v[1].Position - P(100, 90), square), 3);
        Assert.Equal(0, Vector2.Dot(v[2].Position - P(100, 90), square), 3);
        Assert.Equal(QuadEdges.Far, v[1].Edges.Z);
        Assert.Equal(QuadEdges.Far, v[4].Edges.X);

        // An outer corner moves half a pixel out from each of its two edges, square to them.
        var outward = -0.5f * (Vector2.Normalize(P(100, 90) - P(80, 90)) + along);
        Assert.Equal(P(80, 90) + outward, v[0].Position, Near);
        Assert.Equal(new Vector2(-0.5f), new Vector2(v[0].Edges.X, v[0].Edges.Y), Near);
        Assert.Equal(20.5f, v[0].Edges.W, 3);
    }

    [Fact]
    public void Triangles_that_are_no_quad_are_left_as_they_are()
    {
        var list = new UiDrawList();
        list.Begin(null, Everywhere);
        int a = list.AddVertex(new UiVertex(new Vector2(0, 0), Vector2.Zero, 0xFFFFFFFF));
        int b = list.AddVertex(new UiVertex(new Vector2(10, 0), Vector2.UnitX, 0xFFFFFFFF));
        int c = list.AddVertex(new UiVertex(new Vector2(10, 10), Vector2.One, 0xFFFFFFFF));
        list.AddTriangle(a, b, c);
        // Four vertices of a quad's shape, but not in the quad's two triangles.
        Quad(list, new Rect(20, 0, 10, 10));
        list.AddTriangle(a, c, b);
        var v = Smooth(list, 1);
        Assert.All(v.Take(3), x => Assert.Equal(new Vector4(QuadEdges.Far), x.Edges));
        Assert.Equal(new Vector2(10, 10), v[2].Position);
        // The quad itself is still found among them.
        Assert.Equal(new Vector2(19.5f, -0.5f), v[3].Position);
    }

    [Fact]
    public void Interface_edges_cover_the_pixels_they_cross_by_their_share_and_slices_meet_without_a_seam()
    {
        if (WindowTest.NoDisplay())
            return;
        // At a tenth of the game's size every game pixel ending in 5 is the middle of a window pixel.
        var (smooth, hard) = (Interface(smooth: true), Interface(smooth: false));
        foreach (
            var (x, share) in new[]
            {
                (9, 0f),
                (10, 0.5f),
                (11, 1f),
                (30, 1f),
                (49, 1f),
                (50, 0.5f),
                (51, 0f),
            }
        )
            Assert.True(
                MathF.Abs(smooth[x, 5].R - share) < 0.06f,
                $"pixel {x}: {smooth[x, 5].R}, not {share}"
            );
        // Without smoothing a pixel is covered or not.
        Assert.All(Enumerable.Range(8, 44), x => Assert.True(hard[x, 5].R is < 0.02f or > 0.98f));
    }

    /// <summary>A white strip from x = 10.5 to 50.5 window pixels, as two quads meeting at 30.5.</summary>
    private static Picture Interface(bool smooth)
    {
        using var engine = new GameEngine();
        var ui = engine.Service(_ => new UiDrawList());
        ui.Clear();
        ui.Begin(null, Everywhere);
        Quad(ui, new Rect(105, 0, 200, 1920));
        Quad(ui, new Rect(305, 0, 200, 1920));
        using var session = Open(engine, smooth);
        return new Picture(session.Capture(108, 192), 108, 192);
    }

    [Fact]
    public void The_scene_smooths_a_slanted_edge_and_keeps_a_square_one_crisp()
    {
        if (WindowTest.NoDisplay())
            return;
        int Greys(Picture p) => p.Find(c => c.R > 0.1f && c.R < 0.9f).Count;
        var slanted = (Smoothed: Box(20, true), Hard: Box(20, false));
        Assert.True(
            Greys(slanted.Smoothed) > Greys(slanted.Hard) + 100,
            $"grey pixels on a slanted box: {Greys(slanted.Smoothed)} smoothed, {Greys(slanted.Hard)} not"
        );
        // A square box's sides are straight runs of pixels: nothing to smooth but its four corners.
        Assert.True(Greys(Box(0, true)) < 12, $"grey pixels on a square box: {Greys(Box(0, true))}");
    }

    /// <summary>A white box on black, turned by that many degrees, drawn with smoothing or without.</summary>
    private static Picture Box(float degrees, bool smooth)
    {
        using var engine = new GameEngine();
        var camera = new SceneObject("camera").At(new Vector3(0, 0, -6)).AddComponent<Camera>();
        camera.Clear = ClearMode.SolidColor;
        camera.Background = Color.Black;
        var box = new SceneObject("box").AddComponent<MeshRenderer>();
        box.Set(QuickMeshes.Cube(), new Material("white", ShaderKind.Unlit, Color.White));
        box.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        using var session = Open(engine, smooth);
        session.RunFrames(2);
        var rgba = session.Capture(270, 480);
        PngWriter.Save(
            WindowTest.PicturePath($"smoothing-{degrees}-{(smooth ? "on" : "off")}.png"),
            rgba,
            270,
            480
        );
        return new Picture(rgba, 270, 480);
    }

    private static DesktopSession Open(GameEngine engine, bool smooth) =>
        DesktopSession.Open(
            engine,
            new WindowOptions
            {
                Hidden = true,
                VSync = false,
                SmoothEdges = smooth,
            }
        );

    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 1e-3f,
        _ => 0
    );

    private static readonly IEqualityComparer<Vector4> Near4 = EqualityComparer<Vector4>.Create(
        (a, b) => Vector4.Distance(a, b) < 1e-3f,
        _ => 0
    );
}
