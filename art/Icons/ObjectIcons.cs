/*
 * Draws each object icon as a short series of brush calls, from back to front, so the order of
 * calls decides what hides what. Coordinates are absolute on the 128-unit square with y growing
 * downwards, and positive rotations turn clockwise. Pieces that should share one outline are
 * merged with Union first, since Chunky outlines each path it is given. The two speaker icons
 * share SpeakerBody.
 */
using Glowdeck.Engine;
using SkiaSharp;
using static Glowdeck.Art.IconPainting.IconPaths;

namespace Glowdeck.Art.IconPainting;

/// <summary>The icons of things: coin, eye, gear, speakers, bag, key, lock, hand and chat bubble, on a 128-unit square.</summary>
internal static class ObjectIcons
{
    public static void Coin(IconBrush b)
    {
        using var disc = Circle(64, 64, 50);
        b.Chunky(disc, Palette.Gold);
        using var ring = Difference(Circle(64, 64, 38), Circle(64, 64, 33));
        b.Fill(ring, Palette.Gold.Shade(-0.25f));
        using var star = Star(new SKPoint(64, 66), 22, 10, 5, 3);
        b.Fill(star, Palette.Gold.Shade(-0.25f));
        // The same star is moved in place and drawn again lighter, so the dark one shows as a
        // 2-unit lower edge. The dark fill has to come first.
        star.Offset(0, -2);
        b.Fill(star, Palette.Gold.Shade(0.35f));
    }

    public static void Eye(IconBrush b)
    {
        using var almond = new SKPath();
        almond.MoveTo(8, 64);
        // The curve reaches only halfway to its control point: the lids peak at y 34 and 94, not 4
        // and 124. That leaves room for the iris, which spans 40 to 88 before its outline.
        almond.QuadTo(64, 4, 120, 64);
        almond.QuadTo(64, 124, 8, 64);
        almond.Close();
        b.Chunky(almond, Palette.Paper, Palette.Panel, gloss: false);
        using var iris = Circle(64, 64, 24);
        b.Chunky(iris, Palette.Cyan, gloss: false);
        b.Circle(64, 64, 11, Palette.Ink);
        b.Circle(56, 55, 6, Color.White);
    }

    public static void Gear(IconBrush b)
    {
        var parts = new List<SKPath> { Circle(64, 64, 36) };
        for (int i = 0; i < 8; i++)
        {
            // The tooth reaches down to y 38 while the disc's top is at 28, so the two overlap and
            // merge without a gap at each turn.
            var tooth = RoundRect(53, 13, 75, 38, 6);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 64, 64));
            parts.Add(tooth);
        }
        using var gear = Difference(Union([.. parts]), Circle(64, 64, 16));
        b.Chunky(gear, Palette.Cyan);
    }

    public static void Speaker(IconBrush b)
    {
        SpeakerBody(b);
        using var near = Arc(20);
        using var far = Arc(38);
        b.Chunky(near, Palette.Cyan, gloss: false);
        b.Chunky(far, Palette.Cyan, gloss: false);

        static SKPath Arc(float radius)
        {
            using var arc = new SKPath();
            // The sweep from -45 to 45 degrees faces right. Stroked 10 wide, the arcs cover radii
            // 15 to 25 and 33 to 43; their outlines take 3.5 each from the gap of 8, leaving 1
            // unit clear.
            arc.AddArc(new SKRect(68 - radius, 64 - radius, 68 + radius, 64 + radius), -45, 90);
            return Stroke(arc, 10);
        }
    }

    public static void SpeakerOff(IconBrush b)
    {
        SpeakerBody(b);
        using var cross = Union(Line(11, new(84, 48), new(114, 80)), Line(11, new(114, 48), new(84, 80)));
        b.Chunky(cross, Palette.Red, gloss: false);
    }

    private static void SpeakerBody(IconBrush b)
    {
        using var body = Polygon(
            7,
            new(12, 46),
            new(36, 46),
            new(66, 20),
            new(66, 108),
            new(36, 82),
            new(12, 82)
        );
        b.Chunky(body, Palette.Violet);
    }

    public static void Bag(IconBrush b)
    {
        using var handleArc = new SKPath();
        handleArc.AddArc(new SKRect(40, 14, 88, 70), 180, 180);
        using var handle = Stroke(handleArc, 10);
        // Drawn before the body, which hides the handle's round ends: the arc stops at y 42, the
        // body's top edge.
        b.Chunky(handle, Palette.Pink.Shade(-0.2f), gloss: false);
        using var body = Polygon(14, new(22, 42), new(106, 42), new(112, 116), new(16, 116));
        b.Chunky(body, Palette.Pink);
        b.Circle(44, 58, 5, Palette.Pink.Shade(-0.4f));
        b.Circle(84, 58, 5, Palette.Pink.Shade(-0.4f));
    }

    public static void Key(IconBrush b)
    {
        using var key = Union(
            Difference(Circle(36, 64, 26), Circle(32, 64, 10)),
            RoundRect(54, 56, 118, 72, 7),
            RoundRect(92, 62, 104, 90, 5),
            RoundRect(74, 62, 86, 84, 5)
        );
        // Turned about the square's centre so that the shaft points up to the right, then nudged.
        // Doing the nudge first would turn its direction too.
        key.Transform(SKMatrix.CreateRotationDegrees(-35, 64, 64));
        key.Offset(2, 4);
        b.Chunky(key, Palette.Gold);
    }

    public static void Lock(IconBrush b)
    {
        using var loop = new SKPath();
        loop.MoveTo(40, 62);
        loop.LineTo(40, 42);
        // Passing false joins the arc to the line before it, so the shackle is one contour and its
        // stroke has no break. The body, drawn later from y 54 down, covers the ends of both legs.
        loop.ArcTo(new SKRect(40, 16, 88, 66), 180, 180, false);
        loop.LineTo(88, 62);
        using var shackle = Stroke(loop, 13);
        b.Chunky(shackle, Palette.Cyan, gloss: false);
        using var body = RoundRect(20, 54, 108, 118, 16);
        b.Chunky(body, Palette.Gold);
        using var hole = Union(
            Circle(64, 80, 10),
            Polygon(2, new(59, 82), new(69, 82), new(72, 102), new(56, 102))
        );
        b.Fill(hole, Palette.Gold.Shade(-0.55f));
    }

    public static void Finger(IconBrush b)
    {
        // Built apart because it must be turned before it is merged. Union disposes it, so it
        // can't be drawn again afterwards.
        using var thumb = RoundRect(18, 66, 52, 90, 12);
        thumb.Transform(SKMatrix.CreateRotationDegrees(-28, 40, 78));
        using var hand = Union(
            RoundRect(44, 6, 70, 76, 13),
            RoundRect(36, 52, 102, 108, 20),
            RoundRect(66, 48, 86, 76, 10),
            RoundRect(82, 54, 102, 80, 10),
            thumb
        );
        b.Chunky(hand, Palette.Paper, Palette.Panel, gloss: false);
        var crease = Palette.Paper.Shade(-0.35f);
        // The union removes the edges between the fingers, so these creases draw them back in
        // where the shapes overlapped.
        b.Line(new(68, 60), new(68, 74), 4, crease);
        b.Line(new(85, 64), new(85, 78), 4, crease);
        b.Circle(57, 18, 5, Color.White);
        using var cuff = RoundRect(40, 96, 98, 118, 10);
        b.Chunky(cuff, Palette.Cyan, gloss: false);
    }

    public static void Chat(IconBrush b)
    {
        using var bubble = Union(
            RoundRect(10, 16, 118, 94, 28),
            Polygon(4, new(30, 84), new(58, 90), new(22, 116))
        );
        b.Chunky(bubble, Palette.Cyan);
        var dot = Palette.Panel;
        b.Circle(40, 56, 9, dot);
        b.Circle(64, 56, 9, dot);
        b.Circle(88, 56, 9, dot);
    }
}
