using Glowdeck.Art.Imaging;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.Avatars;

/// <summary>Paints one portrait on a 128-unit square whose top-left corner is the canvas origin.</summary>
internal static class AvatarPainter
{
    public const int Size = 128;
    private const float Centre = Size / 2f;

    // The head sits a little low on its disc, so that ears and hats have room above it.
    private const float HeadY = 74;
    private const float HeadRadius = 40;
    private const float EyeY = 70;
    private const float EyeGap = 14;
    private const float MouthY = 88;
    private const float OutlineWidth = 4;
    private const float RimWidth = 6;

    private static readonly Color Ink = Palette.Ink;
    private static readonly Color InnerEar = Palette.Pink.Shade(0.35f);

    public static void Paint(SKCanvas canvas, AvatarLook look)
    {
        using var disc = new SKPath();
        disc.AddCircle(Centre, Centre, Centre);
        Fill(canvas, disc, look.Backdrop);
        canvas.Save();
        canvas.ClipPath(disc, antialias: true);
        Glow(canvas, look.Backdrop);
        Ears(canvas, look);
        Head(canvas, look);
        Eyes(canvas, look.Eyes);
        Mouth(canvas, look.Mouth);
        Topping(canvas, look);
        canvas.Restore();
        // A light rim keeps the portrait apart from whatever it is drawn over.
        using var rim = new SKPath();
        rim.AddCircle(Centre, Centre, Centre - RimWidth / 2);
        Stroke(canvas, rim, Palette.Paper, RimWidth);
    }

    /// <summary>A lighter patch on the disc behind the head, so the portrait looks lit from above.</summary>
    private static void Glow(SKCanvas canvas, Color backdrop)
    {
        using var paint = Brush(backdrop.Shade(0.25f));
        canvas.DrawCircle(Centre, 30, 46, paint);
    }

    private static void Ears(SKCanvas canvas, AvatarLook look)
    {
        var face = look.Face;
        switch (look.Head)
        {
            case AvatarHead.Cat:
                foreach (float side in new[] { -1f, 1f })
                {
                    using var ear = Polygon(
                        new(64 + side * 14, 42),
                        new(64 + side * 40, 16),
                        new(64 + side * 40, 58)
                    );
                    Chunky(canvas, ear, face);
                    using var inner = Polygon(
                        new(64 + side * 22, 42),
                        new(64 + side * 35, 27),
                        new(64 + side * 35, 50)
                    );
                    Fill(canvas, inner, InnerEar);
                }
                break;
            case AvatarHead.Bear:
                foreach (float side in new[] { -1f, 1f })
                {
                    using var ear = Circle(64 + side * 30, 42, 15);
                    Chunky(canvas, ear, face);
                    using var inner = Circle(64 + side * 30, 42, 7);
                    Fill(canvas, inner, face.Shade(-0.2f));
                }
                break;
            case AvatarHead.Bunny:
                foreach (float side in new[] { -1f, 1f })
                {
                    using var ear = Oval(64 + side * 17, 30, 10, 28);
                    Chunky(canvas, ear, face);
                    using var inner = Oval(64 + side * 17, 32, 4.5f, 20);
                    Fill(canvas, inner, InnerEar);
                }
                break;
            case AvatarHead.Robot:
                using (var stalk = Line(new(64, 40), new(64, 18), 5))
                    Fill(canvas, stalk, face.Shade(-0.35f));
                using (var ball = Circle(64, 17, 7))
                    Chunky(canvas, ball, Accent(look, Palette.Red));
                break;
            case AvatarHead.Alien:
                foreach (float side in new[] { -1f, 1f })
                {
                    using var stalk = Line(new(64 + side * 12, 42), new(64 + side * 24, 16), 4);
                    Fill(canvas, stalk, face.Shade(-0.35f));
                    using var ball = Circle(64 + side * 24, 15, 6);
                    Chunky(canvas, ball, Accent(look, Palette.Gold));
                }
                break;
            case AvatarHead.Chick:
                for (int i = -1; i <= 1; i++)
                {
                    using var tuft = Oval(64 + i * 7, 31, 4, 10);
                    tuft.Transform(SKMatrix.CreateRotationDegrees(i * 25, 64 + i * 7, 40));
                    Chunky(canvas, tuft, face);
                }
                break;
        }
    }

    private static void Head(SKCanvas canvas, AvatarLook look)
    {
        using var head = look.Head switch
        {
            AvatarHead.Robot => RoundRect(26, 38, 102, 110, 18),
            AvatarHead.Alien => Oval(Centre, HeadY, 44, 36),
            AvatarHead.Blob => Blob(),
            _ => Circle(Centre, HeadY, HeadRadius),
        };
        Chunky(canvas, head, look.Face);
        if (look.Head == AvatarHead.Robot)
            foreach (float side in new[] { -1f, 1f })
            {
                using var bolt = Circle(64 + side * 31, 74, 4);
                Fill(canvas, bolt, look.Face.Shade(-0.35f));
            }
        if (look.Head == AvatarHead.Chick)
        {
            using var beak = Polygon(new(57, 80), new(71, 80), new(64, 86));
            Fill(canvas, beak, Palette.Gold.Shade(-0.15f));
        }
    }

    /// <summary>A drop with a soft point on top.</summary>
    private static SKPath Blob()
    {
        var path = new SKPath();
        path.MoveTo(64, 28);
        path.CubicTo(76, 44, 104, 54, 104, 80);
        path.CubicTo(104, 102, 86, 114, 64, 114);
        path.CubicTo(42, 114, 24, 102, 24, 80);
        path.CubicTo(24, 54, 52, 44, 64, 28);
        path.Close();
        return path;
    }

    private static void Eyes(SKCanvas canvas, AvatarEyes eyes)
    {
        float left = Centre - EyeGap,
            right = Centre + EyeGap;
        switch (eyes)
        {
            case AvatarEyes.Dots:
                Dot(canvas, left);
                Dot(canvas, right);
                break;
            case AvatarEyes.Happy:
                ShutEye(canvas, left, up: true);
                ShutEye(canvas, right, up: true);
                break;
            case AvatarEyes.Wink:
                Dot(canvas, left);
                ShutEye(canvas, right, up: true);
                break;
            case AvatarEyes.Big:
                foreach (float x in new[] { left, right })
                {
                    using var white = Circle(x, EyeY, 10);
                    Fill(canvas, white, Color.White);
                    using var pupil = Circle(x + 1, EyeY + 1, 6.5f);
                    Fill(canvas, pupil, Ink);
                    using var shine = Circle(x - 2, EyeY - 3, 2.5f);
                    Fill(canvas, shine, Color.White);
                }
                break;
            case AvatarEyes.Sleepy:
                ShutEye(canvas, left, up: false);
                ShutEye(canvas, right, up: false);
                break;
            case AvatarEyes.Shades:
                using (var lenses = new SKPath())
                {
                    lenses.AddRoundRect(new SKRect(left - 13, EyeY - 8, left + 11, EyeY + 9), 6, 6);
                    lenses.AddRoundRect(new SKRect(right - 11, EyeY - 8, right + 13, EyeY + 9), 6, 6);
                    lenses.AddRect(new SKRect(left + 10, EyeY - 5, right - 10, EyeY - 1));
                    Fill(canvas, lenses, Ink);
                }
                using (var glint = Line(new(left - 7, EyeY - 3), new(left - 2, EyeY - 3), 2.5f))
                    Fill(canvas, glint, Color.White.WithAlpha(0.8f));
                using (var glint = Line(new(right - 5, EyeY - 3), new(right, EyeY - 3), 2.5f))
                    Fill(canvas, glint, Color.White.WithAlpha(0.8f));
                break;
            case AvatarEyes.Glasses:
                Dot(canvas, left);
                Dot(canvas, right);
                using (var rims = new SKPath())
                {
                    rims.AddCircle(left, EyeY, 11);
                    rims.AddCircle(right, EyeY, 11);
                    rims.MoveTo(left + 11, EyeY);
                    rims.LineTo(right - 11, EyeY);
                    Stroke(canvas, rims, Ink, 3.5f);
                }
                break;
        }
    }

    private static void Dot(SKCanvas canvas, float x)
    {
        using var eye = Circle(x, EyeY, 5.5f);
        Fill(canvas, eye, Ink);
        using var shine = Circle(x - 1.5f, EyeY - 2, 2);
        Fill(canvas, shine, Color.White);
    }

    /// <summary>An eye shut in a curve: bowed up for a laugh, down for a doze.</summary>
    private static void ShutEye(SKCanvas canvas, float x, bool up)
    {
        using var arc = new SKPath();
        arc.MoveTo(x - 7, EyeY + 2);
        arc.QuadTo(x, up ? EyeY - 8 : EyeY + 8, x + 7, EyeY + 2);
        Stroke(canvas, arc, Ink, 4.5f);
    }

    private static void Mouth(SKCanvas canvas, AvatarMouth mouth)
    {
        switch (mouth)
        {
            case AvatarMouth.Smile:
                Curve(canvas, new(54, MouthY), new(64, MouthY + 10), new(74, MouthY));
                break;
            case AvatarMouth.Grin:
                using (var open = new SKPath())
                {
                    open.MoveTo(51, MouthY - 2);
                    open.QuadTo(64, MouthY + 22, 77, MouthY - 2);
                    open.Close();
                    Fill(canvas, open, Ink);
                    canvas.Save();
                    canvas.ClipPath(open, antialias: true);
                    using var tongue = Circle(64, MouthY + 14, 7);
                    Fill(canvas, tongue, Palette.Pink);
                    canvas.Restore();
                }
                break;
            case AvatarMouth.Wavy:
                Curve(canvas, new(55, MouthY - 1), new(59.5f, MouthY + 6), new(64, MouthY));
                Curve(canvas, new(64, MouthY), new(68.5f, MouthY + 6), new(73, MouthY - 1));
                break;
            case AvatarMouth.Oh:
                using (var oh = Oval(64, MouthY + 3, 5, 6))
                    Fill(canvas, oh, Ink);
                break;
            case AvatarMouth.Tongue:
                using (var tongue = RoundRect(59, MouthY + 2, 69, MouthY + 14, 5))
                    Fill(canvas, tongue, Palette.Pink);
                Curve(canvas, new(53, MouthY), new(64, MouthY + 8), new(75, MouthY));
                break;
            case AvatarMouth.Smirk:
                Curve(canvas, new(55, MouthY + 3), new(68, MouthY + 7), new(75, MouthY - 3));
                break;
        }
    }

    private static void Curve(SKCanvas canvas, SKPoint from, SKPoint bend, SKPoint to)
    {
        using var path = new SKPath();
        path.MoveTo(from);
        path.QuadTo(bend, to);
        Stroke(canvas, path, Ink, 4);
    }

    private static void Topping(SKCanvas canvas, AvatarLook look)
    {
        switch (look.Topping)
        {
            case AvatarTopping.Blush:
                foreach (float x in new[] { 39f, 89f })
                    using (var cheek = Oval(x, 84, 7, 4.5f))
                        Fill(canvas, cheek, Palette.Pink.WithAlpha(0.55f));
                break;
            case AvatarTopping.Freckles:
                foreach (float side in new[] { -1f, 1f })
                    for (int i = 0; i < 3; i++)
                        using (var freckle = Circle(64 + side * (22 + i * 4), 80 + (i % 2) * 4, 1.8f))
                            Fill(canvas, freckle, look.Face.Shade(-0.4f));
                break;
            case AvatarTopping.Beanie:
                using (var cap = new SKPath())
                {
                    cap.MoveTo(26, 58);
                    cap.CubicTo(26, 22, 102, 22, 102, 58);
                    cap.Close();
                    Chunky(canvas, cap, Accent(look, Palette.Red));
                }
                using (var band = RoundRect(23, 50, 105, 62, 6))
                    Chunky(canvas, band, Accent(look, Palette.Red).Shade(-0.2f));
                using (var bobble = Circle(64, 25, 8))
                    Chunky(canvas, bobble, Palette.Paper);
                break;
            case AvatarTopping.Headphones:
                using (var band = new SKPath())
                {
                    band.AddArc(new SKRect(22, 30, 106, 114), 180, 180);
                    Stroke(canvas, band, Accent(look, Palette.Violet).Shade(-0.25f), 7);
                }
                foreach (float x in new[] { 18f, 98f })
                    using (var cup = RoundRect(x, 60, x + 12, 90, 6))
                        Chunky(canvas, cup, Accent(look, Palette.Violet));
                break;
            case AvatarTopping.Bow:
                using (var bow = new SKPath())
                {
                    bow.MoveTo(88, 40);
                    bow.LineTo(74, 30);
                    bow.LineTo(76, 50);
                    bow.Close();
                    bow.MoveTo(88, 40);
                    bow.LineTo(102, 30);
                    bow.LineTo(100, 50);
                    bow.Close();
                    Chunky(canvas, bow, Accent(look, Palette.Pink));
                }
                using (var knot = Circle(88, 40, 4.5f))
                    Fill(canvas, knot, Accent(look, Palette.Pink).Shade(-0.25f));
                break;
            case AvatarTopping.Sprout:
                using (var stem = Line(new(64, 36), new(64, 20), 3.5f))
                    Fill(canvas, stem, Palette.Green.Shade(-0.3f));
                foreach (float side in new[] { -1f, 1f })
                    using (var leaf = Oval(64 + side * 8, 18, 8, 4.5f))
                    {
                        leaf.Transform(SKMatrix.CreateRotationDegrees(side * -25, 64 + side * 8, 18));
                        Chunky(canvas, leaf, Palette.Green);
                    }
                break;
        }
    }

    private static Color Accent(AvatarLook look, Color fallback) =>
        look.Accent.A > 0 ? look.Accent : fallback;

    // ---- brushes and shapes --------------------------------------------------------------

    /// <summary>A filled shape ringed in a darker shade of its colour, with a soft highlight at its top left.</summary>
    private static void Chunky(SKCanvas canvas, SKPath path, Color colour)
    {
        Fill(canvas, path, colour);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        var bounds = path.Bounds;
        using var gloss = Brush(colour.Shade(0.3f).WithAlpha(0.55f));
        canvas.DrawOval(
            bounds.Left + bounds.Width * 0.34f,
            bounds.Top + bounds.Height * 0.26f,
            bounds.Width * 0.26f,
            bounds.Height * 0.16f,
            gloss
        );
        canvas.Restore();
        Stroke(canvas, path, colour.Shade(-0.35f), OutlineWidth);
    }

    private static void Fill(SKCanvas canvas, SKPath path, Color colour)
    {
        using var paint = Brush(colour);
        canvas.DrawPath(path, paint);
    }

    private static void Stroke(SKCanvas canvas, SKPath path, Color colour, float width)
    {
        using var paint = Brush(colour);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }

    private static SKPaint Brush(Color colour) => new() { Color = colour.ToSk(), IsAntialias = true };

    private static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    private static SKPath Oval(float x, float y, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return path;
    }

    private static SKPath RoundRect(float left, float top, float right, float bottom, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), r, r);
        return path;
    }

    private static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A thick segment with round ends, as a shape.</summary>
    private static SKPath Line(SKPoint from, SKPoint to, float width)
    {
        using var line = new SKPath();
        line.MoveTo(from);
        line.LineTo(to);
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };
        var shape = new SKPath();
        paint.GetFillPath(line, shape);
        return shape;
    }
}
