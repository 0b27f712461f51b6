/*
 * Groups small scene helpers that have little in common: material render modes, layer masks from
 * physics, placing one rectangle over another, removing a finished particle effect, and a reactive
 * list. Each test builds just the objects it needs and calls one helper. Those that depend on
 * layout, physics or time also start an engine, and the rest work on plain objects.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using Kestrune.Common.Misc;
using Kestrune.Common.Modules.UI;
using R3;
using Xunit;

namespace Glowdeck.Tests.Common;

public sealed class SceneUtilitiesTests
{
    [Theory]
    [InlineData(Utils.BlendMode.Opaque, 1, 0, 1, null, -1, BlendMode.Opaque)]
    [InlineData(Utils.BlendMode.Cutout, 1, 0, 1, "_ALPHATEST_ON", 2450, BlendMode.Opaque)]
    [InlineData(Utils.BlendMode.Fade, 5, 10, 0, "_ALPHABLEND_ON", 3000, BlendMode.Transparent)]
    [InlineData(Utils.BlendMode.Transparent, 1, 10, 0, "_ALPHAPREMULTIPLY_ON", 3000, BlendMode.Transparent)]
    public void A_render_mode_sets_blending_depth_writes_one_keyword_and_the_queue(
        Utils.BlendMode mode,
        int src,
        int dst,
        int zWrite,
        string? keyword,
        int queue,
        BlendMode drawn
    )
    {
        var material = new Material("m");
        // The material starts with a keyword of another mode, so the Opaque case proves that old
        // keywords are cleared and the others that just one remains.
        material.Keywords.Add("_ALPHABLEND_ON");
        Utils.ChangeRenderMode(material, mode);
        Assert.Equal(
            new[] { src, dst, zWrite },
            new[] { material.Ints["_SrcBlend"], material.Ints["_DstBlend"], material.Ints["_ZWrite"] }
        );
        Assert.Equal(
            keyword is null ? Array.Empty<string>() : new[] { keyword },
            material.Keywords.ToArray()
        );
        Assert.Equal(queue, material.Queue);
        Assert.Equal(drawn, material.Blend);

        var untouched = material.Clone();
        // 9 is no defined mode; the call must neither throw nor change the integer properties.
        Utils.ChangeRenderMode(untouched, (Utils.BlendMode)9);
        Assert.Equal(material.Ints, untouched.Ints);
    }

    [Fact]
    public void The_layer_mask_leaves_out_layers_whose_collisions_are_ignored()
    {
        using var engine = new GameEngine();
        // Only the pair 8 and 9 is switched off, so bit 9 leaves the mask of layer 8 while bit 8
        // stays.
        Physics.SetLayerCollision(8, 9, false);
        int mask = Utils.GetPhysicsLayerMask(8);
        Assert.Equal(0, mask & (1 << 9));
        Assert.NotEqual(0, mask & (1 << 8));
        // Layer 3 has no ignored pair, and -1 is an int with all 32 bits set.
        Assert.Equal(-1, Utils.GetPhysicsLayerMask(3));
    }

    [Fact]
    public void A_rectangle_can_be_moved_over_another()
    {
        using var engine = new GameEngine();
        var root = new SceneObject("root", rect: true);
        root.AddComponent<Canvas>();
        var from = new SceneObject("from", root.Transform, rect: true).RectTransform!;
        from.Place(new Vector2(0, 0), new Vector2(200, 300), new Vector2(100, 100));
        var to = new SceneObject("to", root.Transform, rect: true).RectTransform!;
        // The two rectangles differ in anchor, offset and size, so copying the anchored position
        // of one to the other would not line them up.
        to.Place(new Vector2(1, 1), new Vector2(-300, -400), new Vector2(400, 400));
        engine.Step();

        // The answer is where "to" must stand to lie over "from": their pivots meet.
        to.AnchoredPosition = Utils.UI.SwitchToUiRect(from, to);
        engine.Step();
        // World positions are compared because the anchored ones refer to different corners. Half
        // a unit of rounding is allowed.
        Assert.True(Vector3.Distance(from.Position, to.Position) < 0.5f, $"{from.Position} {to.Position}");
    }

    [Fact]
    public void An_effect_object_goes_once_its_last_particle_has_died()
    {
        using var engine = new GameEngine();
        var obj = new SceneObject("sparks");
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Loop = false;
        effect.Rate = 0;
        effect.Duration = 0.2f;
        effect.Bursts.Add(new ParticleBurst(0, 5));
        effect.Lifetime = new FloatRange(0.5f);
        obj.AddComponent<DestroyAfterPlay>();
        // Emission lasts 0.2 s but the burst's particles live for 0.5 s, so at 0.3 s the object
        // must still be there.
        engine.RunFor(0.3f);
        Assert.False(obj.IsDestroyed);
        // At 1.3 s the particles are long dead and the object has been destroyed.
        engine.RunFor(1);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Pairs_of_a_reactive_list_come_in_order_and_changes_are_announced()
    {
        using var list = new ObservableList<int> { 1, 2, 3 };
        int changes = 0;
        // Subscribed after the list was filled, so the three initial items are not counted.
        using var sub = list.Changed.Subscribe(_ => changes++);
        var pairs = new List<(int, int)>();
        list.ForEachPair((a, b) => pairs.Add((a, b)));
        // Each item is paired only with later ones, so three items give three pairs and neither
        // (2, 1) nor (1, 1).
        Assert.Equal(new[] { (1, 2), (1, 3), (2, 3) }, pairs);
        list.Add(4);
        list.RemoveAt(0);
        // One change for Add and one for RemoveAt; walking the pairs announced nothing.
        Assert.Equal(2, changes);
    }
}
