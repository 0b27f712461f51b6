/*
 * Supplies the physics library with one box sized from the object's scale, either built new or
 * resized in place.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glowdeck.Engine;

/// <summary>A box of a size around its centre, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        into.Add(new BoxShape(BoxSize(scale).ToJ()));
        ShapeOffset = Center * scale;
        ShapeTurn = Quaternion.Identity;
    }

    /// <summary>
    /// Returns false, changing nothing, unless exactly one box is already built.
    /// </summary>
    internal override bool ResizeShapes(Vector3 scale)
    {
        if (Shapes is not [BoxShape box])
            return false;
        box.Size = BoxSize(scale).ToJ();
        ShapeOffset = Center * scale;
        return true;
    }

    /// <summary>
    /// Size (2, 0, 1) at scale (-1, 1, 1) gives (2, MinExtent, 1), assuming MinExtent is below 1.
    /// </summary>
    private Vector3 BoxSize(Vector3 scale) => Vector3.Max(Abs(_size * scale), new Vector3(MinExtent));
}
