/*
 * Checks how rigid bodies move, push, rest and are drawn, by running a GameEngine for set times
 * and comparing positions with simple sums. Box and Floor build the usual bodies: unit cubes
 * unless told otherwise, and a slab whose top is at height zero. Tests that need motion from one
 * cause alone switch gravity off after opening the engine. A body's own Position and its
 * Transform's position are read separately, since drawing may blend between physics steps.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Physics;

using Physics = Glowdeck.Engine.Physics;

public sealed class BodyMotionTests
{
    /// <summary>
    /// The position is the cube's centre, so two default boxes side by side touch when their
    /// centres are 1 apart.
    /// </summary>
    private static Rigidbody Box(string name, Vector3 at, Vector3? size = null)
    {
        var obj = new SceneObject(name).At(at);
        obj.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return obj.AddComponent<Rigidbody>();
    }

    private static BoxCollider Floor()
    {
        // One unit thick and centred at -0.5, which puts the top surface at Y 0. It gets no
        // Rigidbody, so it stays put under whatever lands on it.
        var floor = new SceneObject("floor").At(new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(40, 1, 40);
        return floor;
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed_back()
    {
        using var engine = new GameEngine();
        Physics.Gravity = Vector3.Zero;
        var paddle = Box("paddle", new Vector3(-2.5f, 0, 0));
        paddle.IsKinematic = true;
        // At 2 units a second for 1 second it goes from -2.5 to -0.5. Its front face is then at 0,
        // so the crate's centre must have been pushed to about 0.5.
        paddle.Velocity = new Vector3(2, 0, 0);
        var crate = Box("crate", new Vector3(0, 0, 0));

        engine.RunFor(1);
        Assert.InRange(paddle.Position.X, -0.55f, -0.45f); // moved by its velocity alone
        Assert.True(crate.Position.X > 0.45f, $"crate at {crate.Position.X}");

        // Something heavy thrown at it does not move it.
        paddle.Velocity = Vector3.Zero;
        // Lined up with the paddle's resting place and moving at 10, so it would end at Z -5 if
        // nothing stopped it; contact comes at about Z 1.
        var rock = Box("rock", new Vector3(-0.5f, 0, 5));
        rock.Mass = 100;
        rock.Velocity = new Vector3(0, 0, -10);
        // Compared exactly afterwards: a kinematic body must not give way at all, even to a mass
        // of 100.
        var before = paddle.Position;
        engine.RunFor(1);
        Assert.Equal(before, paddle.Position);
        Assert.True(rock.Position.Z > -0.1f, "the rock went through");
    }

    [Fact]
    public void A_kinematic_body_moved_step_by_step_in_code_pushes_too_and_lands_where_sent()
    {
        using var engine = new GameEngine();
        Physics.Gravity = Vector3.Zero;
        var paddle = Box("paddle", new Vector3(-2.5f, 0, 0));
        paddle.IsKinematic = true;
        var crate = Box("crate", new Vector3(0, 0, 0));
        // Fifty moves of 0.04 add up to 2 units, ending at X -0.5, and fifty turns of 0.001 to
        // 0.05 radians. Each target gets three frames, because a single frame may pass without a
        // physics step.
        for (int i = 1; i <= 50; i++)
        {
            paddle.MovePosition(new Vector3(-2.5f + i * 0.04f, 0, 0));
            paddle.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.001f));
            engine.Step();
            engine.Step();
            engine.Step();
        }
        Assert.Equal(-0.5f, paddle.Position.X, 4);
        // The W of a unit quaternion is the cosine of half the angle, so this recovers the full
        // turn.
        Assert.Equal(0.05f, 2 * MathF.Acos(paddle.Rotation.W), 3);
        // The speed implied by the moves must not linger once they stop, or the paddle would drift
        // on.
        Assert.Equal(Vector3.Zero, paddle.Velocity);
        Assert.True(crate.Position.X > 0.45f, $"crate at {crate.Position.X}");
    }

    [Fact]
    public void A_body_led_by_its_transform_is_met_where_it_was_led_by_rays_and_bodies()
    {
        using var engine = new GameEngine();
        Physics.Gravity = Vector3.Zero;
        var led = Box("led", new Vector3(-3, 0, 0));
        led.IsKinematic = true;
        var crate = Box("crate", new Vector3(3, 0, 0));
        // Led every frame, further than the tree's margin, as a quick limb is; the ray goes down
        // its leading edge, which lies outside wherever the body was a frame before. Some frames
        // have a step and some have none.
        for (int i = 1; i <= 20; i++)
        {
            led.Transform.Position = new Vector3(-3 + i * 0.25f, 0, 0);
            engine.Step();
            // The cube reaches 0.5 ahead of its centre. One frame earlier it reached only 0.25
            // ahead of where the centre is now, so a ray at 0.45 would miss a body left in its old
            // place.
            var edge = new Vector3(led.Transform.Position.X + 0.45f, 5, 0);
            Assert.True(Physics.Raycast(edge, -Vector3.UnitY, out var hit), $"missed at frame {i}");
            Assert.Same(led.SceneObject, hit.SceneObject);
        }

        // Led straight into the crate, it shoves the crate aside from where it now is.
        led.Transform.Position = new Vector3(2.4f, 0, 0);
        engine.RunFor(0.5f);
        Assert.True(crate.Position.X > 3.3f, $"crate at {crate.Position.X}");
    }

    /// <summary>
    /// Pairs each constraint with the unit vector of its axis, so that one test can pick out the
    /// frozen coordinate with a dot product.
    /// </summary>
    public static TheoryData<RigidbodyConstraints, Vector3> Frozen() =>
        new()
        {
            { RigidbodyConstraints.FreezePositionX, new(1, 0, 0) },
            { RigidbodyConstraints.FreezePositionY, new(0, 1, 0) },
            { RigidbodyConstraints.FreezePositionZ, new(0, 0, 1) },
        };

    [Theory]
    [MemberData(nameof(Frozen))]
    public void A_frozen_position_axis_keeps_its_coordinate(RigidbodyConstraints freeze, Vector3 axis)
    {
        using var engine = new GameEngine();
        var body = Box("ball", new Vector3(1, 2, 3));
        body.Constraints = freeze;
        body.Velocity = new Vector3(4, 5, 6);
        engine.RunFor(0.5f);
        var start = new Vector3(1, 2, 3);
        Assert.Equal(Vector3.Dot(start, axis), Vector3.Dot(body.Position, axis), 4);
        // The other axes still move.
        var free = Vector3.One - axis;
        // Multiplying by the mask zeroes the frozen coordinate, so the distance counts movement
        // along the other two axes only.
        Assert.True(Vector3.Distance(start * free, body.Position * free) > 1);
    }

    [Fact]
    public void A_frozen_rotation_does_not_turn_however_it_is_struck()
    {
        using var engine = new GameEngine();
        Floor();
        var free = Box("free", new Vector3(-3, 0.6f, 0));
        var upright = Box("upright", new Vector3(3, 0.6f, 0));
        upright.Constraints = RigidbodyConstraints.FreezeRotation;
        foreach (var b in new[] { free, upright })
        {
            b.AngularVelocity = new Vector3(3, 2, 1);
            // Striking a corner and not the centre gives the box both a push along Z and a twist,
            // so the two boxes differ only in whether they may turn.
            b.AddImpulseAtPosition(new Vector3(0, 0, 3), b.Position + new Vector3(0.5f, 0.5f, 0));
        }
        engine.RunFor(1);
        // The dot with the identity is the cosine of half the turn, and its absolute value is
        // taken because a quaternion and its negative are the same rotation. Above 0.9999 means
        // under about 1.6 degrees, and below 0.999 means over about 5.
        Assert.True(MathF.Abs(Quaternion.Dot(upright.Rotation, Quaternion.Identity)) > 0.9999f);
        Assert.True(MathF.Abs(Quaternion.Dot(free.Rotation, Quaternion.Identity)) < 0.999f);
        Assert.True(upright.Position.Z > 0.5f, "a frozen rotation still lets it slide");
    }

    [Fact]
    public void Colliders_on_child_objects_move_and_collide_with_the_body_above_them()
    {
        using var engine = new GameEngine();
        Floor();
        var cart = new SceneObject("cart").At(new Vector3(0, 3, 0));
        // The body has no collider of its own; its shape comes from the two children, placed 1
        // below and 1 above it.
        var body = cart.AddComponent<Rigidbody>();
        var wheel = new SceneObject("wheel", cart.Transform).At(new Vector3(0, -1, 0));
        wheel.AddComponent<SphereCollider>().Radius = 0.5f;
        var roof = new SceneObject("roof", cart.Transform).At(new Vector3(0, 1, 0));
        roof.AddComponent<BoxCollider>();

        engine.RunFor(3);
        // Rests on its wheel: the wheel's bottom on the floor, the body's centre 1.5 above it.
        Assert.InRange(wheel.Transform.Position.Y, 0.45f, 0.52f);
        Assert.InRange(cart.Transform.Position.Y, 1.45f, 1.52f);
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        // The hit names the child's collider but the parent's body. The roof's top is at 1.5 + 1 +
        // 0.5 = 3, which gives the range for the hit point.
        Assert.Same(roof.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(body, hit.Rigidbody);
        Assert.InRange(hit.Point.Y, 2.95f, 3.02f);
    }

    [Fact]
    public void Between_steps_the_drawn_pose_is_blended_and_without_interpolation_it_jumps()
    {
        using var engine = new GameEngine();
        Physics.Gravity = Vector3.Zero;
        var smooth = Box("smooth", new Vector3(0, 0, 0));
        var steppy = Box("steppy", new Vector3(0, 0, 5));
        steppy.Interpolate = false;
        smooth.Velocity = steppy.Velocity = new Vector3(3, 0, 0);
        // Lets both bodies get into steady motion before frames are sampled.
        engine.RunFor(0.5f);

        var shown = new List<float>();
        var stepped = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            engine.Step();
            shown.Add(smooth.Transform.Position.X);
            stepped.Add(steppy.Transform.Position.X);
            // The blend trails the last step by at most one step's travel.
            Assert.InRange(smooth.Position.X - shown[^1], -1e-4f, 3 * Clock.FixedStep + 1e-4f);
            // Without blending, the drawn position must equal the body's position on each sampled
            // frame.
            Assert.Equal(steppy.Position.X, stepped[^1], 5);
        }
        // Each frame moves a frame's worth, while the unblended one stands still on frames without a step.
        for (int i = 1; i < shown.Count; i++)
            Assert.Equal(3 / 60f, shown[i] - shown[i - 1], 2);
        // Pairs each frame with the next; two equal values are a frame in which no physics step
        // moved the body. Exact comparison works because nothing was written in between.
        Assert.Contains(stepped.Zip(stepped.Skip(1)), p => p.First == p.Second);
    }
}
