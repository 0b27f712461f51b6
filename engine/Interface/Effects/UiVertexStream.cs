namespace Glowdeck.Engine;

/// <summary>
/// One element's triangles as a mesh effect sees them: three vertices to a triangle in drawing
/// order, no shared vertices, game pixels with y up. A quad is two triangles, six vertices, in
/// the order top right, top left, bottom left, then bottom left, bottom right, top right: its
/// place i mod 6 is 5, 0 or 1 on the top edge and 2, 3 or 4 on the bottom one.
/// </summary>
/// <remarks>
/// Each vertex remembers the texture, clip and look it came with, and a copy keeps them, so an
/// effect only moves, recolours and copies vertices. What comes earlier is drawn beneath.
/// </remarks>
public sealed class UiVertexStream
{
    private UiVertex[] _vertices = new UiVertex[192];
    private int[] _batches = new int[192];

    public int Count { get; private set; }

    /// <summary>A vertex to read or change; the reference lasts until the stream grows.</summary>
    public ref UiVertex this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(
                    nameof(index),
                    index,
                    $"The stream has {Count} vertices."
                );
            return ref _vertices[index];
        }
    }

    /// <summary>Appends a copy of a vertex, drawn as it is, and returns the copy's index.</summary>
    public int AddCopy(int index)
    {
        var v = this[index];
        return Add(v, _batches[index]);
    }

    internal void Clear() => Count = 0;

    /// <summary>Which of the scratch list's batches a vertex draws with.</summary>
    internal int BatchOf(int index) => _batches[index];

    internal int Add(in UiVertex v, int batch)
    {
        if (Count == _vertices.Length)
        {
            Array.Resize(ref _vertices, Count * 2);
            Array.Resize(ref _batches, Count * 2);
        }
        _vertices[Count] = v;
        _batches[Count] = batch;
        return Count++;
    }
}
