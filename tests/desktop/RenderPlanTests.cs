/*
 * Checks which renderers a RenderPlan keeps for a camera, in what order and how grouped, without
 * opening a window. Each test makes a GameEngine first, because scene objects are never handed to
 * it and yet are read back from its registry. Put adds the renderers, and Plan or a direct Build
 * sorts them into the opaque, transparent and shadow lists that the assertions read. A batch is a
 * run within such a list, given by First and Count. The last test also steps the engine, since an
 * animator can depend on what a plan saw.
 */
using System.Numerics;
using Glowdeck.Desktop.Rendering;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Desktop;

public sealed class RenderPlanTests
{
    /// <summary>
    /// The camera stands at z = -10 and looks along +Z, so a thing at depth z is z + 10 in front of
    /// it; the distances in these tests follow from this.
    /// </summary>
    private static Camera LookingForward()
    {
        var o = new SceneObject("camera").At(new Vector3(0, 0, -10));
        return o.AddComponent<Camera>();
    }

    private static MeshRenderer Put(Mesh mesh, Material material, Vector3 at, int layer = Layers.Default)
    {
        var o = new SceneObject("thing").At(at);
        o.Layer = layer;
        return o.AddComponent<MeshRenderer>().Set(mesh, material);
    }

    private static RenderPlan Plan(Camera camera, GameEngine engine)
    {
        var plan = new RenderPlan();
        plan.Build(camera, engine.Registry<MeshRenderer>().Items);
        return plan;
    }

    [Fact]
    public void Equal_shapes_in_equal_looks_share_one_draw_and_lit_ones_come_before_emissive()
    {
        using var engine = new GameEngine();
        var camera = LookingForward();
        var cube = QuickMeshes.Cube();
        var ball = QuickMeshes.Sphere();
        var paint = new Material("paint");
        var neon = new Material("neon", ShaderKind.Emissive);
        Put(cube, neon, new Vector3(0, 1, 0));
        for (int i = 0; i < 3; i++)
            Put(cube, paint, new Vector3(i - 1, 0, 0));
        Put(ball, paint, new Vector3(0, -1, 0));
        // Built and made apart, but alike: they join the painted cubes.
        Put(QuickMeshes.Cube(), paint.Clone("paint copy"), new Vector3(0, 2, 0));
        // Alike but for one thing each: a bigger cube, a redder paint, a shinier one.
        Put(QuickMeshes.Cube(1.5f), paint, new Vector3(1, 2, 0));
        var red = paint.Clone("red");
        red.Color = new Color(1, 0, 0);
        Put(cube, red, new Vector3(2, 2, 0));
        var shiny = paint.Clone("shiny");
        shiny.Gloss = 0.9f;
        Put(cube, shiny, new Vector3(-2, 2, 0));

        var plan = Plan(camera, engine);
        var batches = plan.OpaqueBatches.Select(b => (plan.Opaque[b.First].Mesh.Name, b.Count)).ToList();
        // Nine renderers make six batches: four like cubes together, then the ball, the big cube,
        // the red, the shiny and the neon one, each alone.
        Assert.Equal(6, batches.Count);
        Assert.Contains(("cube", 4), batches);
        Assert.Equal(("cube", 1), batches[^1]);
        Assert.Equal("neon", plan.Opaque[plan.OpaqueBatches[^1].First].Material.Name);
        Assert.Equal(new[] { 1, 4 }, plan.OpaqueBatches.Select(b => b.Count).Distinct().Order());
    }

    [Fact]
    public void Opaque_draws_go_from_the_nearest_outwards_with_emissive_ones_after_the_lit()
    {
        using var engine = new GameEngine();
        var camera = LookingForward();
        var cube = QuickMeshes.Cube();
        var paint = new Material("paint");
        var neon = new Material("neon", ShaderKind.Emissive);
        Put(cube, paint, new Vector3(0, 0, 12));
        // At 16 away it lies between the painted cubes at 12 and 22, yet comes after all three: a
        // batch takes its place from its nearest member and is not split.
        Put(QuickMeshes.Sphere(), paint, new Vector3(0, 0, 6));
        Put(cube, paint, new Vector3(0, 0, 2));
        // Only 2 away, the nearest of all, yet expected last because it is emissive.
        Put(cube, neon, new Vector3(0, 0, -8));
        Put(cube, paint, new Vector3(1, 0, 20));
        // A floor beneath them all, whose bounds reach back past the camera.
        Put(QuickMeshes.Cube(30), paint, new Vector3(0, -16, 10));

        var plan = Plan(camera, engine);
        var order = plan.OpaqueBatches.Select(b =>
            plan.Opaque.Skip(b.First).Take(b.Count).Select(i => (i.Material.Name, i.World.Translation.Z))
        );
        // By their centres the floor comes after what stands on it, which then hides it where it can.
        Assert.Equal(
            new[]
            {
                new[] { ("paint", 2f), ("paint", 12f), ("paint", 20f) },
                new[] { ("paint", 6f) },
                new[] { ("paint", 10f) },
                new[] { ("neon", -8f) },
            },
            order.Select(b => b.ToArray())
        );
    }

    [Fact]
    public void A_stand_in_is_drawn_only_where_what_it_leaves_out_is_under_a_pixel()
    {
        using var engine = new GameEngine();
        var camera = LookingForward();
        camera.FieldOfView = 60;
        camera.FarClip = 500;
        var fine = QuickMeshes.Sphere();
        var coarse = QuickMeshes.Cube();
        var coarsest = QuickMeshes.Cube();
        // At 1000 pixels high and 60 degrees, a pixel spans about 1.15 mm per metre away.
        fine.Coarse = coarse;
        fine.CoarseDetail = 0.08f;
        coarse.Coarse = coarsest;
        coarse.CoarseDetail = 0.4f;
        var near = Put(fine, new Material("paint"), new Vector3(0, 0, 20));
        var far = Put(fine, new Material("paint"), new Vector3(0, 0, 90));
        var grown = Put(fine, new Material("paint"), new Vector3(2, 0, 90));
        // Scale enlarges what is left out: 0.08 times the largest factor, 3, is 0.24, more than
        // the 0.115 of a pixel there, so the fine mesh stays.
        grown.Transform.LocalScale = new Vector3(1, 3, 1);
        var farthest = Put(fine, new Material("paint"), new Vector3(0, 0, 400));

        // Finds a renderer's entry by its position, so no two may share one. Single would also
        // fail if a second Build kept the entries of the first.
        Mesh Drawn(MeshRenderer r, RenderPlan plan) =>
            plan.Opaque.Single(i => i.World.Translation == r.Transform.Position).Mesh;
        var plan = new RenderPlan();
        plan.Build(camera, engine.Registry<MeshRenderer>().Items, pixelHeight: 1000);
        Assert.Equal(
            (fine, coarse, fine, coarsest),
            (Drawn(near, plan), Drawn(far, plan), Drawn(grown, plan), Drawn(farthest, plan))
        );

        // Twice the pixels bring the cut twice as far out; without a size, nothing is swapped.
        plan.Build(camera, engine.Registry<MeshRenderer>().Items, pixelHeight: 2000);
        // A pixel now spans 0.058 at 100 away, under the 0.08 limit.
        Assert.Equal(fine, Drawn(far, plan));
        plan.Build(camera, engine.Registry<MeshRenderer>().Items);
        Assert.All(plan.Opaque, i => Assert.Same(fine, i.Mesh));
    }

    [Fact]
    public void What_is_behind_the_camera_beyond_its_reach_or_on_a_hidden_layer_is_left_out()
    {
        using var engine = new GameEngine();
        var camera = LookingForward();
        camera.FarClip = 50;
        camera.CullingMask = Layers.Everything & ~Layers.Mask(7);
        var cube = QuickMeshes.Cube();
        var paint = new Material("paint");
        Put(cube, paint, Vector3.Zero).SceneObject.Name = "seen";
        Put(cube, paint, new Vector3(0, 0, -20)); // behind
        Put(cube, paint, new Vector3(0, 0, 100)); // past the far plane
        Put(cube, paint, new Vector3(40, 0, 0)); // far to the side
        // It stands exactly where the seen cube does, so only its layer can keep it out.
        Put(cube, paint, Vector3.Zero, layer: 7);
        // Straddling the edge of view: partly visible, so drawn.
        Put(cube, paint, new Vector3(3.6f, 0, 0));

        var plan = Plan(camera, engine);
        Assert.Equal(2, plan.Opaque.Count);
        // Of six cubes two are drawn and three culled; the one on the hidden layer does not enter
        // the count.
        Assert.Equal(3, plan.Culled);
    }

    [Fact]
    public void Transparent_surfaces_draw_back_to_front_within_their_queue()
    {
        using var engine = new GameEngine();
        var camera = LookingForward();
        var cube = QuickMeshes.Cube();
        var glass = new Material("glass") { Blend = BlendMode.Transparent };
        // The queue outranks distance: at 30 away this would come first by depth, but its higher
        // queue puts it last.
        var late = new Material("late") { Blend = BlendMode.Additive, Queue = 1 };
        Put(cube, late, new Vector3(0, 0, 20));
        Put(cube, glass, new Vector3(0, 0, 2));
        Put(cube, glass, new Vector3(0, 0, 8));
        Put(cube, glass, new Vector3(0, 0, 5));

        var plan = Plan(camera, engine);
        Assert.Empty(plan.Opaque);
        Assert.Equal(
            new[] { ("glass", 8f), ("glass", 5f), ("glass", 2f), ("late", 20f) },
            plan.Transparent.Select(t => (t.Material.Name, t.World.Translation.Z))
        );
    }

    [Fact]
    public void Blob_shadows_lie_on_the_ground_under_their_casters_and_fade_with_height()
    {
        using var engine = new GameEngine();
        var camera = LookingForward();
        camera.Transform.LocalPosition = new Vector3(0, 5, -10);
        camera.Transform.LookAt(Vector3.Zero);
        var cube = QuickMeshes.Cube();
        var paint = new Material("paint");
        Put(cube, paint, new Vector3(2, 0.5f, 1)).CastsBlobShadow = true;
        Put(cube, paint, new Vector3(-2, 3, 1)).CastsBlobShadow = true;
        Put(cube, paint, new Vector3(0, 0.5f, 1));
        var plan = new RenderPlan
        {
            ShadowDisc = QuickMeshes.Ground(1),
            ShadowMaterial = new Material("shadow", ShaderKind.BlobShadow),
        };
        plan.Build(camera, engine.Registry<MeshRenderer>().Items);

        // The two shadows differ in strength and still share one batch, so the tint belongs to
        // each item and does not split them.
        Assert.Single(plan.ShadowBatches);
        var shadows = plan.Shadows.OrderBy(s => s.World.Translation.X).ToList();
        Assert.Equal(2, shadows.Count);
        Assert.All(shadows, s => Assert.InRange(s.World.Translation.Y, 0, 0.05f));
        Assert.Equal(new[] { -2f, 2f }, shadows.Select(s => s.World.Translation.X));
        // Sorted by x, the first shadow belongs to the raised cube, whose underside is 2.5 above
        // the ground; the second belongs to the cube resting on it.
        Assert.True(shadows[0].Tint.A < shadows[1].Tint.A);
    }

    [Fact]
    public void An_animator_that_pauses_unseen_stands_still_while_every_camera_misses_its_body()
    {
        using var engine = new GameEngine();
        var camera = LookingForward();
        var figure = new SceneObject("figure");
        var arm = new SceneObject("Arm", figure.Transform);
        figure
            .AddComponent<SkinnedMeshRenderer>()
            .AddLimb(arm.Transform, QuickMeshes.Cube(), new Material("paint"));
        var swing = new AnimatorController("swing");
        // The arm moves evenly from 0 to 10 over the clip, so its x tells how far the clip has
        // played. The name "Arm" must match the child object's.
        swing.AddState("Swing", new Clip("Swing", 10).LocalPosition("Arm", x: Curve.Linear(0, 0, 10, 10)));
        var animator = figure.AddComponent<Animator>();
        animator.Controller = swing;
        animator.PausesUnseen = true;
        var plan = new RenderPlan();
        // Draws first and steps after, so that the step can go by what the drawing of this number
        // saw; returns the arm's x after the step.
        float Frame()
        {
            engine.Drawing++;
            plan.Build(camera, engine.Registry<MeshRenderer>().Items, drawing: engine.Drawing);
            engine.Step(draw: false);
            return arm.Transform.LocalPosition.X;
        }

        float seen = Frame();
        float step = Frame() - seen;
        Assert.True(step > 0, "in view, it plays");
        figure.Transform.Position = new Vector3(0, 0, -30);
        // Taken after the first missed drawing, so the test leaves open whether that step still
        // moves the arm.
        float behind = Frame();
        // The drawing just made missed it: from now on it stands.
        Assert.Equal(behind, Frame());
        Assert.Equal(behind, Frame());
        figure.Transform.Position = Vector3.Zero;
        Frame();
        Assert.True(Frame() > behind, "seen again, it takes up where it stood");
        // Both frames since the return moved the arm, the first included, because its drawing
        // comes before its step. The frames spent standing add nothing.
        Assert.Equal(behind + 2 * step, arm.Transform.LocalPosition.X, 3);

        // Another that does not pause plays on out of view, and so does one that no drawing looks at.
        animator.PausesUnseen = false;
        figure.Transform.Position = new Vector3(0, 0, -30);
        float playing = Frame();
        Assert.True(Frame() > playing);
        animator.PausesUnseen = true;
        // With no layer in its mask the camera looks at nothing, which does not count as missing
        // the body, so the animator plays on although it may pause.
        camera.CullingMask = 0;
        playing = Frame();
        Assert.True(Frame() > playing);
    }
}
