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

    /// <summary>The plain skin of the roll: paper with a pink and a cyan band, so that its spin shows.</summary>
    public static Texture RollTexture()
    {
        const int size = 64;
        var texture = new Texture(size, size, null, "qt roll paper") { Wrap = TextureWrap.Repeat };
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var c = Palette.Paper;
            if (x is >= 10 and < 18)
                c = Palette.Pink;
            else if (x is >= 40 and < 46)
                c = Palette.Cyan;
            // Faint lines round the roll, like the edges of wound sheets.
            else if (y % 16 == 0)
                c = c.Shade(-0.06f);
            BitConverter.TryWriteBytes(texture.Pixels.AsSpan((y * size + x) * 4), c.ToRgba32());
        }
        texture.Apply();
        return texture;
    }
}
