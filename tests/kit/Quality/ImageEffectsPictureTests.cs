/*
 * Draws real pictures in a hidden window and measures them, to check the image effects at several
 * quality levels and the resolving of multisampled targets. Shoot builds the test scene, sets up
 * the effect if asked, saves a PNG and returns the pixels. Two measures then compare the pictures:
 * one for overall difference and one for sharpness. Each test returns early when there is no
 * display, so a pass on such a machine has drawn nothing.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.GameGraphics;
using Xunit;

namespace Glowdeck.Tests.Kit.Quality;

public sealed class ImageEffectsPictureTests
{
    // The game's own size, so that a picture drawn at half of it is really softer than the capture.
    private const int W = 1080,
        H = 1920;

    /// <summary>The test scene as a player sees it, with the effect set up for that data, or none.</summary>
    private static Picture Shoot(string name, QualityData? data, bool withEffects = true)
    {
        using var engine = new GameEngine();
        var scene = TestScene.Build(engine);
        if (withEffects)
        {
            var effectsObject = new SceneObject("quality camera");
            effectsObject.AddComponent<Camera>();
            var config = new QualityConfig();
            // The key has to name the same level as the one stored below, or the manager would not
            // find this data.
            if (data is not null)
                config.qualitySettingsDict["High"] = data;
            engine.Store.SetInt(QualityManager.QualityFileName, (int)Vorlane7.GameGraphics.Quality.High);
            var manager = QualityFixture.Manager(config, effectsObject);
            // The manager is initialised before the effect, which takes its picture size and
            // on/off state from the level.
            manager.InitManager();
            effectsObject.GetComponent<ImageEffects>()!.Initialize();
            // Proves that the main camera really took the intended path. Otherwise a picture drawn
            // straight to the screen could pass for one that went through the effect.
            Assert.Equal(data?.PostProcessEnabled ?? true, scene.Camera.Target is not null);
        }
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        // Lets the scene run for a while before the capture, with the same number of frames for
        // each picture so that they can be compared.
        session.RunFrames(20);
        var rgba = session.Capture(W, H);
        PngWriter.Save(WindowTest.PicturePath(name), rgba, W, H);
        return new Picture(rgba, W, H);
    }

    /// <summary>
    /// The energy of the steps between neighbouring pixels across the scene's middle band: a blur
    /// spreads an edge's step over several pixels, and the squares of smaller steps add up to less.
    /// </summary>
    private static float Sharpness(Picture p)
    {
        float sum = 0;
        // Covers rows 480 to 1439. Columns start at 1 because each pixel is compared with its left
        // neighbour, so only steps along a row count.
        for (int y = H / 4; y < H * 3 / 4; y++)
        for (int x = 1; x < W; x++)
        {
            // One step of 1 adds 1, while the same edge spread over four steps of 0.25 adds 4 ×
            // 0.0625 = 0.25.
            float d = Picture.Distance(p[x, y], p[x - 1, y]);
            sum += d * d;
        }
        return sum;
    }

    private static float MeanDifference(Picture a, Picture b)
    {
        float sum = 0;
        for (int y = 0; y < H; y += 2)
        for (int x = 0; x < W; x += 2)
            sum += Picture.Distance(a[x, y], b[x, y]);
        // Every second pixel in both directions is read, 540 × 960 = 518,400 in all, and the sum
        // is divided by that same number.
        return sum / (W / 2 * (H / 2));
    }

    [Fact]
    public void The_effect_shows_the_scene_as_without_it_and_a_smaller_picture_looks_softer_not_moved()
    {
        if (WindowTest.NoDisplay())
            return;
        var plain = Shoot("effects-none.png", null, withEffects: false);
        var native = Shoot("effects-native.png", new QualityData { GeneralTargetFps = TargetFps.Fps60 });
        var half = Shoot(
            "effects-2x2.png",
            new QualityData
            {
                GeneralDownsample = GeneralDownsample.Downsample2x2,
                GeneralTargetFps = TargetFps.Fps60,
            }
        );
        var quarter = Shoot(
            "effects-4x4.png",
            new QualityData
            {
                GeneralDownsample = GeneralDownsample.Downsample4x4,
                GeneralTargetFps = TargetFps.Fps60,
            }
        );

        // Going through the off-screen picture at full size may change the scene only slightly.
        // This also makes native a fair base for the sharpness checks.
        Assert.True(
            MeanDifference(plain, native) < 0.02f,
            $"native differs by {MeanDifference(plain, native)}"
        );
        float sharp = Sharpness(native);
        // Each smaller size must lose at least a fifth of the sharpness of the one before, so the
        // quarter picture ends below 0.64 of native.
        Assert.True(Sharpness(half) < sharp * 0.8f, $"half {Sharpness(half)} against {sharp}");
        Assert.True(Sharpness(quarter) < Sharpness(half) * 0.8f, $"quarter {Sharpness(quarter)}");

        static bool IsRed(Color c) => c.R > 0.45f && c.G < 0.2f && c.B < 0.2f;
        var (red, _) = plain.Find(IsRed);
        var (softRed, count) = quarter.Find(IsRed);
        // A blurred picture must keep its red spot within 6 pixels of the plain one. The count
        // keeps a few stray pixels from deciding the position.
        Assert.True(count > 200 && Vector2.Distance(red, softRed) < 6, $"red at {softRed} against {red}");
        // The interface is drawn at full size over the picture, so it stays crisp.
        Assert.True(Picture.Distance(quarter[W / 2, H - 20], TestScene.UiBar) < 0.05f);
    }

    [Fact]
    public void A_level_without_image_effects_leaves_the_main_camera_drawing_straight_to_the_screen()
    {
        if (WindowTest.NoDisplay())
            return;
        var plain = Shoot("effects-none.png", null, withEffects: false);
        var off = Shoot(
            "effects-off.png",
            new QualityData { PostProcessEnabled = false, GeneralTargetFps = TargetFps.Fps60 }
        );
        // Shoot has already checked that no off-screen target is set; this adds that the result on
        // the screen looks the same.
        Assert.True(MeanDifference(plain, off) < 0.02f);
    }

    [Fact]
    public void A_multisampled_off_screen_picture_is_resolved_with_smooth_edges()
    {
        if (WindowTest.NoDisplay())
            return;
        // Returns the number of grey pixels when the same white box is drawn into a target with
        // the given sample count.
        int Soft(int samples)
        {
            using var engine = new GameEngine();
            var target = new RenderTexture(270, 480) { Samples = samples };
            var main = new SceneObject("main").At(new Vector3(0, 0, -6)).AddComponent<Camera>();
            main.Clear = ClearMode.SolidColor;
            main.Background = Color.Black;
            main.Target = target;
            var box = new SceneObject("box").AddComponent<MeshRenderer>();
            // Unlit white on black leaves no shading inside the box, so grey can come only from
            // its edges.
            box.Set(QuickMeshes.Cube(), new Material("white", ShaderKind.Unlit, Color.White));
            // The tilt makes the edges cut through pixels. Upright edges could fall on pixel
            // borders and leave little to smooth.
            box.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
            var show = new SceneObject("show").AddComponent<Camera>();
            // Drawn after the main camera, once the target is filled. It clears nothing and its
            // mask shows no objects, so its one job is to put the target on the screen.
            show.Depth = 1;
            show.Clear = ClearMode.Nothing;
            show.CullingMask = 0;
            show.BeforeRender += c => c.DrawTexture(target);
            using var session = DesktopSession.Open(
                engine,
                new WindowOptions
                {
                    Hidden = true,
                    VSync = false,
                    SmoothEdges = false,
                }
            );
            session.RunFrames(2);
            // Captured at the target's own size, so no scaling blurs the edges and adds grey.
            var rgba = session.Capture(270, 480);
            PngWriter.Save(WindowTest.PicturePath($"effects-samples-{samples}.png"), rgba, 270, 480);
            var picture = new Picture(rgba, 270, 480);
            var (_, white) = picture.Find(c => c.R > 0.95f);
            // Makes sure the box was drawn at all, since an empty picture would also have few grey
            // pixels.
            Assert.True(white > 1000, $"white pixels with {samples} samples: {white}");
            // Pixels the box's edge only partly covers come out grey once resolved.
            return picture.Find(c => c.R > 0.1f && c.R < 0.9f).Count;
        }
        int hard = Soft(1),
            smooth = Soft(4);
        Assert.True(smooth > hard + 100, $"grey edge pixels: {hard} without, {smooth} with samples");
    }
}
