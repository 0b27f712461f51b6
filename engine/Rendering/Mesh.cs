using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and colours. Each sub-mesh is a range of
/// the index list drawn with its own material slot.
/// </summary>
public sealed class Mesh
{
    private static int s_nextId;

    public Mesh(string name = "mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();
    public Color[] Colors { get; set; } = Array.Empty<Color>();
    public int[] Indices { get; set; } = Array.Empty<int>();

    /// <summary>Index ranges (start, count); one range covering everything when empty.</summary>
    public List<(int Start, int Count)> SubMeshes { get; } = new();

    public int Version { get; private set; }
    public bool IsReleased { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    /// <summary>Call after changing the arrays: recomputes bounds and asks the renderer to upload.</summary>
    public void Apply()
    {
        if (Vertices.Length > 0)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            Bounds = (min, max);
        }
        Version++;
    }

    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i],
                b = Indices[i + 1],
                c = Indices[i + 2];
            // Clockwise triangles face the viewer in this left-handed space.
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    public void Release() => IsReleased = true;

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
