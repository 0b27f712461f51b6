/*
 * Draws glasses, a watch or headphones through a PreviewPen, as one of three designs picked by
 * look: 0, 1, and any other value for the third. ItemPreviews.Paint calls these methods after the
 * background spot, so the coordinates are fixed points in its 200-unit square, with y growing
 * downwards. No state is kept between calls. Later shapes paint over earlier ones, so the order of
 * lines in a case is its layering from back to front.
 */
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.Room.Previews;

/// <summary>Previews of what the streamer wears.</summary>
internal static class ClothPreviews
{
    private static readonly Color Lens = Color.Hex("#BFF4FF");

    public static void Glasses(PreviewPen pen, int look)
    {
        switch (look)
        {
            case 0:
                pen.Stroke(9, Palette.Ink, new(85, 98), new(100, 92), new(115, 98));
                // 60 and 140 mirror around the middle, 100. The dark disc goes first, so the lens
                // of 24 on top leaves a rim 10 wide and the frame hides the bridge's ends.
                foreach (float x in new[] { 60f, 140f })
                {
                    pen.Disc(x, 104, 34, Palette.Ink, gloss: false);
                    pen.Disc(x, 104, 24, Lens);
                }
                break;
            case 1:
                pen.Box(86, 90, 114, 104, 6, Palette.Red, gloss: false);
                foreach (float x in new[] { 58f, 142f })
                {
                    pen.Box(x - 42, 72, x + 42, 134, 18, Palette.Red, gloss: false);
                    pen.Box(x - 30, 83, x + 30, 123, 12, Lens);
                }
                break;
            default:
                pen.Box(84, 92, 116, 104, 6, Palette.Gold, gloss: false);
                foreach (float x in new[] { 56f, 144f })
                {
                    pen.StarAt(x, 104, 48, Palette.Gold);
                    pen.StarAt(x, 106, 32, Palette.Pink, gloss: true);
                }
                break;
        }
    }

    public static void Watch(PreviewPen pen, int look)
    {
        var (band, face) = look switch
        {
            0 => (Palette.Cyan, Palette.Ink),
            1 => (Palette.Violet, Palette.Ink),
            _ => (Palette.Gold, Palette.Gold),
        };
        pen.Box(76, 22, 124, 178, 22, band, gloss: false);
        // The notches start at y 36, 50 and 64. The face is painted later, so only look 0, whose
        // face begins at 74, shows all three; the larger faces begin at 60 and 56 and cover the
        // last.
        for (int i = 0; i < 3; i++)
            pen.FlatBox(90, 36 + i * 14, 110, 42 + i * 14, 3, band.Shade(-0.25f));
        switch (look)
        {
            case 0:
                pen.Box(72, 74, 128, 126, 16, face);
                pen.FlatBox(84, 88, 116, 112, 8, Palette.Cyan);
                break;
            case 1:
                pen.Box(60, 60, 140, 140, 22, face);
                pen.FlatBox(72, 72, 128, 128, 14, Palette.Green);
                pen.FlatLine(new(84, 100), new(96, 100), 6, Palette.Ink);
                pen.FlatLine(new(96, 100), new(104, 86), 6, Palette.Ink);
                pen.FlatLine(new(104, 86), new(116, 110), 6, Palette.Ink);
                break;
            default:
                pen.Disc(100, 100, 44, face);
                pen.Disc(100, 100, 32, Palette.Paper, gloss: false);
                pen.FlatLine(new(100, 100), new(100, 76), 6, Palette.Ink);
                pen.FlatLine(new(100, 100), new(116, 108), 6, Palette.Ink);
                // The dot is 38 above the centre, midway between the radii 32 and 44, so with a
                // radius of 6 it just spans the gold ring.
                pen.Flat(100, 62, 6, Palette.Pink);
                break;
        }
    }

    public static void Headphones(PreviewPen pen, int look)
    {
        switch (look)
        {
            case 0:
                // A tilt of -1 or 1 mirrors one drawing into two: the left stem ends at 70 - 8 =
                // 62 and the right at 130 + 8 = 138.
                foreach (var (x, tilt) in new[] { (70f, -1f), (130f, 1f) })
                {
                    pen.Stroke(16, Palette.Paper, new(x, 100), new(x + tilt * 8, 160));
                    pen.Disc(x, 96, 24, Palette.Paper);
                    pen.Flat(x - tilt * 4, 96, 9, Palette.Disabled);
                }
                break;
            case 1:
                using (var arc = new SKPath())
                {
                    // Starting at 180 degrees and sweeping 180 gives the upper half of the oval,
                    // ending at y 96 on both sides, where the cups painted next cover the ends.
                    arc.AddArc(new SKRect(40, 36, 160, 156), 180, 180);
                    using var band = IconPainting.IconPaths.Stroke(arc, 16);
                    pen.Shape(band, Palette.Cyan);
                }
                foreach (float x in new[] { 46f, 154f })
                {
                    pen.Box(x - 22, 92, x + 22, 150, 18, Palette.Cyan);
                    pen.FlatBox(x - 12, 102, x + 12, 140, 10, Palette.Ink);
                }
                break;
            default:
                var pink = Color.Hex("#FF86B8");
                foreach (float side in new[] { -1f, 1f })
                {
                    // The side puts the ears at 56 and 144 and pushes their tips outwards, to 34
                    // and 166. They come before the band so that it covers their base.
                    float x = 100 + side * 44;
                    pen.Poly(pink, 8, new(x - 26, 70), new(x + side * 22, 10), new(x + 26, 70));
                    pen.Poly(Palette.Pink, 4, new(x - 12, 62), new(x + side * 14, 30), new(x + 12, 62));
                }
                using (var arc = new SKPath())
                {
                    arc.AddArc(new SKRect(34, 40, 166, 172), 180, 180);
                    using var band = IconPainting.IconPaths.Stroke(arc, 22);
                    pen.Shape(band, pink);
                }
                foreach (float x in new[] { 40f, 160f })
                {
                    pen.Glow(x, 124, 44, Palette.Cyan);
                    pen.Box(x - 28, 92, x + 28, 160, 24, Palette.Paper);
                    pen.FlatBox(x - 16, 104, x + 16, 148, 14, Palette.Cyan);
                }
                pen.Stroke(8, Palette.Ink, new(150, 150), new(112, 172));
                pen.Disc(108, 174, 10, Palette.Ink, gloss: false);
                break;
        }
    }
}
