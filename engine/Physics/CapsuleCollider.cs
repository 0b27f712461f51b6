using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glowdeck.Engine;

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>
/// A rod with round ends along one of its object's axes. The height runs from tip to tip and
/// is never less than the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;
    private float _builtHalfLength;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var s = Abs(scale);
        var (along, across, turn) = _axis switch
        {
            // The library's capsule lies along y; turn it onto the chosen axis.
            CapsuleAxis.X => (
                s.X,
                MathF.Max(s.Y, s.Z),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2)
            ),
            CapsuleAxis.Z => (
                s.Z,
                MathF.Max(s.X, s.Y),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)
            ),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        float radius = MathF.Max(MathF.Abs(_radius) * across, MinExtent);
        float length = MathF.Max(0, MathF.Abs(_height) * along - 2 * radius);
        into.Add(new CapsuleShape(radius, length));
        _builtHalfLength = length / 2;
        ShapeOffset = Center * scale;
        ShapeTurn = turn;
    }

    /// <summary>The library finds the point closely but the normal only roughly; the core segment gives it exactly.</summary>
    internal override Vector3 RefineNormal(Vector3 point, Vector3 normal)
    {
        var rotation = Transform.Rotation;
        var middle = Transform.Position + Vector3.Transform(ShapeOffset, rotation);
        var axis = Vector3.Transform(Vector3.UnitY, rotation * ShapeTurn);
        float along = Math.Clamp(Vector3.Dot(point - middle, axis), -_builtHalfLength, _builtHalfLength);
        var outward = point - (middle + axis * along);
        return outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normal;
    }
}
