using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Glowdeck.Engine;

/// <summary>
/// The run's physics: the library's world with a body for every static collider, the layer
/// matrix, the queries, and the step in the physics phase. Made by the first collider enabled.
/// </summary>
internal sealed partial class PhysicsWorld : IBroadPhaseFilter
{
    private readonly GameEngine _engine;
    private readonly World _world;
    private readonly Dictionary<IDynamicTreeProxy, Collider> _byProxy = new();
    private readonly List<Collider> _moved = new();
    private readonly HashSet<Collider> _movedSet = new();
    private readonly List<MeshCollider> _meshes = new();
    private int _lastId;
    private readonly uint[] _collides = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    private PhysicsWorld(GameEngine engine)
    {
        _engine = engine;
        _world = new World
        {
            ThreadModel = World.ThreadModelType.Regular,
            BroadPhaseFilter = this,
            // The library wants steps of at most a sixtieth of a second; the fixed step is a fiftieth.
            SubstepCount = 2,
        };
        _world.Gravity = new JVector(0, -9.81f, 0);
        _rayPre = RayPre;
        _rayPost = RayPost;
        _collectPost = CollectPost;
        engine.AddPhaseHook(FramePhase.Physics, Step);
        engine.AddPhaseHook(FramePhase.Layout, ShowBlends);
        engine.ShuttingDown += _world.Dispose;
        WorldPointer.Of(engine);
    }

    public static PhysicsWorld Of(GameEngine engine) => engine.Service(e => new PhysicsWorld(e));

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJ();
    }

    internal World Library => _world;

    /// <summary>Bodies in the library's world, its fixed world body included.</summary>
    public int BodyCount => _world.RigidBodies.Count;

    public int ShapeCount => _byProxy.Count;

    // ---- colliders coming and going ------------------------------------------------------

    public void Add(Collider c)
    {
        if (c.Registered)
            return;
        c.Registered = true;
        c.PhysicsId = ++_lastId;
        if (c is MeshCollider mesh)
            _meshes.Add(mesh);
        Attach(c);
    }

    public void Remove(Collider c)
    {
        if (!c.Registered)
            return;
        Detach(c);
        ForgetContacts(c);
        LeaveTriggers(c);
        c.Registered = false;
        if (c is MeshCollider mesh)
            _meshes.Remove(mesh);
        if (_movedSet.Remove(c))
            _moved.Remove(c);
    }

    /// <summary>Its size, centre or kind of contact changed: build it afresh.</summary>
    public void Rebuild(Collider c)
    {
        Detach(c);
        Attach(c);
    }

    /// <summary>Its parent changed, so the body it belongs to may have too.</summary>
    public void Reattach(Collider c) => Rebuild(c);

    public void Moved(Collider c)
    {
        if (_movedSet.Add(c))
            _moved.Add(c);
    }

    private void Attach(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        c.Shapes.Clear();
        c.BuildShapes(scale, c.Shapes);
        c.BuiltScale = scale;
        var rigidbody = c.StaticOnly ? null : FindRigidbody(c);
        if (
            rigidbody is null
            && c.StaticOnly
            && c.GetComponentInParent<Rigidbody>() is { IsActiveAndEnabled: true }
        )
            _engine.Log.Warning($"{c} stays static: a mesh collider does not move with a body.");
        c.AttachedRigidbody = rigidbody;
        if (rigidbody is null)
        {
            var body = _world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Tag = c;
            PlaceStatic(c, body);
            body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            c.Body = body;
        }
        else
            rigidbody.AddCollider(c);
        foreach (var shape in c.Shapes)
            _byProxy[shape] = c;
        MapShapes(c);
        TrackTrigger(c);
        Stamp(c);
    }

    /// <summary>
    /// A static collider that grows or shrinks keeps its body and takes new shapes: a tile that
    /// pops under a tap rescales every step of its tween, and a new body each step is costly.
    /// </summary>
    private void Reshape(Collider c, RigidBody body)
    {
        var scale = c.Transform.LossyScale;
        // A box or a ball takes its new size in place, which costs no new shapes at all.
        if (c.ResizeShapes(scale))
        {
            c.BuiltScale = scale;
            PlaceStatic(c, body);
            Stamp(c);
            return;
        }
        foreach (var shape in c.Shapes)
            _byProxy.Remove(shape);
        UnmapShapes(c);
        UntrackTrigger(c);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        c.Shapes.Clear();
        c.BuildShapes(scale, c.Shapes);
        c.BuiltScale = scale;
        PlaceStatic(c, body);
        body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in c.Shapes)
            _byProxy[shape] = c;
        MapShapes(c);
        TrackTrigger(c);
        Stamp(c);
    }

    private void Detach(Collider c)
    {
        foreach (var shape in c.Shapes)
            _byProxy.Remove(shape);
        UnmapShapes(c);
        UntrackTrigger(c);
        if (c.AttachedRigidbody is { } rigidbody)
            rigidbody.RemoveCollider(c);
        else if (c.Body is { } body)
            _world.Remove(body);
        c.Body = null;
        c.AttachedRigidbody = null;
        c.Shapes.Clear();
    }

    private static Rigidbody? FindRigidbody(Collider c)
    {
        var rigidbody = c.GetComponentInParent<Rigidbody>();
        return rigidbody is { IsActiveAndEnabled: true } ? rigidbody : null;
    }

    private static void PlaceStatic(Collider c, RigidBody body)
    {
        var t = c.Transform;
        var rotation = t.Rotation;
        body.Place(t.Position + Vector3.Transform(c.ShapeOffset, rotation), rotation * c.ShapeTurn);
    }

    /// <summary>Brings every moved or rescaled collider up to date; queries and steps call it first.</summary>
    public void SyncMoved()
    {
        for (int i = 0; i < _meshes.Count; i++)
            if (_meshes[i].MeshChanged)
                Moved(_meshes[i]);
        if (_moved.Count == 0)
            return;
        // Building can move further colliders (a body teleported with its children), so drain.
        for (int i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            if (!c.Registered)
                continue;
            if (c.Transform.LossyScale != c.BuiltScale || c is MeshCollider { MeshChanged: true })
            {
                if (
                    c is { AttachedRigidbody: null, Body: { } body, StaticOnly: false }
                    && FindRigidbody(c) is null
                )
                    Reshape(c, body);
                else
                    Rebuild(c);
            }
            else if (c.AttachedRigidbody is { } rigidbody)
                rigidbody.ColliderMoved(c);
            else if (c.Body is { } body)
            {
                PlaceStatic(c, body);
                Stamp(c);
            }
        }
        _moved.Clear();
        _movedSet.Clear();
    }

    // ---- layers --------------------------------------------------------------------------

    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31)
            throw new ArgumentOutOfRangeException(a is < 0 or > 31 ? nameof(a) : nameof(b));
        // Pairs kept from the last step were kept under the old matrix.
        _everyTriggerLooks = true;
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
    }

    public bool GetLayerCollision(int a, int b) => (_collides[a] & (1u << b)) != 0;

    /// <summary>Pairs on layers kept apart, and pairs with a trigger, never reach contact solving.</summary>
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Two bodies that nothing moves never meet: the library drops such a pair itself once the
        // filter lets it through, so say so before looking the colliders up. Animated limbs lie
        // close together, and most of the pairs the broad phase finds are of this kind.
        if (
            proxyA is RigidBodyShape { RigidBody: { } bodyOfA }
            && proxyB is RigidBodyShape { RigidBody: { } bodyOfB }
            && !IsDynamic(bodyOfA)
            && !IsDynamic(bodyOfB)
        )
            return false;
        if (!_byProxy.TryGetValue(proxyA, out var a) || !_byProxy.TryGetValue(proxyB, out var b))
            return false;
        if (a.AttachedRigidbody is not null && a.AttachedRigidbody == b.AttachedRigidbody)
            return false;
        if (
            a.AttachedRigidbody?.Body is { } bodyA
            && b.AttachedRigidbody?.Body is { } bodyB
            && Unpaired(bodyA, bodyB)
        )
            return false;
        if (a.IsTrigger || b.IsTrigger)
            return false;
        return GetLayerCollision(a.SceneObject.Layer, b.SceneObject.Layer);
    }
}
