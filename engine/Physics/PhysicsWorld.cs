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
internal sealed partial class PhysicsWorld
{
    private readonly GameEngine _engine;
    private readonly World _world;
    private readonly Dictionary<IDynamicTreeProxy, Collider> _byProxy = new();
    private readonly List<Collider> _moved = new();
    private readonly List<MeshCollider> _meshes = new();
    private int _lastId;
    private readonly uint[] _collides = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    private PhysicsWorld(GameEngine engine)
    {
        _engine = engine;
        _world = new World
        {
            ThreadModel = World.ThreadModelType.Regular,
            // The library wants steps of at most a sixtieth of a second; the fixed step is a fiftieth.
            SubstepCount = 2,
        };
        _world.Gravity = new JVector(0, -9.81f, 0);
        _mayMeet = MayMeet;
        _world.DynamicTree.Filter = _mayMeet;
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
        c.World = this;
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
        if (c.QueuedAsMoved)
        {
            c.QueuedAsMoved = false;
            _moved.Remove(c);
        }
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
        if (c.QueuedAsMoved)
            return;
        c.QueuedAsMoved = true;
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
            Map(c);
            body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            c.Body = body;
        }
        else
        {
            rigidbody.FitShapes(c);
            Map(c);
            rigidbody.AddCollider(c);
        }
        TrackTrigger(c);
        Stamp(c);
    }

    /// <summary>The shapes are known as the collider's before the tree pairs them with anything.</summary>
    private void Map(Collider c)
    {
        foreach (var shape in c.Shapes)
            _byProxy[shape] = c;
        MapShapes(c);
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
        Map(c);
        body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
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

    private bool _treePassOwed;

    /// <summary>Notes that an awake shape has left its box in the tree and waits for a pass over the whole tree.</summary>
    internal void OweTreePass() => _treePassOwed = true;

    /// <summary>Brings every moved or rescaled collider up to date; queries and steps call it first.</summary>
    public void SyncMoved()
    {
        SyncMovedColliders();
        // The step makes its own pass; a query between steps has one made now, once for all the
        // shapes that moved since.
        if (_treePassOwed && !StepFollows)
            _world.DynamicTree.Update(multiThread: false, Clock.FixedStep);
        _treePassOwed = false;
    }

    private void SyncMovedColliders()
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
        foreach (var c in _moved)
            c.QueuedAsMoved = false;
        _moved.Clear();
    }

    // ---- layers --------------------------------------------------------------------------

    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31)
            throw new ArgumentOutOfRangeException(a is < 0 or > 31 ? nameof(a) : nameof(b));
        if (GetLayerCollision(a, b) == collide)
            return;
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
        // The tree keeps the pairs the filter let in; given the filter again, it pairs afresh.
        _world.DynamicTree.Filter = _mayMeet;
    }

    public bool GetLayerCollision(int a, int b) => (_collides[a] & (1u << b)) != 0;

    /// <summary>Every pair of layers collides again, as before anything was kept apart.</summary>
    public void ResetLayerCollisions()
    {
        for (int a = 0; a < 32; a++)
        for (int b = a; b < 32; b++)
            SetLayerCollision(a, b, true);
    }

    // ---- pairs ---------------------------------------------------------------------------

    private readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> _mayMeet;

    /// <summary>
    /// Whether two shapes may push each other: the tree asks it as it pairs shapes whose boxes
    /// come near, and again at every step for the pairs it keeps. A pair it turns away is not
    /// kept, so the step never looks at it; that matters in a crowd of animated figures, whose
    /// limbs lie close together and would otherwise come up in their hundreds at every step.
    /// <para>
    /// A pair turned away is asked again only when one of its shapes comes back into the tree,
    /// so whatever may turn a "no" into a "yes" puts the shapes concerned back: a body let go to
    /// fall, a layer changed, a joint gone, a new layer matrix. What turns a "yes" into a "no"
    /// needs nothing, since kept pairs are asked at every step.
    /// </para>
    /// </summary>
    private bool MayMeet(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (
            proxyA is not RigidBodyShape { RigidBody: { } bodyOfA }
            || proxyB is not RigidBodyShape { RigidBody: { } bodyOfB }
            || bodyOfA == bodyOfB
        )
            return false;
        // Two bodies that nothing moves never meet; the library would drop the pair itself, but
        // only after looking at it at every step.
        if (!IsDynamic(bodyOfA) && !IsDynamic(bodyOfB))
            return false;
        if (!_byProxy.TryGetValue(proxyA, out var a) || !_byProxy.TryGetValue(proxyB, out var b))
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

    /// <summary>Puts a body's shapes back into the tree, so that pairs it turned away are asked again.</summary>
    internal void PairAgain(RigidBody body)
    {
        var tree = _world.DynamicTree;
        foreach (var shape in body.Shapes)
            tree.Update(shape);
    }

    /// <summary>Puts a collider's shapes back into the tree, so that pairs it turned away are asked again.</summary>
    internal void PairAgain(Collider c)
    {
        var tree = _world.DynamicTree;
        foreach (var shape in c.Shapes)
            if (shape.RigidBody is not null)
                tree.Update(shape);
    }
}
