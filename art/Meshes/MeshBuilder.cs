using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art;

/// <summary>
/// Gathers vertices and triangles, and merges whole meshes under a transform and tint, so a
/// desk with legs or a chunky character becomes one mesh.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private readonly List<int> _subMeshStarts = new();

    public int VertexCount => _vertices.Count;
    public int TriangleCount => _indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    /// <summary>Adds the triangle as given: clockwise as seen from the side it faces.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>
    /// Adds the triangle wound to face the way its vertex normals point, and drops it when it
    /// has no area (the collapsed rows at a sphere's poles or a cone's tip).
    /// </summary>
    public void AddFacingTriangle(int a, int b, int c)
    {
        var pa = _vertices[a];
        var e1 = _vertices[b] - pa;
        var e2 = _vertices[c] - pa;
        var cross = Vector3.Cross(e1, e2);
        float scale = e1.LengthSquared() * e2.LengthSquared();
        if (scale <= 1e-18f || cross.LengthSquared() <= 1e-10f * scale)
            return;
        if (Vector3.Dot(cross, _normals[a] + _normals[b] + _normals[c]) < 0)
            (b, c) = (c, b);
        AddTriangle(a, b, c);
    }

    /// <summary>Starts a new index range drawn with the next material slot.</summary>
    public void BeginSubMesh()
    {
        if (_subMeshStarts.Count == 0 && _indices.Count > 0)
            _subMeshStarts.Add(0);
        _subMeshStarts.Add(_indices.Count);
    }

    /// <summary>Copies a mesh in, moved by the transform, its vertex colours multiplied by the tint.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        if (!Matrix4x4.Invert(transform, out var inverse))
            throw new ArgumentException("The transform squashes the mesh flat.", nameof(transform));
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = transform.GetDeterminant() < 0;
        int first = _vertices.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            n = Vector3.TransformNormal(n, normalMatrix);
            AddVertex(
                Vector3.Transform(mesh.Vertices[i], transform),
                n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY,
                i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero,
                (i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * (tint ?? Color.White)
            );
        }
        var idx = mesh.Indices;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            // A mirroring transform turns clockwise into anticlockwise; swapping two corners restores it.
            if (mirrored)
                AddTriangle(first + idx[i], first + idx[i + 2], first + idx[i + 1]);
            else
                AddTriangle(first + idx[i], first + idx[i + 1], first + idx[i + 2]);
        }
        return this;
    }

    public MeshBuilder Add(Mesh mesh, Vector3 position, Color? tint = null) =>
        Add(mesh, Matrix4x4.CreateTranslation(position), tint);

    public Mesh ToMesh(string name = "mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = _vertices.ToArray(),
            Normals = _normals.ToArray(),
            Uvs = _uvs.ToArray(),
            Colors = _colors.ToArray(),
            Indices = _indices.ToArray(),
        };
        for (int i = 0; i < _subMeshStarts.Count; i++)
        {
            int start = _subMeshStarts[i];
            int end = i + 1 < _subMeshStarts.Count ? _subMeshStarts[i + 1] : _indices.Count;
            mesh.SubMeshes.Add((start, end - start));
        }
        mesh.Apply();
        return mesh;
    }
}
