using System.Numerics;
using System.Runtime.InteropServices;
using Glowdeck.Engine;

namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// An interface vertex as the interface shader takes it: the engine's vertex, and the distances in
/// window pixels to its quad's left, bottom, right and top edges.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct EdgeVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public uint Color;
    public Vector4 Edges;
}

/// <summary>
/// Gives the interface's quads smooth edges without drawing several samples a pixel. Each quad's
/// outer edges move out by half a window pixel, its texture stretched along, and carry their
/// distance to every vertex, so that a pixel an edge crosses is covered by the share of it the
/// quad covers. An edge that another quad continues (the slices of a framed image, the cells of
/// a strip) stays where it is with no fade, so that no seam shows where the two meet.
/// </summary>
internal sealed class QuadEdges
{
    /// <summary>The distance given to an edge that is not to fade: far beyond any pixel.</summary>
    public const float Far = 1e4f;

    private const float Half = 0.5f;

    private int[] _quads = new int[256];
    private int _quadCount;
    private long[] _firstEnds = new long[1024],
        _secondEnds = new long[1024];
    private int[] _uses = new int[1024];
    private int _mask;

    /// <summary>
    /// Fills <paramref name="output"/> from the engine's vertices, each quad of them smoothed where
    /// its edges are its own. <paramref name="scale"/> is window pixels per game pixel.
    /// </summary>
    public void Build(
        ReadOnlySpan<UiVertex> vertices,
        ReadOnlySpan<int> indices,
        Vector2 scale,
        Span<EdgeVertex> output
    )
    {
        Copy(vertices, output);
        FindQuads(indices);
        if (_quadCount == 0)
            return;
        CountEdges(vertices);
        for (int q = 0; q < _quadCount; q++)
            Smooth(vertices, _quads[q], scale, output);
    }

    /// <summary>The engine's vertices as they are, with edges that never fade.</summary>
    public static void Copy(ReadOnlySpan<UiVertex> vertices, Span<EdgeVertex> output)
    {
        for (int i = 0; i < vertices.Length; i++)
            output[i] = new EdgeVertex
            {
                Position = vertices[i].Position,
                Uv = vertices[i].Uv,
                Color = vertices[i].Color,
                Edges = new Vector4(Far),
            };
    }

    /// <summary>
    /// The quads the interface writes as four vertices of their own and two triangles (top right,
    /// top left, bottom left; bottom left, bottom right, top right); other triangles stay as they are.
    /// </summary>
    private void FindQuads(ReadOnlySpan<int> indices)
    {
        _quadCount = 0;
        int i = 0;
        while (i + 6 <= indices.Length)
        {
            int v = indices[i + 2];
            if (
                indices[i] == v + 2
                && indices[i + 1] == v + 3
                && indices[i + 3] == v
                && indices[i + 4] == v + 1
                && indices[i + 5] == v + 2
            )
            {
                if (_quadCount == _quads.Length)
                    Array.Resize(ref _quads, _quadCount * 2);
                _quads[_quadCount++] = v;
                i += 6;
            }
            else
                i += 3;
        }
    }

    /// <summary>Counts how many quads have each edge, by its two ends exactly.</summary>
    private void CountEdges(ReadOnlySpan<UiVertex> vertices)
    {
        int size = _uses.Length;
        while (size < _quadCount * 8)
            size *= 2;
        if (size != _uses.Length)
        {
            _firstEnds = new long[size];
            _secondEnds = new long[size];
            _uses = new int[size];
        }
        else
            Array.Clear(_uses);
        _mask = size - 1;
        for (int q = 0; q < _quadCount; q++)
        {
            int v = _quads[q];
            for (int side = 0; side < 4; side++)
            {
                var (a, b) = Ends(vertices, v, side);
                _uses[Slot(a, b)]++;
            }
        }
    }

    /// <summary>The ends of a quad's edge: 0 left, 1 bottom, 2 right, 3 top.</summary>
    private static (Vector2, Vector2) Ends(ReadOnlySpan<UiVertex> vertices, int v, int side) =>
        side switch
        {
            0 => (vertices[v + 3].Position, vertices[v].Position),
            1 => (vertices[v].Position, vertices[v + 1].Position),
            2 => (vertices[v + 1].Position, vertices[v + 2].Position),
            _ => (vertices[v + 2].Position, vertices[v + 3].Position),
        };

    /// <summary>The table slot of an edge, whichever way round its ends come; claimed when new.</summary>
    private int Slot(Vector2 a, Vector2 b)
    {
        long ka = Key(a),
            kb = Key(b);
        if (ka > kb)
            (ka, kb) = (kb, ka);
        ulong hash = ((ulong)ka * 0x9E3779B97F4A7C15UL) ^ ((ulong)kb * 0xC2B2AE3D27D4EB4FUL);
        int slot = (int)(hash >> 40) & _mask;
        while (_uses[slot] != 0 && (_firstEnds[slot] != ka || _secondEnds[slot] != kb))
            slot = (slot + 1) & _mask;
        _firstEnds[slot] = ka;
        _secondEnds[slot] = kb;
        return slot;
    }

    /// <summary>A point's exact bits; adding zero makes minus zero plain zero.</summary>
    private static long Key(Vector2 p) =>
        ((long)BitConverter.SingleToInt32Bits(p.X + 0f) << 32)
        | (uint)BitConverter.SingleToInt32Bits(p.Y + 0f);

    private void Smooth(ReadOnlySpan<UiVertex> vertices, int v, Vector2 scale, Span<EdgeVertex> output)
    {
        // In window pixels, as a corner and the two sides from it: p = bl + a u + b w.
        var bl = vertices[v].Position * scale;
        var u = vertices[v + 1].Position * scale - bl;
        var w = vertices[v + 3].Position * scale - bl;
        var tr = vertices[v + 2].Position * scale;
        float area = MathF.Abs(u.X * w.Y - u.Y * w.X);
        // A quad drawn in perspective or squashed flat keeps its edges as they are.
        if (area < 1e-4f || Vector2.DistanceSquared(bl + u + w, tr) > 1e-4f)
            return;
        float across = area / w.Length(),
            up = area / u.Length();

        Span<bool> own = stackalloc bool[4];
        for (int side = 0; side < 4; side++)
        {
            var (a, b) = Ends(vertices, v, side);
            own[side] = _uses[Slot(a, b)] == 1;
        }
        float a0 = own[0] ? -Half / across : 0,
            b0 = own[1] ? -Half / up : 0,
            a1 = own[2] ? 1 + Half / across : 1,
            b1 = own[3] ? 1 + Half / up : 1;

        var uv = vertices[v].Uv;
        var du = vertices[v + 1].Uv - uv;
        var dw = vertices[v + 3].Uv - uv;
        Span<Vector2> corners = stackalloc Vector2[] { new(a0, b0), new(a1, b0), new(a1, b1), new(a0, b1) };
        for (int c = 0; c < 4; c++)
        {
            var (a, b) = (corners[c].X, corners[c].Y);
            ref var o = ref output[v + c];
            o.Position = (bl + a * u + b * w) / scale;
            o.Uv = uv + a * du + b * dw;
            o.Edges = new Vector4(
                own[0] ? a * across : Far,
                own[1] ? b * up : Far,
                own[2] ? (1 - a) * across : Far,
                own[3] ? (1 - b) * up : Far
            );
        }
    }
}
