/*
 * Checks ray and overlap queries against box, sphere, capsule and mesh colliders: the hit point,
 * normal and distance, the order of hits, layer masks, and how soon a change to a collider shows.
 * Tests place colliders through one helper, query through the static Physics class, and compare
 * with figures worked out from the shapes. Many of them move, resize or disable a collider and
 * query again with no engine step between, so the queries themselves must take up pending changes.
 * The engine has to exist before colliders are placed, and disposing it ends the test's scene.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Physics;

using Physics = Glowdeck.Engine.Physics;

public sealed class RaycastTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>
    /// The callback runs after the collider is attached, so settings such as Size or Radius reach
    /// one that is already part of its object. Without a callback the shape keeps its defaults,
    /// which the distances below take as a box of side 1 and a sphere of radius 0.5.
    /// </summary>
    private static T Place<T>(string name, Vector3 at, Action<T>? set = null)
        where T : Collider, new()
    {
        var obj = new SceneObject(name).At(at);
        var collider = obj.AddComponent<T>();
        set?.Invoke(collider);
        return collider;
    }

    /// <summary>A square of two triangles facing the origin from z = 5.</summary>
    private static Mesh Wall()
    {
        // The winding decides the facing. For corners 0, 1, 2 the edges (0, 2, 0) and (2, 2, 0)
        // have the cross product (0, 0, -4), so the front looks towards -z. Reversing the indices
        // would turn the wall away from the origin.
        var mesh = new Mesh("wall")
        {
            Vertices = new[]
            {
                new Vector3(-1, -1, 0),
                new Vector3(-1, 1, 0),
                new Vector3(1, 1, 0),
                new Vector3(1, -1, 0),
            },
            Indices = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.Apply();
        return mesh;
    }

    /// <summary>
    /// Shapes stand at z = 5. The last capsule row meets the round side off centre: 0.3 from the
    /// axis with radius 0.5 gives a height of sqrt(0.25 - 0.09) = 0.4, and dividing (0.4, 0.3) by
    /// the radius gives the normal (0.8, 0.6). In the "centred" row the collider's own offset of 2
    /// moves the near face to 5 + 2 - 0.5 = 6.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> Shapes() =>
        new()
        {
            // shape, ray origin, ray direction, expected point, expected normal
            { "box", new(0.3f, 0.2f, 0), Forward, new(0.3f, 0.2f, 4), -Forward },
            { "box", new(10, 0.5f, 5), -Vector3.UnitX, new(1, 0.5f, 5), Vector3.UnitX },
            { "sphere", Vector3.Zero, Forward, new(0, 0, 4), -Forward },
            { "sphere", new(0, 10, 5), -Vector3.UnitY, new(0, 1, 5), Vector3.UnitY },
            { "capsule", new(1.5f, 0, 0), Forward, new(1.5f, 0, 4.5f), -Forward },
            { "capsule", new(10, 0, 5), -Vector3.UnitX, new(2, 0, 5), Vector3.UnitX },
            { "capsule", new(1.5f, 10, 5.3f), -Vector3.UnitY, new(1.5f, 0.4f, 5.3f), new(0, 0.8f, 0.6f) },
            { "mesh", new(0.5f, -0.5f, 0), Forward, new(0.5f, -0.5f, 5), -Forward },
            { "centred", Vector3.Zero, Forward, new(0, 0, 6.5f), -Forward },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_reports_the_point_and_normal_where_it_meets_each_shape(
        string shape,
        Vector3 origin,
        Vector3 direction,
        Vector3 point,
        Vector3 normal
    )
    {
        using var engine = new GameEngine();
        var at = new Vector3(0, 0, 5);
        // The last arm takes every name not listed above it, "centred" among them, so a new row
        // with a mistyped shape would be tested against the offset box.
        Collider target = shape switch
        {
            "box" => Place<BoxCollider>("box", at, b => b.Size = new Vector3(2)),
            "sphere" => Place<SphereCollider>("sphere", at, s => s.Radius = 1),
            "capsule" => Place<CapsuleCollider>(
                "capsule",
                at,
                c =>
                {
                    c.Radius = 0.5f;
                    // Height includes the round caps: the ends lie at x = 2 and x = -2, and the
                    // straight part reaches 2 - 0.5 = 1.5, which is where two of the rows aim.
                    c.Height = 4;
                    c.Axis = CapsuleAxis.X;
                }
            ),
            "mesh" => Place<MeshCollider>("mesh", at, m => m.Mesh = Wall()),
            _ => Place<BoxCollider>("centred", at, b => b.Center = new Vector3(0, 0, 2)),
        };

        Assert.True(Physics.Raycast(origin, direction, out var hit));
        Assert.Same(target, hit.Collider);
        Assert.Same(target.SceneObject, hit.SceneObject);
        AssertNear(point, hit.Point);
        AssertNear(normal, hit.Normal);
        // Holds because the directions in the table have unit length, so the distance along the
        // ray equals the distance between the points.
        Assert.Equal(Vector3.Distance(origin, point), hit.Distance, 3);
    }

    [Fact]
    public void The_nearest_collider_is_hit_and_max_distance_stops_short()
    {
        using var engine = new GameEngine();
        // Made before the nearer one on purpose of the check: an answer that followed the order of
        // creation would put this first.
        var far = Place<BoxCollider>("far", new Vector3(0, 0, 9));
        var near = Place<SphereCollider>("near", new Vector3(0, 0, 4));
        var aside = Place<BoxCollider>("aside", new Vector3(3, 0, 2));

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Forward), out var hit));
        Assert.Same(near, hit.Collider);
        // The sphere's near side is at 4 - 0.5 = 3.5, just beyond the allowed 3.4.
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Forward), 3.4f));

        var all = Physics.RaycastAll(new Ray(Vector3.Zero, Forward));
        Assert.Equal(new Collider[] { near, far }, all.Select(h => h.Collider));
        // Distances are to the near surfaces, 4 - 0.5 and 9 - 0.5, rounded so that float noise
        // does not fail an exact comparison.
        Assert.Equal(new[] { 3.5f, 8.5f }, all.Select(h => MathF.Round(h.Distance, 3)));
        Assert.DoesNotContain(all, h => h.Collider == aside);
    }

    [Fact]
    public void A_mesh_is_not_hit_from_behind()
    {
        using var engine = new GameEngine();
        Place<MeshCollider>("wall", new Vector3(0, 0, 5), m => m.Mesh = Wall());
        // Off both the centre and the diagonal shared by the two triangles, so the ray meets the
        // inside of one triangle and not an edge.
        var through = new Vector3(0.3f, -0.2f, 0);
        Assert.True(Physics.Raycast(through, Forward, out _));
        // Same line through the wall, but from z = 10 and heading back, so the side it arrives
        // from is what makes it miss.
        Assert.False(Physics.Raycast(through + new Vector3(0, 0, 10), -Forward, out _));
    }

    [Fact]
    public void Rotated_and_scaled_boxes_are_hit_where_they_are_drawn()
    {
        using var engine = new GameEngine();
        var turned = Place<BoxCollider>("turned", new Vector3(0, 0, 5));
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);

        // Its corner points at the origin; right of the corner the ray meets the face turned to +x.
        Assert.True(Physics.Raycast(new Vector3(0.1f, 0, 0), Forward, out var hit));
        // The sine and cosine of 45 degrees, about 0.707. The face met satisfies h * x - h * (z -
        // 5) = 0.5, which at x = 0.1 gives z of about 4.393.
        float h = MathF.Sqrt(0.5f);
        AssertNear(new Vector3(0.1f, 0, 5 - (0.5f - 0.1f * h) / h), hit.Point);
        AssertNear(new Vector3(h, 0, -h), hit.Normal);

        // A wide plank, scaled by its parent and itself, turned a quarter about y.
        var parent = new SceneObject("rack").At(new Vector3(20, 0, 0));
        parent.Transform.LocalScale = new Vector3(2);
        var plank = new SceneObject("plank", parent.Transform);
        plank.Transform.LocalScale = new Vector3(4, 1, 1);
        // The quarter turn lays the plank's long local x axis along world z, so its length there
        // is 4 * 2 = 8, from -4 to 4.
        plank.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        plank.AddComponent<BoxCollider>();
        // World extent: 8 along z, 2 along x and y, centred on (20, 0, 0).
        Assert.True(Physics.Raycast(new Vector3(20, 0, -10), Forward, out hit));
        AssertNear(new Vector3(20, 0, -4), hit.Point);
        // This ray and the last one straddle the plank's end at z = 4: 3.9 must hit the side face
        // at x = 20 + 1, and 4.1 must miss.
        Assert.True(Physics.Raycast(new Vector3(30, 0, 3.9f), -Vector3.UnitX, out hit));
        AssertNear(new Vector3(21, 0, 3.9f), hit.Point);
        Assert.False(Physics.Raycast(new Vector3(30, 0, 4.1f), -Vector3.UnitX, out _));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moved_or_rescaled_collider_is_seen_by_the_next_query_without_a_step(bool kinematic)
    {
        using var engine = new GameEngine();
        var holder = new SceneObject("holder");
        var box = new SceneObject("box", holder.Transform).At(new Vector3(0, 0, 5));
        box.AddComponent<BoxCollider>();
        // Far off, so that the tree is more than one leaf and its boxes prune.
        Place<SphereCollider>("aside", new Vector3(-20, 0, 5));
        if (kinematic)
        {
            // Awake, as a led limb is, so that the tree takes its moves in one pass.
            box.AddComponent<Rigidbody>().IsKinematic = true;
            engine.Step();
        }
        var ray = new Ray(Vector3.Zero, Forward);
        Assert.True(Physics.Raycast(ray, out var hit));
        // The front face of a box of side 1 centred at 5. The later distances follow the same sum:
        // centre less half the scaled depth.
        Assert.Equal(4.5f, hit.Distance, 4);

        // Sideways, out of the box the tree knew it by, and back.
        box.Transform.Position = new Vector3(3, 0, 5);
        Assert.True(Physics.Raycast(new Ray(new Vector3(3, 0, 0), Forward), out hit));
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.False(Physics.Raycast(ray, out _));

        box.Transform.Position = new Vector3(0, 0, 10);
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Equal(9.5f, hit.Distance, 4);

        box.Transform.LocalScale = new Vector3(3);
        Assert.True(Physics.Raycast(ray, out hit));
        // Scaled by 3, the box reaches 1.5 from its centre at z = 10, so its front is at 8.5.
        Assert.Equal(8.5f, hit.Distance, 4);
        // Well outside the size it had: the broad phase knows the new size too.
        Assert.True(Physics.Raycast(new Ray(new Vector3(1.3f, 0, 0), Forward), out hit));
        Assert.Equal(8.5f, hit.Distance, 4);

        // Moves the parent and not the box. The child's world z becomes 10 - 2 = 8, and less the
        // half depth of 1.5 that is 6.5.
        holder.Transform.Position = new Vector3(0, 0, -2);
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Equal(6.5f, hit.Distance, 4);

        // Size and scale multiply: a depth of 3 * 3 = 9 reaches 4.5 from the centre at 8, which
        // brings the front to 3.5.
        box.GetComponent<BoxCollider>()!.Size = new Vector3(1, 1, 3);
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Equal(3.5f, hit.Distance, 4);

        // The box now spans x from 3.5 to 6.5, clear of the ray, so a stale entry at the old place
        // would show as a hit.
        holder.Transform.Position = new Vector3(5, 0, 0);
        Assert.False(Physics.Raycast(ray, out _));
    }

    [Fact]
    public void Moves_reach_the_colliders_an_object_has_as_they_come_and_go()
    {
        using var engine = new GameEngine();
        var holder = new SceneObject("holder");
        var part = new SceneObject("part", holder.Transform).At(new Vector3(0, 0, 5));
        var box = part.AddComponent<BoxCollider>();
        // The object briefly has two colliders and loses one, so whatever passes moves on to
        // colliders must drop the sphere and keep the box.
        Component.Destroy(part.AddComponent<SphereCollider>());
        engine.Step();
        var ray = new Ray(Vector3.Zero, Forward);

        // The collider left behind still follows its object's moves.
        holder.Transform.Position = new Vector3(0, 0, 2);
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(box, hit.Collider);
        // The box is at 5 + 2 = 7 after the parent's move, so its front is at 6.5.
        Assert.Equal(6.5f, hit.Distance, 4);

        // An object without one takes one on, and it follows its object's moves from then on.
        var bare = new SceneObject("bare", holder.Transform).At(new Vector3(3, 0, 5));
        var late = bare.AddComponent<SphereCollider>();
        // One move does two things: it brings the new sphere to 3 - 3 = 0 in x, on the ray at z =
        // 5, and carries the box to x = -3, out of the way.
        holder.Transform.Position = new Vector3(-3, 0, 0);
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Same(late, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 4);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_out_of_it_to_the_next()
    {
        using var engine = new GameEngine();
        var around = Place<SphereCollider>("around", Vector3.Zero, s => s.Radius = 2);
        var ahead = Place<BoxCollider>("ahead", new Vector3(0, 0, 6));

        Assert.True(Physics.Raycast(Vector3.Zero, Forward, out var hit));
        Assert.Same(ahead, hit.Collider);
        // Checked apart from the single raycast, since the list of all hits must leave out the
        // enclosing sphere as well, and not just rank it behind the box.
        Assert.DoesNotContain(Physics.RaycastAll(new Ray(Vector3.Zero, Forward)), h => h.Collider == around);
        // From outside, the same sphere is hit.
        Assert.True(Physics.Raycast(new Vector3(0, 0, -5), Forward, out hit));
        Assert.Same(around, hit.Collider);
    }

    [Fact]
    public void Layer_masks_choose_what_a_query_sees()
    {
        using var engine = new GameEngine();
        const int Pickups = 8;
        var pickup = Place<SphereCollider>("pickup", new Vector3(0, 0, 3));
        pickup.SceneObject.Layer = Pickups;
        var ignored = Place<BoxCollider>("ignored", new Vector3(0, 0, 5));
        ignored.SceneObject.Layer = Layers.IgnoreRaycast;
        var wall = Place<BoxCollider>("wall", new Vector3(0, 0, 7));
        var ray = new Ray(Vector3.Zero, Forward);

        // The three stand in line at z = 3, 5 and 7, so taking a layer out of the mask uncovers
        // the next one. The default mask skips the ignored box: with pickups removed, the wall is
        // hit although that box is nearer.
        Assert.Same(pickup, Hit(ray, Physics.DefaultRaycastLayers));
        Assert.Same(wall, Hit(ray, Physics.DefaultRaycastLayers & ~Layers.Mask(Pickups)));
        Assert.Same(ignored, Hit(ray, Layers.Mask(Layers.IgnoreRaycast)));
        // Nothing is on layer 9, so the ray passes all three and the helper returns null.
        Assert.Null(Hit(ray, Layers.Mask(9)));

        // The layer is read live: moving an object to another layer changes what sees it.
        pickup.SceneObject.Layer = Layers.Default;
        // The wall is on the default layer too, but the pickup is nearer and wins once its layer
        // is changed.
        Assert.Same(pickup, Hit(ray, Layers.Mask(Layers.Default)));
        // The overlap query must see the new layer as well. The ball reaches z from 3.1 to 4.1,
        // which touches the pickup, ending at 3.5, but not the wall.
        Assert.Equal(
            new[] { "pickup" },
            Physics
                .OverlapSphere(new Vector3(0, 0, 3.6f), 0.5f, Layers.Mask(Layers.Default))
                .Select(c => c.Name)
        );
    }

    [Fact]
    public void Disabled_deactivated_and_destroyed_colliders_leave_queries_at_once()
    {
        using var engine = new GameEngine();
        var box = Place<BoxCollider>("box", new Vector3(0, 0, 5));
        var ray = new Ray(Vector3.Zero, Forward);

        // The ray is asked after every change with no step between, so a collider removed or
        // restored late would fail at the very next line.
        box.Enabled = false;
        Assert.False(Physics.Raycast(ray));
        box.Enabled = true;
        Assert.True(Physics.Raycast(ray));

        box.SceneObject.SetActive(false);
        Assert.False(Physics.Raycast(ray));
        box.SceneObject.SetActive(true);
        Assert.True(Physics.Raycast(ray));

        SceneObject.DestroyNow(box.SceneObject);
        Assert.False(Physics.Raycast(ray));
        // The overlap query is asked too, with a ball right where the box stood, as a leftover
        // could show up there and not in the raycast.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 0, 5), 1));
    }

    [Fact]
    public void Overlap_sphere_finds_what_it_touches_by_shape_not_by_bounds()
    {
        using var engine = new GameEngine();
        // Its near face is at 1.4 - 0.5 = 0.9, inside the ball's radius of 1, while its centre
        // lies outside.
        Place<BoxCollider>("touched", new Vector3(1.4f, 0, 0));
        Place<SphereCollider>("inside", new Vector3(0, 0.2f, 0), s => s.Radius = 0.1f);
        // The box's bounding square reaches the ball, but its turned faces do not.
        var turned = Place<BoxCollider>(
            "turned",
            new Vector3(-1.45f, 1.45f, 0),
            b => b.Size = new Vector3(2)
        );
        // After the turn a flat face looks at the origin. The centre is 1.45 * sqrt(2), about
        // 2.05, away and the face is 1 nearer, so it stops 0.05 short of the ball. The upright
        // bounds reach 1.41 from the centre and do cover part of it.
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Place<SphereCollider>("far", new Vector3(5, 0, 0));

        // Sorted by name, so the test does not depend on the order in which the query returns its
        // finds.
        var found = Physics.OverlapSphere(Vector3.Zero, 1).Select(c => c.Name).OrderBy(n => n);
        Assert.Equal(new[] { "inside", "touched" }, found);
    }

    /// <summary>
    /// Turns a miss into null, so that a test can compare the collider directly. The mask is passed
    /// by name to leave the maximum distance at its default.
    /// </summary>
    private static Collider? Hit(Ray ray, int mask) =>
        Physics.Raycast(ray, out var hit, layerMask: mask) ? hit.Collider : null;

    /// <summary>
    /// The tolerance bounds the length of the whole difference and not that of each component, and
    /// it applies to points and unit normals alike.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 2e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
