/*
 * Renders two scenes in a hidden desktop window and checks the captured pixels for placement,
 * colour, fog, interface and particles. Each test creates the engine, builds its scene, opens a
 * session on that engine, runs frames and only then captures 540 by 960 pixels, half the game's
 * 1080 by 1920. The PNG is saved before the picture is checked, so a failing run still leaves
 * something to look at. Picture rows count from the top, while world and interface y count
 * upwards.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Desktop;

public sealed class RenderingTests
{
    [Fact]
    public void A_lit_scene_comes_out_the_right_way_round_with_sky_fog_and_interface()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var scene = TestScene.Build(engine);
        // With VSync off, frames do not wait for the display's refresh. Being declared later, the
        // session is disposed before the engine it runs on.
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(20);
        var stats = session.Renderer.LastFrame;
        const int w = 540,
            h = 960;
        var rgba = session.Capture(w, h);
        PngWriter.Save(WindowTest.PicturePath("lit-scene.png"), rgba, w, h);
        var picture = new Picture(rgba, w, h);

        // The filter leaves room for shading: the box is painted (0.9, 0.1, 0.1), so its red may
        // fall to nearly half and still count.
        var (red, redCount) = picture.Find(c => c.R > 0.45f && c.G < 0.2f && c.B < 0.2f);
        var (blue, blueCount) = picture.Find(c => c.B > 0.45f && c.R < 0.25f && c.G < 0.35f);
        Assert.True(redCount > 200, $"red pixels: {redCount}");
        Assert.True(blueCount > 200, $"blue pixels: {blueCount}");
        Assert.True(red.X > w * 0.6f, $"red centre {red}");
        // The ball stands at x 0 and y 4.2, so it belongs above row 432 and within 54 columns of
        // the middle; an upside-down picture fails here.
        Assert.True(blue.Y < h * 0.45f && MathF.Abs(blue.X - w / 2f) < w * 0.1f, $"blue centre {blue}");

        // The sky darkens upwards from the horizon, away from the interface quads.
        var top = picture[w / 4, 4];
        var lower = picture[w / 4, h / 4];
        Assert.True(Picture.Distance(top, lower) > 0.1f, $"sky {top} over {lower}");

        var fog = scene.Camera.Atmosphere.FogColor;
        var near = Sample(picture, scene.Camera, scene.NearYellow.Transform.Position, w, h);
        var far = Sample(picture, scene.Camera, scene.FarYellow.Transform.Position, w, h);
        // The near box is about 5 units from the camera, before the fog starts at 12; the far one
        // is about 65 away, well inside the range of 12 to 90. Both share one material, so only
        // the far one should have moved towards the fog colour.
        Assert.True(
            Picture.Distance(far, fog) < Picture.Distance(near, fog) / 2,
            $"near {near}, far {far}, fog {fog}"
        );

        // The interface: the bottom bar is drawn over everything; the clipped bar stops halfway.
        Assert.True(Picture.Distance(picture[w / 2, h - 20], TestScene.UiBar) < 0.05f);
        // Row 845 is game y 230, inside the bar's 200 to 260. Column 135 is game x 270, left of
        // the clip edge at 540; column 405 is game x 810, where the bar would show if clipping
        // failed.
        Assert.True(Picture.Distance(picture[w / 4, h - 115], TestScene.UiClipped) < 0.05f);
        Assert.True(Picture.Distance(picture[w * 3 / 4, h - 115], TestScene.UiClipped) > 0.2f);

        Assert.True(stats.Triangles > 0 && stats.DrawCalls > 0 && stats.Cameras == 1);
        Assert.True(stats.Particles > 0, $"particles drawn: {stats.Particles}");
    }

    [Fact]
    public void Confetti_and_sparkles_show_as_coloured_cards_and_glowing_dots()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var camera = new SceneObject("camera").At(new Vector3(0, 0, -10)).AddComponent<Camera>();
        camera.Clear = ClearMode.SolidColor;
        camera.Background = Color.Hex("#1B1533");
        var confetti = new SceneObject("confetti")
            .At(new Vector3(-1.2f, 3, 0))
            .AddComponent<ParticleEffect>();
        confetti.Rate = 0;
        // This burst is the effect's whole supply, since the rate is 0 and it does not loop.
        confetti.Bursts.Add(new ParticleBurst(0, 80));
        confetti.Loop = false;
        confetti.Shape = ParticleShape.Cone;
        confetti.ConeAngle = 35;
        confetti.StartSpeed = new FloatRange(2, 5);
        confetti.Gravity = new Vector3(0, -6, 0);
        confetti.Lifetime = new FloatRange(3);
        confetti.StartSize = new FloatRange(0.25f, 0.35f);
        confetti.Spin = new FloatRange(-360, 360);
        confetti.StartRotation = new FloatRange(0, 360);
        confetti.Look = ParticleLook.Square;
        confetti.Blend = ParticleBlend.Alpha;
        confetti.ColorAtDeath = Color.White;
        confetti.Palette = new[] { Color.Hex("#FF3B6B"), Color.Hex("#FFD23F"), Color.Hex("#3BD8FF") };
        var sparkles = new SceneObject("sparkles")
            .At(new Vector3(1.5f, -2, 0))
            .AddComponent<ParticleEffect>();
        sparkles.Rate = 40;
        sparkles.Shape = ParticleShape.Sphere;
        sparkles.Radius = 0.8f;
        sparkles.StartSpeed = new FloatRange(0.2f, 0.6f);
        sparkles.StartSize = new FloatRange(0.2f, 0.5f);
        sparkles.StartColorA = Color.Hex("#FFF2A8");
        sparkles.StartColorB = Color.Hex("#9FE8FF");
        sparkles.SizeAtDeath = 0.2f;

        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(30);
        var rgba = session.Capture(540, 960);
        PngWriter.Save(WindowTest.PicturePath("particles.png"), rgba, 540, 960);
        var picture = new Picture(rgba, 540, 960);

        foreach (var colour in confetti.Palette)
            Assert.True(
                picture.Find(c => Picture.Distance(c, colour) < 0.08f).Count > 30,
                $"confetti {colour}"
            );
        // Added light: the sparkle cloud in the lower right is far brighter than the background.
        int glowing = 0;
        // Scans the lower right quarter only, around the sparkles at (1.5, -2); the confetti
        // starts in the upper left.
        for (int y = 480; y < 960; y++)
        for (int x = 270; x < 540; x++)
            glowing += picture[x, y].Luminance > 0.5f ? 1 : 0;
        Assert.True(glowing > 100, $"{glowing} glowing pixels");
    }

    /// <summary>
    /// Reads the picture where a world point lands. Viewport y runs upwards from 0 to 1, so it is
    /// flipped into rows: (0.25, 0.75) gives column 135, row 240. A point off the picture or behind
    /// the camera fails the test rather than giving a misleading colour.
    /// </summary>
    private static Color Sample(Picture picture, Camera camera, Vector3 world, int w, int h)
    {
        var s = camera.WorldToViewportPoint(world);
        int x = (int)(s.X * w),
            y = (int)((1 - s.Y) * h);
        Assert.True(x >= 0 && x < w && y >= 0 && y < h && s.Z > 0, $"{world} is off the picture");
        return picture[x, y];
    }
}
