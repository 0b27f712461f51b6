/*
 * Builds a box, a ball and a flat square in code for tests to draw. The box and the ball gather
 * vertices and indices in lists and pass each triangle through Outward, which settles its winding;
 * the square lists its two triangles already wound upwards. All three end in Build, which copies
 * the lists into a new mesh and applies it. The meshes carry normals but are given no texture
 * coordinates.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Tests.Desktop;

/// <summary>Plain shapes for drawing tests, wound so that their outsides face the viewer.</summary>
internal static class QuickMeshes
{
    public static Mesh Cube(float size = 1)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        Vector3[] faces =
        {
            Vector3.UnitX,
            -Vector3.UnitX,
            Vector3.UnitY,
            -Vector3.UnitY,
            Vector3.UnitZ,
            -Vector3.UnitZ,
        };
        float h = size / 2;
        foreach (var n in faces)
        {
            // u must not be parallel to n, or the cross product would be zero. For n = +X, u is +Y
            // and v is -Z, so with size 1 the first corner is (0.5, -0.5, 0.5).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(u, n);
            int start = vertices.Count;
            foreach (var (a, b) in new[] { (-1, -1), (-1, 1), (1, 1), (1, -1) })
            {
                vertices.Add((n + u * a + v * b) * h);
                normals.Add(n);
            }
            Outward(vertices, indices, start, start + 1, start + 2);
            Outward(vertices, indices, start, start + 2, start + 3);
        }
        return Build("cube", vertices, indices, normals);
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float lat = MathF.PI * r / rings;
            // The last column repeats the first after a full turn, so the quads below need no
            // wrapping round.
            for (int s = 0; s <= segments; s++)
            {
                float lon = 2 * MathF.PI * s / segments;
                vertices.Add(
                    new Vector3(
                        MathF.Sin(lat) * MathF.Cos(lon),
                        MathF.Cos(lat),
                        MathF.Sin(lat) * MathF.Sin(lon)
                    ) * radius
                );
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            int a = r * row + s;
            // At the top pole a and a + 1 coincide, so the first ring gets only its lower
            // triangle; the last ring likewise gets only its upper one.
            if (r > 0)
                Outward(vertices, indices, a, a + 1, a + row + 1);
            if (r < rings - 1)
                Outward(vertices, indices, a, a + row + 1, a + row);
        }
        var normals = vertices.Select(Vector3.Normalize).ToList();
        return Build("sphere", vertices, indices, normals);
    }

    /// <summary>A flat square on the ground, facing up.</summary>
    public static Mesh Ground(float size)
    {
        float h = size / 2;
        var vertices = new List<Vector3> { new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h) };
        var indices = new List<int> { 0, 1, 2, 0, 2, 3 };
        return Build("ground", vertices, indices, vertices.Select(_ => Vector3.UnitY).ToList());
    }

    /// <summary>Adds a triangle wound so that it faces away from the shape's centre.</summary>
    private static void Outward(List<Vector3> v, List<int> indices, int a, int b, int c)
    {
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        // The cross product is twice the triangle's area long, so anything below about 5e-7 in
        // area is dropped.
        if (n.LengthSquared() < 1e-12f)
            return;
        // The sum of the corners points from the origin towards the triangle, so this test suits
        // only convex shapes centred there.
        if (Vector3.Dot(n, v[a] + v[b] + v[c]) < 0)
            (b, c) = (c, b);
        indices.AddRange(new[] { a, b, c });
    }

    private static Mesh Build(string name, List<Vector3> vertices, List<int> indices, List<Vector3> normals)
    {
        var mesh = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Indices = indices.ToArray(),
            Normals = normals.ToArray(),
        };
        mesh.Apply();
        return mesh;
    }
}
