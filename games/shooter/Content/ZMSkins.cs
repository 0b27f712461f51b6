using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Arcade.Skins;
using Vorlane7.Zestmark.Configs;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The two pages of nine paint themes and their prices. The runner keeps its skins in the same
/// stored list, so the themes come in its order: a theme unlocked in one game is unlocked in both.
/// </summary>
public static class ZMSkins
{
    /// <summary>How a theme's paint looks in its preview and on boxes.</summary>
    public enum Pattern
    {
        Plain,
        Dots,
        Stripes,
        Stars,
        Rainbow,
        Checker,
        Spots,
        Glow,
    }

    /// <summary>A paint theme: its paint, the accent on its boxes and previews, and the pattern they wear.</summary>
    public sealed record Theme(string Name, Color Paint, Color Accent, Pattern Pattern = Pattern.Plain);

    private static readonly Color Mint = Color.Hex("#8FF0C4");
    private static readonly Color Orange = Color.Hex("#FF9A3D");
    private static readonly Color Lilac = Color.Hex("#C9B8FF");
    private static readonly Color Forest = Color.Hex("#1F8A55");
    private static readonly Color Brown = Color.Hex("#6B3B1F");
    private static readonly Color Ice = Color.Hex("#A8E6FF");
    private static readonly Color Lava = Color.Hex("#FF5A1F");
    private static readonly Color Bubble = Color.Hex("#FF9CCB");

    /// <summary>The everyday themes; the first is the pink paint every player starts with.</summary>
    public static readonly Theme[] Basics =
    {
        new("Classic", Palette.Pink, Palette.Cyan),
        new("Mint", Mint, Palette.Green, Pattern.Stripes),
        new("Sunset", Orange, Palette.Pink),
        new("Ocean", Palette.Cyan, Palette.Violet, Pattern.Stripes),
        new("Lemon", Palette.Gold, Palette.Green, Pattern.Dots),
        new("Candy", Palette.Red, Palette.Paper, Pattern.Stripes),
        new("Grape", Palette.Violet, Lilac, Pattern.Checker),
        new("Forest", Palette.Green, Forest),
        new("Bubblegum", Bubble, Palette.Cyan, Pattern.Dots),
    };

    /// <summary>The showier themes, dearer.</summary>
    public static readonly Theme[] Specials =
    {
        new("Galaxy", Color.Hex("#8A5CFF"), Palette.Gold, Pattern.Stars),
        new("Gold", Palette.Gold, Color.Hex("#FFE79A"), Pattern.Glow),
        new("Zebra", Color.Hex("#2E2648"), Palette.Paper, Pattern.Stripes),
        new("Rainbow", Color.Hex("#FF7AD9"), Palette.Gold, Pattern.Rainbow),
        new("Chess", Palette.Paper, Palette.Ink, Pattern.Checker),
        new("Lava", Lava, Palette.Gold, Pattern.Glow),
        new("Frost", Ice, Palette.Paper, Pattern.Dots),
        new("Neon", Color.Hex("#39FF88"), Palette.Pink, Pattern.Glow),
        new("Leopard", Color.Hex("#E8A33D"), Brown, Pattern.Spots),
    };

    /// <summary>Each purchase on a page costs the next price; the last repeats. The runner prices its skins alike.</summary>
    public static readonly int[] BasicPrices = SkinTable.BasicPrices;
    public static readonly int[] SpecialPrices = SkinTable.SpecialPrices;

    public static List<CollectionConfig> Pages() =>
        new() { Page(Basics, BasicPrices), Page(Specials, SpecialPrices) };

    private static CollectionConfig Page(Theme[] themes, int[] prices) =>
        new() { skinItemConfigs = themes.Select(Skin).ToList(), skinPrices = prices.ToList() };

    public static SkinItemConfig Skin(Theme theme) =>
        new()
        {
            preview = Preview(theme),
            weight = SkinTable.Weight(theme.Name),
            paintColor = theme.Paint,
            bulletMaterial = Paint(theme, $"zm bullet {theme.Name}", glow: 0.35f),
            enemyMaterial = Splatter(theme),
            boxMaterial = new Material($"zm box {theme.Name}", ShaderKind.Lit, Color.White)
            {
                Texture = BoxTexture(theme),
                Gloss = 0.25f,
            },
        };

    /// <summary>Wet, glossy paint; glowing themes shine a little in the shade too.</summary>
    private static Material Paint(Theme theme, string name, float glow) =>
        new(name, ShaderKind.Lit, theme.Paint)
        {
            Gloss = 0.75f,
            Emission = theme.Paint * (theme.Pattern == Pattern.Glow ? glow + 0.25f : glow),
        };

    /// <summary>
    /// Paint as it lands on a limb: wet splats of the theme over the figure's pale shell, each
    /// with a darker rim and a shine, so that a hit reads as a splash and not as a new coat.
    /// </summary>
    private static Material Splatter(Theme theme) =>
        new($"zm paint {theme.Name}", ShaderKind.Lit, Color.White)
        {
            Texture = SplatterTexture(theme),
            Gloss = 0.7f,
            Emission = theme.Paint * (theme.Pattern == Pattern.Glow ? 0.3f : 0.08f),
        };

    private const int SplatterSize = 128;

    /// <summary>The pale shell that shows between the splats.</summary>
    private static readonly Color Shell = Color.Hex("#F4F0FA");

    /// <summary>Splats in a square that repeats round a limb: where, how large, and how they lie.</summary>
    private static readonly (float X, float Y, float R, float Turn)[] s_splats =
    {
        (0.28f, 0.3f, 0.24f, 0.4f),
        (0.76f, 0.22f, 0.17f, 1.9f),
        (0.62f, 0.7f, 0.26f, 3.1f),
        (0.14f, 0.82f, 0.14f, 4.4f),
    };

    private static readonly (float X, float Y, float R)[] s_drops =
    {
        (0.5f, 0.42f, 0.035f),
        (0.93f, 0.5f, 0.05f),
        (0.36f, 0.6f, 0.03f),
        (0.05f, 0.5f, 0.04f),
        (0.88f, 0.93f, 0.03f),
    };

    public static Texture SplatterTexture(Theme theme)
    {
        var texture = new Texture(SplatterSize, SplatterSize, null, $"zm splatter {theme.Name}")
        {
            Wrap = TextureWrap.Repeat,
        };
        Fill(
            texture,
            (px, py) =>
            {
                float u = (px + 0.5f) / SplatterSize,
                    v = (py + 0.5f) / SplatterSize;
                // Depth inside the nearest splat or drop, in texture units; negative outside.
                float inside = -1;
                float shine = 0;
                foreach (var (x, y, r, turn) in s_splats)
                {
                    var (dx, dy) = Wrapped(u - x, v - y);
                    float angle = MathF.Atan2(dy, dx) + turn;
                    float edge = r * (1 + 0.22f * MathF.Sin(6 * angle) + 0.1f * MathF.Sin(13 * angle + 1));
                    float depth = edge - MathF.Sqrt(dx * dx + dy * dy);
                    if (depth > inside)
                    {
                        inside = depth;
                        float sx = dx + r * 0.3f,
                            sy = dy + r * 0.35f;
                        shine = MathF.Max(0, 1 - MathF.Sqrt(sx * sx + sy * sy) / (r * 0.28f));
                    }
                }
                foreach (var (x, y, r) in s_drops)
                {
                    var (dx, dy) = Wrapped(u - x, v - y);
                    inside = MathF.Max(inside, r - MathF.Sqrt(dx * dx + dy * dy));
                }
                if (inside < 0)
                    return Shell;
                var paint = PatternPixel(theme, u, v);
                if (inside < 0.018f)
                    return paint.Shade(-0.28f);
                return Color.Lerp(paint, Palette.Paper, shine * 0.55f);
            }
        );
        return texture;
    }

    /// <summary>The shortest offset on a square that repeats, so that splats run on over its edges.</summary>
    private static (float, float) Wrapped(float dx, float dy) => (dx - MathF.Round(dx), dy - MathF.Round(dy));

    private const int BoxSize = 64;
    private const int PreviewSize = 192;

    /// <summary>A painted crate's face: the paint with its pattern, inside a darker frame.</summary>
    public static Texture BoxTexture(Theme theme)
    {
        var texture = new Texture(BoxSize, BoxSize, null, $"zm box {theme.Name}")
        {
            Wrap = TextureWrap.Repeat,
        };
        Fill(
            texture,
            (x, y) =>
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(BoxSize - 1 - x, BoxSize - 1 - y));
                if (edge < 6)
                    return theme.Paint.Shade(-0.3f);
                if (edge < 8)
                    return theme.Paint.Shade(-0.12f);
                return PatternPixel(theme, x / (float)BoxSize, y / (float)BoxSize);
            }
        );
        return texture;
    }

    /// <summary>A splash of the paint, ringed in ink, with drops flung from it and a wet shine.</summary>
    public static Sprite Preview(Theme theme)
    {
        var texture = new Texture(PreviewSize, PreviewSize, null, $"zm preview {theme.Name}");
        const float c = PreviewSize / 2f,
            radius = PreviewSize * 0.3f,
            outline = 5;
        (float X, float Y, float R)[] drops =
        {
            (0.16f, 0.22f, 0.07f),
            (0.84f, 0.3f, 0.055f),
            (0.8f, 0.82f, 0.075f),
            (0.2f, 0.8f, 0.045f),
        };
        Fill(
            texture,
            (px, py) =>
            {
                float x = px + 0.5f,
                    y = py + 0.5f;
                float dx = x - c,
                    dy = y - c;
                float angle = MathF.Atan2(dy, dx);
                // Lobes round the edge make it read as a splash rather than a disc.
                float edge =
                    radius * (1 + 0.16f * MathF.Sin(5 * angle + 0.6f) + 0.07f * MathF.Sin(11 * angle));
                float inside = edge - MathF.Sqrt(dx * dx + dy * dy);
                foreach (var (dropX, dropY, dropR) in drops)
                {
                    float ddx = x - dropX * PreviewSize,
                        ddy = y - dropY * PreviewSize;
                    inside = MathF.Max(inside, dropR * PreviewSize - MathF.Sqrt(ddx * ddx + ddy * ddy));
                }
                if (inside < 0)
                    return Color.Clear;
                if (inside < outline)
                    return Palette.Ink;
                var paint = PatternPixel(theme, x / PreviewSize, y / PreviewSize);
                // A shine toward the upper left, as on a wet surface.
                float sx = x - (c - radius * 0.35f),
                    sy = y - (c - radius * 0.4f);
                float shine = MathF.Max(0, 1 - MathF.Sqrt(sx * sx + sy * sy) / (radius * 0.32f));
                return Color.Lerp(paint.Shade(0.1f * dy / radius), Palette.Paper, shine * 0.7f);
            }
        );
        return new Sprite(texture, name: $"zm preview {theme.Name}");
    }

    /// <summary>The theme's paint at a point of a unit square.</summary>
    private static Color PatternPixel(Theme theme, float u, float v)
    {
        var paint = theme.Paint;
        var accent = theme.Accent;
        switch (theme.Pattern)
        {
            case Pattern.Dots:
                return Near(u, v, 0.125f, 0.045f) ? accent : paint;
            case Pattern.Stripes:
                return ((int)MathF.Floor((u + v) * 8) & 1) == 0 ? paint : Color.Lerp(paint, accent, 0.55f);
            case Pattern.Checker:
                return (((int)(u * 6) + (int)(v * 6)) & 1) == 0 ? paint : accent;
            case Pattern.Spots:
                return Near(u + 0.3f * v, v, 0.17f, 0.05f) ? accent : paint;
            case Pattern.Stars:
                return Near(u * 1.3f + 0.37f * v, v * 1.1f, 0.19f, 0.018f) ? accent : paint.Shade(-0.1f * v);
            case Pattern.Rainbow:
                return Rainbow[Math.Clamp((int)(v * Rainbow.Length), 0, Rainbow.Length - 1)];
            case Pattern.Glow:
                return Color.Lerp(accent, paint, MathF.Min(1, 0.35f + v));
            default:
                return paint;
        }
    }

    private static readonly Color[] Rainbow =
    {
        Palette.Red,
        Orange,
        Palette.Gold,
        Palette.Green,
        Palette.Cyan,
        Palette.Violet,
    };

    /// <summary>Whether the point lies within <paramref name="radius"/> of a grid node <paramref name="cell"/> apart.</summary>
    private static bool Near(float u, float v, float cell, float radius)
    {
        float du = u / cell - MathF.Round(u / cell),
            dv = v / cell - MathF.Round(v / cell);
        return MathF.Sqrt(du * du + dv * dv) * cell < radius;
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
