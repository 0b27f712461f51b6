using Glowdeck.Art.Imaging;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.CoverPainting;

/// <summary>The cover's backdrop: a night-sky gradient with coloured haze and sparkles, spotlights, and a round stage with a fanned deck of glowing cards.</summary>
internal static class StagePainter
{
    private const int SparkleCount = 70;
    private const int SparkleSeed = 7;

    public static void Backdrop(SKCanvas canvas, float w, float h)
    {
        using (var sky = new SKPaint())
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, h),
                [
                    Palette.Ink.ToSk(),
                    Palette.Panel.ToSk(),
                    Palette.Violet.Shade(-0.5f).ToSk(),
                    Palette.Ink.ToSk(),
                ],
                [0f, 0.45f, 0.8f, 1f],
                SKShaderTileMode.Clamp
            );
            sky.Shader = shader;
            canvas.DrawRect(0, 0, w, h, sky);
        }
        Haze(canvas, new SKPoint(w * 0.9f, h * 0.16f), w * 0.6f, Palette.Cyan, 0.22f);
        Haze(canvas, new SKPoint(w * 0.1f, h * 0.42f), w * 0.55f, Palette.Pink, 0.2f);
        Haze(canvas, new SKPoint(w * 0.5f, h * 0.7f), w * 0.75f, Palette.Violet, 0.4f);

        var random = new Random(SparkleSeed);
        using var dot = new SKPaint { IsAntialias = true };
        for (int i = 0; i < SparkleCount; i++)
        {
            float x = (float)random.NextDouble() * w,
                y = (float)random.NextDouble() * h * 0.62f;
            dot.Color = SKColors.White.WithAlpha((byte)random.Next(40, 180));
            canvas.DrawCircle(x, y, 1.5f + (float)random.NextDouble() * 3f, dot);
        }
        Twinkle(canvas, new SKPoint(w * 0.14f, h * 0.12f), 26, Palette.Gold);
        Twinkle(canvas, new SKPoint(w * 0.86f, h * 0.41f), 20, Palette.Cyan);
        Twinkle(canvas, new SKPoint(w * 0.22f, h * 0.5f), 16, Palette.Pink);
        Twinkle(canvas, new SKPoint(w * 0.7f, h * 0.08f), 14, Palette.Paper);
    }

    public static void Stage(SKCanvas canvas, float w, float h)
    {
        var top = new SKPoint(w / 2, h * 0.74f);
        float rx = w * 0.4f,
            ry = w * 0.1f,
            depth = h * 0.045f;
        Beam(canvas, new SKPoint(w * 0.2f, -20), top, rx, Palette.Cyan);
        Beam(canvas, new SKPoint(w * 0.8f, -20), top, rx, Palette.Pink);

        var topOval = new SKRect(top.X - rx, top.Y - ry, top.X + rx, top.Y + ry);
        using (var side = new SKPaint { IsAntialias = true })
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(topOval.Left, 0),
                new SKPoint(topOval.Right, 0),
                [
                    Palette.Violet.Shade(-0.15f).ToSk(),
                    Palette.Violet.Shade(0.2f).ToSk(),
                    Palette.Violet.Shade(-0.4f).ToSk(),
                ],
                SKShaderTileMode.Clamp
            );
            side.Shader = shader;
            using var body = new SKPath();
            body.AddOval(topOval with { Top = topOval.Top + depth, Bottom = topOval.Bottom + depth });
            body.AddRect(new SKRect(topOval.Left, top.Y, topOval.Right, top.Y + depth));
            using var whole = body.Simplify() ?? new SKPath(body);
            canvas.DrawPath(whole, side);
        }
        // The lower rim goes down before the top face, so the face hides its far half.
        NeonOval(
            canvas,
            topOval with
            {
                Top = topOval.Top + depth,
                Bottom = topOval.Bottom + depth,
            },
            Palette.Pink,
            6
        );
        using (var face = new SKPaint { IsAntialias = true })
        {
            using var shader = SKShader.CreateRadialGradient(
                new SKPoint(top.X, top.Y - ry * 0.3f),
                rx,
                [Palette.PanelRaised.Shade(0.15f).ToSk(), Palette.Panel.ToSk()],
                SKShaderTileMode.Clamp
            );
            face.Shader = shader;
            canvas.DrawOval(topOval, face);
        }
        NeonOval(canvas, topOval, Palette.Cyan, 7);
        NeonOval(canvas, Inset(topOval, rx * 0.28f, ry * 0.28f), Palette.Violet.Shade(0.3f), 4);

        Deck(canvas, new SKPoint(top.X, top.Y - ry * 0.3f), w * 0.2f);
    }

    private static void Deck(SKCanvas canvas, SKPoint foot, float cardWidth)
    {
        float cardHeight = cardWidth * 1.4f;
        (float Angle, Color Rim)[] cards = [(-16, Palette.Cyan), (16, Palette.Gold), (0, Palette.Pink)];
        foreach (var (angle, rim) in cards)
        {
            canvas.Save();
            canvas.RotateDegrees(angle, foot.X, foot.Y);
            var rect = new SKRect(
                foot.X - cardWidth / 2,
                foot.Y - cardHeight,
                foot.X + cardWidth / 2,
                foot.Y
            );
            float r = cardWidth * 0.12f;
            using (
                var glow = new SKPaint
                {
                    IsAntialias = true,
                    Color = rim.ToSk(0.6f),
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22),
                }
            )
                canvas.DrawRoundRect(rect, r, r, glow);
            using (var body = new SKPaint { IsAntialias = true })
            {
                using var shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, rect.Top),
                    new SKPoint(0, rect.Bottom),
                    [Palette.PanelRaised.ToSk(), Palette.Panel.ToSk()],
                    SKShaderTileMode.Clamp
                );
                body.Shader = shader;
                canvas.DrawRoundRect(rect, r, r, body);
            }
            using (
                var edge = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = 7,
                    Color = rim.ToSk(),
                }
            )
                canvas.DrawRoundRect(Inset(rect, 8, 8), r * 0.7f, r * 0.7f, edge);
            canvas.Restore();
        }
        // The front card carries a star, the game's reward.
        float s = cardWidth * 0.62f;
        canvas.Save();
        canvas.Translate(foot.X - s / 2, foot.Y - cardHeight / 2 - s / 2);
        canvas.Scale(s / Icons.Size);
        Icons.Paint(canvas, Icon.Star);
        canvas.Restore();
    }

    private static void Beam(SKCanvas canvas, SKPoint from, SKPoint to, float spread, Color color)
    {
        using var path = new SKPath();
        path.MoveTo(from.X - 20, from.Y);
        path.LineTo(from.X + 20, from.Y);
        path.LineTo(to.X + spread * 0.55f, to.Y);
        path.LineTo(to.X - spread * 0.55f, to.Y);
        path.Close();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18),
        };
        using var shader = SKShader.CreateLinearGradient(
            from,
            to,
            [color.ToSk(0.02f), color.ToSk(0.22f)],
            SKShaderTileMode.Clamp
        );
        paint.Shader = shader;
        canvas.DrawPath(path, paint);
    }

    private static void NeonOval(SKCanvas canvas, SKRect oval, Color color, float width)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width * 3,
            Color = color.ToSk(0.55f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 2),
        };
        canvas.DrawOval(oval, glow);
        using var tube = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Color = color.Shade(0.35f).ToSk(),
        };
        canvas.DrawOval(oval, tube);
    }

    private static void Haze(SKCanvas canvas, SKPoint centre, float radius, Color color, float alpha)
    {
        using var shader = SKShader.CreateRadialGradient(
            centre,
            radius,
            [color.ToSk(alpha), color.ToSk(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }

    private static void Twinkle(SKCanvas canvas, SKPoint at, float size, Color color)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Color = color.ToSk(0.5f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.4f),
        };
        canvas.DrawCircle(at, size * 0.5f, glow);
        using var star = IconPainting.IconPaths.Star(at, size, size * 0.22f, 4, 1);
        using var paint = new SKPaint { IsAntialias = true, Color = color.Shade(0.5f).ToSk() };
        canvas.DrawPath(star, paint);
    }

    private static SKRect Inset(SKRect r, float dx, float dy) =>
        new(r.Left + dx, r.Top + dy, r.Right - dx, r.Bottom - dy);
}
