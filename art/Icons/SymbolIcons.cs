/*
 * Draws each sign as a single chunky shape on the square, with y growing downwards.
 */
using SkiaSharp;
using static Glowdeck.Art.IconPainting.IconPaths;

namespace Glowdeck.Art.IconPainting;

/// <summary>The icons of signs: star, heart, check, cross and play, on a 128-unit square.</summary>
internal static class SymbolIcons
{
    public static void Star(IconBrush b)
    {
        // The class name is needed: inside this class, plain Star finds the method being declared
        // and hides the imported one.
        using var star = IconPaths.Star(new SKPoint(64, 68), 58, 27, 5, 7);
        b.Chunky(star, Palette.Gold);
    }

    public static void Heart(IconBrush b)
    {
        using var heart = new SKPath();
        heart.MoveTo(64, 116);
        heart.CubicTo(24, 90, 6, 64, 14, 40);
        // This half runs up the left side to the notch at (64, 34); the next two curves mirror it
        // about x 64.
        heart.CubicTo(22, 14, 54, 10, 64, 34);
        heart.CubicTo(74, 10, 106, 14, 114, 40);
        heart.CubicTo(122, 64, 104, 90, 64, 116);
        heart.Close();
        b.Chunky(heart, Palette.Pink);
    }

    public static void Check(IconBrush b)
    {
        using var tick = Line(22, new(24, 66), new(52, 94), new(104, 36));
        b.Chunky(tick, Palette.Green, gloss: false);
    }

    public static void Cross(IconBrush b)
    {
        // Merged first so that no outline crosses the middle.
        using var cross = Union(Line(22, new(30, 30), new(98, 98)), Line(22, new(98, 30), new(30, 98)));
        b.Chunky(cross, Palette.Red, gloss: false);
    }

    public static void Play(IconBrush b)
    {
        using var triangle = Polygon(14, new(30, 14), new(114, 64), new(30, 114));
        b.Chunky(triangle, Palette.Green);
    }
}
