/*
 * Keeps one sphere shape in step with the radius, centre and scale: BuildShapes creates it, and
 * ResizeShapes alters it in place.
 */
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
        into.Add(new SphereShape(ScaledRadius(scale)));
        ShapeOffset = Center * scale;
        ShapeTurn = Quaternion.Identity;
    }

    internal override bool ResizeShapes(Vector3 scale)
    {
        // Matches only a list of exactly one sphere; an empty list returns false with nothing
        // changed.
        if (Shapes is not [SphereShape sphere])
            return false;
        sphere.Radius = ScaledRadius(scale);
        ShapeOffset = Center * scale;
        return true;
    }

    /// <summary>
    /// Radius 0.5 at scale (1, -3, 2) gives 0.5 * 3 = 1.5; a zero radius or scale gives MinExtent.
    /// </summary>
    private float ScaledRadius(Vector3 scale)
    {
        var s = Abs(scale);
        float largest = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return MathF.Max(MathF.Abs(_radius) * largest, MinExtent);
    }
}
