namespace Glowdeck.Engine;

/// <summary>
/// Draws an element that carries mesh effects: the graphic emits into a scratch list, its
/// triangles are unrolled into a stream for the effects, and the result goes into the frame's
/// list with the batches the graphic chose. Every buffer is kept for the next element and frame.
/// </summary>
internal sealed class MeshEffectPass
{
    private readonly UiDrawList _scratch = new();
    private readonly UiVertexStream _stream = new();
    private readonly List<MeshEffect> _effects = new();

    /// <summary>Gathers the enabled effects on the graphic's object; false when there are none.</summary>
    public bool Collect(Graphic graphic)
    {
        _effects.Clear();
        var components = graphic.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshEffect { IsActiveAndEnabled: true } effect)
                _effects.Add(effect);
        return _effects.Count > 0;
    }

    /// <summary>Draws the element through the effects that <see cref="Collect"/> found.</summary>
    public void Emit(UiDrawList list, in UiElement e)
    {
        _scratch.Clear();
        e.Graphic.Emit(_scratch, e);
        Unroll();
        for (int i = 0; i < _effects.Count; i++)
            _effects[i].ModifyMesh(_stream);
        Write(list);
    }

    private void Unroll()
    {
        _stream.Clear();
        var vertices = _scratch.Vertices;
        var indices = _scratch.Indices;
        var batches = _scratch.Batches;
        for (int b = 0; b < batches.Length; b++)
        {
            int end = batches[b].IndexStart + batches[b].IndexCount;
            for (int i = batches[b].IndexStart; i < end; i++)
                _stream.Add(vertices[indices[i]], b);
        }
    }

    private void Write(UiDrawList list)
    {
        var batches = _scratch.Batches;
        int current = -1;
        // An effect that left a triangle unfinished loses it.
        int count = _stream.Count / 3 * 3;
        for (int i = 0; i < count; i += 3)
        {
            int b = _stream.BatchOf(i);
            if (b != current)
            {
                ref readonly var batch = ref batches[b];
                list.Begin(batch.Texture, batch.Clip, batch.Desaturate, batch.AlphaOnly);
                current = b;
            }
            int first = list.AddVertex(_stream[i]);
            list.AddVertex(_stream[i + 1]);
            list.AddVertex(_stream[i + 2]);
            list.AddTriangle(first, first + 1, first + 2);
        }
    }
}
