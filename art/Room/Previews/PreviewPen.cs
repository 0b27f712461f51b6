using Glowdeck.Art.IconPainting;
using Glowdeck.Engine;
using SkiaSharp;
using static Glowdeck.Art.IconPainting.IconPaths;

namespace Glowdeck.Art.Room.Previews;

/// <summary>Short strokes for preview pictures in the icons' chunky style, on a 200-unit square.</summary>
internal sealed class PreviewPen
{
    private readonly IconBrush _brush;

    public PreviewPen(SKCanvas canvas)
    {
        Canvas = canvas;
        _brush = new IconBrush(canvas, c => c);
    }

    public SKCanvas Canvas { get; }

    /// <summary>An outlined, shaded rounded box.</summary>
    public void Box(
        float left,
        float top,
        float right,
        float bottom,
        float radius,
        Color fill,
        bool gloss = true
    )
    {
        using var path = RoundRect(left, top, right, bottom, radius);
        _brush.Chunky(path, fill, gloss: gloss);
    }

    public void Disc(float x, float y, float radius, Color fill, bool gloss = true)
    {
        using var path = Circle(x, y, radius);
        _brush.Chunky(path, fill, gloss: gloss);
    }

    public void Oval(float left, float top, float right, float bottom, Color fill, bool gloss = false)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(left, top, right, bottom));
        _brush.Chunky(path, fill, gloss: gloss);
    }

    public void Shape(SKPath path, Color fill, bool gloss = false) => _brush.Chunky(path, fill, gloss: gloss);

    public void Poly(Color fill, float corner, params SKPoint[] points)
    {
        using var path = Polygon(corner, points);
        _brush.Chunky(path, fill, gloss: false);
    }

    public void StarAt(float x, float y, float outer, Color fill, bool gloss = false)
    {
        using var path = Star(new SKPoint(x, y), outer, outer * 0.48f, 5, outer * 0.12f);
        _brush.Chunky(path, fill, gloss: gloss);
    }

    /// <summary>A thick round-capped stroke, outlined like the rest.</summary>
    public void Stroke(float width, Color fill, params SKPoint[] points)
    {
        using var path = Line(width, points);
        _brush.Chunky(path, fill, gloss: false);
    }

    /// <summary>A flat detail with no outline.</summary>
    public void Flat(float x, float y, float radius, Color color) => _brush.Circle(x, y, radius, color);

    public void FlatBox(float left, float top, float right, float bottom, float radius, Color color)
    {
        using var path = RoundRect(left, top, right, bottom, radius);
        _brush.Fill(path, color);
    }

    public void FlatLine(SKPoint from, SKPoint to, float width, Color color) =>
        _brush.Line(from, to, width, color);

    /// <summary>A soft glow behind lit things.</summary>
    public void Glow(float x, float y, float radius, Color color)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(x, y),
            radius,
            [ToSk(color, 0.7f), ToSk(color, 0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        Canvas.DrawCircle(x, y, radius, paint);
    }

    private static SKColor ToSk(Color c, float alpha) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(alpha * 255));
}
