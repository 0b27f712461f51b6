/*
 * Draws the white and grey shapes that WidgetSprites packs into its atlas, each method painting
 * straight onto the canvas it is handed and keeping no state between calls. Raised and Button
 * stack layers from back to front, so their drawing order decides what stays visible. Blurred and
 * the two fades vary alpha instead of grey, which lets them melt into whatever lies behind.
 */
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.Widgets;

/// <summary>
/// Paints the widget shapes in white and greys, so an image's tint gives them any palette
/// colour: greys become darker shades of the tint.
/// </summary>
internal static class WidgetPainter
{
    /// <summary>The grey of a card's body under its white top rim.</summary>
    private const float BodyGrey = 0.95f;
    private const float BodyBottomGrey = 0.9f;
    private const float LipGrey = 1f - Palette.LipDarkening * 1.2f;
    private const float RimHeight = 4f;

    /// <summary>
    /// The body keeps the rectangle's bottom and sides but starts RimHeight lower, so the white
    /// beneath shows only along the top edge.
    /// </summary>
    public static void Raised(SKCanvas canvas, SKRect rect, float radius)
    {
        Fill(canvas, rect, radius, Grey(1f));
        var body = rect with { Top = rect.Top + RimHeight };
        using var paint = Gradient(body, Grey(BodyGrey), Grey(BodyBottomGrey));
        canvas.DrawRoundRect(body, radius, radius, paint);
    }

    /// <summary>A face above a darker lip; the lip shows <paramref name="lip"/> pixels below the face.</summary>
    public static void Button(SKCanvas canvas, float width, float height, float radius, float sink, float lip)
    {
        // Sink plus lip must stay constant between a button's states to keep the lip still and the
        // face equally tall: at height 128, resting (0, 14) puts the face at 0 to 114, pressed
        // (10, 4) at 10 to 124, and the lip at 14 to 128 in both.
        var lipRect = new SKRect(0, sink + lip, width, height);
        Fill(canvas, lipRect, radius, Grey(LipGrey));
        var face = new SKRect(0, sink, width, height - lip);
        using var paint = Gradient(face, Grey(1f), Grey(0.93f));
        canvas.DrawRoundRect(face, radius, radius, paint);
        // A soft shine across the face's upper half.
        var shine = new SKRect(
            face.Left + radius * 0.5f,
            face.Top + 5,
            face.Right - radius * 0.5f,
            face.MidY - 6
        );
        using var gloss = Gradient(shine, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0));
        canvas.DrawRoundRect(shine, radius * 0.6f, radius * 0.6f, gloss);
    }

    /// <summary>
    /// Blur spills outside the rectangle, so callers inset it; the shadow leaves 24 pixels per side
    /// of a 128 cell, blurring an 80-pixel square.
    /// </summary>
    public static void Blurred(SKCanvas canvas, SKRect rect, float radius, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            MaskFilter = filter,
        };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>
    /// Core is a fraction of the radius: 0.3 at size 128 puts the middle stop 19.2 pixels out.
    /// Clamping keeps the square's corners clear.
    /// </summary>
    public static void RadialFade(SKCanvas canvas, float size, float core)
    {
        var centre = new SKPoint(size / 2, size / 2);
        using var shader = SKShader.CreateRadialGradient(
            centre,
            size / 2,
            [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)],
            [0f, core, 1f],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRect(0, 0, size, size, paint);
    }

    public static void VerticalFade(SKCanvas canvas, float width, float height)
    {
        using var paint = Gradient(
            new SKRect(0, 0, width, height),
            SKColors.White,
            SKColors.White.WithAlpha(0)
        );
        canvas.DrawRect(0, 0, width, height, paint);
    }

    public static void Fill(SKCanvas canvas, SKRect rect, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static SKColor Grey(float v) => new Color(v, v, v).ToSkColor();

    /// <summary>
    /// The caller must dispose the returned paint, which holds its own native reference to the
    /// shader disposed here.
    /// </summary>
    private static SKPaint Gradient(SKRect rect, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, rect.Top),
            new SKPoint(0, rect.Bottom),
            [top, bottom],
            SKShaderTileMode.Clamp
        );
        return new SKPaint { IsAntialias = true, Shader = shader };
    }

    private static SKColor ToSkColor(this Color c) => Imaging.SkiaColor.ToSk(c);
}
