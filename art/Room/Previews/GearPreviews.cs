/*
 * Draws a chair, a monitor or a drink for ItemPreviews.Paint, in a design picked by look, where
 * values other than 0 and 1 give the third. The public methods place the large shapes and leave
 * repeated parts to helpers: Castors for the wheeled base, Screen for the game picture and Can for
 * a drink can. The helpers paint at once on the same pen, so where they are called decides what
 * they cover. Only Screen changes the canvas state, and it restores it before returning.
 */
using Glowdeck.Engine;

namespace Glowdeck.Art.Room.Previews;

/// <summary>Previews of the chair, the monitor and the drink.</summary>
internal static class GearPreviews
{
    private static readonly Color Wood = Color.Hex("#D89A62");
    private static readonly Color Metal = Color.Hex("#8E8AA8");
    private static readonly Color Beige = Color.Hex("#EFE2C4");
    private static readonly Color Sky = Color.Hex("#4C7DFF");

    public static void Chair(PreviewPen pen, int look)
    {
        switch (look)
        {
            case 0:
                // The three legs start at y 104, inside the seat's oval, which is painted last and
                // hides their tops.
                pen.Stroke(12, Wood, new(78, 104), new(56, 176));
                pen.Stroke(12, Wood, new(122, 104), new(144, 176));
                pen.Stroke(12, Wood, new(100, 104), new(100, 180));
                pen.Stroke(8, Wood, new(70, 146), new(130, 146));
                pen.Oval(44, 78, 156, 118, Palette.Red, gloss: true);
                break;
            case 1:
                Castors(pen, Metal);
                pen.Box(58, 26, 142, 104, 20, Palette.Panel);
                pen.Box(46, 104, 154, 132, 12, Palette.Panel);
                pen.Box(36, 92, 54, 118, 6, Palette.Ink, gloss: false);
                pen.Box(146, 92, 164, 118, 6, Palette.Ink, gloss: false);
                break;
            default:
                Castors(pen, Palette.Panel);
                pen.Box(48, 14, 152, 122, 26, Palette.Ink);
                pen.Box(88, 30, 112, 112, 8, Palette.Pink, gloss: false);
                pen.Box(40, 40, 62, 96, 10, Palette.Pink, gloss: false);
                pen.Box(138, 40, 160, 96, 10, Palette.Pink, gloss: false);
                // The pale cushion covers the top of the centre stripe, and the seat painted after
                // it covers the lower end of the backrest, so both must stay below them in this
                // order.
                pen.Box(70, 22, 130, 42, 10, Palette.Paper);
                pen.Box(40, 112, 160, 140, 12, Palette.Ink);
                pen.FlatLine(new(52, 128), new(148, 128), 4, Palette.Cyan);
                break;
        }
    }

    /// <summary>
    /// Call this before painting the seat: the post starts at y 130 and relies on the seat to hide
    /// its top, which works as the two seats reach down to 132 and 140.
    /// </summary>
    private static void Castors(PreviewPen pen, Color metal)
    {
        pen.Stroke(12, metal, new(100, 130), new(100, 166));
        pen.Stroke(10, metal, new(52, 172), new(148, 172));
        foreach (float x in new[] { 52f, 100f, 148f })
            pen.Disc(x, 180, 9, Palette.Ink, gloss: false);
    }

    public static void Monitor(PreviewPen pen, int look)
    {
        switch (look)
        {
            case 0:
                pen.Box(44, 40, 156, 150, 26, Beige);
                pen.Box(58, 54, 142, 124, 18, Color.Hex("#8CF5C4"));
                pen.FlatLine(new(72, 70), new(92, 70), 5, Color.Hex("#3EA57A"));
                pen.Flat(136, 136, 5, Palette.Red);
                pen.Box(64, 150, 136, 168, 6, Beige.Shade(-0.15f), gloss: false);
                break;
            case 1:
                pen.Stroke(14, Palette.Panel, new(100, 130), new(100, 164));
                pen.Box(60, 160, 140, 176, 8, Palette.Ink, gloss: false);
                pen.Box(14, 46, 186, 142, 12, Palette.Ink);
                // The screen sits 10 units inside the case on all four sides; resize the two
                // together to keep the border even.
                Screen(pen, 24, 56, 176, 132);
                break;
            default:
                // Both glows come before either monitor, so the second one's light cannot spill
                // over the first one's case.
                pen.Glow(56, 104, 70, Palette.Pink);
                pen.Glow(144, 104, 70, Palette.Cyan);
                // left is the edge of a case 90 wide, giving 6 to 96 and 104 to 194, with a gap of
                // 8 between them. The light strip repeats the colour of the glow on its side.
                foreach (var (left, light) in new[] { (6f, Palette.Pink), (104f, Palette.Cyan) })
                {
                    pen.Stroke(12, Palette.Panel, new(left + 45, 130), new(left + 45, 164));
                    pen.Box(left + 20, 160, left + 70, 174, 6, Palette.Ink, gloss: false);
                    pen.Box(left, 52, left + 90, 140, 12, Palette.Ink);
                    Screen(pen, left + 8, 60, left + 82, 124);
                    pen.FlatLine(new(left + 10, 134), new(left + 80, 134), 5, light);
                }
                break;
        }
    }

    /// <summary>A screen with a tiny game: sky, green hills, a hero and a coin.</summary>
    private static void Screen(PreviewPen pen, float left, float top, float right, float bottom)
    {
        pen.FlatBox(left, top, right, bottom, 6, Sky);
        // Everything below is a share of w and h, so one scene fits both the wide screen of 152 by
        // 76 and the small ones of 74 by 64.
        float w = right - left,
            h = bottom - top;
        // The hills are circles centred below the screen's bottom edge, so without the clip they
        // would run over the case. Save and Restore must stay paired, or the clip would also cut
        // whatever is painted later on this canvas.
        pen.Canvas.Save();
        pen.Canvas.ClipRect(new SkiaSharp.SKRect(left, top, right, bottom));
        pen.Flat(left + w * 0.3f, bottom + h * 0.15f, h * 0.5f, Palette.Green);
        pen.Flat(left + w * 0.8f, bottom + h * 0.2f, h * 0.45f, Palette.Green.Shade(-0.2f));
        pen.Canvas.Restore();
        pen.Flat(left + w * 0.45f, top + h * 0.45f, h * 0.12f, Palette.Pink);
        pen.Flat(left + w * 0.75f, top + h * 0.28f, h * 0.08f, Palette.Gold);
    }

    public static void Drink(PreviewPen pen, int look)
    {
        switch (look)
        {
            case 0:
                Can(pen, 100, 40, 1.3f, Palette.Green);
                break;
            case 1:
                Color[] colours = [Palette.Green, Palette.Pink, Palette.Cyan];
                // At scale 0.9 a can is 54 wide but they stand 48 apart, so each later one
                // overlaps the one before by 6. They end at y 140, and the crate painted next from
                // 130 hides their feet.
                for (int i = 0; i < 3; i++)
                    Can(pen, 52 + i * 48, 50, 0.9f, colours[i]);
                pen.Box(26, 130, 174, 176, 10, Color.Hex("#C9A27A"));
                pen.FlatBox(60, 146, 140, 156, 4, Color.Hex("#A57E58"));
                break;
            default:
                pen.Box(40, 22, 160, 180, 20, Palette.Paper);
                pen.Box(52, 36, 148, 164, 12, Color.Hex("#BFF6FF"));
                // Two rows of three: the tops are at 52 and 108 and the centres at 70, 100 and
                // 130, which keeps the cans inside the glass.
                for (int row = 0; row < 2; row++)
                for (int i = 0; i < 3; i++)
                {
                    float x = 70 + i * 30,
                        y = 52 + row * 56;
                    pen.Box(
                        x - 10,
                        y,
                        x + 10,
                        y + 42,
                        6,
                        row == 0 ? Palette.Pink : Palette.Green,
                        gloss: false
                    );
                }
                pen.Box(138, 70, 148, 120, 4, Palette.Ink, gloss: false);
                pen.FlatBox(40, 22, 160, 32, 6, Palette.Pink);
                break;
        }
    }

    /// <summary>
    /// x is the can's centre line and top its upper edge; w is half the width, so scale 1.3 gives a
    /// can 78 wide and 130 high.
    /// </summary>
    private static void Can(PreviewPen pen, float x, float top, float scale, Color colour)
    {
        float w = 30 * scale,
            h = 100 * scale;
        pen.Box(x - w, top, x + w, top + h, 12 * scale, colour);
        pen.FlatBox(x - w + 2, top + h * 0.38f, x + w - 2, top + h * 0.62f, 2, Palette.Paper);
        // The star takes the can's own colour and sits at half height, the middle of the pale
        // label, so it looks cut out of it.
        pen.StarAt(x, top + h * 0.5f, 12 * scale, colour);
        // The lid begins a fixed 3 units down but ends at 10 times the scale, so it needs a scale
        // above 0.3 to have any height.
        pen.FlatBox(x - w * 0.7f, top + 3, x + w * 0.7f, top + 10 * scale, 4, Metal);
    }
}
