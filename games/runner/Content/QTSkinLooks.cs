using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Content;

/// <summary>How a skin's accent colour is laid over its base on the roll.</summary>
public enum RollPattern
{
    Plain,
    Stripes,
    Spiral,
    Dots,
    Checker,
    Waves,
    Zigzag,
    Stars,
    Spots,
    Rainbow,
    Fade,
}

/// <summary>A skin's look: a base colour, an accent laid on in a pattern, and the trim round the roll's ends.</summary>
public sealed record RollTheme(string Name, Color Base, Color Accent, RollPattern Pattern, Color Trim);

/// <summary>
/// Paints a theme as the roll's texture, its trail's texture and the picture the collection
/// shows. The roll's texture rows run along its axis and its columns round it, so a pattern that
/// changes across the columns shows the roll turning.
/// </summary>
public static class QTSkinLooks
{
    private const int Size = 64;

    /// <summary>
    /// The roll's mesh hands its texture's rows out by the rings of its outline, not by length:
    /// of nine equal bands of rows the middle one is the whole paper face, the first and last
    /// the flat ends and the three between on each side the rounded rims.
    /// </summary>
    private const int RollBands = 9;
    private const int Cell = 16;
    private const int PreviewSize = 192;

    private static readonly Color[] RainbowBands =
    {
        Palette.Red,
        Color.Hex("#FF9A3D"),
        Palette.Gold,
        Palette.Green,
        Palette.Cyan,
        Palette.Violet,
    };

    public static Texture RollTexture(RollTheme theme)
    {
        var texture = new Texture(Size, Size * RollBands, null, $"qt roll {theme.Name}")
        {
            Wrap = TextureWrap.Repeat,
        };
        Fill(
            texture,
            (x, y) =>
                (y / Size) switch
                {
                    RollBands / 2 => RollPixel(theme, x, y % Size),
                    0 or RollBands - 1 => EndPixel(
                        theme,
                        RollBands - 1 == y / Size ? Size - 1 - y % Size : y % Size
                    ),
                    _ => theme.Base.Shade(-0.06f),
                }
        );
        return texture;
    }

    /// <summary>The pattern alone, lighter, without the trim: the sheet the roll lays behind it.</summary>
    public static Texture TrailTexture(RollTheme theme)
    {
        var texture = new Texture(Size, Size, null, $"qt trail {theme.Name}") { Wrap = TextureWrap.Repeat };
        Fill(texture, (x, y) => PatternPixel(theme, x, y).Shade(0.18f));
        return texture;
    }

    /// <summary>The roll seen from the side, lit from above, on a clear ground.</summary>
    public static Sprite Preview(RollTheme theme)
    {
        var texture = new Texture(PreviewSize, PreviewSize, null, $"qt preview {theme.Name}");
        const float left = 22,
            right = PreviewSize - 22,
            top = 44,
            bottom = PreviewSize - 44,
            radius = (bottom - top) / 2;
        const float outline = 5;
        Fill(
            texture,
            (px, py) =>
            {
                // A capsule: the roll's body with rounded ends, ringed in ink.
                float cx = Math.Clamp(px + 0.5f, left + radius, right - radius);
                float cy = (top + bottom) / 2;
                float dx = px + 0.5f - cx,
                    dy = py + 0.5f - cy;
                float distance = MathF.Sqrt(dx * dx + dy * dy);
                if (distance > radius)
                    return Color.Clear;
                if (distance > radius - outline)
                    return Palette.Ink;
                float across = Math.Clamp((py + 0.5f - top) / (bottom - top) * 2 - 1, -1, 1);
                float angle = MathF.Asin(across);
                int column = (int)((angle / MathF.PI + 0.5f) * Size / 2) & (Size - 1);
                int row = (int)((px + 0.5f - left) / (right - left) * Size);
                var c = RollPixel(theme, column, Math.Clamp(row, 0, Size - 1));
                // Brighter along the top, where the light falls, darker underneath.
                return c.Shade(-0.32f * MathF.Max(0, across) + 0.12f * MathF.Max(0, -across));
            }
        );
        return new Sprite(texture, name: $"qt preview {theme.Name}");
    }

    /// <summary>An end of the roll, from its middle outwards: the wound sheets show as rings.</summary>
    private static Color EndPixel(RollTheme theme, int fromCentre) =>
        fromCentre % 8 < 2 ? theme.Base.Shade(-0.18f) : theme.Base.Shade(-0.04f);

    private static Color RollPixel(RollTheme theme, int x, int y)
    {
        // The trim round each end, where the roll's raised bands sit, and a thin line inside it.
        if (y is >= 6 and < 12 or >= 52 and < 58)
            return theme.Trim;
        if (y is >= 14 and < 17 or >= 47 and < 50)
            return theme.Accent;
        var c = PatternPixel(theme, x, y);
        // Faint lines where the wound sheets overlap.
        return x % Cell == 0 ? c.Shade(-0.08f) : c;
    }

    private static Color PatternPixel(RollTheme theme, int x, int y)
    {
        bool accent = theme.Pattern switch
        {
            RollPattern.Stripes => x % Cell < 6,
            RollPattern.Spiral => (x + y) % Cell < 7,
            RollPattern.Dots => Dot(x, y, 4.5f),
            RollPattern.Checker => (x / Cell + y / Cell) % 2 == 0,
            RollPattern.Waves => MathF.Abs(y % Cell - 8 - 3 * MathF.Sin(x * MathF.Tau / 32)) < 2.2f,
            RollPattern.Zigzag => MathF.Abs(y % Cell - Triangle(x)) < 2.5f,
            RollPattern.Stars => Star(x, y),
            RollPattern.Spots => Dot(x, y, 5.5f) && !Dot(x, y, 3),
            _ => false,
        };
        return theme.Pattern switch
        {
            RollPattern.Rainbow => RainbowBands[y * RainbowBands.Length / Size],
            RollPattern.Fade => Color.Lerp(theme.Accent, theme.Base, MathF.Abs(y - 31.5f) / 32),
            RollPattern.Spots when Dot(x, y, 3) => theme.Base.Shade(-0.25f),
            _ => accent ? theme.Accent : theme.Base,
        };
    }

    /// <summary>Round dots in a staggered grid, every other row shifted by half a cell.</summary>
    private static bool Dot(int x, int y, float radius)
    {
        int row = y / Cell;
        float cx = (x + (row % 2) * Cell / 2) % Cell - Cell / 2f + 0.5f;
        float cy = y % Cell - Cell / 2f + 0.5f;
        return cx * cx + cy * cy < radius * radius;
    }

    private static float Triangle(int x)
    {
        float t = x % Cell / (float)Cell;
        return 3 + (t < 0.5f ? t : 1 - t) * 20;
    }

    /// <summary>Small four-pointed stars scattered by a fixed hash, the same on every run.</summary>
    private static bool Star(int x, int y)
    {
        int cellX = x / Cell,
            cellY = y / Cell;
        uint hash = (uint)(cellX * 73856093 ^ cellY * 19349663) * 2654435761u;
        int sx = 3 + (int)(hash % 10),
            sy = 3 + (int)(hash / 16 % 10);
        int dx = Math.Abs(x % Cell - sx),
            dy = Math.Abs(y % Cell - sy);
        return dx + dy <= 1 || dx == 0 && dy <= 3 || dy == 0 && dx <= 3;
    }

    private static void Fill(Texture texture, Func<int, int, Color> pixel)
    {
        for (int y = 0; y < texture.Height; y++)
        for (int x = 0; x < texture.Width; x++)
            BitConverter.TryWriteBytes(
                texture.Pixels.AsSpan((y * texture.Width + x) * 4),
                pixel(x, y).ToRgba32()
            );
        texture.Apply();
    }
}
