/*
 * Builds the closed, fillable paths that the icons hand to the brush. Each helper returns a new
 * path that the caller must dispose. Polygon, Rounded, Stroke and Line leave the caller's input
 * alone, but Union and Difference go through Combine, which disposes the paths given to it. That
 * lets icons nest calls without naming each piece, and means a path can't be used after it has
 * been combined.
 */
using SkiaSharp;

namespace Glowdeck.Art.IconPainting;

/// <summary>Path helpers for icons: round-cornered polygons, thick strokes as fills, unions.</summary>
internal static class IconPaths
{
    public static SKPath Polygon(float corner, params SKPoint[] points)
    {
        using var sharp = new SKPath();
        sharp.AddPoly(points, close: true);
        return Rounded(sharp, corner);
    }

    /// <summary>
    /// The corner effect only takes shape when a paint is applied, so GetFillPath is used to turn
    /// the rounded result into real geometry that can be combined and measured.
    /// </summary>
    public static SKPath Rounded(SKPath path, float corner)
    {
        using var effect = SKPathEffect.CreateCorner(corner);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        return rounded;
    }

    /// <summary>The area a round-capped stroke of the path covers, as a fillable outline.</summary>
    public static SKPath Stroke(SKPath path, float width)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var outline = new SKPath();
        paint.GetFillPath(path, outline);
        // Simplify merges the stroke's overlapping pieces so outlines draw once around the edge.
        return outline.Simplify() ?? outline;
    }

    public static SKPath Line(float width, params SKPoint[] points)
    {
        using var path = new SKPath();
        path.AddPoly(points, close: false);
        return Stroke(path, width);
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path;
    }

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    public static SKPath Union(params SKPath[] parts) => Combine(SKPathOp.Union, parts);

    public static SKPath Difference(SKPath shape, params SKPath[] holes) =>
        Combine(SKPathOp.Difference, [shape, .. holes]);

    public static SKPath Star(SKPoint centre, float outer, float inner, int points, float corner)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Starts straight up, as y grows downwards, and steps half a point at a time, with
            // outer tips on even corners. The coin's star, centred on (64, 66) with radii 22 and
            // 10, begins at (64, 44) and then turns 36 degrees to about (69.9, 57.9).
            float angle = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(centre.X + r * MathF.Cos(angle), centre.Y + r * MathF.Sin(angle));
        }
        return Polygon(corner, corners);
    }

    private static SKPath Combine(SKPathOp op, SKPath[] parts)
    {
        // Working on a copy lets the last loop dispose all the parts alike, the first included. At
        // least one part is required.
        var result = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var next =
                result.Op(parts[i], op) ?? throw new InvalidOperationException("A path operation failed.");
            result.Dispose();
            result = next;
        }
        foreach (var p in parts)
            p.Dispose();
        return result;
    }
}
