using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Glowdeck.Engine;

/// <summary>
/// A ball and socket: the bodies turn freely about the anchor, the axis swinging within a cone
/// round its rest direction and twisting about itself within a limit. A shoulder, a hip, a neck.
/// </summary>
public sealed class BallJoint : Joint
{
    private Vector3 _axis = Vector3.UnitY;
    private float _swingLimit = 180;
    private float _twistLimit = 180;

    /// <summary>The limb's direction from the anchor, in this object's own space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            _axis =
                value.LengthSquared() > 0
                    ? Vector3.Normalize(value)
                    : throw new ArgumentException("An axis needs a direction.");
            Changed();
        }
    }

    /// <summary>Degrees the axis may swing away from its rest direction; 180 leaves it free.</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set
        {
            _swingLimit = Math.Clamp(value, 0, 180);
            Changed();
        }
    }

    /// <summary>Degrees the body may twist about the axis either way; 180 leaves it free.</summary>
    public float TwistLimit
    {
        get => _twistLimit;
        set
        {
            _twistLimit = Math.Clamp(value, 0, 180);
            Changed();
        }
    }

    internal override void Build(World world, RigidBody own, RigidBody other)
    {
        var socket = world.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(WorldAnchor.ToJ());
        Parts.Add(socket);
        var axis = Transform.TransformDirection(_axis).ToJ();
        if (_swingLimit < 180)
        {
            var cone = world.CreateConstraint<ConeLimit>(own, other);
            cone.Initialize(axis, AngularLimit.FromDegree(0, _swingLimit));
            Parts.Add(cone);
        }
        if (_twistLimit < 180)
        {
            var twist = world.CreateConstraint<TwistAngle>(own, other);
            twist.Initialize(axis, axis, AngularLimit.FromDegree(-_twistLimit, _twistLimit));
            Parts.Add(twist);
        }
    }
}
