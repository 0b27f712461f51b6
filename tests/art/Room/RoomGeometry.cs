/*
 * Gives the room tests their measurements: Bounds and Triangles walk the mesh renderers under an
 * object, inactive ones included, while Carry, Inside and Overlap work on plain min and max
 * corners. A typical check takes a box from Bounds or Carry and hands it to Inside or Overlap.
 * Both boxes must be in the same space, which the caller has to ensure.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Tests.Art.Room;

/// <summary>Measures built trees: bounds in a chosen object's space, and triangle counts.</summary>
internal static class RoomGeometry
{
    /// <summary>The box round every vertex under the object, in the space of <paramref name="frame"/>.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(SceneObject obj, Transform frame)
    {
        // Starts inside out so that the first vertex replaces both corners; if there is no vertex,
        // the box is returned that way.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toFrame = frame.WorldToLocalMatrix;
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            // Read left to right: from the mesh's space to the world, then into the frame.
            var m = renderer.Transform.WorldMatrix * toFrame;
            foreach (var v in mesh.Vertices)
            {
                var p = Vector3.Transform(v, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }

    /// <summary>
    /// A mesh drawn by two renderers counts twice, and a renderer without a mesh counts as zero.
    /// </summary>
    public static int Triangles(SceneObject obj) =>
        obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Mesh?.TriangleCount ?? 0);

    /// <summary>The eight corners of a box in one space, carried into another by a matrix.</summary>
    public static (Vector3 Min, Vector3 Max) Carry(Vector3 min, Vector3 max, Matrix4x4 m)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        // The three bits of i pick the corner: i = 5 is binary 101, giving max.X, min.Y, max.Z.
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? min.X : max.X,
                (i & 2) == 0 ? min.Y : max.Y,
                (i & 4) == 0 ? min.Z : max.Z
            );
            var p = Vector3.Transform(corner, m);
            // The result is again aligned to the axes, so a turned box comes out larger than the
            // original.
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return (lo, hi);
    }

    /// <summary>
    /// The slack widens the outer box on each side, so rounding errors on a touching face do not
    /// fail.
    /// </summary>
    public static bool Inside(
        Vector3 min,
        Vector3 max,
        Vector3 boxMin,
        Vector3 boxMax,
        float slack = 1e-3f
    ) =>
        min.X >= boxMin.X - slack
        && min.Y >= boxMin.Y - slack
        && min.Z >= boxMin.Z - slack
        && max.X <= boxMax.X + slack
        && max.Y <= boxMax.Y + slack
        && max.Z <= boxMax.Z + slack;

    /// <summary>
    /// Strict comparisons let boxes touch: 0..1 and 1..2 on one axis do not overlap.
    /// </summary>
    public static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X
        && b.Min.X < a.Max.X
        && a.Min.Y < b.Max.Y
        && b.Min.Y < a.Max.Y
        && a.Min.Z < b.Max.Z
        && b.Min.Z < a.Max.Z;
}
