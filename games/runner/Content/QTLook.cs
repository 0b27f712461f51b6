using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Content;

/// <summary>The runner's colours and surfaces: warm paper, candy track, gold coins, red saws.</summary>
public static class QTLook
{
    public static readonly Color Cardboard = Color.Hex("#C98B52");
    public static readonly Color Track = Color.Hex("#6C55E6");
    public static readonly Color TrackEdge = Color.Hex("#FF7BB5");
    public static readonly Color Steel = Color.Hex("#E9ECF5");

    public static Material Lit(string name, Color color, float gloss = 0.3f) =>
        new(name, ShaderKind.Lit, color) { Gloss = gloss };

    public static Material Glow(string name, Color color) => new(name, ShaderKind.Emissive, color);

    /// <summary>A sheet of paper, seen from both sides.</summary>
    public static Material Sheet() =>
        new("qt sheet", ShaderKind.Lit, Palette.Paper) { TwoSided = true, Gloss = 0.15f };

    /// <summary>The plain skin of the roll: paper with pink and cyan bands round its ends.</summary>
    public static Texture RollTexture()
    {
        const int size = 64;
        var texture = new Texture(size, size, null, "qt roll paper") { Wrap = TextureWrap.Repeat };
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Rows run along the roll's axis: a pink and a cyan band round each end, and faint
            // lines along its length where the wound sheets overlap, which show it turning.
            var c = Palette.Paper;
            if (y is >= 6 and < 12 or >= 52 and < 58)
                c = Palette.Pink;
            else if (y is >= 14 and < 17 or >= 47 and < 50)
                c = Palette.Cyan;
            else if (x % 16 == 0)
                c = c.Shade(-0.08f);
            BitConverter.TryWriteBytes(texture.Pixels.AsSpan((y * size + x) * 4), c.ToRgba32());
        }
        texture.Apply();
        return texture;
    }
}
