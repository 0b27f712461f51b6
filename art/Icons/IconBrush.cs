/*
 * Draws icon shapes on a canvas in painter's order, so each call covers what was drawn before it.
 * Chunky builds a shape up from outline, gradient body, bottom rim and gloss, while Fill, Line and
 * Circle add flat details on top. Requested colours go through the tone function, which lets the
 * same drawing code give a coloured or a neutral icon; only the white gloss skips it. Paths and
 * canvas stay the caller's to dispose.
 */
using Glowdeck.Art.Imaging;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.IconPainting;

/// <summary>
/// Paints the chunky toy look shared by every icon: a darker outline, a soft top-to-bottom
/// gradient, a shaded inner rim at the bottom and a gloss near the top.
/// </summary>
internal sealed class IconBrush
{
    public const float OutlineWidth = 7f;
    private const float RimDepth = 6f;
    private const float GlossAlpha = 0.35f;

    private readonly SKCanvas _canvas;
    private readonly Func<Color, Color> _tone;

    /// <param name="tone">Maps each colour the icon asks for to the colour painted.</param>
    public IconBrush(SKCanvas canvas, Func<Color, Color> tone)
    {
        _canvas = canvas;
        _tone = tone;
    }

    public void Chunky(SKPath path, Color fill, Color? outline = null, bool gloss = true)
    {
        var face = _tone(fill);
        var edge = _tone(outline ?? fill.Shade(-0.5f));
        var bounds = path.Bounds;

        // The stroke is centred on the path's edge and the body then covers its inner half, so 3.5
        // of the 7 units show, outside the shape. Icons need that much room around them.
        using (var stroke = new SKPaint())
        {
            stroke.IsAntialias = true;
            stroke.Style = SKPaintStyle.Stroke;
            stroke.StrokeWidth = OutlineWidth;
            stroke.StrokeJoin = SKStrokeJoin.Round;
            stroke.Color = edge.ToSk();
            _canvas.DrawPath(path, stroke);
        }

        using (var body = new SKPaint())
        {
            body.IsAntialias = true;
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, bounds.Top),
                new SKPoint(0, bounds.Bottom),
                [face.Shade(0.18f).ToSk(), face.ToSk(), face.Shade(-0.08f).ToSk()],
                [0f, 0.45f, 1f],
                SKShaderTileMode.Clamp
            );
            body.Shader = shader;
            _canvas.DrawPath(path, body);
        }

        // The bottom rim: the shape less itself lifted a little.
        using (var lifted = new SKPath(path))
        {
            // What is left is the strip within 6 units above any lower edge, including the edge
            // above a hole, as in the gear.
            lifted.Offset(0, -RimDepth);
            using var rim = path.Op(lifted, SKPathOp.Difference);
            // The untoned fill is passed because Fill applies the tone itself; passing face would
            // apply it twice.
            if (rim is not null)
                Fill(rim, fill.Shade(-0.22f));
        }

        if (gloss)
        {
            _canvas.Save();
            // Keeps the oval inside shapes that don't fill their bounds; the Restore below lifts
            // the clip again.
            _canvas.ClipPath(path, SKClipOperation.Intersect, true);
            using var shine = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.White.WithAlpha((byte)(255 * GlossAlpha)),
            };
            // For the coin's disc, with bounds from 14 to 114 both ways, the oval spans 28 to 70
            // across and 22 to 44 down.
            var oval = new SKRect(
                bounds.Left + bounds.Width * 0.14f,
                bounds.Top + bounds.Height * 0.08f,
                bounds.Left + bounds.Width * 0.56f,
                bounds.Top + bounds.Height * 0.3f
            );
            _canvas.DrawOval(oval, shine);
            _canvas.Restore();
        }
    }

    /// <summary>A flat detail with no outline: a pupil, a keyhole, a seam.</summary>
    public void Fill(SKPath path, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = _tone(color).ToSk() };
        _canvas.DrawPath(path, paint);
    }

    public void Line(SKPoint from, SKPoint to, float width, Color color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            Color = _tone(color).ToSk(),
        };
        _canvas.DrawLine(from, to, paint);
    }

    public void Circle(float x, float y, float radius, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = _tone(color).ToSk() };
        _canvas.DrawCircle(x, y, radius, paint);
    }
}
