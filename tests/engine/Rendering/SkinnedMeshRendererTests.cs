/*
 * Checks that a SkinnedMeshRenderer draws each limb through a MeshRenderer of its own, placed
 * under the limb's bone. Body builds a small skeleton with two limbs, and the tests then change
 * materials, switch the skin off, destroy it or offer it a foreign bone. The engine's registry of
 * mesh renderers shows what would be drawn.
 */
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Rendering;

public sealed class SkinnedMeshRendererTests
{
    private static readonly Material Plain = new("plain");
    private static readonly Material Paint = new("paint");

    /// <summary>
    /// Limbs are numbered in the order they are added, so 0 is the chest and 1 is the arm, and
    /// material slots use the same numbers.
    /// </summary>
    private static (SkinnedMeshRenderer Skin, SceneObject Arm) Body()
    {
        var root = new SceneObject("body");
        var chest = new SceneObject("chest", root.Transform);
        var arm = new SceneObject("arm", chest.Transform);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.AddLimb(chest.Transform, new Mesh("chest"), Plain);
        skin.AddLimb(arm.Transform, new Mesh("arm"), Plain);
        return (skin, arm);
    }

    [Fact]
    public void Each_limb_is_drawn_by_its_bone_in_its_own_slot_and_a_read_slot_list_changes_nothing_until_assigned()
    {
        using var engine = new GameEngine();
        var (skin, arm) = Body();
        Assert.Equal(2, skin.LimbCount);
        Assert.Same(arm.Transform, skin.LimbRenderer(1)!.Transform.Parent);

        var materials = skin.SharedMaterials;
        // The list that was read is a copy, so this edit reaches the arm only once the list is
        // assigned back.
        materials[1] = Paint;
        Assert.Same(Plain, skin.LimbRenderer(1)!.Material);
        skin.SharedMaterials = materials;
        Assert.Same(Plain, skin.LimbRenderer(0)!.Material);
        Assert.Same(Paint, skin.LimbRenderer(1)!.Material);
        Assert.Equal(new[] { Plain, Paint }, skin.SharedMaterials);

        // The single-material setter fills all slots, not just the first.
        skin.SharedMaterial = Paint;
        Assert.All(skin.SharedMaterials, m => Assert.Same(Paint, m));
        Assert.Same(Paint, skin.LimbRenderer(0)!.Material);
    }

    [Fact]
    public void A_disabled_or_destroyed_body_draws_nothing()
    {
        using var engine = new GameEngine();
        var (skin, _) = Body();
        skin.Enabled = false;
        // Disabling empties the registry at once, but destroying needs the step further down.
        Assert.Empty(engine.Registry<MeshRenderer>().Items);
        skin.Enabled = true;
        Assert.Equal(2, engine.Registry<MeshRenderer>().Count);
        Component.Destroy(skin);
        engine.Step();
        Assert.Empty(engine.Registry<MeshRenderer>().Items);
    }

    [Fact]
    public void A_bone_outside_the_body_is_refused()
    {
        using var engine = new GameEngine();
        var (skin, _) = Body();
        // A root object of its own, not below the body, which is where a limb's bone has to be.
        var stranger = new SceneObject("stranger");
        Assert.Throws<ArgumentException>(() => skin.AddLimb(stranger.Transform, new Mesh()));
    }
}
