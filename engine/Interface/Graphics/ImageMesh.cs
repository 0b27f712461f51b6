/*
 * Turns an image's rectangle into quads or a fan of triangles, written through a QuadWriter into a
 * batch that Image.Emit has already begun. Sliced cuts rectangle and sprite into a three by three
 * grid, while Filled draws a straight part through Part or a radial one through Radial. Positions
 * are local with y up and texture v runs down, so each path flips v. Image.Emit turns away empty
 * rectangles beforehand, which the divisions by width and height here rely on.
 */
using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Triangles for sliced and filled images.</summary>
internal static class ImageMesh
{
    public static Rect FitAspect(Rect r, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0)
            return r;
        // The smaller ratio makes both sides fit: a 50 by 50 sprite in a 200 by 100 rectangle gets
        // min(4, 2) = 2, so it is drawn 100 by 100 with 50 free on either side.
        float scale = MathF.Min(r.Width / size.X, r.Height / size.Y);
        var s = size * scale;
        return new Rect(r.Center.X - s.X / 2, r.Center.Y - s.Y / 2, s.X, s.Y);
    }

    public static void Sliced(
        QuadWriter w,
        Rect r,
        Sprite sprite,
        float borderScale,
        bool fillCenter,
        uint color
    )
    {
        var b = sprite.Border; // left, bottom, right, top in texture pixels
        float left = b.X * borderScale,
            bottom = b.Y * borderScale,
            right = b.Z * borderScale,
            top = b.W * borderScale;
        // A rectangle smaller than its borders shrinks them evenly instead of overlapping them.
        float fx = left + right > r.Width ? r.Width / (left + right) : 1;
        // Each axis shrinks by its own factor: borders of 30 and 30 in a width of 40 get 40 / 60
        // and become 20 each, leaving no middle column.
        float fy = bottom + top > r.Height ? r.Height / (bottom + top) : 1;
        left *= fx;
        right *= fx;
        bottom *= fy;
        top *= fy;

        Span<float> xs = stackalloc float[] { r.X, r.X + left, r.XMax - right, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + bottom, r.YMax - top, r.YMax };
        var reg = sprite.Region;
        float tw = sprite.Texture.Width,
            th = sprite.Texture.Height;
        // Texture cuts use the sprite's unscaled border, so a corner drawn larger or smaller still
        // shows its whole piece of the sprite.
        Span<float> us = stackalloc float[]
        {
            reg.X / tw,
            (reg.X + b.X) / tw,
            (reg.XMax - b.Z) / tw,
            reg.XMax / tw,
        };
        // Texture v runs down from the top row; region y runs up from the bottom row.
        Span<float> vs = stackalloc float[]
        {
            1 - reg.Y / th,
            1 - (reg.Y + b.Y) / th,
            1 - (reg.YMax - b.W) / th,
            1 - reg.YMax / th,
        };
        for (int yi = 0; yi < 3; yi++)
        for (int xi = 0; xi < 3; xi++)
        {
            if (xi == 1 && yi == 1 && !fillCenter)
                continue;
            // Skips pieces with no area, such as the column of a zero border or a middle that the
            // borders have used up.
            if (xs[xi + 1] <= xs[xi] || ys[yi + 1] <= ys[yi])
                continue;
            // vs falls as ys rises, so the piece's upper edge, yi + 1, supplies the smaller v that
            // Quad expects in uvMin.
            w.Quad(
                new Vector2(xs[xi], ys[yi]),
                new Vector2(xs[xi + 1], ys[yi + 1]),
                new Vector2(us[xi], vs[yi + 1]),
                new Vector2(us[xi + 1], vs[yi]),
                color
            );
        }
    }

    public static void Filled(QuadWriter w, Rect r, Vector2 uvMin, Vector2 uvMax, Image image, uint color)
    {
        float amount = Mathx.Clamp01(image.FillAmount);
        if (amount <= 0)
            return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Any origin but Right fills from the left. With a width of 200 from x = 0 and an
                // amount of 0.25, Right covers 150 to 200 and the rest 0 to 50.
                bool fromRight = image.FillOrigin == FillOrigin.Right;
                float x0 = fromRight ? r.XMax - r.Width * amount : r.X;
                float x1 = fromRight ? r.XMax : r.X + r.Width * amount;
                Part(w, r, uvMin, uvMax, new Vector2(x0, r.Y), new Vector2(x1, r.YMax), color);
                break;
            }
            case FillMethod.Vertical:
            {
                // Any origin but Top fills from the bottom, including Left, which is the image's
                // default.
                bool fromTop = image.FillOrigin == FillOrigin.Top;
                float y0 = fromTop ? r.YMax - r.Height * amount : r.Y;
                float y1 = fromTop ? r.YMax : r.Y + r.Height * amount;
                Part(w, r, uvMin, uvMax, new Vector2(r.X, y0), new Vector2(r.XMax, y1), color);
                break;
            }
            default:
                Radial(w, r, uvMin, uvMax, amount, image.FillOrigin, image.FillClockwise, color);
                break;
        }
    }

    /// <summary>
    /// Maps a point of the rectangle linearly to the sprite's texture coordinates; the bottom edge
    /// gets uvMax.Y and the top edge uvMin.Y.
    /// </summary>
    private static Vector2 Uv(Rect r, Vector2 uvMin, Vector2 uvMax, Vector2 p)
    {
        float fx = (p.X - r.X) / r.Width,
            fy = (p.Y - r.Y) / r.Height;
        return new Vector2(uvMin.X + (uvMax.X - uvMin.X) * fx, uvMax.Y - (uvMax.Y - uvMin.Y) * fy);
    }

    /// <summary>
    /// Draws the piece between min and max with the texture that lies there in the full rectangle,
    /// so a partial fill crops the sprite and does not squeeze it.
    /// </summary>
    private static void Part(
        QuadWriter w,
        Rect r,
        Vector2 uvMin,
        Vector2 uvMax,
        Vector2 min,
        Vector2 max,
        uint color
    )
    {
        var a = Uv(r, uvMin, uvMax, min);
        var b = Uv(r, uvMin, uvMax, max);
        w.Quad(min, max, new Vector2(a.X, b.Y), new Vector2(b.X, a.Y), color);
    }

    /// <summary>A fan from the centre to the rectangle's edge, through every corner it passes.</summary>
    private static void Radial(
        QuadWriter w,
        Rect r,
        Vector2 uvMin,
        Vector2 uvMax,
        float amount,
        FillOrigin origin,
        bool clockwise,
        uint color
    )
    {
        // Angles in degrees, counter-clockwise from +x (right).
        float start = origin switch
        {
            FillOrigin.Right => 0,
            FillOrigin.Top => 90,
            FillOrigin.Left => 180,
            _ => 270,
        };
        // Clockwise sweeps are negative, so end may fall below zero; NextCorner copes with angles
        // outside 0 to 360.
        float sweep = 360 * amount * (clockwise ? -1 : 1);
        var c = r.Center;
        int center = w.Vertex(c, Uv(r, uvMin, uvMax, c), color);
        float cornerAngle = MathF.Atan2(r.Height, r.Width) * Mathx.Rad2Deg;
        // Kept in ascending order, which NextCorner's searches depend on. A 200 by 100 rectangle
        // has them at about 26.6, 153.4, 206.6 and 333.4.
        Span<float> corners = stackalloc float[]
        {
            cornerAngle,
            180 - cornerAngle,
            180 + cornerAngle,
            360 - cornerAngle,
        };

        float end = start + sweep;
        int previous = w.Vertex(Edge(r, start), Uv(r, uvMin, uvMax, Edge(r, start)), color);
        // Walk corner by corner from start to end; at most five corners lie on a full turn.
        float a = start;
        for (int guard = 0; guard < 6; guard++)
        {
            // On a square, a clockwise quarter from the top runs from 90 to 0: the first step
            // stops at the corner at 45, the next corner would be -45, past the end, so the second
            // step stops at 0. That makes two triangles.
            float next = NextCorner(a, clockwise, corners);
            bool last = clockwise ? next <= end : next >= end;
            float at = last ? end : next;
            var p = Edge(r, at);
            int v = w.Vertex(p, Uv(r, uvMin, uvMax, p), color);
            // The order is swapped for clockwise fans so that triangles wind the same way in both
            // directions.
            if (clockwise)
                w.Triangle(center, v, previous);
            else
                w.Triangle(center, previous, v);
            previous = v;
            a = at;
            if (last)
                break;
        }
    }

    /// <summary>
    /// Finds the nearest corner strictly beyond the angle in the direction of travel, wrapping into
    /// the neighbouring turn when this one has none left. An angle of -45 splits into turn -360 and
    /// local 315, so going clockwise on a square it gives 225 - 360 = -135.
    /// </summary>
    private static float NextCorner(float angle, bool clockwise, ReadOnlySpan<float> corners)
    {
        float turn = MathF.Floor(angle / 360) * 360;
        float local = angle - turn;
        if (clockwise)
        {
            // The small margin keeps rounding from returning the corner the walk already stands
            // on, which would stall it.
            for (int i = corners.Length - 1; i >= 0; i--)
                if (corners[i] < local - 1e-4f)
                    return turn + corners[i];
            return turn + corners[^1] - 360;
        }
        foreach (float corner in corners)
            if (corner > local + 1e-4f)
                return turn + corner;
        return turn + corners[0] + 360;
    }

    /// <summary>Where a ray from the centre at this angle leaves the rectangle.</summary>
    private static Vector2 Edge(Rect r, float degrees)
    {
        float rad = degrees * Mathx.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float hx = r.Width / 2,
            hy = r.Height / 2;
        // Distance along the ray to the left or right side; a ray nearly parallel to them gets a
        // huge value, so the other distance wins below. In a 200 by 100 rectangle at 45 degrees
        // the two are about 141 and 71, and the ray leaves through the top, 50 right of the
        // centre.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hx / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hy / MathF.Abs(d.Y);
        return r.Center + d * MathF.Min(tx, ty);
    }
}
