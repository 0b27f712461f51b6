/*
 * Checks the state that the image effect sets up, without a window: the main camera's off-screen
 * target, the settings of the effect's own camera and the published shader values. A rig builds
 * the main camera, the stored quality level and the manager, and leaves the effect uninitialised
 * so that a test can change things first. Tests then call Initialize, and where the work belongs
 * to a drawing they raise the camera's before-render event by hand. What the effect takes over is
 * given back when it is switched off.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.GameGraphics;
using Xunit;

namespace Glowdeck.Tests.Kit.Quality;

public sealed class ImageEffectsTests
{
    /// <summary>A main camera, a manager whose level data a test sets, and the effect on its own camera.</summary>
    private sealed class Rig
    {
        public readonly Camera Main;
        public readonly QualityManager Manager;
        public readonly ImageEffects Effects;
        public readonly Camera EffectsCamera;

        public Rig(GameEngine engine, QualityData? data)
        {
            var main = new SceneObject("main camera") { Tag = Tags.MainCamera };
            // Position, depth and field of view are given distinctive values, so that a later
            // match shows they were taken from this camera.
            main.Transform.LocalPosition = new Vector3(1, 2, -8);
            Main = main.AddComponent<Camera>();
            Main.Depth = 3;
            Main.FieldOfView = 50;
            var config = new QualityConfig();
            // Null data leaves the level without an entry, which tests how the effect behaves with
            // no settings.
            if (data is not null)
                config.qualitySettingsDict["Low"] = data;
            engine.Store.SetInt(QualityManager.QualityFileName, 0);
            var effectsObject = new SceneObject("quality camera");
            EffectsCamera = effectsObject.AddComponent<Camera>();
            Manager = QualityFixture.Manager(config, effectsObject);
            // The level has to be loaded before a test initialises the effect, which reads it.
            Manager.InitManager();
            Effects = effectsObject.GetComponent<ImageEffects>()!;
        }
    }

    [Fact]
    public void The_effect_waits_switched_off_until_it_is_initialised()
    {
        using var engine = new GameEngine();
        var rig = new Rig(engine, null);
        Assert.False(rig.Effects.SceneObject.ActiveSelf);
        // Until then the main camera has no target and keeps drawing to the screen.
        Assert.Null(rig.Main.Target);
    }

    [Theory]
    [InlineData(null, 1080, 1920)]
    [InlineData(GeneralDownsample.Native, 1080, 1920)]
    [InlineData(GeneralDownsample.Downsample2x2, 540, 960)]
    [InlineData(GeneralDownsample.Downsample4x4, 270, 480)]
    public void The_main_camera_draws_off_screen_at_the_size_the_level_asks_for(
        GeneralDownsample? downsample,
        int width,
        int height
    )
    {
        using var engine = new GameEngine();
        // The null row creates no level data at all, and must give the same full size as Native.
        // Downsample2x2 halves each side, 1080 × 1920 to 540 × 960.
        var data = downsample is { } d ? new QualityData { GeneralDownsample = d } : null;
        var rig = new Rig(engine, data);

        rig.Effects.Initialize();

        var target = rig.Main.Target;
        Assert.NotNull(target);
        Assert.Equal((width, height), (target.Width, target.Height));
        Assert.Equal("Main Camera RT", target.Name);
        Assert.False(target.MipMaps);
        Assert.Equal(TextureFilter.Linear, target.Filter);
        // The stored level is the lowest, whose engine configuration smooths nothing.
        Assert.Equal(1, target.Samples);
        Assert.True(rig.Effects.SceneObject.ActiveSelf);
        Assert.True(rig.Effects.IsActiveAndEnabled);
        // The effect's camera draws no objects and clears nothing, since it only puts the finished
        // picture on the screen.
        Assert.Equal((0, ClearMode.Nothing), (rig.EffectsCamera.CullingMask, rig.EffectsCamera.Clear));
    }

    [Fact]
    public void Each_drawing_shows_the_off_screen_picture_over_the_main_camera_and_publishes_it()
    {
        using var engine = new GameEngine();
        var rig = new Rig(engine, new QualityData { GeneralDownsample = GeneralDownsample.Downsample2x2 });
        // Set before Initialize, so that the target is built with Ultra's 4 samples. Its size
        // still follows the 2x2 data given to the rig.
        rig.Manager.SetQuality(Vorlane7.GameGraphics.Quality.Ultra);
        rig.Effects.Initialize();
        Assert.Equal(4, rig.Main.Target!.Samples);
        // Advances one frame without drawing, which is enough for the effect's object to follow
        // the main camera's position.
        engine.Step(draw: false);
        Assert.Equal(rig.Main.Transform.Position, rig.Effects.Transform.Position);

        rig.Effects.mainCameraEnabled = false;
        // Does by hand what a drawing would do. The values below, and the switch set just above,
        // are checked after this.
        rig.EffectsCamera.RaiseBeforeRender();

        var target = rig.Main.Target!;
        Assert.Same(target, rig.EffectsCamera.TakePendingPicture());
        // Depth is the main camera's 3 plus 1, so the effect draws after it; the field of view is
        // copied as 50.
        Assert.Equal((4f, 50f), (rig.EffectsCamera.Depth, rig.EffectsCamera.FieldOfView));
        Assert.Same(target, ShaderGlobals.Current.GetTexture("_InputSampler0"));
        // Holds width, height and their reciprocals, the last two being the size of one pixel in
        // texture coordinates.
        Assert.Equal(
            new Vector4(540, 960, 1 / 540f, 1 / 960f),
            ShaderGlobals.Current.GetVector("_InputSampler0Size")
        );
        Assert.False(rig.Main.Enabled);
    }

    [Fact]
    public void Naming_another_main_camera_moves_the_off_screen_target_to_it()
    {
        using var engine = new GameEngine();
        var rig = new Rig(engine, null);
        rig.Effects.Initialize();
        var target = rig.Main.Target;
        var other = new SceneObject("other camera").AddComponent<Camera>();

        // This camera has no main camera tag, so it is used only because it is named here.
        rig.Effects.MainCamera = other;
        rig.EffectsCamera.RaiseBeforeRender();

        Assert.Null(rig.Main.Target);
        // The same target moves across instead of a new one being built, and the old camera goes
        // back to the screen.
        Assert.Same(target, other.Target);
    }

    [Fact]
    public void A_level_without_image_effects_switches_the_effect_and_its_camera_off()
    {
        using var engine = new GameEngine();
        var rig = new Rig(engine, new QualityData { PostProcessEnabled = false });
        rig.Effects.Initialize();
        // Both the component and its camera are switched off, so nothing is left to draw over the
        // main camera's picture.
        Assert.False(rig.Effects.Enabled);
        Assert.False(rig.EffectsCamera.Enabled);
        Assert.Null(rig.Main.Target);
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_built_and_switching_off_gives_the_screen_back()
    {
        using var engine = new GameEngine();
        var rig = new Rig(engine, null);
        // Without the tag no main camera can be found, so Initialize must leave everything as it
        // was.
        rig.Main.SceneObject.Tag = Tags.Untagged;
        rig.Effects.Initialize();
        Assert.Null(rig.Main.Target);
        Assert.False(rig.Effects.SceneObject.ActiveSelf);

        rig.Main.SceneObject.Tag = Tags.MainCamera;
        // An attempt that found no camera must not block a later one: once the tag is back, the
        // same call builds the target.
        rig.Effects.Initialize();
        // Kept in a local because switching off clears the camera's reference, and the release
        // still has to be checked on the texture itself.
        var target = rig.Main.Target!;
        rig.Effects.SceneObject.SetActive(false);
        Assert.Null(rig.Main.Target);
        Assert.True(target.IsReleased);
    }
}
