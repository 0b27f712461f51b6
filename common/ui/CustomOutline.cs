using System.Numerics;
using Glowdeck.Engine;

namespace Kestrune.Common.Modules.UI;

/// <summary>
/// An outline of a text or an image: eight copies of the element in the effect colour drawn
/// beneath it, around it at <see cref="m_size"/>, and optionally a glint colour on some of the
/// corners of every quad.
/// </summary>
public class CustomOutline : Shadow
{
    /// <summary>How far the copies stand off, in the element's own units.</summary>
    public float m_size = 3;

    /// <summary>Paints the chosen corners of every quad in <see cref="glintColor"/>.</summary>
    public bool glintEffect;

    /// <summary>
    /// The middle of the painted places among a quad's six vertices (<see cref="UiVertexStream"/>):
    /// 0 with a width of 1 paints the top edge, 3 with a width of 1 the bottom one.
    /// </summary>
    public int glintVertex;

    /// <summary>How many places either side of <see cref="glintVertex"/> are painted too.</summary>
    public int glintWidth;

    public Color glintColor = Color.White;

    // The four diagonals, then the four sides half again as far out.
    private static readonly Vector2[] Directions =
    [
        new(1, 1),
        new(1, -1),
        new(-1, 1),
        new(-1, -1),
        new(0, 1.5f),
        new(1.5f, 0),
        new(-1.5f, 0),
        new(0, -1.5f),
    ];

    public override void ModifyMesh(UiVertexStream stream)
    {
        if (!IsActiveAndEnabled)
            return;
        int count = stream.Count;
        if (glintEffect)
            Glint(stream, count);
        // Each copy is made from the originals, which every copy moves to the end of the stream.
        int original = 0;
        foreach (var direction in Directions)
        {
            ApplyShadow(stream, original, original + count, ToStream(direction * m_size));
            original += count;
        }
    }

    /// <summary>The places of a quad's six vertices that the glint paints, as bits 0 to 5.</summary>
    public static int GlintPlaces(int glintVertex, int glintWidth)
    {
        int places = 0;
        // Seven neighbours already reach all six places.
        int width = Math.Min(glintWidth, 3);
        for (int j = -width; j <= width; j++)
            places |= 1 << (int)(((j + (long)glintVertex) % 6 + 6) % 6);
        return places;
    }

    private void Glint(UiVertexStream stream, int count)
    {
        int places = GlintPlaces(glintVertex, glintWidth);
        uint color = glintColor.ToRgba32();
        uint rgb = color & 0x00FFFFFF,
            alpha = color >> 24;
        for (int i = 0; i < count; i++)
        {
            if ((places & (1 << (i % 6))) == 0)
                continue;
            ref var v = ref stream[i];
            // As faded as the vertex was, so a glint leaves with its element's group.
            v.Color = rgb | ((alpha * (v.Color >> 24) / 255) << 24);
        }
    }
}
