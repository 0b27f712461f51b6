using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Glowdeck.Engine;

/// <summary>
/// A shape that queries, taps and bodies see while the component is enabled. It follows its
/// object's world position, rotation and scale; a move is seen by the next query without a step.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;

    /// <summary>Offset of the shape from the object, in the object's own (unscaled) units.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>Reports overlaps instead of pushing back; queries still see it.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, if any; a collider alone is static.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    internal RigidBody? Body;
    internal readonly List<RigidBodyShape> Shapes = new();

    /// <summary>The lossy scale the shapes were built for.</summary>
    internal Vector3 BuiltScale;

    internal bool Registered;

    /// <summary>The world it is registered with, kept so that a move costs no look-up.</summary>
    internal PhysicsWorld? World;

    /// <summary>Whether it waits in the world's list of moved colliders.</summary>
    internal bool QueuedAsMoved;

    /// <summary>Numbers colliders in the order they joined, which orders contact pairs.</summary>
    internal int PhysicsId;

    /// <summary>The trigger pass before which it last moved or changed; see the trigger tracker.</summary>
    internal int MovedBeforePass;

    /// <summary>Where the shapes sit on a body they share with others, relative to that body.</summary>
    internal Vector3 BodyOffset;
    internal Quaternion BodyTurn = Quaternion.Identity;

    /// <summary>The changes to the placements between it and its body when it was last fitted there.</summary>
    internal int FittedChanges;

    /// <summary>Where the shapes sit relative to the object once built: offset in world units, turn.</summary>
    internal Vector3 ShapeOffset;
    internal Quaternion ShapeTurn = Quaternion.Identity;

    /// <summary>Whether only a static body may carry it.</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>Builds the shapes for a world scale, placed at <see cref="ShapeOffset"/> and <see cref="ShapeTurn"/>.</summary>
    internal abstract void BuildShapes(Vector3 scale, List<RigidBodyShape> into);

    /// <summary>
    /// Sizes the shapes already built for a new world scale, where the kind of collider can; false
    /// when they must be built afresh.
    /// </summary>
    internal virtual bool ResizeShapes(Vector3 scale) => false;

    /// <summary>Lets a shape that the library only hits approximately give its exact normal at a point.</summary>
    internal virtual Vector3 RefineNormal(Vector3 point, Vector3 normal) => normal;

    /// <summary>Sizes must stay positive for the physics library; a flattened object keeps a sliver.</summary>
    internal const float MinExtent = 1e-4f;

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    protected void ShapeChanged()
    {
        if (Registered)
            PhysicsWorld.Of(GameEngine.Current).Rebuild(this);
    }

    internal override void EngineEnable() => PhysicsWorld.Of(GameEngine.Current).Add(this);

    internal override void EngineDisable() => PhysicsWorld.Of(GameEngine.Current).Remove(this);

    internal override bool HearsPlacement => true;

    internal override void OnPlacementChanged()
    {
        // The body writing its own pose back is no move to follow. A limb deep in an animated
        // figure hears of every move of the limbs above it, so this stays cheap.
        if (Registered && !QueuedAsMoved && AttachedRigidbody is not { Writing: true })
            World!.Moved(this);
    }

    internal override void OnLayerChanged()
    {
        // What it meets depends on its layer; to the triggers that is as good as a move.
        if (!Registered)
            return;
        var world = PhysicsWorld.Of(GameEngine.Current);
        world.Stamp(this);
        world.PairAgain(this);
    }

    internal override void OnHierarchyChanged()
    {
        if (Registered)
            PhysicsWorld.Of(GameEngine.Current).Reattach(this);
    }
}
