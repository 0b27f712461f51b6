using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glowdeck.Engine;

/// <summary>A ball; an unevenly scaled object keeps it round, sized by its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var s = Abs(scale);
        float largest = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        into.Add(new SphereShape(MathF.Max(MathF.Abs(_radius) * largest, MinExtent)));
        ShapeOffset = Center * scale;
        ShapeTurn = Quaternion.Identity;
    }
}
