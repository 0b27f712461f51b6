using System.Numerics;
using System.Runtime.InteropServices;
using Glowdeck.Engine;
using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// The graphics-side copies of meshes: uploaded on first use and again whenever a mesh's version
/// moves, freed when it is released or has gone unused for a while. Meshes with equal content
/// share one copy, so that a shape built afresh for each of many objects is uploaded once.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>Interleaved: position, normal, texture coordinate, packed colour.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector2 Uv;
        public uint Color;
    }

    /// <summary>One uploaded shape and how many meshes use it.</summary>
    private sealed class Shape
    {
        public uint Vao,
            Vbo,
            Ebo;
        public ulong Hash;
        public int Users;
    }

    private sealed class Entry
    {
        public Shape? Shape;
        public int Version = -1;
        public long LastUsed;
    }

    private readonly GL _gl;
    private readonly uint _instanceBuffer;
    private readonly Dictionary<Mesh, Entry> _entries = new();
    private readonly Dictionary<ulong, Shape> _shapes = new();
    private readonly List<Mesh> _dead = new();
    private Vertex[] _scratch = new Vertex[1024];

    public GpuMeshes(GL gl, uint instanceBuffer)
    {
        _gl = gl;
        _instanceBuffer = instanceBuffer;
    }

    public int Count => _entries.Count;

    /// <summary>Shapes held on the graphics side; meshes alike in content count once.</summary>
    public int ShapeCount => _shapes.Count;

    public bool Holds(Mesh mesh) => _entries.ContainsKey(mesh);

    /// <summary>Binds the mesh's vertex array, uploading first if needed; false for a released mesh.</summary>
    public bool Bind(Mesh mesh, long frame)
    {
        if (mesh.IsReleased)
        {
            Free(mesh);
            return false;
        }
        if (!_entries.TryGetValue(mesh, out var entry))
            _entries[mesh] = entry = new Entry();
        if (entry.Version != mesh.Version || entry.Shape is null)
        {
            ulong hash = mesh.ContentHash;
            if (entry.Shape is { Users: 1 } own && own.Hash != hash && !_shapes.ContainsKey(hash))
            {
                // A mesh rebuilt in place, such as a trail: its own buffers take the new content.
                _shapes.Remove(own.Hash);
                own.Hash = hash;
                _shapes[hash] = own;
                _gl.BindVertexArray(own.Vao);
                Upload(mesh, own);
            }
            else if (entry.Shape?.Hash != hash)
            {
                Leave(entry);
                if (!_shapes.TryGetValue(hash, out var shape))
                {
                    _shapes[hash] = shape = Create(hash);
                    Upload(mesh, shape);
                }
                shape.Users++;
                entry.Shape = shape;
            }
            entry.Version = mesh.Version;
        }
        _gl.BindVertexArray(entry.Shape.Vao);
        entry.LastUsed = frame;
        return true;
    }

    private Shape Create(ulong hash)
    {
        var e = new Shape
        {
            Hash = hash,
            Vao = _gl.GenVertexArray(),
            Vbo = _gl.GenBuffer(),
            Ebo = _gl.GenBuffer(),
        };
        _gl.BindVertexArray(e.Vao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, e.Vbo);
        uint stride = (uint)sizeof(Vertex);
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        _gl.EnableVertexAttribArray(1);
        _gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
        _gl.EnableVertexAttribArray(2);
        _gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)24);
        _gl.EnableVertexAttribArray(3);
        _gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)32);
        InstanceLayout.Bind(_gl, _instanceBuffer);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, e.Ebo);
        return e;
    }

    private void Upload(Mesh mesh, Shape entry)
    {
        int n = mesh.Vertices.Length;
        if (_scratch.Length < n)
            _scratch = new Vertex[Math.Max(n, _scratch.Length * 2)];
        for (int i = 0; i < n; i++)
            _scratch[i] = new Vertex
            {
                Position = mesh.Vertices[i],
                Normal = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY,
                Uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero,
                Color = i < mesh.Colors.Length ? mesh.Colors[i].ToRgba32() : 0xFFFFFFFF,
            };
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vbo);
        fixed (Vertex* p = _scratch)
            _gl.BufferData(
                BufferTargetARB.ArrayBuffer,
                (nuint)(n * sizeof(Vertex)),
                p,
                BufferUsageARB.StaticDraw
            );
        fixed (int* p = mesh.Indices)
            _gl.BufferData(
                BufferTargetARB.ElementArrayBuffer,
                (nuint)(mesh.Indices.Length * sizeof(int)),
                p,
                BufferUsageARB.StaticDraw
            );
    }

    /// <summary>Frees meshes that were released, or that nobody drew since <paramref name="unusedBefore"/>.</summary>
    public int Sweep(long unusedBefore)
    {
        _dead.Clear();
        foreach (var (mesh, entry) in _entries)
            if (mesh.IsReleased || entry.LastUsed < unusedBefore)
                _dead.Add(mesh);
        foreach (var mesh in _dead)
            Free(mesh);
        return _dead.Count;
    }

    private void Free(Mesh mesh)
    {
        if (_entries.Remove(mesh, out var e))
            Leave(e);
    }

    /// <summary>Lets go of the entry's shape, freeing it when no other mesh uses it.</summary>
    private void Leave(Entry entry)
    {
        var shape = entry.Shape;
        entry.Shape = null;
        if (shape is null || --shape.Users > 0)
            return;
        _shapes.Remove(shape.Hash);
        _gl.DeleteVertexArray(shape.Vao);
        _gl.DeleteBuffer(shape.Vbo);
        _gl.DeleteBuffer(shape.Ebo);
    }

    public void Dispose()
    {
        _dead.Clear();
        _dead.AddRange(_entries.Keys);
        foreach (var mesh in _dead)
            Free(mesh);
    }
}
