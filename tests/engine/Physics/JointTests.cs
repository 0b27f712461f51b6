/*
 * Checks ball and hinge joints between rigid bodies, both while the bodies are kinematic and after
 * they are let go. The tests build a jointed figure, a chain, a pair of nested bodies or a single
 * knee, step the engine, and then compare positions, angles and joint gaps with bounds worked out
 * from the layout. A gap is found by noting, at build time, where an anchor lies in the connected
 * body's own space, and later measuring how far that spot is from the anchor. The engine is
 * created before any scene object, and gravity is switched off where it would blur the result.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Physics;

using Physics = Glowdeck.Engine.Physics;

public sealed class JointTests
{
    /// <summary>A small jointed figure: pelvis, torso and head on ball joints, two legs on hinges, every body kinematic.</summary>
    private sealed class Figure
    {
        public readonly SceneObject Root;
        public readonly List<Rigidbody> Bodies = new();
        /// <summary>
        /// OnOther is the joint's anchor in the connected body's local space, noted while the pose
        /// is still as built. It is the reference that later gaps are measured against, so it must
        /// not be refreshed once bodies move.
        /// </summary>
        public readonly List<(Joint Joint, Vector3 OnOther)> Joints = new();
        public readonly Rigidbody Pelvis;
        public readonly Rigidbody Torso;
        public readonly Rigidbody LeftLeg;

        public Figure(Vector3 at)
        {
            Root = new SceneObject("figure").At(at);
            Pelvis = Limb("pelvis", Root.Transform, Vector3.Zero, new(0.4f, 0.3f, 0.25f));
            Torso = Limb("torso", Pelvis.Transform, new(0, 0.37f, 0), new(0.45f, 0.4f, 0.25f));
            // Positions are local to the parent limb, anchors local to the limb that carries the
            // joint. The torso's centre is 0.37 above the pelvis and its anchor 0.2 below that, so
            // the joint sits 0.17 up, in the 0.02 gap between the pelvis top at 0.15 and the torso
            // bottom at 0.17.
            Ball(Torso, Pelvis, new(0, -0.2f, 0), swing: 30, twist: 20);
            var head = new SceneObject("head", Torso.Transform).At(new Vector3(0, 0.4f, 0));
            head.AddComponent<SphereCollider>().Radius = 0.15f;
            var headBody = Body(head);
            Ball(headBody, Torso, new(0, -0.17f, 0), swing: 40, twist: 40);
            LeftLeg = Leg("left leg", -0.12f);
            Leg("right leg", 0.12f);
        }

        private Rigidbody Leg(string name, float x)
        {
            var leg = Limb(name, Pelvis.Transform, new(x, -0.38f, 0), new(0.14f, 0.5f, 0.14f));
            var hinge = leg.SceneObject.AddComponent<HingeJoint>().Limits(-10, 90);
            // The top end of the leg, half of its 0.5 length above its centre, so the leg swings
            // from the hip and not about its middle.
            hinge.Anchor = new Vector3(0, 0.25f, 0);
            hinge.ConnectedBody = Pelvis;
            Keep(hinge);
            return leg;
        }

        private Rigidbody Limb(string name, Transform parent, Vector3 at, Vector3 size)
        {
            var obj = new SceneObject(name, parent).At(at);
            obj.AddComponent<BoxCollider>().Size = size;
            return Body(obj);
        }

        private Rigidbody Body(SceneObject obj)
        {
            var body = obj.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            Bodies.Add(body);
            return body;
        }

        private void Ball(Rigidbody limb, Rigidbody to, Vector3 anchor, float swing, float twist)
        {
            var joint = limb.SceneObject.AddComponent<BallJoint>();
            joint.Anchor = anchor;
            joint.SwingLimit = swing;
            joint.TwistLimit = twist;
            joint.ConnectedBody = to;
            Keep(joint);
        }

        /// <summary>
        /// Call this last, once Anchor and ConnectedBody are set: it reads both to fix the
        /// reference point, and a joint with no connected body would throw here.
        /// </summary>
        private void Keep(Joint joint) =>
            Joints.Add((joint, joint.ConnectedBody!.Transform.InverseTransformPoint(joint.WorldAnchor)));

        /// <summary>How far the worst joint's two sides have drifted apart.</summary>
        public float WorstJointGap() =>
            Joints.Max(j =>
                Vector3.Distance(
                    j.Joint.WorldAnchor,
                    j.Joint.ConnectedBody!.Transform.TransformPoint(j.OnOther)
                )
            );
    }

    private static void Floor()
    {
        // Half of the height of 1 below zero, which puts the floor's top at y = 0, the level that
        // the height bounds in these tests count from.
        var floor = new SceneObject("floor").At(new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(20, 1, 20);
    }

    [Fact]
    public void A_kinematic_figure_hangs_still_and_let_go_falls_as_a_ragdoll_that_rests_on_the_floor_in_one_piece()
    {
        using var engine = new GameEngine();
        Floor();
        var figure = new Figure(new Vector3(0, 1.5f, 0));
        // Gravity is on for this second, so an unchanged height shows that kinematic bodies ignore
        // it and that the joints do not pull them either.
        engine.RunFor(1);
        Assert.Equal(1.5f, figure.Pelvis.Position.Y, 4);

        foreach (var body in figure.Bodies)
            body.IsKinematic = false;
        // A shove, so that it topples rather than lands on its feet.
        figure.Torso.AddImpulse(new Vector3(0, 0, 1.5f));
        float worstGap = 0;
        // The gap is sampled after every one of the 360 steps, because a joint that springs open
        // on landing and closes again would look sound at the end.
        for (int i = 0; i < 6 * 60; i++)
        {
            engine.Step();
            worstGap = MathF.Max(worstGap, figure.WorstJointGap());
        }

        Assert.True(worstGap < 0.08f, $"a joint opened by {worstGap}");
        foreach (var body in figure.Bodies)
        {
            Assert.True(body.Velocity.Length() < 0.05f, $"{body.Name} still moves at {body.Velocity}");
            // These are heights of body centres. The lower bound catches a limb that sank into the
            // floor, the upper one a figure that is still standing or propped up.
            Assert.InRange(body.Position.Y, 0.02f, 0.8f);
        }
        // The hinge held the leg within its swing of the pelvis.
        var legUp = figure.LeftLeg.Transform.Up;
        var pelvisUp = figure.Pelvis.Transform.Up;
        // The dot product of two unit vectors is the cosine of the angle between them, so a larger
        // value means a smaller bend. The bound allows 100 degrees, ten more than the hinge's
        // upper limit of 90, to leave the solver some slack.
        Assert.True(
            Vector3.Dot(legUp, pelvisUp) > MathF.Cos(100 * MathF.PI / 180),
            "the knee bent past its limit"
        );
    }

    [Fact]
    public void The_limbs_of_a_running_kinematic_figure_are_where_rays_and_bullets_find_them()
    {
        using var engine = new GameEngine();
        Physics.Gravity = Vector3.Zero;
        var figure = new Figure(new Vector3(0, 1, 0));
        // The path is resolved from the object that holds the Animator, the figure's root, so
        // renaming the pelvis or the leg breaks the link. The keys are Euler angles in degrees,
        // and the first and last are equal so that the loop has no jump.
        var swing = new Clip("Swing") { Loop = true }.LocalRotation(
            "pelvis/left leg",
            (0, new Vector3(-40, 0, 0)),
            (0.3f, new Vector3(40, 0, 0)),
            (0.6f, new Vector3(-40, 0, 0))
        );
        var controller = new AnimatorController("figure");
        controller.AddState("Swing", swing);
        figure.Root.AddComponent<Animator>().Controller = controller;

        // With no gravity and no velocity the bullet waits at the origin while the figure runs.
        // The feet pass above it, the lowest leg end being at 1 - 0.38 - 0.25 = 0.37.
        var bullet = new SceneObject("bullet");
        bullet.AddComponent<SphereCollider>().Radius = 0.05f;
        var bulletBody = bullet.AddComponent<Rigidbody>();
        bulletBody.EnableCcd = true;
        var hits = bullet.AddComponent<HitLog>();

        for (int frame = 0; frame < 90; frame++)
        {
            figure.Root.Transform.Position += new Vector3(0, 0, 3f / 60);
            engine.Step();
            // The leg's foot end, wherever the swing has it now.
            var foot = figure.LeftLeg.Transform.TransformPoint(new Vector3(0, -0.2f, 0));
            // The ray starts 2 to the left of the foot and runs 3 along +x. The left leg is at x =
            // -0.12 and the right at 0.12, so the swinging leg is met first. A collider lagging
            // behind its animated transform would let the ray pass or strike the other leg.
            Assert.True(Physics.Raycast(foot + new Vector3(-2, 0, 0), Vector3.UnitX, out var hit, 3));
            Assert.Same(figure.LeftLeg.SceneObject, hit.Collider.SceneObject);
        }

        var chest = figure.Torso.Transform.Position;
        // Fired straight at the figure as it comes on.
        bullet.Transform.Position = chest + new Vector3(0, 0, 3);
        bulletBody.Velocity = new Vector3(0, 0, -25);
        // The bullet closes at 25 + 3 = 28 units a second over a gap of roughly 2.8, so it should
        // strike in about a tenth of a second. Twenty frames are ample, and the loop ends at the
        // first touch.
        for (int frame = 0; frame < 20 && hits.Touched.Count == 0; frame++)
        {
            figure.Root.Transform.Position += new Vector3(0, 0, 3f / 60);
            engine.Step();
        }
        Assert.Contains(figure.Torso.SceneObject, hits.Touched);
    }

    [Fact]
    public void A_chain_of_kinematic_links_hangs_until_let_go_then_falls_with_its_links_joined()
    {
        using var engine = new GameEngine();
        Floor();
        var parent = new SceneObject("chain").At(new Vector3(0, 3, 0));
        var links = new List<Rigidbody>();
        var anchors = new List<(Joint, Vector3)>();
        for (int i = 0; i < 6; i++)
        {
            var link = new SceneObject($"link {i}", parent.Transform).At(new Vector3(0, -0.3f * i, 0));
            var capsule = link.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.06f;
            capsule.Height = 0.3f;
            var body = link.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = 0.2f;
            if (i > 0)
            {
                var joint = link.AddComponent<BallJoint>();
                // Link centres are 0.3 apart, so 0.15 above this one is the midpoint between it
                // and the link before.
                joint.Anchor = new Vector3(0, 0.15f, 0);
                joint.ConnectedBody = links[^1];
                anchors.Add((joint, links[^1].Transform.InverseTransformPoint(joint.WorldAnchor)));
            }
            // Added after the joint is made, so that links[^1] above still means the previous link
            // and not this one.
            links.Add(body);
        }
        engine.RunFor(1);
        Assert.Equal(3, links[0].Position.Y, 4);

        foreach (var link in links)
            link.IsKinematic = false;
        engine.RunFor(4);
        foreach (var link in links)
            Assert.InRange(link.Position.Y, 0, 0.3f);
        foreach (var (joint, onOther) in anchors)
            Assert.True(
                Vector3.Distance(joint.WorldAnchor, joint.ConnectedBody!.Transform.TransformPoint(onOther))
                    < 0.05f,
                $"{joint.Name} came apart"
            );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_nested_under_another_falls_on_its_own_and_is_not_dragged_by_the_one_above(bool blends)
    {
        using var engine = new GameEngine();
        Rigidbody Ball(string name, Transform? parent, Vector3 at)
        {
            var obj = new SceneObject(name, parent).At(at);
            obj.AddComponent<SphereCollider>().Radius = 0.2f;
            return obj.AddComponent<Rigidbody>();
        }
        var upper = Ball("upper", null, new Vector3(0, 10, 0));
        // The offset is local to the upper body, which puts this one at (2, 10, 0) in the world,
        // level with the free body it is compared with.
        var lower = Ball("lower", upper.Transform, new Vector3(2, 0, 0));
        var free = Ball("free", null, new Vector3(4, 10, 0));
        lower.Interpolate = free.Interpolate = blends;
        // The upper one is held up for a while, then thrown sideways; the lower one, though its
        // child, falls just as the free one beside it does.
        upper.UseGravity = false;
        for (int frame = 0; frame < 60; frame++)
        {
            if (frame == 30)
            {
                upper.UseGravity = true;
                upper.Velocity = new Vector3(0, 3, 5);
            }
            engine.Step();
            Assert.Equal(free.Transform.Position.Y, lower.Transform.Position.Y, 3);
            Assert.Equal(2, lower.Transform.Position.X, 3);
            Assert.Equal(0, lower.Transform.Position.Z, 3);
        }
        // Guards the checks in the loop: had the upper body stayed where it was, a lower body
        // wrongly dragged along in z would have gone unnoticed.
        Assert.True(upper.Transform.Position.Z > 1, "the upper one was not thrown");
    }

    [Theory]
    [InlineData(3f, 60f)]
    [InlineData(-3f, 0f)]
    public void A_hinge_stops_its_limb_at_the_limit_counted_as_the_limb_turns_about_its_axis(
        float spin,
        float stopsAt
    )
    {
        using var engine = new GameEngine();
        Physics.Gravity = Vector3.Zero;
        var thigh = new SceneObject("thigh");
        thigh.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.5f, 0.2f);
        var thighBody = thigh.AddComponent<Rigidbody>();
        thighBody.IsKinematic = true;
        var shin = new SceneObject("shin", thigh.Transform).At(new Vector3(0, -0.5f, 0));
        shin.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.5f, 0.2f);
        var shinBody = shin.AddComponent<Rigidbody>();
        // The shin starts at 0, right on the lower limit. A spin of 3 radians a second would reach
        // 60 degrees in about 0.35 seconds and is stopped there, while a spin of -3 is stopped at
        // once. Limits counted the wrong way round would swap the two results.
        var knee = shin.AddComponent<HingeJoint>().Limits(0, 60);
        knee.Anchor = new Vector3(0, 0.25f, 0);
        knee.ConnectedBody = thighBody;

        shinBody.AngularVelocity = new Vector3(spin, 0, 0);
        engine.RunFor(2);
        var turn = shin.Transform.LocalEulerAngles;
        // Euler angles may come back as 0 to 360, where a slight overshoot below zero reads as
        // 358. Folding that to -2 keeps it inside the range around a stop at 0.
        static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
        Assert.InRange(Signed(turn.X), stopsAt - 5, stopsAt + 5);
        Assert.InRange(Signed(turn.Y), -1, 1);
    }

    private sealed class HitLog : Component, ICollisionEnterHandler
    {
        public readonly List<SceneObject> Touched = new();

        public void OnCollisionEnter(Collision collision) => Touched.Add(collision.SceneObject);
    }
}
