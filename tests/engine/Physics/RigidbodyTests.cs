using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Physics;

using Physics = Glowdeck.Engine.Physics;

public sealed class RigidbodyTests
{
    private sealed class Listener : Component, ICollisionEnterHandler, ICollisionExitHandler
    {
        public readonly List<Collision> Entered = new();
        public int Exits;

        public void OnCollisionEnter(Collision collision) => Entered.Add(collision);

        public void OnCollisionExit(Collision collision) => Exits++;
    }

    private static (Rigidbody Crate, BoxCollider Floor) Drop(GameEngine engine)
    {
        var floor = new SceneObject("floor").At(new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(10, 1, 10);
        var crate = new SceneObject("crate").At(new Vector3(0, 3, 0));
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        engine.Step();
        return (body, floor);
    }

    [Fact]
    public void A_body_falls_onto_a_static_box_and_rests_on_it()
    {
        using var engine = new GameEngine();
        var (crate, floor) = Drop(engine);
        var listener = crate.SceneObject.AddComponent<Listener>();

        engine.RunFor(0.3f);
        Assert.InRange(crate.Transform.Position.Y, 2, 2.95f); // falling, drawn where the body is
        engine.RunFor(3);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(crate.Velocity.Length() < 0.05f);

        var touch = Assert.Single(listener.Entered);
        Assert.Same(floor, touch.Collider);
        Assert.NotEmpty(touch.Contacts);
        Assert.All(touch.Contacts, p => Assert.InRange(p.Point.Y, -0.05f, 0.05f));
        Assert.All(touch.Contacts, p => Assert.True(p.Normal.Y > 0.99f, $"normal {p.Normal}"));
        // The crate's own collider follows it: a ray from above finds its top.
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.InRange(hit.Point.Y, 0.97f, 1.01f);
        Assert.Same(crate, hit.Rigidbody);
    }

    private sealed class StayListener : Component, ICollisionStayHandler
    {
        public Collision? Last;

        public void OnCollisionStay(Collision collision) => Last = collision;
    }

    [Fact]
    public void Two_bodies_resting_on_each_other_report_each_point_of_their_touch_once()
    {
        using var engine = new GameEngine();
        var (lower, _) = Drop(engine);
        var upper = new SceneObject("upper").At(new Vector3(0, 2.5f, 0));
        var upperBox = upper.AddComponent<BoxCollider>();
        upper.AddComponent<Rigidbody>();
        var listener = lower.SceneObject.AddComponent<StayListener>();
        engine.RunFor(3);

        var touch = listener.Last;
        Assert.NotNull(touch);
        Assert.Same(upperBox, touch.Collider);
        Assert.InRange(touch.Contacts.Count, 1, 4);
        var distinct = touch.Contacts.Select(p => p.Point).Distinct().Count();
        Assert.Equal(touch.Contacts.Count, distinct);
    }

    [Fact]
    public void A_listener_added_to_a_body_that_rests_unheard_hears_the_touch_go_on_not_begin()
    {
        using var engine = new GameEngine();
        var (crate, floor) = Drop(engine);
        engine.RunFor(3);

        var starts = crate.SceneObject.AddComponent<Listener>();
        var stays = crate.SceneObject.AddComponent<StayListener>();
        engine.RunFor(0.2f);
        Assert.Empty(starts.Entered);
        Assert.Same(floor, stays.Last?.Collider);
        Assert.NotEmpty(stays.Last!.Contacts);

        crate.Transform.Position = new Vector3(0, 4, 0);
        engine.RunFor(0.1f);
        Assert.Equal(1, starts.Exits);
    }

    [Fact]
    public void A_static_floor_that_is_rescaled_under_a_resting_body_still_holds_it()
    {
        using var engine = new GameEngine();
        var (crate, floor) = Drop(engine);
        engine.RunFor(3);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);

        // Thinner by four fifths about its centre: its top drops from 0 to -0.4.
        floor.Transform.LocalScale = new Vector3(1, 0.2f, 1);
        engine.RunFor(2);
        Assert.InRange(crate.Transform.Position.Y, 0.07f, 0.11f);

        // Back to full size, pushing the crate up again, and a ray still meets the floor's new top.
        floor.Transform.LocalScale = Vector3.One;
        engine.RunFor(2);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(Physics.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(floor, hit.Collider);
        Assert.InRange(hit.Point.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void Layers_kept_apart_pass_through_each_other()
    {
        using var engine = new GameEngine();
        const int Ghosts = 9;
        Physics.SetLayerCollision(Ghosts, Layers.Default, false);
        var (crate, _) = Drop(engine);
        crate.SceneObject.Layer = Ghosts;
        engine.RunFor(2);
        Assert.True(crate.Transform.Position.Y < -3);
    }

    /// <summary>Ways a crate that could not meet the floor comes to meet it just above it.</summary>
    public static TheoryData<string> ComesToMeet => new() { "let go", "layer changed", "layers allowed" };

    [Theory]
    [MemberData(nameof(ComesToMeet))]
    public void A_crate_that_comes_to_meet_the_floor_just_above_it_lands_on_it(string how)
    {
        using var engine = new GameEngine();
        const int Ghosts = 9;
        Physics.SetLayerCollision(Ghosts, Layers.Default, how != "layers allowed");
        var floor = new SceneObject("floor").At(new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(10, 1, 10);
        bool led = how == "let go";
        var crate = new SceneObject("crate") { Layer = led ? Layers.Default : Ghosts }.At(
            new Vector3(0, 0.8f, 0)
        );
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        body.IsKinematic = led;
        body.UseGravity = false;
        // Brought down to just above the floor, led or drifting, so that it moves on in the
        // physics tree with the room the tree leaves round a moving shape.
        if (!led)
            body.Velocity = new Vector3(0, -1, 0);
        for (int frame = 0; crate.Transform.Position.Y > 0.52f; frame++)
        {
            Assert.True(frame < 60, "the crate never came down");
            if (led)
                crate.Transform.Position -= new Vector3(0, 0.02f, 0);
            engine.Step();
        }
        body.Velocity = Vector3.Zero;
        engine.RunFor(0.2f);

        body.UseGravity = true;
        switch (how)
        {
            case "let go":
                body.IsKinematic = false;
                break;
            case "layer changed":
                crate.Layer = Layers.Default;
                break;
            default:
                Physics.SetLayerCollision(Ghosts, Layers.Default, true);
                break;
        }
        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            engine.Step();
            lowest = MathF.Min(lowest, crate.Transform.Position.Y);
        }
        // Unseen by the floor until it had sunk out of that room, it would sink a good way in.
        Assert.InRange(lowest, 0.48f, 0.51f);
    }

    [Fact]
    public void Moving_the_transform_by_hand_teleports_the_body()
    {
        using var engine = new GameEngine();
        var (crate, _) = Drop(engine);
        engine.RunFor(2);
        crate.Transform.Position = new Vector3(20, 10, 0);
        engine.Step();
        Assert.InRange(crate.Position.X, 19.99f, 20.01f);
        Assert.InRange(crate.Position.Y, 9.5f, 10f);
    }

    /// <summary>
    /// A limb as the shooter's figures build them: a kinematic body under a moving root, its shell
    /// on a child object two steps below it, placed over the ray that runs along z at x = 0.
    /// </summary>
    private static (Transform Root, Transform Limb, Transform Joint, Transform Shell) Figure(
        GameEngine engine
    )
    {
        var root = new SceneObject("root");
        var limb = new SceneObject("limb", root.Transform);
        // The limb's own box stays above the rays, on the axis it turns about.
        var box = limb.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.2f);
        box.Center = new Vector3(0, 3, 0);
        limb.AddComponent<Rigidbody>().IsKinematic = true;
        var joint = new SceneObject("joint", limb.Transform).At(new Vector3(0, 1, 0));
        var shell = new SceneObject("shell", joint.Transform).At(new Vector3(0, -1, 5));
        shell.AddComponent<SphereCollider>().Radius = 0.5f;
        engine.Step();
        return (root.Transform, limb.Transform, joint.Transform, shell.Transform);
    }

    private static float? ShellDistance(Vector3 from)
    {
        return Physics.Raycast(new Ray(from, Vector3.UnitZ), out var hit) && hit.Collider is SphereCollider
            ? hit.Distance
            : null;
    }

    [Theory]
    [InlineData("root moves")]
    [InlineData("body turns")]
    [InlineData("joint between body and shell bends")]
    [InlineData("shell itself moves")]
    public void A_shell_below_a_led_limb_is_where_its_transform_is_after_any_move_above_or_on_it(string move)
    {
        using var engine = new GameEngine();
        var (root, limb, joint, shell) = Figure(engine);
        Assert.Equal(4.5f, ShellDistance(Vector3.Zero)!.Value, 3);

        switch (move)
        {
            case "root moves":
                root.Position = new Vector3(3, 0, 2);
                break;
            case "body turns":
                // Half a turn about y swings the shell to z = -5 under the root, which stands at z = 12.
                limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                root.Position = new Vector3(3, 0, 12);
                break;
            case "joint between body and shell bends":
                joint.LocalPosition = new Vector3(3, 1, 2);
                break;
            default:
                shell.LocalPosition = new Vector3(3, -1, 7);
                break;
        }
        // Wherever it went, it sits at (3, 0, 7): seen there by a query at once, and after a step.
        Assert.Equal(new Vector3(3, 0, 7), shell.Position, new Vector3Near(1e-4f));
        Assert.Null(ShellDistance(Vector3.Zero));
        Assert.Equal(6.5f, ShellDistance(new Vector3(3, 0, 0))!.Value, 3);
        engine.Step();
        Assert.Equal(6.5f, ShellDistance(new Vector3(3, 0, 0))!.Value, 3);

        // A later move is taken up by the physics step itself, and the query after it finds the
        // shell where the step left it.
        root.Position += new Vector3(0, 0, 1);
        engine.RunFor(0.05f);
        Assert.Equal(7.5f, ShellDistance(new Vector3(3, 0, 0))!.Value, 3);
    }

    [Fact]
    public void A_collider_moved_disabled_and_enabled_again_before_a_query_still_follows_later_moves()
    {
        using var engine = new GameEngine();
        var box = new SceneObject("box").At(new Vector3(0, 0, 5));
        var collider = box.AddComponent<BoxCollider>();
        engine.Step();

        box.Transform.Position = new Vector3(0, 0, 6);
        collider.Enabled = false;
        collider.Enabled = true;
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal(5.5f, hit.Distance, 3);

        box.Transform.Position = new Vector3(0, 0, 8);
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out hit));
        Assert.Equal(7.5f, hit.Distance, 3);
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
