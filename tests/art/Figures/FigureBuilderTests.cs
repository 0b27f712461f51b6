/*
 * Exercises figures made by FigureBuilder: their limb structure, template copies, running
 * animation, being shot, and being carried by a navigation agent. Each test opens its own engine
 * and steps it by hand, then reads transforms, bodies and colliders directly, without drawing.
 * Tests that need a figure as the game would spawn it go through Spawn, which instantiates a
 * template and has Found rebuild the Figure record from the copied objects. The limbs stay
 * kinematic and follow the animator until a test releases them to physics.
 */
using System.Numerics;
using Glowdeck.Art.Figures;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art.Figures;

using Physics = Glowdeck.Engine.Physics;

public sealed class FigureBuilderTests
{
    /// <summary>
    /// Bodies and hit colliders get separate layers so that a bullet can be made to pass through
    /// the former and strike only the latter, and so that a ray can be masked to hit colliders
    /// alone.
    /// </summary>
    private const int BodyLayer = 13;
    private const int HitLayer = 12;
    private const int BulletLayer = 11;

    public static TheoryData<FigureKind> Kinds() =>
        new() { FigureKind.Normal, FigureKind.Fast, FigureKind.Big };

    /// <summary>
    /// The Figure returned by Build refers to the template's prototype, not to the copy, so only
    /// its Root is used here and the record for the copy is put together by Found.
    /// </summary>
    private static Figure Spawn(FigureKind kind)
    {
        var template = new Template(
            $"{kind} enemy",
            () => FigureBuilder.Build(kind, bodyLayer: BodyLayer, hitLayer: HitLayer).Root
        );
        var root = template.Instantiate();
        // The template keeps no record of the figure it built; find the parts by their paths.
        return Found(kind, root);
    }

    private static Figure Found(FigureKind kind, SceneObject root)
    {
        // Limbs are listed in the order of the enum's values. The lookups rely on the builder's
        // own paths and names, and a missing limb, body or collider shows up as a failure here or
        // at first use; only the joint may be null, as it is for the hips.
        var limbs = Enum.GetValues<FigurePart>()
            .Select(part =>
            {
                var obj = root.Transform.Find(FigureBuilder.PathOf(part))!.SceneObject;
                var hit = obj.Transform.Find(FigureBuilder.HitName)!.SceneObject;
                return new FigureLimb(
                    part,
                    obj,
                    obj.GetComponent<Collider>()!,
                    hit.GetComponent<Collider>()!,
                    obj.GetComponent<Rigidbody>()!,
                    obj.GetComponent<Joint>()
                );
            })
            .ToList();
        return new Figure(
            kind,
            root,
            root.GetComponent<SkinnedMeshRenderer>()!,
            root.GetComponent<Animator>()!,
            limbs,
            FigureMotion.For(kind).Runs
        );
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_limb_has_its_slot_colliders_kinematic_body_and_a_joint_to_its_parent_limb(
        FigureKind kind
    )
    {
        using var engine = new GameEngine();
        var figure = FigureBuilder.Build(kind, bodyLayer: BodyLayer, hitLayer: HitLayer);
        Assert.Equal(Enum.GetValues<FigurePart>().Length, figure.Limbs.Count);
        Assert.Equal(figure.Limbs.Count, figure.Skin.LimbCount);
        foreach (var limb in figure.Limbs)
        {
            Assert.Same(limb.Object.Transform, figure.Skin.Bone(limb.Slot));
            Assert.True(limb.Body.IsKinematic);
            // Both colliders must resolve to the limb's own body. The hit collider sits on a child
            // object, so this also shows that the search for a body climbs to the limb and stops
            // there.
            Assert.Same(limb.Body, limb.Collider.AttachedRigidbody);
            Assert.Same(limb.Body, limb.HitCollider.AttachedRigidbody);
            Assert.Equal(BodyLayer, limb.Object.Layer);
            Assert.Equal(HitLayer, limb.HitCollider.SceneObject.Layer);
            // The hips are the top of the limb tree and have nothing to hang from. Any other limb
            // is joined to the body of its transform parent, so the joint tree and the transform
            // tree have to agree.
            if (limb.Part == FigurePart.Hips)
                Assert.Null(limb.Joint);
            else
                Assert.Same(
                    limb.Object.Transform.Parent!.SceneObject.GetComponent<Rigidbody>(),
                    limb.Joint!.ConnectedBody
                );
        }
        // Ten of them in view take half the picture's budget at most.
        Assert.InRange(
            Enumerable.Range(0, figure.Skin.LimbCount).Sum(i => figure.Skin.LimbMesh(i).TriangleCount),
            500,
            2500
        );
        Assert.Equal(FigureBuilder.HeadTag, figure.Head.HitCollider.SceneObject.Tag);
        // Counting the tag over all the limbs rules out a second limb that would also be taken for
        // a head.
        Assert.Equal(1, figure.Limbs.Count(l => l.HitCollider.SceneObject.CompareTag(FigureBuilder.HeadTag)));
        // It stands on the ground: the soles at zero, the head on top.
        var lowest = figure.Limbs.Min(l =>
            l.Object.GetComponentInChildren<MeshRenderer>()!.Mesh!.Bounds.Min.Y
            + l.Object.Transform.Position.Y
        );
        Assert.InRange(lowest, -0.03f, 0.03f);
    }

    [Fact]
    public void A_template_of_a_figure_has_an_inert_prototype_and_live_copies()
    {
        using var engine = new GameEngine();
        var template = new Template("enemy", () => FigureBuilder.Build(FigureKind.Big).Root);
        Assert.NotNull(template.Prototype.GetComponent<SkinnedMeshRenderer>());
        // Building the prototype must register no renderers, or it would be drawn beside its
        // copies. After two copies the registry holds one renderer per limb and copy, hence 2 *
        // limbs below.
        Assert.Empty(engine.Registry<MeshRenderer>().Items);
        var first = template.Instantiate();
        var second = template.Instantiate();
        second.Transform.Position = new Vector3(3, 0, 0);
        engine.RunFor(0.2f);
        int limbs = Enum.GetValues<FigurePart>().Length;
        Assert.Equal(2 * limbs, engine.Registry<MeshRenderer>().Count);
        // Only the root of the second copy was moved, to X = 3, so a head at X = 3 shows that the
        // copy's limbs hang from its own root and that idling does not shift them sideways.
        Assert.Equal(3, second.Transform.Find(FigureBuilder.PathOf(FigurePart.Head))!.Position.X, 3);
        Assert.NotSame(first.GetComponent<SkinnedMeshRenderer>(), second.GetComponent<SkinnedMeshRenderer>());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Walking_runs_one_of_the_kinds_cycles_any_of_which_plays_by_name_and_stopping_goes_back_to_idle(
        FigureKind kind
    )
    {
        using var engine = new GameEngine();
        var figure = FigureBuilder.Build(kind);
        var animator = figure.Animator;
        engine.RunFor(0.2f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.True(figure.RunningClips.Count >= 2);
        // The names are compared in order as well as in content, so an index into RunningClips and
        // one into RunningStates mean the same run.
        Assert.Equal(figure.RunningClips.Select(c => c.Name), FigureBuilder.RunningStates(kind));

        animator.SetBool("Walking", true);
        engine.RunFor(0.3f);
        // Setting the flag alone leads to the first clip; the others are reached by Play, and must
        // still be playing 0.2 seconds later while Walking stays true.
        Assert.True(animator.GetCurrentStateInfo(0).IsName(figure.RunningClips[0].Name));
        foreach (var clip in figure.RunningClips)
        {
            animator.Play(clip.Name);
            engine.RunFor(0.2f);
            Assert.True(animator.GetCurrentStateInfo(0).IsName(clip.Name), $"{clip.Name} does not play");
        }
        animator.SetBool("Walking", false);
        // The wait starts from the last clip played by name, so this run too needs a way back to
        // idle, not only the first one.
        engine.RunFor(0.4f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_run_swings_each_leg_against_its_arm_and_bobs_the_body()
    {
        using var engine = new GameEngine();
        var figure = FigureBuilder.Build(FigureKind.Normal);
        figure.Animator.SetBool("Walking", true);
        engine.RunFor(0.5f);
        float spread = 0,
            together = 0,
            lowHips = float.MaxValue,
            highHips = float.MinValue;
        // A limb hangs along its negative Up axis. Turning that direction into the hips' space
        // removes the body's own heading and lean, and as it has unit length, its Z is the sine of
        // the forward swing: 0 hanging straight down, 0.5 at 30 degrees.
        Vector3 Forward(FigurePart part) =>
            figure[FigurePart.Hips]
                .Object.Transform.InverseTransformDirection(-figure[part].Object.Transform.Up);
        for (int frame = 0; frame < 60; frame++)
        {
            engine.Step();
            float leftLeg = Forward(FigurePart.UpperLegLeft).Z;
            float rightLeg = Forward(FigurePart.UpperLegRight).Z;
            float leftArm = Forward(FigurePart.UpperArmLeft).Z;
            spread = MathF.Max(spread, MathF.Abs(leftLeg - rightLeg));
            // Swings under 0.2 are passed over, because near the vertical a sign says little: a
            // leg at 0.5 with an arm at 0.3 counts as together, but with an arm at 0.1 it does
            // not.
            if (
                MathF.Abs(leftLeg) > 0.2f
                && MathF.Abs(leftArm) > 0.2f
                && MathF.Sign(leftLeg) == MathF.Sign(leftArm)
            )
                together++;
            float y = figure[FigurePart.Hips].Object.Transform.Position.Y;
            lowHips = MathF.Min(lowHips, y);
            highHips = MathF.Max(highHips, y);
        }
        // Thighs at +0.5 and -0.5 give a spread of 1.0, so the limit asks for a full stride at
        // some moment of the 60 steps.
        Assert.True(spread > 0.9f, $"the legs spread only {spread}");
        Assert.Equal(0, together);
        Assert.InRange(highHips - lowHips, 0.03f, 0.12f);
    }

    [Fact]
    public void A_running_figure_is_struck_on_its_hit_colliders_and_shot_dead_falls_in_one_piece_onto_the_roof()
    {
        using var engine = new GameEngine();
        // The bullet has to ignore the limbs' body colliders, or it could touch one of them before
        // the hit collider that is being tested.
        Physics.SetLayerCollision(BulletLayer, BodyLayer, false);
        var roof = new SceneObject("roof").At(new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>();
        roof.Size = new Vector3(20, 1, 20);
        var figure = Spawn(FigureKind.Normal);
        figure.Animator.SetBool("Walking", true);
        // For each joint, its anchor is stored as a point in the parent limb's space while the
        // figure is still in its built pose. Later the same point, carried along by the parent, is
        // compared with the joint's current anchor; the distance between them is how far the joint
        // has opened.
        var gaps = figure
            .Limbs.Where(l => l.Joint is not null)
            .Select(l =>
                (l.Joint!, l.Joint!.ConnectedBody!.Transform.InverseTransformPoint(l.Joint!.WorldAnchor))
            )
            .ToList();

        var bullet = new SceneObject("bullet") { Layer = BulletLayer }.At(new Vector3(0, 20, 40));
        bullet.AddComponent<SphereCollider>().Radius = 0.05f;
        var shot = bullet.AddComponent<Rigidbody>();
        // At 25 units a second and 60 steps a second the bullet covers about 0.42 a step, four
        // times its own diameter of 0.1, so without continuous detection it could pass a collider
        // between two steps.
        shot.EnableCcd = true;
        shot.UseGravity = false;
        var log = bullet.AddComponent<HitLog>();
        // Thirty steps of 2.5 / 60 carry the root 1.25 forwards, so the limbs are already moving
        // with the run when the shot comes.
        for (int frame = 0; frame < 30; frame++)
        {
            figure.Root.Transform.Position += new Vector3(0, 0, 2.5f / 60);
            engine.Step();
        }
        var head = figure.Head.HitCollider.Transform.TransformPoint(new Vector3(0, 0.22f, 0));
        bullet.Transform.Position = head + new Vector3(0, 0, 4);
        shot.Velocity = new Vector3(0, 0, -25);
        // Bullet and head close at 25 + 2.5 = 27.5 units a second, so the gap of 4 takes about 9
        // steps; 20 is the cap for a miss. The loop stops at the first touch, so the log then
        // shows what was struck first.
        for (int frame = 0; frame < 20 && log.Touched.Count == 0; frame++)
        {
            figure.Root.Transform.Position += new Vector3(0, 0, 2.5f / 60);
            engine.Step();
        }
        Assert.Equal(figure.Head.HitCollider, Assert.Single(log.Touched));

        // Shot dead: its hit colliders go, its bodies are let go, the animator stops.
        foreach (var limb in figure.Limbs)
            limb.HitCollider.Enabled = false;
        foreach (var limb in figure.Limbs)
            limb.Body.IsKinematic = false;
        // With the bodies released, a running animator would go on posing limbs that physics now
        // moves.
        figure.Animator.Enabled = false;
        float worst = 0;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            engine.Step();
            // The worst gap over the whole fall is kept, since a joint that opens on landing and
            // closes again would look sound at the end.
            worst = MathF.Max(
                worst,
                gaps.Max(g =>
                    Vector3.Distance(
                        g.Item1.WorldAnchor,
                        g.Item1.ConnectedBody!.Transform.TransformPoint(g.Item2)
                    )
                )
            );
        }
        Assert.True(worst < 0.08f, $"a joint opened by {worst}");
        foreach (var limb in figure.Limbs)
        {
            Assert.True(
                limb.Body.Velocity.Length() < 0.05f,
                $"{limb.Part} still moves at {limb.Body.Velocity}"
            );
            Assert.InRange(limb.Body.Position.Y, 0, 0.6f);
        }
        // It kept some of its run: it fell on forwards, not straight down.
        Assert.True(figure[FigurePart.Hips].Body.Position.Z > figure.Root.Transform.Position.Z);
    }

    [Fact]
    public void An_agent_runs_a_figure_over_a_plank_to_the_next_roof_and_its_limbs_keep_up()
    {
        using var engine = new GameEngine();
        new SceneObject("near roof").AddComponent<WalkableArea>().Box(new Vector2(6, 6));
        new SceneObject("far roof")
            .At(new Vector3(0, 1, 10))
            .AddComponent<WalkableArea>()
            .Box(new Vector2(6, 6));
        // The near roof ends at Z = 3 and the far one starts at Z = 7, so the plank, from 2.8 to
        // 7.2, overlaps each by 0.2 and also climbs the 1 unit between them.
        new SceneObject("plank")
            .AddComponent<WalkableLink>()
            .Between(new(0, 0, 2.8f), new(0, 1, 7.2f), width: 1.2f);
        var figure = Spawn(FigureKind.Fast);
        // As an enemy template would have it: a kinematic body of its own on the root, with a collider.
        var root = figure.Root;
        root.AddComponent<CapsuleCollider>().Height = 1.6f;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var agent = root.AddComponent<NavigationAgent>();
        agent.Speed = 4;
        agent.Destination = new Vector3(1, 1, 11);
        figure.Animator.SetBool("Walking", true);

        // The condition also carries an assertion, so the hips are checked throughout the run and
        // not just on arrival. Only X and Z count, which leaves out the bob of the body. The way
        // is about 11 units, or under 3 seconds at speed 4, so 8 seconds means the agent is stuck.
        bool arrived = engine.RunUntil(
            () =>
            {
                var hips = figure[FigurePart.Hips].HitCollider.Transform.Position;
                var feet = root.Transform.Position;
                Assert.True(
                    new Vector2(hips.X - feet.X, hips.Z - feet.Z).Length() < 0.25f,
                    "the hips fell behind"
                );
                return agent.RemainingDistance <= agent.StoppingDistance;
            },
            maxSeconds: 8
        );
        Assert.True(arrived, $"stuck at {root.Transform.Position}");
        Assert.True(root.Transform.Forward.Z > 0.5f, "it did not turn to run");
        // Queries find the limbs where they are drawn at the end of the run.
        var head = figure.Head.HitCollider.Transform.TransformPoint(new Vector3(0, 0.2f, 0));
        // The ray starts 3 to the side of the head and reaches 1 past its middle. The mask leaves
        // out the limbs' body colliders, so the answer depends on the hit collider having followed
        // the animation.
        Assert.True(
            Physics.Raycast(
                head + new Vector3(-3, 0, 0),
                Vector3.UnitX,
                out var hit,
                4,
                Layers.Mask(HitLayer)
            )
        );
        Assert.Same(figure.Head.HitCollider, hit.Collider);
    }

    /// <summary>
    /// Keeps the other collider of each contact in the order reported, so a test can tell both what
    /// was struck and that nothing else was.
    /// </summary>
    private sealed class HitLog : Component, ICollisionEnterHandler
    {
        public readonly List<Collider> Touched = new();

        public void OnCollisionEnter(Collision collision) => Touched.Add(collision.Collider);
    }
}
