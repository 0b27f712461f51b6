using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>A copy of the element in one colour, drawn beneath it a little way off.</summary>
public class Shadow : MeshEffect
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>
    /// In the element's own units with y up, like the rest of the interface: the default (1, −1)
    /// puts the shadow one unit right of and one below the element.
    /// </summary>
    public Vector2 EffectDistance { get; set; } = new(1, -1);

    /// <summary>The copy's alpha is the effect colour's times each vertex's own, so it fades with the element.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    public override void ModifyMesh(UiVertexStream stream)
    {
        if (!IsActiveAndEnabled)
            return;
        ApplyShadow(stream, 0, stream.Count, ToStream(EffectDistance));
    }

    /// <summary>
    /// Copies the vertices from <paramref name="start"/> up to <paramref name="end"/> beneath
    /// themselves: those places take the shadow, moved by <paramref name="offset"/> (stream units)
    /// and in the effect colour, and the originals move to the end of the stream.
    /// </summary>
    protected void ApplyShadow(UiVertexStream stream, int start, int end, Vector2 offset)
    {
        uint color = EffectColor.ToRgba32();
        uint rgb = color & 0x00FFFFFF,
            alpha = color >> 24;
        for (int i = start; i < end; i++)
        {
            stream.AddCopy(i);
            ref var v = ref stream[i];
            v.Position += offset;
            uint a = UseGraphicAlpha ? alpha * (v.Color >> 24) / 255 : alpha;
            v.Color = rgb | (a << 24);
        }
    }
}
