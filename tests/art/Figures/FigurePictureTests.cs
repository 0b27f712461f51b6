/*
 * Renders figures in a hidden window and checks both the scene and the captured pixels, saving
 * pictures for a person to look at. Each test opens an engine, sets up camera and roof with Stage,
 * adds its actors, and only then opens a desktop session whose RunFrames moves the scene on before
 * a capture. Pixel links the two sides: it turns a world point into a position in the captured
 * picture, so that a limb's colour can be read where the limb was drawn. Without a display the
 * tests return early and count as passed.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Figures;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Xunit;

namespace Glowdeck.Tests.Art.Figures;

/// <summary>The figures through the real renderer: running, painted limb by limb, fallen, and the beam.</summary>
public sealed class FigurePictureTests
{
    /// <summary>
    /// Captures, Picture and Pixel all use this one size; a capture of another size would make the
    /// computed pixel positions point elsewhere.
    /// </summary>
    private const int W = 540,
        H = 960;

    private static readonly Color PaintPink = Palette.Pink;

    /// <summary>
    /// The roof's slab is 0.4 thick and centred at -0.2, so its top is at height 0, where the
    /// figures' soles stand. Its collider has the same size as its mesh, so a falling figure lands
    /// on the surface that is seen.
    /// </summary>
    private static Camera Stage(Vector3 eye, Vector3 look)
    {
        var camera = new SceneObject("camera") { Tag = Tags.MainCamera }
            .At(eye)
            .AddComponent<Camera>();
        camera.Transform.LookAt(look);
        camera.Atmosphere.FogStart = 14;
        camera.Atmosphere.FogEnd = 60;
        var roof = new SceneObject("roof").At(new Vector3(0, -0.2f, 0));
        roof.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedSlab(new Vector3(14, 0.4f, 14), 0.8f, 0.12f),
                new Material("roof", ShaderKind.Lit, Color.Hex("#4A3F86")) { Gloss = 0.2f }
            );
        roof.AddComponent<BoxCollider>().Size = new Vector3(14, 0.4f, 14);
        return camera;
    }

    /// <summary>
    /// Play comes after Walking is set and picks the clip and the place in it, so figures side by
    /// side can be given different startAt values and do not run in step.
    /// </summary>
    private static Figure Runner(FigureKind kind, float x, float startAt)
    {
        var figure = FigureBuilder.Build(kind);
        figure.Root.Transform.Position = new Vector3(x, 0, 0);
        figure.Skin.CastsBlobShadow = true;
        figure.Animator.SetBool("Walking", true);
        figure.Animator.Play(figure.RunningClips[0].Name, 0, startAt);
        return figure;
    }

    private static Vector2 Pixel(Camera camera, Vector3 world)
    {
        // Viewport coordinates run from 0 to 1 with Y upwards, while picture rows count downwards,
        // hence 1 - Y: (0.5, 0.75) becomes the pixel (270, 240).
        var v = camera.WorldToViewportPoint(world);
        return new Vector2(v.X * W, (1 - v.Y) * H);
    }

    [Fact]
    public void Three_kinds_run_with_legs_and_arms_swinging_in_opposition()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        // As the hero sees them: charging at the camera, lit from behind it.
        var camera = Stage(new Vector3(-2.0f, 2.0f, -6.8f), new Vector3(-0.2f, 0.8f, 0));
        var figures = new[]
        {
            Runner(FigureKind.Normal, 1.5f, 0f),
            Runner(FigureKind.Fast, 0, 0.3f),
            Runner(FigureKind.Big, -1.7f, 0.6f),
        };
        // Figures are built facing positive Z and the camera stands at negative Z, so half a turn
        // makes them run towards it.
        foreach (var figure in figures)
            figure.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(3);
        // Six frames between pictures show the stride at four different phases.
        for (int shot = 0; shot < 4; shot++)
        {
            session.CapturePng(WindowTest.PicturePath($"figures-running-{shot + 1}.png"), W, H);
            session.RunFrames(6);
        }

        // The legs really swing, each against its arm: the left thigh forward while the left arm is back.
        var normal = figures[0];
        float thighSpread = 0,
            oppose = 0;
        // Here the limbs' Up axis is used without a minus sign. That flips legs and arms alike, so
        // neither the spread nor the comparison of their signs changes.
        for (int frame = 0; frame < 40; frame++)
        {
            session.RunFrames(1);
            var hips = normal[FigurePart.Hips].Object.Transform;
            float leftLeg = hips.InverseTransformDirection(
                normal[FigurePart.UpperLegLeft].Object.Transform.Up
            ).Z;
            float rightLeg = hips.InverseTransformDirection(
                normal[FigurePart.UpperLegRight].Object.Transform.Up
            ).Z;
            float leftArm = hips.InverseTransformDirection(
                normal[FigurePart.UpperArmLeft].Object.Transform.Up
            ).Z;
            thighSpread = MathF.Max(thighSpread, MathF.Abs(leftLeg - rightLeg));
            // A frame adds -1 when leg and arm point opposite ways and +1 when they agree. Over 40
            // frames, 36 opposed and 4 together give -32 and pass, while 35 and 5 give -30 and
            // fail, which leaves room for the moments when the limbs cross the vertical.
            oppose += MathF.Sign(leftLeg) * MathF.Sign(leftArm);
        }
        Assert.True(thighSpread > 0.8f, $"the thighs spread at most {thighSpread}");
        Assert.True(oppose < -30, $"arm and leg swing together too often ({oppose})");

        // Each figure stands out from the roof and the sky around it.
        var picture = new Picture(session.Capture(W, H), W, H);
        // One sample near the bottom edge stands for the roof and one near the top for the sky, so
        // the camera must keep those two places free of figures.
        var roof = picture[W / 2, H - 40];
        var sky = picture[W / 2, 40];
        foreach (var figure in figures)
        {
            // The point lies 0.2 above the torso's origin, so the sample falls on the body. It is
            // projected after the last frame was run, so it matches the capture just taken.
            var at = Pixel(
                camera,
                figure[FigurePart.Torso].Object.Transform.TransformPoint(new Vector3(0, 0.2f, 0))
            );
            var body = picture[(int)at.X, (int)at.Y];
            Assert.True(
                Picture.Distance(body, roof) > 0.12f && Picture.Distance(body, sky) > 0.12f,
                $"{figure.Kind} torso {body} against the roof {roof} and the sky {sky}"
            );
        }
    }

    [Fact]
    public void Painting_one_slot_recolours_only_that_limb_and_a_head_shot_paints_the_whole_body()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var camera = Stage(new Vector3(0, 1.4f, 3.4f), new Vector3(0, 0.95f, 0));
        var figure = FigureBuilder.Build(FigureKind.Normal);
        figure.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f);
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(3);
        var before = new Picture(session.Capture(W, H), W, H);

        var paint = new Material("paint", ShaderKind.Lit, PaintPink) { Gloss = 0.5f };
        var slots = figure.Skin.SharedMaterials;
        // Only the entry at the arm's slot is replaced before the array is handed back, so the
        // other limbs keep the materials they had.
        slots[figure[FigurePart.UpperArmLeft].Slot] = paint;
        figure.Skin.SharedMaterials = slots;
        session.RunFrames(1);
        var rgba = session.Capture(W, H);
        PngWriter.Save(WindowTest.PicturePath("figure-painted-arm.png"), rgba, W, H);
        var painted = new Picture(rgba, W, H);

        // What turned pink: the cheeks were pink before and stay so.
        static bool Pink(Color c) => c.R > 0.55f && c.B > 0.25f && c.G < 0.45f && c.R - c.G > 0.3f;
        // A pixel counts only if it is pink now and was not before, which keeps the cheeks out of
        // the count and the average.
        var changed = new List<Vector2>();
        for (int y = 0; y < H; y++)
        for (int x = 0; x < W; x++)
            if (Pink(painted[x, y]) && !Pink(before[x, y]))
                changed.Add(new Vector2(x, y));
        Assert.True(changed.Count > 150, $"newly pink pixels: {changed.Count}");
        // The assertion above has already ruled out an empty list, so the division is sound. The
        // average places the paint as a whole, and the later check on distant pixels catches stray
        // patches that an average would hide.
        var centre = changed.Aggregate(Vector2.Zero, (a, b) => a + b) / changed.Count;
        // The arm hangs down from its origin at the shoulder, so a point on it has a negative Y.
        var arm = Pixel(
            camera,
            figure[FigurePart.UpperArmLeft].Object.Transform.TransformPoint(new Vector3(0, -0.13f, 0))
        );
        Assert.True(Vector2.Distance(centre, arm) < 40, $"pink around {centre}, the arm at {arm}");
        // Only the odd edge pixel (a cheek's rim, blended with its neighbours as edges are) may flip anywhere else.
        Assert.True(changed.Count(p => Vector2.Distance(p, arm) > 90) < 12, "pink away from the arm");
        // Elsewhere the picture is as it was: the head, the torso, the other arm.
        foreach (var part in new[] { FigurePart.Head, FigurePart.Torso, FigurePart.UpperArmRight })
        {
            // The head and torso rise from their origins while the arm hangs from its own, hence
            // 0.2 for the first two and -0.13 for the arm.
            var p = Pixel(
                camera,
                figure[part]
                    .Object.Transform.TransformPoint(
                        new Vector3(0, part == FigurePart.UpperArmRight ? -0.13f : 0.2f, 0)
                    )
            );
            // The same pixel is compared in both captures. They are one frame apart, so a small
            // difference is allowed.
            Assert.True(
                Picture.Distance(before[(int)p.X, (int)p.Y], painted[(int)p.X, (int)p.Y]) < 0.02f,
                $"{part} changed"
            );
        }

        // Setting the single material stands for a head shot and covers all the slots. If the arm
        // had turned 200 pixels pink, the whole body has to show more than 1000.
        figure.Skin.SharedMaterial = paint;
        session.RunFrames(1);
        rgba = session.Capture(W, H);
        PngWriter.Save(WindowTest.PicturePath("figure-painted-whole.png"), rgba, W, H);
        Assert.True(
            new Picture(rgba, W, H).Find(Pink).Count > changed.Count * 5,
            "the head shot painted little more"
        );
    }

    [Fact]
    public void A_figure_shot_while_running_falls_as_a_ragdoll_and_lies_on_the_roof()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var camera = Stage(new Vector3(2.6f, 2.4f, 3.2f), new Vector3(0, 0.3f, 0.6f));
        var figure = Runner(FigureKind.Normal, 0, 0);
        // The figure runs without a window first, so it is in mid-stride when it is let go and not
        // in its starting pose.
        engine.RunFor(0.4f);
        figure.Animator.Enabled = false;
        foreach (var limb in figure.Limbs)
            limb.Body.IsKinematic = false;
        // The push goes to the head, backwards against the run and slightly up. It comes after the
        // bodies are released, because an impulse does not drive a kinematic body.
        figure.Head.Body.AddImpulse(new Vector3(0, 0.5f, -2.5f));
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(60 * 4);
        var lying = figure[FigurePart.Hips].Object.Transform.Position;
        // The camera can only be aimed once it is known where the hips came to lie, and one more
        // frame is needed so that the capture shows the new view.
        camera.Transform.Position = lying + new Vector3(1.6f, 2.2f, 2.2f);
        camera.Transform.LookAt(lying);
        session.RunFrames(1);
        session.CapturePng(WindowTest.PicturePath("figure-ragdoll.png"), W, H);

        foreach (var limb in figure.Limbs)
        {
            Assert.True(limb.Body.Velocity.Length() < 0.1f, $"{limb.Part} still moves");
            Assert.InRange(limb.Body.Position.Y, 0, 0.7f);
        }
        // The pattern skips limbs that have no joint or no connected body, such as the hips. The
        // distance runs from the joint's anchor to the parent's origin, so it includes the
        // parent's own length and the limit is wide.
        foreach (var limb in figure.Limbs)
            if (limb.Joint is { ConnectedBody: { } parent } joint)
                Assert.True(
                    Vector3.Distance(joint.WorldAnchor, parent.Transform.Position) < 1.2f,
                    $"{limb.Part} came away"
                );
    }

    [Fact]
    public void The_laser_is_a_glowing_beam_from_the_muzzle_to_what_it_hits_beside_a_hanging_chain()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var camera = Stage(new Vector3(0.4f, 1.6f, -2.2f), new Vector3(0, 1.0f, 3));
        var figure = Runner(FigureKind.Big, 0.3f, 0.2f);
        // Replaces the position Runner gave: the figure stands 4 units off and is then turned to
        // face the gun.
        figure.Root.Transform.Position = new Vector3(0.3f, 0, 4);
        figure.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Chains.Build(null, links: 6).Transform.Position = new Vector3(-0.9f, 2.6f, 3.2f);
        var gun = new SceneObject("gun").At(new Vector3(0.35f, 1.25f, -1.2f));
        gun.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(0.12f, 0.14f, 0.5f), 0.05f),
                new Material("gun", ShaderKind.Lit, Palette.Gold)
            );
        var beam = gun.AddComponent<LineRenderer>();
        beam.Width = 0.05f;
        beam.StartColor = beam.EndColor = PaintPink;
        beam.PositionCount = 2;
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        // The figure keeps running, so both ends of the beam are set again before each frame;
        // otherwise the far end would stay where the torso used to be.
        for (int i = 0; i < 10; i++)
        {
            // The gun is 0.5 long, so its front face is at 0.25 and the beam starts just clear of
            // it.
            beam.SetPosition(0, gun.Transform.TransformPoint(new Vector3(0, 0, 0.26f)));
            beam.SetPosition(
                1,
                figure[FigurePart.Torso].Object.Transform.TransformPoint(new Vector3(0, 0.25f, 0))
            );
            session.RunFrames(1);
        }
        var rgba = session.Capture(W, H);
        PngWriter.Save(WindowTest.PicturePath("laser.png"), rgba, W, H);
        var picture = new Picture(rgba, W, H);
        // The middle is taken between the world points and then projected, so it lies on the drawn
        // line. The ends were last set before the final frame, the one in the capture.
        var mid = Pixel(camera, (beam.GetPosition(0) + beam.GetPosition(1)) / 2);
        var c = picture[(int)mid.X, (int)mid.Y];
        Assert.True(Picture.Distance(c, PaintPink) < 0.25f, $"the beam's middle shows {c}");
    }

    [Fact]
    public void A_pack_charges_over_a_plank_from_the_next_roof()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var camera = Stage(new Vector3(0.6f, 1.7f, -4.5f), new Vector3(0, 0.6f, 6));
        var far = new SceneObject("far roof").At(new Vector3(0, -0.2f, 12));
        far.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedSlab(new Vector3(8, 0.4f, 6), 0.6f, 0.12f),
                new Material("far roof", ShaderKind.Lit, Color.Hex("#5A4C9E")) { Gloss = 0.2f }
            );
        // The plank is 0.1 thick and centred at -0.05, so its top is level with both roofs at
        // height 0.
        var plank = new SceneObject("plank").At(new Vector3(0, -0.05f, 7.5f));
        plank
            .AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(1.6f, 0.1f, 3.4f), 0.04f),
                new Material("plank", ShaderKind.Lit, Palette.Gold.Shade(-0.15f)) { Gloss = 0.3f }
            );
        // The walkable ground is laid out apart from the meshes. The near area ends at Z = 6 and
        // the far one starts at Z = 9, so the link from 5.9 to 9.1 overlaps each by 0.1 and is the
        // only way across.
        new SceneObject("near walk").AddComponent<WalkableArea>().Box(new Vector2(14, 12));
        new SceneObject("far walk")
            .At(new Vector3(0, 0, 12))
            .AddComponent<WalkableArea>()
            .Box(new Vector2(8, 6));
        new SceneObject("plank walk")
            .AddComponent<WalkableLink>()
            .Between(new(0, 0, 5.9f), new(0, 0, 9.1f), width: 1.6f);

        var pack = new List<(Figure Figure, NavigationAgent Agent)>();
        for (int i = 0; i < 5; i++)
        {
            var figure = FigureBuilder.Build((FigureKind)(i % 3));
            // Starts are 1.2 apart in X, from -2.4 to 2.4, and alternate between Z = 13 and 14, so
            // no two agents overlap before they move.
            figure.Root.Transform.Position = new Vector3(-2.4f + i * 1.2f, 0, 13 + (i % 2));
            var agent = figure.Root.AddComponent<NavigationAgent>();
            agent.Radius = figure.Kind == FigureKind.Big ? 0.5f : 0.35f;
            agent.Speed =
                figure.Kind == FigureKind.Fast ? 3.2f
                : figure.Kind == FigureKind.Big ? 1.8f
                : 2.5f;
            agent.StoppingDistance = 0.8f;
            // All five share one goal beyond the plank, which makes them crowd together at its
            // narrow end.
            agent.Destination = new Vector3(0, 0, -2);
            figure.Skin.CastsBlobShadow = true;
            figure.Animator.SetBool("Walking", true);
            // The clip index is 0 or 1, so each kind needs at least two runs; the differing start
            // keeps the pack out of step.
            figure.Animator.Play(figure.RunningClips[i % 2].Name, 0, i * 0.17f);
            pack.Add((figure, agent));
        }
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(60 * 2);
        session.CapturePng(WindowTest.PicturePath("figures-charging-over-plank.png"), W, H);
        session.RunFrames(60 * 2);
        session.CapturePng(WindowTest.PicturePath("figures-charging-near.png"), W, H);

        // Over the plank one by one, and none inside another.
        Assert.True(
            pack.Count(p => p.Figure.Root.Transform.Position.Z < 6) >= 3,
            "the pack did not come over"
        );
        // Starting j at i + 1 visits each of the 10 pairs once. A big figure and another must be
        // 0.5 + 0.35 = 0.85 apart, less a thousandth for rounding. Only the final positions are
        // checked.
        for (int i = 0; i < pack.Count; i++)
        for (int j = i + 1; j < pack.Count; j++)
            Assert.True(
                Vector3.Distance(
                    pack[i].Figure.Root.Transform.Position,
                    pack[j].Figure.Root.Transform.Position
                )
                    >= pack[i].Agent.Radius + pack[j].Agent.Radius - 1e-3f
            );
    }
}
