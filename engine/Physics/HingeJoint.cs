using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Glowdeck.Engine;

/// <summary>A hinge: the bodies turn about one axis through the anchor, within an angle either side of rest. An elbow, a knee, a lid.</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private float _minAngle = -180;
    private float _maxAngle = 180;

    /// <summary>The axis turned about, in this object's own space.</summary>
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

    /// <summary>
    /// Degrees from rest that the object may turn about the axis either way, as its own rotation
    /// about it counts them.
    /// </summary>
    public HingeJoint Limits(float min, float max)
    {
        _minAngle = Math.Clamp(min, -180, 180);
        _maxAngle = Math.Clamp(max, -180, 180);
        Changed();
        return this;
    }

    internal override void Build(World world, RigidBody own, RigidBody other)
    {
        var socket = world.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(WorldAnchor.ToJ());
        Parts.Add(socket);
        var angle = world.CreateConstraint<HingeAngle>(own, other);
        // The library counts the angle the other way round from this object's own turn about the axis.
        angle.Initialize(
            Transform.TransformDirection(_axis).ToJ(),
            AngularLimit.FromDegree(-MathF.Max(_minAngle, _maxAngle), -MathF.Min(_minAngle, _maxAngle))
        );
        Parts.Add(angle);
    }
}
