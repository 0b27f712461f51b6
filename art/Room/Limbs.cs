/*
 * Makes a capsule or cylinder around the origin and pairs it with the matrix that lays it between
 * two points. Between and Rod both take their rotation from Turn. The extension methods split such
 * a pair into the mesh and placement arguments of Parts.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>Round pieces laid between two points: arms, legs, tubes, stands.</summary>
internal static class Limbs
{
    /// <summary>A capsule whose round ends sit on the two points.</summary>
    public static (Mesh Mesh, Matrix4x4 Place) Between(Vector3 from, Vector3 to, float radius, int detail = 0)
    {
        var along = to - from;
        float length = along.Length();
        // Capsule counts its round ends in the height, so the extra 2 * radius leaves the half
        // spheres' centres on the points: length 0.07 and radius 0.011 give 0.092.
        var mesh = MeshShapes.Capsule(radius, length + 2 * radius, detail);
        // Rotates about the origin first, then moves to the midpoint. The points must differ,
        // since a zero length makes the direction NaN.
        return (mesh, Turn(Vector3.UnitY, along / length) * Matrix4x4.CreateTranslation((from + to) / 2));
    }

    /// <summary>A cylinder from one point to the other.</summary>
    public static (Mesh Mesh, Matrix4x4 Place) Rod(Vector3 from, Vector3 to, float radius, int detail = 0)
    {
        var along = to - from;
        float length = along.Length();
        var mesh = MeshShapes.Cylinder(radius, length, detail);
        return (mesh, Turn(Vector3.UnitY, along / length) * Matrix4x4.CreateTranslation((from + to) / 2));
    }

    /// <summary>The turn that takes one unit direction onto another.</summary>
    public static Matrix4x4 Turn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        // Rounding can push the dot just past 1, where Acos gives NaN.
        float dot = Math.Clamp(Vector3.Dot(from, to), -1, 1);
        // Parallel directions leave no axis to normalise. The half turn about x takes UnitY, which
        // both callers pass, to its opposite.
        if (axis.LengthSquared() < 1e-10f)
            return dot > 0 ? Matrix4x4.Identity : Matrix4x4.CreateRotationX(MathF.PI);
        return Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    public static Parts Lit(this Parts parts, (Mesh Mesh, Matrix4x4 Place) piece, Color color) =>
        parts.Lit(piece.Mesh, piece.Place, color);

    public static Parts Role(
        this Parts parts,
        RoomRole role,
        (Mesh Mesh, Matrix4x4 Place) piece,
        float shade = 0
    ) => parts.Role(role, piece.Mesh, piece.Place, shade);

    public static Parts Shine(this Parts parts, (Mesh Mesh, Matrix4x4 Place) piece, Color color) =>
        parts.Shine(piece.Mesh, piece.Place, color);
}
