using Glowdeck.Art.IconPainting;
using Glowdeck.Art.Imaging;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art;

/// <summary>
/// The icon atlas, painted once per run: each icon in full colour, and again in light neutrals
/// for tinting with any palette colour.
/// </summary>
public static class Icons
{
    public const int Size = 128;
    public const int Padding = 8;
    private const int AtlasWidth = 1024;
    private const float ShadowDrop = 4f;
    private const float ShadowBlur = 3f;
    private const float LayerMargin = Size / 4f;
    private const float PlainDarkest = 0.35f;
    private const float PlainWhiteAbove = 0.45f;

    private static readonly RunLocal<IconAtlas> s_atlas = new(Build);

    public static Texture Atlas => s_atlas.Value.Texture;

    public static Sprite Get(Icon icon) => s_atlas.Value.Colour[(int)icon];

    /// <summary>The icon in whites and greys, so an image's tint colours it.</summary>
    public static Sprite GetPlain(Icon icon) => s_atlas.Value.Plain[(int)icon];

    /// <summary>Paints one icon on a canvas whose origin is its top-left corner, <see cref="Size"/> across.</summary>
    public static void Paint(SKCanvas canvas, Icon icon, bool plain = false)
    {
        using var shadow = new SKPaint();
        shadow.ImageFilter = SKImageFilter.CreateDropShadow(
            0,
            ShadowDrop,
            ShadowBlur,
            ShadowBlur,
            (plain ? Color.Black.WithAlpha(0.3f) : Palette.Ink.WithAlpha(0.4f)).ToSk()
        );
        // The layer covers the icon and its shadow only: left unbounded, it would be as large as the
        // canvas, and the shadow's blur would run over all of it.
        canvas.SaveLayer(
            new SKRect(-LayerMargin, -LayerMargin, Size + LayerMargin, Size + LayerMargin),
            shadow
        );
        PaintShapes(new IconBrush(canvas, plain ? ToPlain : c => c), icon);
        canvas.Restore();
    }

    // Mid-bright colours become white and dark ones a light grey, so a tint keeps its strength
    // while outlines and details still read.
    private static Color ToPlain(Color c)
    {
        float v = Mathx.Lerp(PlainDarkest, 1f, c.Luminance / PlainWhiteAbove);
        return new Color(v, v, v, c.A);
    }

    private static void PaintShapes(IconBrush b, Icon icon)
    {
        switch (icon)
        {
            case Icon.Coin:
                ObjectIcons.Coin(b);
                break;
            case Icon.Eye:
                ObjectIcons.Eye(b);
                break;
            case Icon.Gear:
                ObjectIcons.Gear(b);
                break;
            case Icon.Speaker:
                ObjectIcons.Speaker(b);
                break;
            case Icon.SpeakerOff:
                ObjectIcons.SpeakerOff(b);
                break;
            case Icon.Bag:
                ObjectIcons.Bag(b);
                break;
            case Icon.Key:
                ObjectIcons.Key(b);
                break;
            case Icon.Lock:
                ObjectIcons.Lock(b);
                break;
            case Icon.Finger:
                ObjectIcons.Finger(b);
                break;
            case Icon.Chat:
                ObjectIcons.Chat(b);
                break;
            case Icon.Star:
                SymbolIcons.Star(b);
                break;
            case Icon.Heart:
                SymbolIcons.Heart(b);
                break;
            case Icon.Check:
                SymbolIcons.Check(b);
                break;
            case Icon.Cross:
                SymbolIcons.Cross(b);
                break;
            case Icon.Play:
                SymbolIcons.Play(b);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(icon), icon, "No painting for this icon.");
        }
    }

    private static IconAtlas Build()
    {
        var all = Enum.GetValues<Icon>();
        var builder = new AtlasBuilder(AtlasWidth, Padding);
        foreach (var icon in all)
            builder.Add(icon.ToString(), Size, Size, c => Paint(c, icon));
        foreach (var icon in all)
            builder.Add($"{icon}Plain", Size, Size, c => Paint(c, icon, plain: true));
        var (texture, sprites) = builder.Build("icons");
        return new IconAtlas(
            texture,
            all.Select(i => sprites[i.ToString()]).ToArray(),
            all.Select(i => sprites[$"{i}Plain"]).ToArray()
        );
    }

    private sealed record IconAtlas(Texture Texture, Sprite[] Colour, Sprite[] Plain);
}
