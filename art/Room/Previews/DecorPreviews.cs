/*
 * Draws a poster, a plant, a row of books or a piece of back wall on the 200-unit square that
 * ItemPreviews.Paint prepares. The methods are independent and keep no state; look picks the
 * design, with values other than 0 and 1 going to the third. Books differs by sharing one
 * row-laying loop between its looks and adding extras afterwards. Shapes are painted from back to
 * front, so moving a line can hide a detail or uncover an end meant to be hidden.
 */
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.Room.Previews;

/// <summary>Previews of the poster, the plant, the books and the back wall.</summary>
internal static class DecorPreviews
{
    private static readonly Color Pot = Color.Hex("#E07A4F");
    private static readonly Color DeepLeaf = Color.Hex("#23A866");
    private static readonly Color Wood = Color.Hex("#D89A62");

    public static void Poster(PreviewPen pen, int look)
    {
        switch (look)
        {
            case 0:
                pen.Box(56, 36, 144, 164, 6, Palette.Paper, gloss: false);
                pen.Flat(118, 74, 16, Palette.Gold);
                pen.Poly(Palette.Green, 6, new(62, 150), new(92, 92), new(122, 150));
                pen.Poly(DeepLeaf, 6, new(98, 150), new(122, 110), new(140, 150));
                // The two strips run from y 30 to 42, across the sheet's top edge at 36, so they
                // must be painted after it to look like tape holding it up.
                pen.FlatBox(48, 30, 76, 42, 3, Color.Hex("#FFE58A"));
                pen.FlatBox(124, 30, 152, 42, 3, Color.Hex("#FFE58A"));
                break;
            case 1:
                pen.Box(40, 20, 160, 180, 10, Palette.Gold);
                // Violet fills the whole opening inside the frame, then pink covers it from y 120
                // down. Both share the same lower corners, so the two must be moved together.
                pen.FlatBox(54, 34, 146, 166, 6, Palette.Violet);
                pen.FlatBox(54, 120, 146, 166, 6, Palette.Pink);
                pen.Box(60, 84, 140, 116, 16, Palette.Paper, gloss: false);
                pen.Flat(80, 100, 6, Palette.Ink);
                pen.Flat(120, 96, 5, Palette.Red);
                pen.Flat(130, 104, 5, Palette.Cyan);
                pen.StarAt(74, 56, 12, Palette.Gold);
                pen.StarAt(126, 52, 10, Palette.Gold);
                break;
            default:
                pen.Box(14, 42, 186, 158, 18, Palette.Ink);
                // Both glows go down before the heart and the triangle, so the light lies behind
                // the tubes and does not tint them.
                pen.Glow(76, 100, 64, Palette.Pink);
                pen.Glow(142, 100, 44, Palette.Cyan);
                using (var heart = new SKPath())
                {
                    // The outline starts at the lower tip, climbs the left side to the notch at
                    // (76, 80) and returns down the right. The control points mirror around x 76:
                    // 30 with 122, and 40 with 112; changing one side alone makes the heart
                    // lopsided.
                    heart.MoveTo(76, 134);
                    heart.CubicTo(30, 104, 40, 62, 76, 80);
                    heart.CubicTo(112, 62, 122, 104, 76, 134);
                    heart.Close();
                    using var tube = IconPainting.IconPaths.Stroke(heart, 9);
                    pen.Shape(tube, Palette.Pink);
                }
                // The last point repeats the first, which closes the triangle.
                pen.Stroke(9, Palette.Cyan, new(130, 76), new(130, 124), new(164, 100), new(130, 76));
                break;
        }
    }

    /// <summary>
    /// In all three looks the pot is painted after the stems, which start a little below its top
    /// edge (124 against 120, 118 against 112, 126 against 124), so their lower ends stay hidden.
    /// Moving a pot down needs the stems moved too.
    /// </summary>
    public static void Plant(PreviewPen pen, int look)
    {
        switch (look)
        {
            case 0:
                pen.Stroke(6, DeepLeaf, new(100, 124), new(100, 96));
                pen.Oval(66, 76, 100, 98, Palette.Green, gloss: true);
                pen.Oval(100, 70, 136, 94, Palette.Green, gloss: true);
                pen.Box(74, 120, 126, 170, 12, Pot);
                pen.FlatBox(70, 116, 130, 130, 6, Pot.Shade(-0.15f));
                break;
            case 1:
                for (int i = 0; i < 7; i++)
                {
                    // The angles run from 1.05 to 1.95 times pi in steps of 27 degrees. As y grows
                    // downwards, this range points up: the first leaf lies almost flat to the
                    // left, the fourth at 1.5 pi stands upright with its tip at (100, 36), and the
                    // last mirrors the first.
                    float a = MathF.PI * (1.05f + i * 0.15f);
                    var tip = new SKPoint(100 + MathF.Cos(a) * 80, 116 + MathF.Sin(a) * 80);
                    pen.Stroke(18, i % 2 == 0 ? Palette.Green : DeepLeaf, new(100, 118), tip);
                }
                pen.Box(62, 112, 138, 180, 16, Palette.Cyan);
                pen.FlatBox(58, 108, 142, 124, 8, Palette.Cyan.Shade(-0.15f));
                break;
            default:
                pen.Stroke(8, Color.Hex("#8A5A3C"), new(100, 128), new(100, 30));
                (float X, float Y, float R)[] leaves =
                [
                    (56, 70, 30),
                    (146, 62, 32),
                    (100, 34, 28),
                    (64, 114, 26),
                    (140, 108, 26),
                ];
                // The stem goes first so that its own leaf covers the end of it, then the vein and
                // the spot go on top. All leaf measures are shares of r: with r = 30 the leaf is
                // 60 wide and 45 high.
                foreach (var (x, y, r) in leaves)
                {
                    pen.Stroke(5, DeepLeaf, new(100, 126), new(x, y));
                    pen.Oval(x - r, y - r * 0.75f, x + r, y + r * 0.75f, Palette.Green, gloss: true);
                    pen.FlatLine(new(x - r * 0.7f, y), new(x + r * 0.7f, y), 4, DeepLeaf);
                    pen.Flat(x + r * 0.35f, y + r * 0.35f, r * 0.14f, DeepLeaf);
                }
                pen.Box(60, 124, 140, 184, 16, Palette.Paper);
                pen.FlatBox(60, 160, 140, 170, 2, Palette.Pink);
                break;
        }
    }

    public static void Books(PreviewPen pen, int look)
    {
        Color[] colours =
        [
            Palette.Red,
            Palette.Gold,
            Palette.Cyan,
            Palette.Violet,
            Palette.Green,
            Palette.Pink,
        ];
        pen.Box(16, 150, 184, 166, 6, Wood);
        int count = look == 0 ? 3 : 6;
        // x is the left edge of the next book and moves right as the loop runs.
        float x = look == 0 ? 50 : 24;
        for (int i = 0; i < count; i++)
        {
            // Widths alternate between 20 and 24. Since 7 leaves 1 when divided by 3, the heights
            // repeat 70, 82, 94.
            float w = 20 + i % 2 * 4,
                h = 70 + (i * 7 % 3) * 12;
            pen.Box(x, 150 - h, x + w, 150, 5, colours[i % colours.Length], gloss: false);
            // The label is placed by share of the height, measured up from the shelf at 150, so it
            // sits in the upper part of short and tall books alike.
            pen.FlatBox(x + 3, 150 - h * 0.75f, x + w - 3, 150 - h * 0.65f, 2, Palette.Paper);
            x += w + 4;
        }
        if (look == 0)
        {
            // The lying books start at 122, exactly where the third upright one ends: 50 + 20 + 4
            // + 24 + 4 + 20. Changing the widths or the count means moving them as well.
            pen.Box(122, 130, 172, 150, 5, Palette.Cyan, gloss: false);
            pen.Box(126, 112, 168, 130, 5, Palette.Gold, gloss: false);
        }
        else if (look == 1)
        {
            pen.Box(x + 6, 120, x + 40, 150, 8, Palette.Paper);
            pen.Disc(x + 23, 104, 18, Palette.Green);
        }
        if (look == 2)
        {
            // The upper board's top edge is y 52, and the things standing on it end at that
            // height. If the board moves, their fixed coordinates have to move with it.
            pen.Box(16, 52, 184, 66, 6, Wood);
            pen.Box(34, 20, 64, 52, 8, Palette.Paper);
            pen.Flat(43, 34, 4, Palette.Cyan);
            pen.Flat(55, 34, 4, Palette.Cyan);
            pen.Glow(100, 34, 30, Palette.Violet);
            pen.Poly(Palette.Violet.Shade(0.3f), 3, new(88, 52), new(100, 10), new(112, 52));
            pen.Disc(150, 34, 16, Palette.Gold);
            pen.Box(142, 44, 158, 52, 3, Palette.Gold.Shade(-0.2f), gloss: false);
            x = Math.Min(x, 140);
        }
    }

    public static void BackWall(PreviewPen pen, int look)
    {
        switch (look)
        {
            case 0:
                pen.Box(24, 24, 176, 176, 14, Color.Hex("#8C78F0"));
                pen.FlatBox(27, 112, 173, 173, 11, Color.Hex("#6A55D6"));
                // Painted after the lower panel so that the rail covers the panel's top edge at
                // 112.
                pen.FlatBox(27, 106, 173, 116, 3, Palette.Paper);
                pen.FlatBox(27, 44, 173, 52, 3, Color.Hex("#A899FF"));
                break;
            case 1:
                pen.Box(24, 24, 176, 176, 14, Palette.Panel);
                Color[] woods = [Color.Hex("#D9985E"), Color.Hex("#C98650"), Color.Hex("#E3A96F")];
                // Slats 14 wide every 20 units leave gaps of 6 where the panel behind shows. The
                // last one ends at 168, and the three wood tones repeat in turn.
                for (int i = 0; i < 7; i++)
                    pen.Box(34 + i * 20, 34, 48 + i * 20, 156, 6, woods[i % 3], gloss: false);
                pen.FlatLine(new(34, 166), new(166, 166), 5, Palette.Cyan);
                break;
            default:
                pen.Box(24, 24, 176, 176, 14, Palette.Ink);
                Color[] lights = [Palette.Cyan, Palette.Pink, Palette.Violet, Palette.Gold];
                int k = 0;
                // Rows of two, three and two, 50 apart, with the outer rows shifted by 25 so that
                // the tiles interlock like a honeycomb.
                foreach (
                    var (cx, cy) in new[]
                    {
                        (70f, 66f),
                        (120f, 66f),
                        (45f, 108f),
                        (95f, 108f),
                        (145f, 108f),
                        (70f, 150f),
                        (120f, 150f),
                    }
                )
                {
                    // Seven tiles share four colours, so the count wraps and the fifth tile is
                    // cyan again.
                    var light = lights[k++ % lights.Length];
                    pen.Glow(cx, cy, 30, light);
                    // Corners start at 30 degrees, so the hexagon stands on a point and turns flat
                    // sides to its neighbours in the row. It is about 38 wide, leaving some 12
                    // units for the glow between tiles.
                    using var hex = IconPainting.IconPaths.Polygon(
                        3,
                        [
                            .. Enumerable
                                .Range(0, 6)
                                .Select(i => new SKPoint(
                                    cx + 22 * MathF.Cos(MathF.PI / 3 * i + MathF.PI / 6),
                                    cy + 22 * MathF.Sin(MathF.PI / 3 * i + MathF.PI / 6)
                                )),
                        ]
                    );
                    pen.Shape(hex, Palette.Panel);
                    // The rim is stroked straight on the canvas along the path just filled. The
                    // light's channels are fractions of one, so they are scaled to bytes; the cast
                    // drops the remainder, so 0.5 becomes 127.
                    using var rim = new SKPaint
                    {
                        IsAntialias = true,
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 4,
                        Color = new SKColor(
                            (byte)(light.R * 255),
                            (byte)(light.G * 255),
                            (byte)(light.B * 255)
                        ),
                    };
                    pen.Canvas.DrawPath(hex, rim);
                }
                break;
        }
    }
}
