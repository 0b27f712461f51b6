using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Desktop;

public sealed class RendererTests
{
    private static readonly WindowOptions Hidden = new() { Hidden = true, VSync = false };

    private static Camera CameraAt(Vector3 position, float depth = 0)
    {
        var camera = new SceneObject("camera").At(position).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>A camera that clears to black, so that whatever is drawn stands out.</summary>
    private static Camera BlackCameraAt(Vector3 position)
    {
        var camera = CameraAt(position);
        camera.Clear = ClearMode.SolidColor;
        camera.Background = Color.Black;
        return camera;
    }

    [Fact]
    public void Stats_count_one_draw_for_equal_pairs_and_skip_a_camera_that_another_covers()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var cube = QuickMeshes.Cube();
        var paint = new Material("paint");
        for (int i = 0; i < 3; i++)
            new SceneObject("cube")
                .At(new Vector3(i - 1, 0, 0))
                .AddComponent<MeshRenderer>()
                .Set(cube, paint);
        CameraAt(new Vector3(0, 0, -8), depth: 0);
        var front = CameraAt(new Vector3(0, 0, -8), depth: 1);
        using var session = DesktopSession.Open(engine, Hidden);
        session.RunFrames(2);
        // One sky, one instanced draw of three cubes, and the scene's copy into the window with
        // its edge smoothing over it, each a covering triangle; the camera underneath is not drawn.
        Assert.Equal(
            new Glowdeck.Desktop.Rendering.FrameStats(1 + 36 + 2, 4, 1, 1, 0, 0),
            session.Renderer.LastFrame
        );

        // A camera that clears only depth draws over the other, so both are drawn.
        front.Clear = ClearMode.DepthOnly;
        session.RunFrames(1);
        Assert.Equal((2, 0), (session.Renderer.LastFrame.Cameras, session.Renderer.LastFrame.SkippedCameras));
    }

    [Fact]
    public void Every_shader_kind_draws_its_surface_with_and_without_a_texture()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        BlackCameraAt(new Vector3(0, 0, -3));
        var cube = new SceneObject("cube").AddComponent<MeshRenderer>();
        using var session = DesktopSession.Open(engine, Hidden);
        var green = Texture.Solid(new Color(0, 1, 0));
        foreach (var kind in Enum.GetValues<ShaderKind>())
        foreach (var texture in new[] { null, green })
        {
            cube.Set(QuickMeshes.Cube(), new Material($"{kind}", kind) { Texture = texture });
            session.RunFrames(1);
            var middle = new Picture(session.Capture(54, 96), 54, 96)[27, 48];
            // A blob shadow fades out towards a face's rim, and this cube has no texture coordinates.
            if (kind == ShaderKind.BlobShadow)
                continue;
            // White paint shows white; over a green texture, green alone.
            Assert.True(middle.G > 0.2f, $"{kind}, textured {texture is not null}: {middle}");
            Assert.Equal(texture is null, middle.B > 0.2f);
        }
    }

    [Fact]
    public void Meshes_alike_are_uploaded_once_and_a_changed_one_gets_its_own_copy()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var (a, b) = (QuickMeshes.Cube(), QuickMeshes.Cube());
        // Two looks, so that each mesh is drawn by itself and both reach the graphics side.
        new SceneObject("a")
            .At(new Vector3(-1, 0, 0))
            .AddComponent<MeshRenderer>()
            .Set(a, new Material("a"));
        var red = new Material("b", ShaderKind.Lit, new Color(1, 0, 0));
        new SceneObject("b").At(new Vector3(1, 0, 0)).AddComponent<MeshRenderer>().Set(b, red);
        CameraAt(new Vector3(0, 0, -8));
        using var session = DesktopSession.Open(engine, Hidden);
        session.RunFrames(2);
        var meshes = session.Renderer.Meshes;
        Assert.Equal((2, 1), (meshes.Count, meshes.ShapeCount));

        b.Vertices = b.Vertices.Select(v => v * 2).ToArray();
        b.Apply();
        session.RunFrames(1);
        Assert.Equal((2, 2), (meshes.Count, meshes.ShapeCount));
        static bool Red(Color p) => p.R > 0.5f && p.G < 0.2f && p.B < 0.2f;
        int redBefore = new Picture(session.Capture(108, 192), 108, 192).Find(Red).Count;

        a.Release();
        session.RunFrames(61);
        Assert.Equal((1, 1), (meshes.Count, meshes.ShapeCount));
        // The doubled cube still draws from its own copy after the other's is gone.
        Assert.True(redBefore > 0);
        Assert.Equal(redBefore, new Picture(session.Capture(108, 192), 108, 192).Find(Red).Count);
    }

    [Fact]
    public void A_steady_frame_allocates_next_to_nothing()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        TestScene.Build(engine);
        using var session = DesktopSession.Open(engine, Hidden);
        // Past the first frames, which build the programs nothing has drawn with yet.
        session.RunFrames(12);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            session.Renderer.RenderToWindow(540, 960);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;
        Assert.True(perFrame < 256, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void What_an_unloaded_scene_alone_used_is_freed_and_released_meshes_go_at_once()
    {
        if (WindowTest.NoDisplay())
            return;
        var shared = QuickMeshes.Cube();
        var onlyFirst = QuickMeshes.Sphere();
        var paint = new Material("paint");
        void Scene(Scene s, Mesh extra)
        {
            CameraAt(new Vector3(0, 0, -8));
            new SceneObject("shared").AddComponent<MeshRenderer>().Set(shared, paint);
            new SceneObject("extra").At(new Vector3(1, 0, 0)).AddComponent<MeshRenderer>().Set(extra, paint);
        }
        var second = QuickMeshes.Cube(0.5f);
        using var engine = new GameEngine(
            new EngineOptions
            {
                Scenes = new[]
                {
                    new SceneDefinition("first", 0, s => Scene(s, onlyFirst)),
                    new SceneDefinition("second", 1, s => Scene(s, second)),
                },
            }
        );
        using var session = DesktopSession.Open(engine, Hidden);
        engine.Scenes.LoadSceneAsync("first");
        session.RunFrames(3);
        var meshes = session.Renderer.Meshes;
        Assert.True(meshes.Holds(shared) && meshes.Holds(onlyFirst));

        engine.Scenes.LoadSceneAsync("second");
        session.RunFrames(5);
        Assert.True(meshes.Holds(onlyFirst), "freed too soon: a scene change should not stall on uploads");
        session.RunFrames(40);
        Assert.False(meshes.Holds(onlyFirst));
        Assert.True(meshes.Holds(shared) && meshes.Holds(second));

        second.Release();
        session.RunFrames(61);
        Assert.False(meshes.Holds(second));
        Assert.True(meshes.Holds(shared));
    }

    [Fact]
    public void Changed_textures_upload_again_and_render_textures_come_out_upright()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        // A camera draws a red box in the upper half of a small picture; the interface shows it.
        var target = new RenderTexture(64, 64);
        var inner = CameraAt(new Vector3(0, 0, -5), depth: -1);
        inner.Target = target;
        inner.Orthographic = true;
        inner.OrthographicSize = 1;
        inner.Clear = ClearMode.SolidColor;
        inner.Background = Color.Black;
        var box = new SceneObject("box").At(new Vector3(0, 0.5f, 0)).AddComponent<MeshRenderer>();
        box.Set(QuickMeshes.Cube(), new Material("red", ShaderKind.Unlit, new Color(1, 0, 0)));
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        var main = CameraAt(new Vector3(0, 0, -5));
        main.CullingMask = 0;
        main.Clear = ClearMode.SolidColor;
        main.Background = Color.Black;
        var swatch = Texture.Solid(new Color(0, 0, 1));

        var ui = engine.Service(_ => new UiDrawList());
        var all = new Rect(0, 0, 1080, 1920);
        ui.Begin(target, all);
        Quad(ui, new Rect(0, 960, 1080, 960), new Vector2(0, 0), new Vector2(1, 1));
        ui.Begin(swatch, all);
        Quad(ui, new Rect(0, 0, 1080, 400), Vector2.Zero, Vector2.One);

        using var session = DesktopSession.Open(engine, Hidden);
        session.RunFrames(1);
        var picture = new Picture(session.Capture(108, 192), 108, 192);
        PngWriter.Save(WindowTest.PicturePath("render-texture.png"), session.Capture(108, 192), 108, 192);
        Assert.True(picture[54, 30].R > 0.9f, $"upper half of the render texture: {picture[54, 30]}");
        Assert.True(picture[54, 80].R < 0.1f, $"lower half of the render texture: {picture[54, 80]}");
        Assert.True(picture[54, 180].B > 0.9f);

        uint green = new Color(0, 1, 0).ToRgba32();
        for (int i = 0; i < swatch.Pixels.Length; i += 4)
            BitConverter.TryWriteBytes(swatch.Pixels.AsSpan(i), green);
        swatch.Apply();
        session.RunFrames(1);
        picture = new Picture(session.Capture(108, 192), 108, 192);
        Assert.True(picture[54, 180].G > 0.9f && picture[54, 180].B < 0.1f, $"{picture[54, 180]}");
    }

    [Fact]
    public void A_change_told_by_its_rows_is_sent_again_for_those_rows_alone()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        BlackCameraAt(new Vector3(0, 0, -5));
        var page = new Texture(8, 8, name: "page") { MipMaps = false, Filter = TextureFilter.Nearest };
        void Paint(Color color)
        {
            for (int i = 0; i < page.Pixels.Length; i += 4)
                BitConverter.TryWriteBytes(page.Pixels.AsSpan(i), color.ToRgba32());
        }
        Paint(new Color(1, 0, 0));
        page.Apply();
        using var session = CoverTheWindowWith(engine, page);

        // Green everywhere in memory, but only the middle rows told: the ends stay as they were sent.
        Paint(new Color(0, 1, 0));
        page.ApplyRows(2, 4);
        var picture = NextPicture(session);
        Assert.True(picture[54, 96].G > 0.9f, $"middle: {picture[54, 96]}");
        Assert.True(picture[54, 8].R > 0.9f && picture[54, 184].R > 0.9f, $"ends: {picture[54, 8]}");

        // Two changes before a drawing are sent together, the rows between them included.
        page.ApplyRows(0, 1);
        page.ApplyRows(7, 1);
        picture = NextPicture(session);
        Assert.True(picture[54, 8].G > 0.9f && picture[54, 184].G > 0.9f, $"ends: {picture[54, 8]}");
        Assert.Throws<ArgumentOutOfRangeException>(() => page.ApplyRows(6, 3));
    }

    [Fact]
    public void An_alpha_only_texture_draws_white_with_its_alpha_sends_its_rows_alone_and_reads_back_whole()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        BlackCameraAt(new Vector3(0, 0, -5));
        var page = new Texture(8, 8, name: "coverage", format: TextureFormat.Alpha8)
        {
            MipMaps = false,
            Filter = TextureFilter.Nearest,
        };
        Assert.Equal(64, page.Pixels.Length);
        Array.Fill(page.Pixels, (byte)255);
        page.Pixels.AsSpan(0, 8).Fill(128);
        page.Apply();
        using var session = CoverTheWindowWith(engine, page);
        var picture = NextPicture(session);
        var middle = picture[54, 96];
        Assert.True(middle.R > 0.9f && middle.G > 0.9f && middle.B > 0.9f, $"full coverage: {middle}");
        Assert.InRange(picture[54, 8].G, 0.4f, 0.6f);

        // Cleared in memory, but only rows 2 to 5 told: they go dark and the rest stays as sent.
        Array.Fill(page.Pixels, (byte)0);
        page.ApplyRows(2, 4);
        picture = NextPicture(session);
        Assert.True(picture[54, 96].G < 0.1f, $"told rows: {picture[54, 96]}");
        Assert.True(picture[54, 184].G > 0.9f, $"rows not told: {picture[54, 184]}");

        // Handed to the renderer, the pixels come back one byte each, as they were sent.
        page.KeepsPixels = false;
        page.Pixels.AsSpan(0, 8).Fill(77);
        page.Apply();
        session.RunFrames(1);
        Assert.Equal(Enumerable.Repeat((byte)77, 8).Concat(new byte[56]), page.Pixels);
    }

    [Fact]
    public void Art_that_lets_go_of_its_pixels_gets_them_back_unchanged_when_read_or_freed()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        BlackCameraAt(new Vector3(0, 0, -5));
        // Left half red, right half blue, with mipmaps as painted art has them.
        var art = new Texture(8, 8, name: "art") { KeepsPixels = false };
        for (int i = 0; i < 64; i++)
            BitConverter.TryWriteBytes(
                art.Pixels.AsSpan(i * 4),
                (i % 8 < 4 ? new Color(1, 0, 0) : new Color(0, 0, 1)).ToRgba32()
            );
        art.Apply();
        var painted = art.Pixels.ToArray();
        var ui = engine.Service(_ => new UiDrawList());
        ui.Begin(art, new Rect(0, 0, 1080, 1920));
        Quad(ui, new Rect(0, 0, 1080, 1920), Vector2.Zero, Vector2.One);
        using var session = DesktopSession.Open(engine, Hidden);
        var textures = session.Renderer.Textures;

        void ShowsTheArt(string when)
        {
            var picture = new Picture(session.Capture(108, 192), 108, 192);
            Assert.True(picture[20, 96].R > 0.9f && picture[88, 96].B > 0.9f, $"{when}: {picture[20, 96]}");
        }

        session.RunFrames(1);
        Assert.True(art.PixelsHandedOver);
        ShowsTheArt("first drawn");

        // Freed for going unused, the art keeps its image and is drawn as before.
        textures.Sweep(long.MaxValue);
        Assert.False(textures.Holds(art) || art.PixelsHandedOver);
        Assert.Equal(painted, art.Pixels);
        session.RunFrames(1);
        Assert.True(art.PixelsHandedOver);
        ShowsTheArt("drawn again");

        // Read while drawn, it comes from the renderer's copy, which only the drawing thread can reach.
        Exception? elsewhere = null;
        var reader = new Thread(() => elsewhere = Record.Exception(() => art.Pixels));
        reader.Start();
        reader.Join();
        Assert.IsType<InvalidOperationException>(elsewhere);
        Assert.Equal(painted, art.Pixels);

        // Uploaded again, it lets go again; released, it is not read back.
        art.Apply();
        session.RunFrames(1);
        Assert.True(art.PixelsHandedOver);
        art.Release();
        session.RunFrames(61);
        Assert.False(textures.Holds(art) || art.PixelsHandedOver);
        Assert.All(art.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void The_loop_runs_until_the_game_quits_and_then_lets_go_of_the_window()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        int drawn = 0;
        engine.Draw += () => drawn++;
        engine.AddPhaseHook(
            FramePhase.Layout,
            () =>
            {
                if (engine.Time.FrameCount == 20)
                    engine.Quit();
            }
        );
        Assert.Equal(0, DesktopHost.Run(engine, new WindowOptions { VSync = false }));
        Assert.Equal(20, engine.Time.FrameCount);
        Assert.InRange(drawn, 4, 20);
        // The display is free again: another window opens at once, portrait and fitted to the display.
        using var again = DesktopSession.Open(engine, Hidden);
        var (w, h) = again.Window.Size;
        Assert.InRange(h, 800, 1024);
        Assert.InRange(w / (float)h, 9 / 16f - 0.01f, 9 / 16f + 0.01f);
    }

    /// <summary>Opens a window whose interface is one quad of the texture over all of it, and draws a frame.</summary>
    private static DesktopSession CoverTheWindowWith(GameEngine engine, Texture texture)
    {
        var ui = engine.Service(_ => new UiDrawList());
        ui.Begin(texture, new Rect(0, 0, 1080, 1920));
        Quad(ui, new Rect(0, 0, 1080, 1920), Vector2.Zero, Vector2.One);
        var session = DesktopSession.Open(engine, Hidden);
        session.RunFrames(1);
        return session;
    }

    /// <summary>Draws a frame and captures it at a tenth of the game's size.</summary>
    private static Picture NextPicture(DesktopSession session)
    {
        session.RunFrames(1);
        return new Picture(session.Capture(108, 192), 108, 192);
    }

    private static void Quad(UiDrawList ui, Rect r, Vector2 uvMin, Vector2 uvMax)
    {
        uint white = Color.White.ToRgba32();
        // Texture coordinates run down from the top row.
        ui.AddQuad(
            new UiVertex(new Vector2(r.X, r.Y), new Vector2(uvMin.X, uvMax.Y), white),
            new UiVertex(new Vector2(r.XMax, r.Y), new Vector2(uvMax.X, uvMax.Y), white),
            new UiVertex(new Vector2(r.XMax, r.YMax), new Vector2(uvMax.X, uvMin.Y), white),
            new UiVertex(new Vector2(r.X, r.YMax), new Vector2(uvMin.X, uvMin.Y), white)
        );
    }
}
