using System.Numerics;
using Glowdeck.Art.Imaging;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art;

/// <summary>
/// The white shapes the interface slices and tints: cards, pills, buttons, circles, shadows,
/// glows and dots, all in one atlas painted once per run.
/// </summary>
public static class WidgetSprites
{
    public const int CardRadius = 32;
    public const int PillHeight = 64;
    public const int ButtonRadius = 30;

    /// <summary>How far a button's face drops when pressed.</summary>
    public const int ButtonSink = 10;

    /// <summary>The lip's height below a resting button's face; a pressed one shows less.</summary>
    public const int ButtonLip = 14;
    public const int PressedLip = ButtonLip - ButtonSink;

    /// <summary>How far the soft shadow reaches past the shape it is drawn under.</summary>
    public const int ShadowSpread = 24;
    public const int GlowSpread = 28;

    private const int AtlasWidth = 512;
    private const int Padding = 4;
    private const int Cell = 128;
    private const int BadgeWidth = 64;
    private const int BadgeHeight = 48;
    private const int BadgeRadius = 16;
    private const int DotSize = 32;
    private const int StripWidth = 8;
    private const float ShadowBlur = 9f;
    private const float GlowBlur = 12f;

    private static readonly RunLocal<Dictionary<string, Sprite>> s_sprites = new(Build);

    public static Texture Atlas => Card.Texture;
    public static Sprite Card => s_sprites.Value[nameof(Card)];
    public static Sprite Pill => s_sprites.Value[nameof(Pill)];
    public static Sprite Button => s_sprites.Value[nameof(Button)];
    public static Sprite ButtonPressed => s_sprites.Value[nameof(ButtonPressed)];
    public static Sprite Circle => s_sprites.Value[nameof(Circle)];

    /// <summary>Drawn <see cref="ShadowSpread"/> larger than its shape on every side, tinted <see cref="Palette.Shadow"/>.</summary>
    public static Sprite Shadow => s_sprites.Value[nameof(Shadow)];

    /// <summary>A soft light round a shape, drawn <see cref="GlowSpread"/> larger on every side.</summary>
    public static Sprite Glow => s_sprites.Value[nameof(Glow)];

    /// <summary>A round light fading from the centre, drawn whole rather than sliced.</summary>
    public static Sprite Halo => s_sprites.Value[nameof(Halo)];
    public static Sprite Dot => s_sprites.Value[nameof(Dot)];

    /// <summary>Opaque at the top, clear at the bottom.</summary>
    public static Sprite Gradient => s_sprites.Value[nameof(Gradient)];
    public static Sprite Badge => s_sprites.Value[nameof(Badge)];

    private static Dictionary<string, Sprite> Build()
    {
        var b = new AtlasBuilder(AtlasWidth, Padding);
        float radius = CardRadius;
        b.Add(
            nameof(Card),
            Cell,
            Cell,
            c => WidgetPainter.Raised(c, new SKRect(0, 0, Cell, Cell), radius),
            Even(CardRadius + 4)
        );
        var buttonBorder = new Vector4(
            ButtonRadius + 2,
            ButtonRadius + ButtonLip + 2,
            ButtonRadius + 2,
            ButtonRadius + ButtonSink + 2
        );
        b.Add(
            nameof(Button),
            Cell,
            Cell,
            c => WidgetPainter.Button(c, Cell, Cell, ButtonRadius, 0, ButtonLip),
            buttonBorder
        );
        b.Add(
            nameof(ButtonPressed),
            Cell,
            Cell,
            c => WidgetPainter.Button(c, Cell, Cell, ButtonRadius, ButtonSink, PressedLip),
            buttonBorder
        );
        b.Add(
            nameof(Circle),
            Cell,
            Cell,
            c => WidgetPainter.Fill(c, new SKRect(0, 0, Cell, Cell), Cell / 2f, SKColors.White),
            Even(Cell / 2 - 2)
        );
        b.Add(
            nameof(Shadow),
            Cell,
            Cell,
            c =>
                WidgetPainter.Blurred(
                    c,
                    new SKRect(ShadowSpread, ShadowSpread, Cell - ShadowSpread, Cell - ShadowSpread),
                    CardRadius,
                    ShadowBlur
                ),
            Even(Cell / 2 - 4)
        );
        b.Add(
            nameof(Glow),
            Cell,
            Cell,
            c =>
                WidgetPainter.Blurred(
                    c,
                    new SKRect(GlowSpread, GlowSpread, Cell - GlowSpread, Cell - GlowSpread),
                    CardRadius,
                    GlowBlur
                ),
            Even(Cell / 2 - 4)
        );
        b.Add(nameof(Halo), Cell, Cell, c => WidgetPainter.RadialFade(c, Cell, 0.3f));
        b.Add(
            nameof(Pill),
            Cell,
            PillHeight,
            c => WidgetPainter.Raised(c, new SKRect(0, 0, Cell, PillHeight), PillHeight / 2f),
            new Vector4(PillHeight / 2, PillHeight / 2 - 2, PillHeight / 2, PillHeight / 2 - 2)
        );
        b.Add(
            nameof(Badge),
            BadgeWidth,
            BadgeHeight,
            c => WidgetPainter.Raised(c, new SKRect(0, 0, BadgeWidth, BadgeHeight), BadgeRadius),
            Even(BadgeRadius + 2)
        );
        b.Add(nameof(Dot), DotSize, DotSize, c => WidgetPainter.RadialFade(c, DotSize, 0.35f));
        b.Add(nameof(Gradient), StripWidth, Cell, c => WidgetPainter.VerticalFade(c, StripWidth, Cell));
        var (texture, sprites) = b.Build("widgets");
        // Widgets are drawn near their painted size; mip levels would bleed neighbours together.
        texture.MipMaps = false;
        return sprites;
    }

    private static Vector4 Even(int border) => new(border, border, border, border);
}
