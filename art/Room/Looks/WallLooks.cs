/*
 * Builds the wall and shelf decorations: a poster or sign, a treatment for the back wall, and the
 * contents of the shelf. Each public method turns a look number into a new Parts, and the helpers
 * either append to it or supply positions. Flat pieces are layered by small steps in z, with more
 * negative values nearer the viewer, so the order of those depths decides what is seen. The
 * patterns come from plain arithmetic on counters, and the same number gives the same layout each
 * time. Glowing looks read RoomMaterials.Current while building, so it has to be set up before
 * they are called.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room.Looks;

/// <summary>
/// What hangs on the walls or stands on the shelf. Wall looks stand in front of their spot's
/// plane, facing -z; the shelf's look stands on the lower board, the upper board 0.7 above.
/// </summary>
internal static class WallLooks
{
    /// <summary>
    /// Height of the upper board measured from the lower one, which is y = 0 for everything on the
    /// shelf.
    /// </summary>
    private const float UpperBoard = RoomLayout.ShelfHigh - RoomLayout.ShelfLow;
    /// <summary>
    /// Used as half the width: BackWall doubles it, giving pieces 5.6 wide that run from -2.8 to
    /// 2.8.
    /// </summary>
    private const float WallSpan = 2.8f;
    private static readonly Color Tape = Color.Hex("#FFE58A");
    /// <summary>
    /// Row steps through this list three at a time. Three and eight share no factor, so eight books
    /// in a row get eight different colours; a length divisible by three would break that.
    /// </summary>
    private static readonly Color[] BookColours =
    [
        Palette.Red,
        Palette.Gold,
        Palette.Cyan,
        Palette.Violet,
        Palette.Green,
        Palette.Pink,
        Palette.Paper,
        Palette.Panel,
    ];

    /// <summary>
    /// The origin is the middle of the picture, not its lower edge, so y runs both ways from 0.
    /// </summary>
    public static Parts Poster(int look)
    {
        var p = new Parts();
        switch (look)
        {
            case 0:
                p.Lit(
                    MeshShapes.RoundedBox(new(0.55f, 0.7f, 0.015f), 0.006f, 0),
                    At.P(0, 0, -0.01f),
                    Palette.Paper
                );
                // Scaling z to 0.1 presses the sphere into a thin disc that looks painted on the
                // paper. The cones below are flattened the same way, the second a little further
                // forward so that it overlaps the first.
                p.Lit(MeshShapes.Sphere(0.09f, 0), At.PS(0.1f, 0.15f, -0.02f, 1, 1, 0.1f), Palette.Gold);
                p.Lit(
                    MeshShapes.Cone(0.2f, 0.3f, 1),
                    At.PS(-0.08f, -0.12f, -0.02f, 1, 1, 0.06f),
                    Palette.Green
                );
                p.Lit(
                    MeshShapes.Cone(0.15f, 0.22f, 1),
                    At.PS(0.12f, -0.16f, -0.025f, 1, 1, 0.06f),
                    Palette.Green.Shade(-0.2f)
                );
                // Multiplying x by 120 gives rolls of -28.8 and 28.8 degrees, so the two strips
                // mirror each other across the top corners.
                foreach (float x in new[] { -0.24f, 0.24f })
                    p.Lit(
                        MeshShapes.RoundedBox(new(0.12f, 0.05f, 0.01f), 0.004f, 0),
                        At.PR(x, 0.33f, -0.02f, 0, 0, x * 120),
                        Tape
                    );
                break;
            case 1:
                p.Lit(
                    MeshShapes.RoundedBox(new(0.95f, 1.25f, 0.06f), 0.03f, 0),
                    At.P(0, 0, -0.035f),
                    Palette.Gold
                );
                // The frame's front is at z = -0.065 and this sheet's at -0.08, so the sheet
                // covers the middle and leaves 0.07 of gold on every side.
                p.Lit(
                    MeshShapes.RoundedBox(new(0.81f, 1.11f, 0.02f), 0.01f, 0),
                    At.P(0, 0, -0.07f),
                    Palette.Violet
                );
                p.Lit(
                    MeshShapes.RoundedBox(new(0.81f, 0.4f, 0.02f), 0.01f, 0),
                    At.P(0, -0.35f, -0.075f),
                    Palette.Pink
                );
                // A big game pad in the middle, and stars round it.
                p.Lit(
                    MeshShapes.Capsule(0.14f, 0.56f, 0),
                    At.PRS(new(0, 0.08f, -0.09f), new(0, 0, 90), new(1, 1, 0.2f)),
                    Palette.Paper
                );
                // The pad is 0.14 in radius, flattened to 0.2, so it bulges to about z = -0.118.
                // The buttons are centred at -0.12 to sit on that surface.
                p.Lit(MeshShapes.Sphere(0.04f, 0), At.PS(-0.15f, 0.08f, -0.12f, 1, 1, 0.3f), Palette.Ink);
                p.Lit(MeshShapes.Sphere(0.035f, 0), At.PS(0.13f, 0.11f, -0.12f, 1, 1, 0.3f), Palette.Red);
                p.Lit(MeshShapes.Sphere(0.035f, 0), At.PS(0.19f, 0.05f, -0.12f, 1, 1, 0.3f), Palette.Cyan);
                // One mesh is built and placed five times.
                var star = RoomMeshes.Prism(RoomMeshes.Star(5, 0.07f, 0.032f), 0.015f);
                foreach (
                    var (x, y) in new[]
                    {
                        (-0.26f, 0.4f),
                        (0.27f, 0.36f),
                        (0.0f, 0.44f),
                        (-0.22f, -0.38f),
                        (0.24f, -0.3f),
                    }
                )
                    p.Lit(star, At.P(x, y, -0.09f), Palette.Gold);
                break;
            default:
                p.Lit(
                    MeshShapes.RoundedBox(new(1.45f, 1.0f, 0.04f), 0.08f, 0),
                    At.P(0, 0, -0.025f),
                    Palette.Ink
                );
                // A heart drawn in one pink tube, and a cyan play sign beside it.
                var heart = new List<Vector3>();
                // Fifteen points for fourteen segments: t reaches a full turn at i = 14, which
                // lands back on the first point and closes the outline. At t = 0 the curve gives y
                // = 5, the notch at the top, and halfway round it gives -17, the tip. The factor
                // 0.016 brings that down to the size of the sign.
                for (int i = 0; i <= 14; i++)
                {
                    float t = i / 14f * MathF.Tau;
                    float x = 16 * MathF.Pow(MathF.Sin(t), 3);
                    float y =
                        13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
                    heart.Add(new Vector3(-0.3f + x * 0.016f, 0.03f + y * 0.016f, -0.07f));
                }
                // Stops one short of the end because each tube needs a following point. At z =
                // -0.07 with a radius of 0.022, the tubes just clear the board's front at -0.045.
                for (int i = 0; i + 1 < heart.Count; i++)
                    p.Shine(Limbs.Rod(heart[i], heart[i + 1], 0.022f), Palette.Pink);
                Vector3[] play =
                [
                    new(0.22f, 0.22f, -0.07f),
                    new(0.22f, -0.2f, -0.07f),
                    new(0.55f, 0.01f, -0.07f),
                ];
                // The remainder joins the last corner back to the first, closing the triangle.
                for (int i = 0; i < 3; i++)
                    p.Shine(Limbs.Between(play[i], play[(i + 1) % 3], 0.022f, 0), Palette.Cyan);
                // Both halos lie at z = -0.05, in front of the board and behind the tubes, so the
                // glow falls on the board. Each is centred on its sign: the heart's own offset
                // here, the average of the triangle's corners for the other. Move them together.
                p.Add(
                    RoomMaterials.Current.Halo,
                    RoomMeshes.Card(1.0f, 1.1f),
                    At.P(-0.3f, 0.03f, -0.05f),
                    Palette.Pink.WithAlpha(0.6f)
                );
                p.Add(
                    RoomMaterials.Current.Halo,
                    RoomMeshes.Card(0.9f, 0.9f),
                    At.P(0.33f, 0.01f, -0.05f),
                    Palette.Cyan.WithAlpha(0.5f)
                );
                foreach (float x in new[] { -0.6f, 0.6f })
                    p.Lit(
                        MeshShapes.Cylinder(0.025f, 0.06f, 0),
                        At.PR(x, 0.38f, -0.06f, 90, 0, 0),
                        Palette.Disabled
                    );
                break;
        }
        return p;
    }

    /// <summary>
    /// Here y = 0 is the floor line and x = 0 the middle of the wall. Role pieces are given a
    /// RoomRole in place of a colour, some with a shade added, while Lit and Shine pieces carry
    /// fixed colours.
    /// </summary>
    public static Parts BackWall(int look)
    {
        var p = new Parts();
        float half = WallSpan;
        switch (look)
        {
            case 0:
                // Paint: a deeper lower half under a rail, and a light stripe up high.
                p.Role(
                    RoomRole.Walls,
                    MeshShapes.RoundedBox(new(2 * half, 1.25f, 0.03f), 0.01f, 0),
                    At.P(0, 0.63f, -0.015f),
                    -0.2f
                );
                // The painted half ends at 1.255 and the rail spans 1.235 to 1.305, so it hides
                // the paint's upper edge.
                p.Role(
                    RoomRole.Furniture,
                    MeshShapes.RoundedBox(new(2 * half, 0.07f, 0.06f), 0.025f, 0),
                    At.P(0, 1.27f, -0.03f)
                );
                p.Role(
                    RoomRole.Walls,
                    MeshShapes.RoundedBox(new(2 * half, 0.14f, 0.01f), 0, 0),
                    At.P(0, 3.0f, -0.005f),
                    0.15f
                );
                break;
            case 1:
                // Warm slat panels behind the desk, lit from below by a strip.
                var slat = MeshShapes.RoundedBox(new(0.13f, 2.9f, 0.05f), 0.03f, 0);
                Color[] woods = [Color.Hex("#D9985E"), Color.Hex("#C98650"), Color.Hex("#E3A96F")];
                int n = 0;
                // Slats 0.13 wide every 0.2 leave gaps of 0.07, through which the dark backing
                // shows. A separate whole-number count picks the wood, since x is a fraction and
                // cannot index the list.
                for (float x = -2.6f; x <= 2.6f; x += 0.2f, n++)
                    p.Lit(slat, At.P(x, 1.85f, -0.03f), woods[n % woods.Length]);
                p.Lit(
                    MeshShapes.RoundedBox(new(5.5f, 2.98f, 0.02f), 0.01f, 0),
                    At.P(0, 1.85f, -0.012f),
                    Palette.Panel
                );
                p.Role(
                    RoomRole.Neon,
                    Limbs.Between(new(-2.6f, 0.36f, -0.07f), new(2.6f, 0.36f, -0.07f), 0.02f, 0)
                );
                // The slats' faces are at z = -0.055, so the glow has to be at -0.06 to lie over
                // them. The strip itself is further out still, at -0.07.
                p.Role(RoomRole.Glow, RoomMeshes.Card(5.6f, 0.9f), At.P(0, 0.55f, -0.06f));
                break;
            default:
                // Hexagon tiles in a honeycomb patch, each edged in light, behind the streamer.
                var tile = RoomMeshes.Prism(RoomMeshes.Polygon(6, 0.27f, 30), 0.05f);
                // This larger hexagon is placed behind the tile, and the 0.04 by which it exceeds
                // it is what shows as a lit edge.
                var edge = RoomMeshes.Prism(RoomMeshes.Polygon(6, 0.31f, 30), 0.02f);
                Color[] lights = [Palette.Cyan, Palette.Pink, Palette.Violet, Palette.Gold];
                // A hexagon of radius 0.31 measures 0.31 times the root of 3, about 0.537, between
                // flat sides; 0.06 more leaves a gap, so columns are about 0.597 apart.
                float w = 0.31f * MathF.Sqrt(3) + 0.06f;
                int k = 0;
                foreach (var (col, row) in HexPatch())
                {
                    // Every other row moves half a column so that the tiles nest. The test is
                    // against zero because an odd negative row leaves -1, not 1. Rows rise by 0.87
                    // of the column width, close to half the root of 3, which keeps the gaps even.
                    float x = col * w + (row % 2 == 0 ? 0 : w / 2);
                    float y = 2.1f + row * w * 0.87f;
                    // Rows start at -2, and a negative remainder would be an invalid index. Adding
                    // twice the length changes no result but keeps the sum positive: the first
                    // tile gives 0 - 2 + 8 = 6, so colour 2. Seven per tile means neighbours in a
                    // row differ.
                    var light = lights[(k++ * 7 + row + 2 * lights.Length) % lights.Length];
                    p.Shine(edge, At.P(x, y, -0.015f), light);
                    p.Lit(tile, At.P(x, y, -0.045f), Palette.Panel);
                    p.Add(
                        RoomMaterials.Current.Halo,
                        RoomMeshes.Card(0.9f, 0.9f),
                        At.P(x, y, -0.012f),
                        light.WithAlpha(0.22f)
                    );
                }
                break;
        }
        return p;
    }

    /// <summary>Columns and rows of a ragged patch of tiles, rows running -2 to 2 about the middle.</summary>
    private static IEnumerable<(int Col, int Row)> HexPatch()
    {
        // Each inner list holds the columns filled in one row, lowest row first. Taking 2 from the
        // index centres the five rows, so adding a row means changing that number too.
        int[][] rows =
        [
            [-1, 0, 1, 3],
            [-3, -2, -1, 0, 1, 2, 3],
            [-2, -1, 0, 1, 2, 3],
            [-3, 1, 2, 3],
            [2, 3],
        ];
        for (int r = 0; r < rows.Length; r++)
            foreach (int c in rows[r])
                yield return (c, r - 2);
    }

    /// <summary>
    /// Unlike the switches above, the looks build on each other: 0 has a short row and two books
    /// lying flat, while 1 and 2 have a long row below, a second row above and an ornament. A
    /// number above 2 gets both rows without an ornament.
    /// </summary>
    public static Parts Books(int look)
    {
        var p = new Parts();
        int lower = look switch
        {
            0 => 4,
            _ => 11,
        };
        Row(p, -0.62f, 0, lower, seed: 1);
        if (look == 0)
        {
            p.Lit(
                MeshShapes.RoundedBox(new(0.3f, 0.06f, 0.22f), 0.015f, 0),
                At.PR(0.3f, 0.03f, 0, 0, 8, 0),
                Palette.Cyan
            );
            // The lower book is 0.06 thick, so this one, 0.05 thick and centred at 0.085, lies
            // right on top of it. The opposite turn makes the pile look casual.
            p.Lit(
                MeshShapes.RoundedBox(new(0.27f, 0.05f, 0.2f), 0.015f, 0),
                At.PR(0.3f, 0.085f, 0, 0, -6, 0),
                Palette.Gold
            );
        }
        // These six books end near x = -0.13, well short of the ball that look 1 puts at 0.35.
        if (look >= 1)
            Row(p, -0.62f, UpperBoard, 6, seed: 5);
        if (look == 1)
            p.Lit(MeshShapes.Sphere(0.1f, 0), At.P(0.35f, UpperBoard + 0.1f, 0), Palette.Green);
        if (look == 2)
            Figurines(p, UpperBoard);
        return p;
    }

    /// <summary>Books standing side by side from a start along the board.</summary>
    private static void Row(Parts p, float start, float board, int count, int seed)
    {
        // The left edge of the next book; each pass moves it on by that book's thickness and a gap
        // of 0.008.
        float x = start;
        for (int i = 0; i < count; i++)
        {
            // Height, thickness and colour come from the index and the seed, so a shelf looks
            // mixed yet never changes between builds. With seed 1 the first book is 0.345 tall,
            // 0.075 thick and gold. The seed must not be negative, or the colour index could be
            // too.
            int h = (i * 5 + seed * 3) % 4;
            float thick = 0.06f + (i + seed) % 3 * 0.015f;
            float tall = 0.24f + h * 0.035f;
            var colour = BookColours[(i * 3 + seed) % BookColours.Length];
            p.Lit(
                MeshShapes.RoundedBox(new(thick, tall, 0.22f), 0, 0),
                At.P(x + thick / 2, board + tall / 2, 0),
                colour
            );
            // The book's front is at z = -0.11, so the label sits 0.001 ahead of it to stay
            // visible. It is sized and placed from the book's own thickness and height.
            p.Lit(
                RoomMeshes.Card(thick * 0.8f, 0.025f),
                At.P(x + thick / 2, board + tall * 0.75f, -0.111f),
                colour.Shade(0.4f)
            );
            x += thick + 0.008f;
        }
    }

    private static void Figurines(Parts p, float board)
    {
        // A little robot, a cat, a gold cup and a glowing crystal.
        var robot = new Vector3(0.05f, board, 0);
        // Each figure has a base point on the board and its pieces are offsets from it, so
        // changing that one vector moves the whole figure.
        p.Lit(
            MeshShapes.RoundedBox(new(0.14f, 0.14f, 0.12f), 0.03f, 0),
            At.P(robot + new Vector3(0, 0.08f, 0)),
            Palette.Cyan
        );
        p.Lit(
            MeshShapes.RoundedBox(new(0.16f, 0.12f, 0.13f), 0.04f, 0),
            At.P(robot + new Vector3(0, 0.22f, 0)),
            Palette.Paper
        );
        p.Shine(
            MeshShapes.Sphere(0.018f, 0),
            At.P(robot + new Vector3(-0.035f, 0.23f, -0.066f)),
            Palette.Cyan
        );
        p.Shine(
            MeshShapes.Sphere(0.018f, 0),
            At.P(robot + new Vector3(0.035f, 0.23f, -0.066f)),
            Palette.Cyan
        );
        p.Lit(
            Limbs.Between(robot + new Vector3(0, 0.28f, 0), robot + new Vector3(0, 0.34f, 0), 0.008f, 0),
            Palette.Ink
        );
        p.Shine(MeshShapes.Sphere(0.022f, 0), At.P(robot + new Vector3(0, 0.35f, 0)), Palette.Red);

        var cat = new Vector3(0.3f, board, 0);
        p.Lit(MeshShapes.Sphere(0.08f, 0), At.PS(cat.X, cat.Y + 0.08f, cat.Z, 1, 0.9f, 0.9f), Palette.Gold);
        p.Lit(MeshShapes.Sphere(0.065f, 0), At.P(cat + new Vector3(0, 0.2f, 0)), Palette.Gold);
        // The side sets both the position and the sign of the roll, so the ears mirror each other.
        foreach (float side in new[] { -1f, 1f })
            p.Lit(
                MeshShapes.Cone(0.03f, 0.06f, 0),
                At.PR(cat.X + side * 0.04f, cat.Y + 0.27f, cat.Z, 0, 0, -side * 15),
                Palette.Gold
            );

        var cup = new Vector3(0.52f, board, 0);
        p.Lit(
            MeshShapes.Cylinder(0.05f, 0.03f, 1),
            At.P(cup + new Vector3(0, 0.015f, 0)),
            Palette.Gold.Shade(-0.2f)
        );
        p.Lit(MeshShapes.Cylinder(0.015f, 0.08f, 0), At.P(cup + new Vector3(0, 0.07f, 0)), Palette.Gold);
        // Turned upside down to put the wide end on top as a bowl. Foot, stem and bowl stack
        // without gaps, meeting at 0.03 and 0.11 above the board.
        p.Lit(MeshShapes.Cone(0.08f, 0.12f, 1), At.PR(cup.X, cup.Y + 0.17f, cup.Z, 180, 0, 0), Palette.Gold);

        var crystal = new Vector3(-0.22f, board, 0.02f);
        p.Shine(
            MeshShapes.Cone(0.055f, 0.22f, 0),
            At.P(crystal + new Vector3(0, 0.11f, 0)),
            Palette.Violet.Shade(0.3f)
        );
        p.Add(
            RoomMaterials.Current.Halo,
            RoomMeshes.Card(0.45f, 0.45f),
            At.PR(crystal.X, crystal.Y + 0.12f, crystal.Z, 0, 0, 0),
            Palette.Violet.WithAlpha(0.5f)
        );
    }
}
