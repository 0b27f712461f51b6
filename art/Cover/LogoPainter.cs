using Glowdeck.Art.Imaging;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.CoverPainting;

/// <summary>The game's name as a neon sign: bold letters, a pink and violet glow, a dark outline and a lit face.</summary>
internal static class LogoPainter
{
    public const string Title = "Glowdeck";
    private const float Slant = -0.12f;
    private const float GlowBlur = 26f;
    private const float LiveFontSize = 46f;

    /// <summary>Paints the logo <paramref name="width"/> wide, centred on the point; returns the letters' bounds.</summary>
    public static SKRect Paint(SKCanvas canvas, SKPoint centre, float width)
    {
        using var font = new SKFont(Typefaces.Get(FontWeight.Bold), 100);
        float size = 100 * width / font.MeasureText(Title);
        font.Size = size;
        using var path = font.GetTextPath(Title, SKPoint.Empty);
        var b = path.Bounds;
        path.Transform(SKMatrix.CreateTranslation(centre.X - b.MidX, centre.Y - b.MidY));
        path.Transform(
            SKMatrix.CreateSkew(Slant, 0).PostConcat(SKMatrix.CreateTranslation(-Slant * centre.Y, 0))
        );
        b = path.Bounds;
        float stroke = size * 0.07f;

        Glow(canvas, path, Palette.Pink, stroke * 3.2f, GlowBlur, 0.9f);
        Glow(canvas, path, Palette.Violet, stroke * 1.8f, GlowBlur * 0.4f, 1f);
        using (var outline = Stroke(stroke * 1.4f, Palette.Ink))
            canvas.DrawPath(path, outline);
        using (var face = new SKPaint { IsAntialias = true })
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, b.Top),
                new SKPoint(0, b.Bottom),
                [Palette.Paper.ToSk(), Palette.Cyan.Shade(0.3f).ToSk(), Palette.Cyan.ToSk()],
                [0f, 0.5f, 1f],
                SKShaderTileMode.Clamp
            );
            face.Shader = shader;
            canvas.DrawPath(path, face);
        }
        // A thin bright line inside each stroke, like the lit core of a tube.
        using (var core = Stroke(stroke * 0.25f, Color.White.WithAlpha(0.55f)))
        {
            canvas.Save();
            canvas.ClipPath(path, antialias: true);
            canvas.Translate(0, -stroke * 0.35f);
            canvas.DrawPath(path, core);
            canvas.Restore();
        }
        LiveBadge(canvas, new SKPoint(b.Right - size * 0.2f, b.Top - size * 0.05f));
        return b;
    }

    private static void LiveBadge(SKCanvas canvas, SKPoint anchor)
    {
        using var font = new SKFont(Typefaces.Get(FontWeight.Bold), LiveFontSize);
        const string live = "LIVE";
        float w = font.MeasureText(live) + LiveFontSize * 1.4f,
            h = LiveFontSize * 1.35f;
        var rect = new SKRect(anchor.X - w / 2, anchor.Y - h / 2, anchor.X + w / 2, anchor.Y + h / 2);
        canvas.Save();
        canvas.RotateDegrees(8, anchor.X, anchor.Y);
        using (
            var glow = new SKPaint
            {
                IsAntialias = true,
                Color = Palette.Pink.ToSk(0.7f),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14),
            }
        )
            canvas.DrawRoundRect(rect, h / 2, h / 2, glow);
        using (var lip = new SKPaint { IsAntialias = true, Color = Palette.Lip(Palette.Pink).ToSk() })
            canvas.DrawRoundRect(
                rect with
                {
                    Top = rect.Top + 6,
                    Bottom = rect.Bottom + 6,
                },
                h / 2,
                h / 2,
                lip
            );
        using (var face = new SKPaint { IsAntialias = true, Color = Palette.Pink.ToSk() })
            canvas.DrawRoundRect(rect, h / 2, h / 2, face);
        using (var dot = new SKPaint { IsAntialias = true, Color = Palette.Paper.ToSk() })
        {
            canvas.DrawCircle(rect.Left + LiveFontSize * 0.55f, rect.MidY, LiveFontSize * 0.16f, dot);
            canvas.DrawText(
                live,
                rect.MidX + LiveFontSize * 0.22f,
                rect.MidY + LiveFontSize * 0.36f,
                SKTextAlign.Center,
                font,
                dot
            );
        }
        canvas.Restore();
    }

    private static void Glow(SKCanvas canvas, SKPath path, Color color, float width, float blur, float alpha)
    {
        using var paint = Stroke(width, color.WithAlpha(alpha));
        paint.Style = SKPaintStyle.StrokeAndFill;
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        paint.MaskFilter = mask;
        canvas.DrawPath(path, paint);
    }

    private static SKPaint Stroke(float width, Color color) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color.ToSk(),
        };
}
