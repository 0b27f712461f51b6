/*
 * Tests small scene components on a bare engine: the safe area fitter, the return of finished
 * effects to a pool, and the greying of an image. A component is configured right after it is
 * added, and a Step or RunFor then lets it act before the result is checked.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Utils;
using Xunit;

namespace Glowdeck.Tests.Kit;

public sealed class KitComponentsTests
{
    /// <summary>
    /// The expected anchors are the safe area's edges as fractions of a 1080 by 1920 screen: 108 /
    /// 1080 = 0.1 and (108 + 864) / 1080 = 0.9 across, 96 / 1920 = 0.05 and (96 + 1728) / 1920 =
    /// 0.95 along the height. An axis that is not fitted spans 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.1f, 0.05f, 0.9f, 0.95f)]
    [InlineData(false, true, 0, 0.05f, 1, 0.95f)]
    [InlineData(false, false, 0, 0, 1, 1)]
    public void The_fitter_anchors_to_the_safe_area_along_the_axes_it_fits(
        bool horizontal,
        bool vertical,
        float minX,
        float minY,
        float maxX,
        float maxY
    )
    {
        using var engine = new GameEngine(new EngineOptions { SafeArea = new Rect(108, 96, 864, 1728) });
        var obj = new SceneObject("panel", rect: true);
        var fitter = obj.AddComponent<Vorlane7.Utils.SafeAreaFitter>();
        fitter.fitHorizontaly = horizontal;
        fitter.fitVerticaly = vertical;
        engine.Step();
        Assert.Equal(new Vector2(minX, minY), obj.RectTransform!.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), obj.RectTransform.AnchorMax);
    }

    [Fact]
    public void A_fitter_for_the_other_platform_leaves_the_rectangle_alone()
    {
        using var engine = new GameEngine(new EngineOptions { SafeArea = new Rect(108, 96, 864, 1728) });
        var obj = new SceneObject("panel", rect: true);
        obj.AddComponent<Vorlane7.Utils.SafeAreaFitter>().platforms = TargetPlatforms.IOS;
        engine.Step();
        // The untouched default is 0.5. A fitter that ran with both axes off would have written 0,
        // so this value proves that it did nothing.
        Assert.Equal(new Vector2(0.5f), obj.RectTransform!.AnchorMin);
    }

    [Fact]
    public void A_finished_effect_goes_back_to_the_shared_pool()
    {
        using var engine = new GameEngine();
        var pool = new SceneObject("pool").AddComponent<ObjectPool>();
        // The effect gets no reference to its pool, so the pool has to carry the shared name to be
        // found.
        pool.PoolName = SharedPool.Name;
        var splash = new Template(
            "Splash",
            () =>
            {
                var obj = new SceneObject("splash");
                var fx = obj.AddComponent<ParticleEffect>();
                // A looping effect would never finish. Emission for 0.2 s plus a particle life of
                // 0.1 s ends at about 0.3 s, between the checks at 0.1 s and 0.6 s.
                fx.Loop = false;
                fx.Duration = 0.2f;
                fx.Lifetime = new FloatRange(0.1f, 0.1f);
                obj.AddComponent<DespawnAfterPlay>();
                return obj;
            }
        );

        var effect = pool.Spawn(splash);
        engine.RunFor(0.1f);
        Assert.True(effect.ActiveSelf);
        engine.RunFor(0.5f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, pool.IdleCount(splash));

        // The same instance comes out again and plays again, as a fresh one would.
        Assert.Same(effect, pool.Spawn(splash));
        // Repeats the timing of the first round. State left over from it would either end the
        // effect at once or keep it from returning to the pool.
        engine.RunFor(0.1f);
        Assert.True(effect.ActiveSelf);
        Assert.True(effect.GetComponent<ParticleEffect>()!.IsPlaying);
        engine.RunFor(0.5f);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_saturated_sprite_greys_its_image_through_its_own_material_until_it_goes()
    {
        using var engine = new GameEngine();
        var obj = new SceneObject("icon", rect: true);
        var image = obj.AddComponent<Image>();
        var saturated = obj.AddComponent<SaturatedSprite>();
        saturated.saturatedImage = image;
        engine.Step();
        Assert.True(image.Desaturated);
        // Greying must go through a clone, because the default material is shared and changing it
        // would grey other images too.
        Assert.NotSame(GraphicMaterials.Default, image.GetMaterial());
        Assert.True(SceneObjectExtensions.checkMaterialIsCloneOrInstance(image.GetMaterial()));
        Assert.Equal(0, GraphicMaterials.Default.Desaturate);

        Component.Destroy(saturated);
        // Removal takes effect with the step, after which the image is back on the shared material
        // itself and not on another copy.
        engine.Step();
        Assert.False(image.Desaturated);
        Assert.Same(GraphicMaterials.Default, image.GetMaterial());
    }
}
