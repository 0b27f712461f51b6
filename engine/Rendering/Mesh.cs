using System.Numerics;
using System.Runtime.InteropServices;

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

    /// <summary>
    /// A plainer stand-in with the same outline, drawn instead wherever the detail it leaves out
    /// would come out smaller than a pixel: far away, most of a course's props need a tenth of
    /// their triangles.
    /// </summary>
    public Mesh? Coarse { get; set; }

    /// <summary>
    /// How far, in the mesh's own units, <see cref="Coarse"/> strays at most from the shape this
    /// mesh stands for. A stand-in may have a plainer one of its own, which strays further.
    /// </summary>
    public float CoarseDetail { get; set; }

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

    /// <summary>
    /// The array itself when it already has the length, else a new one: shapes rebuilt every frame
    /// at a steady size, such as ribbons, then write over their own arrays.
    /// </summary>
    internal static T[] Sized<T>(T[] current, int length) =>
        current.Length == length ? current : new T[length];

    private ulong _contentHash;
    private int _hashedVersion = -1;

    /// <summary>
    /// Equal for meshes whose arrays and ranges are equal, as of their last <see cref="Apply"/>:
    /// shapes built alike by separate calls are then drawn together in one instanced draw.
    /// </summary>
    internal ulong ContentHash
    {
        get
        {
            if (_hashedVersion != Version)
            {
                _contentHash = HashContent();
                _hashedVersion = Version;
            }
            return _contentHash;
        }
    }

    private ulong HashContent()
    {
        ulong h = 0xCBF29CE484222325;
        Mix(ref h, MemoryMarshal.AsBytes(Vertices.AsSpan()));
        Mix(ref h, MemoryMarshal.AsBytes(Normals.AsSpan()));
        Mix(ref h, MemoryMarshal.AsBytes(Uvs.AsSpan()));
        Mix(ref h, MemoryMarshal.AsBytes(Colors.AsSpan()));
        Mix(ref h, MemoryMarshal.AsBytes(Indices.AsSpan()));
        Mix(ref h, MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(SubMeshes)));
        return h;
    }

    /// <summary>Folds the bytes and their length into the hash, eight at a time.</summary>
    private static void Mix(ref ulong h, ReadOnlySpan<byte> bytes)
    {
        const ulong Prime = 0x9E3779B97F4A7C15;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong w in words)
            h = (BitOperations.RotateLeft(h ^ w, 27) * Prime) ^ (h >> 31);
        ulong tail = (ulong)bytes.Length << 56;
        for (int i = words.Length * 8; i < bytes.Length; i++)
            tail ^= (ulong)bytes[i] << (8 * (i & 7));
        h = (BitOperations.RotateLeft(h ^ tail, 27) * Prime) ^ (h >> 31);
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
