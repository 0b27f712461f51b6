using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>A vertex of the interface: game pixels (y up), texture coordinates, packed colour.</summary>
public struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;

    /// <summary>Straight-alpha colour packed as bytes R, G, B, A.</summary>
    public uint Color;

    public UiVertex(Vector2 position, Vector2 uv, uint color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}

/// <summary>A run of triangles drawn with one texture inside one clip rectangle.</summary>
public struct UiBatch
{
    /// <summary>Null draws with plain white (colour only).</summary>
    public Texture? Texture;

    /// <summary>Game pixels; nothing outside is drawn.</summary>
    public Rect Clip;

    public int IndexStart;
    public int IndexCount;

    /// <summary>Greys the batch out (disabled buttons, the desaturating look).</summary>
    public float Desaturate;

    /// <summary>Texture holds coverage in its alpha only (glyph atlases).</summary>
    public bool AlphaOnly;
}

/// <summary>
/// The interface's triangles for one frame, back to front, rebuilt in the layout phase and drawn
/// after every camera. Arrays are reused between frames. The interface keeps one for the run as
/// the engine service <c>Service<UiDrawList>()</c>; the renderer reads it after the layout phase.
/// </summary>
public sealed class UiDrawList
{
    private UiVertex[] _vertices = new UiVertex[4096];
    private int[] _indices = new int[6144];
    private UiBatch[] _batches = new UiBatch[256];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int BatchCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);
    public ReadOnlySpan<UiBatch> Batches => _batches.AsSpan(0, BatchCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        BatchCount = 0;
    }

    /// <summary>Starts a new batch unless the last one has the same texture, clip and look.</summary>
    public void Begin(Texture? texture, Rect clip, float desaturate = 0, bool alphaOnly = false)
    {
        if (BatchCount > 0)
        {
            ref var last = ref _batches[BatchCount - 1];
            if (
                last.Texture == texture
                && last.Clip == clip
                && last.Desaturate == desaturate
                && last.AlphaOnly == alphaOnly
            )
                return;
            if (last.IndexCount == 0)
            {
                last = new UiBatch
                {
                    Texture = texture,
                    Clip = clip,
                    IndexStart = IndexCount,
                    Desaturate = desaturate,
                    AlphaOnly = alphaOnly,
                };
                return;
            }
        }
        if (BatchCount == _batches.Length)
            Array.Resize(ref _batches, BatchCount * 2);
        _batches[BatchCount++] = new UiBatch
        {
            Texture = texture,
            Clip = clip,
            IndexStart = IndexCount,
            Desaturate = desaturate,
            AlphaOnly = alphaOnly,
        };
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(in UiVertex v)
    {
        if (VertexCount == _vertices.Length)
            Array.Resize(ref _vertices, VertexCount * 2);
        _vertices[VertexCount] = v;
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
            Array.Resize(ref _indices, _indices.Length * 2);
        _indices[IndexCount++] = a;
        _indices[IndexCount++] = b;
        _indices[IndexCount++] = c;
        _batches[BatchCount - 1].IndexCount += 3;
    }

    /// <summary>
    /// A quad from its four corners, counter-clockwise from the bottom left. Its triangles run top
    /// right, top left, bottom left, then bottom left, bottom right, top right, so that a mesh
    /// effect finds each edge's vertices together (<see cref="UiVertexStream"/>).
    /// </summary>
    public void AddQuad(in UiVertex bl, in UiVertex br, in UiVertex tr, in UiVertex tl)
    {
        int a = AddVertex(bl),
            b = AddVertex(br),
            c = AddVertex(tr),
            d = AddVertex(tl);
        AddTriangle(c, d, a);
        AddTriangle(a, b, c);
    }
}
