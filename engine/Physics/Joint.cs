using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Glowdeck.Engine;

/// <summary>
/// Holds the body on this object to another body, or to a point in the world, at an anchor. The
/// pose the two bodies have when the joint is made is its rest pose, from which its limits count.
/// Jointed bodies pass through each other unless <see cref="EnableCollision"/> is set.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private bool _enableCollision;

    internal RigidBody? BuiltOwn;
    internal RigidBody? BuiltOther;

    /// <summary>The body held to; none holds this body to the world where the anchor is.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Changed();
        }
    }

    /// <summary>The point the two turn about, in this object's own space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Changed();
        }
    }

    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            Changed();
        }
    }

    /// <summary>The anchor in world space.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(_anchor);

    /// <summary>Makes the library's constraints between the two bodies as they now stand.</summary>
    internal abstract void Build(World world, RigidBody own, RigidBody other);

    /// <summary>The library's constraints that make up the joint while it is built.</summary>
    internal readonly List<Constraint> Parts = new();

    /// <summary>Removes the constraints that <see cref="Build"/> made; a removed body took its own with it.</summary>
    internal void Unbuild(World world)
    {
        foreach (var part in Parts)
            if (part.Body1.IsValid && part.Body2.IsValid)
                world.Remove(part);
        Parts.Clear();
        BuiltOwn = BuiltOther = null;
    }

    /// <summary>Builds afresh with the bodies as they stand now.</summary>
    protected void Changed()
    {
        if (GameEngine.CurrentOrNull?.ServiceOrNull<PhysicsWorld>() is { } world && IsActiveAndEnabled)
            world.RebuildJoint(this);
    }

    internal override void EngineEnable() => PhysicsWorld.Of(GameEngine.Current).AddJoint(this);

    internal override void EngineDisable() => PhysicsWorld.Of(GameEngine.Current).RemoveJoint(this);
}
