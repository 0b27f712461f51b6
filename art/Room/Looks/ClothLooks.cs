/*
 * Assembles the looks of the glasses, headphones and watches from small primitive meshes.
 * ItemLooks.Build picks the method for the item and passes a look counted from 0; the method fills
 * a new Parts piece by piece and returns it for the caller to build. Looks 0 and 1 have their own
 * case and any other number falls to default, so an index out of range gives the third look, not
 * an exception. Paired pieces come from looping side over -1 and 1 and multiplying x by it.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room.Looks;

/// <summary>
/// What the streamer wears. Glasses sit on the face's front at eye height, temples running back
/// along +z; headphones on the head's centre; watches round the wrist, the forearm along +z.
/// </summary>
internal static class ClothLooks
{
    /// <summary>
    /// Distance from the middle of the face to a lens centre, so the centres lie 0.21 apart; the
    /// star frames add 0.01 to it.
    /// </summary>
    private const float LensGap = 0.105f;
    private const float Temple = 0.29f;
    private static readonly Color Frame = Palette.Ink;
    private static readonly Color Lens = Color.Hex("#BFF4FF");

    public static Parts Glasses(int look)
    {
        var p = new Parts();
        switch (look)
        {
            case 0:
                var ring = MeshShapes.Torus(0.072f, 0.013f, 0);
                foreach (float side in new[] { -1f, 1f })
                    p.Lit(ring, At.PR(side * LensGap, 0, -0.035f, 90, 0, 0), Frame);
                // The ends at x ±0.035 land almost on the centreline of each ring's tube, which
                // crosses y 0.01 at about x 0.034, so the bridge runs into both rings.
                p.Lit(
                    Limbs.Between(new(-0.035f, 0.01f, -0.04f), new(0.035f, 0.01f, -0.04f), 0.011f, 0),
                    Frame
                );
                Temples(p, Frame, 0.011f);
                break;
            case 1:
                // RoundedBox holds the radius to half the thinnest side, so the depth decides it:
                // 0.035 becomes 0.015 here, and the glass's 0.025 becomes 0.01.
                var rim = MeshShapes.RoundedBox(new(0.17f, 0.12f, 0.03f), 0.035f, 0);
                var glass = MeshShapes.RoundedBox(new(0.13f, 0.085f, 0.02f), 0.025f, 0);
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Lit(rim, At.P(side * LensGap, 0, -0.035f), Palette.Red);
                    // The front is towards -z: the glass reaches -0.055 against the rim's -0.05,
                    // so it stands 0.005 proud instead of being buried in the rim.
                    p.Lit(glass, At.P(side * LensGap, 0, -0.045f), Lens);
                    // The eyes still show through the clear lenses.
                    p.Lit(
                        MeshShapes.Sphere(0.034f, 0),
                        At.PS(side * LensGap, 0, -0.056f, 0.9f, 1.2f, 0.2f),
                        Palette.Ink
                    );
                    // The -0.012 shift is not multiplied by side, so both glints fall on the same
                    // side of their eyes, as they would from one light.
                    p.Lit(
                        MeshShapes.Sphere(0.011f, 0),
                        At.P(side * LensGap - 0.012f, 0.018f, -0.06f),
                        Color.White
                    );
                }
                p.Lit(
                    MeshShapes.RoundedBox(new(0.06f, 0.025f, 0.025f), 0.01f, 0),
                    At.P(0, 0.02f, -0.035f),
                    Palette.Red
                );
                Temples(p, Palette.Red, 0.014f);
                break;
            default:
                var star = RoomMeshes.Prism(RoomMeshes.Star(5, 0.105f, 0.055f), 0.03f);
                var shade = RoomMeshes.Prism(RoomMeshes.Star(5, 0.08f, 0.042f), 0.02f);
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Lit(star, At.P(side * (LensGap + 0.01f), 0.01f, -0.04f), Palette.Gold);
                    // Sits 0.017 further forward than the larger gold star, which is left showing
                    // as a border.
                    p.Shine(shade, At.P(side * (LensGap + 0.01f), 0.01f, -0.057f), Palette.Pink);
                }
                p.Lit(
                    Limbs.Between(new(-0.04f, 0.02f, -0.045f), new(0.04f, 0.02f, -0.045f), 0.014f, 0),
                    Palette.Gold
                );
                Temples(p, Palette.Gold, 0.014f);
                break;
        }
        return p;
    }

    /// <summary>
    /// Adds the two side arms for each look. They start at x 0.18, just within the 0.19 that the
    /// round and square frames reach, and splay out to Temple at the back.
    /// </summary>
    private static void Temples(Parts p, Color color, float radius)
    {
        foreach (float side in new[] { -1f, 1f })
            p.Lit(
                Limbs.Between(new(side * 0.18f, 0.01f, -0.03f), new(side * Temple, 0.01f, 0.24f), radius, 0),
                color
            );
    }

    public static Parts Headphones(int look)
    {
        var p = new Parts();
        // Earbuds, cups and the microphone's start are measured from here, so they follow
        // Streamer.HeadRadius. The band radii and cat ears are fixed numbers and need changing by
        // hand if the head grows.
        float ear = Streamer.HeadRadius + 0.02f;
        switch (look)
        {
            case 0:
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Lit(MeshShapes.Sphere(0.045f, 0), At.P(side * ear, -0.01f, 0), Palette.Paper);
                    p.Lit(
                        Limbs.Between(
                            new(side * ear, -0.03f, -0.01f),
                            new(side * ear, -0.12f, -0.02f),
                            0.016f,
                            0
                        ),
                        Palette.Paper
                    );
                }
                break;
            case 1:
                Band(p, 0.385f, 0.03f, Palette.Cyan);
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Lit(
                        MeshShapes.Cylinder(0.1f, 0.07f, 1, 0.025f),
                        At.PR(side * (ear + 0.04f), 0, 0, 0, 0, 90),
                        Palette.Cyan
                    );
                    // The cup ends at ear + 0.075 and this plate at ear + 0.09, so 0.015 of it
                    // shows.
                    p.Lit(
                        MeshShapes.Cylinder(0.07f, 0.02f, 1, 0.008f),
                        At.PR(side * (ear + 0.08f), 0, 0, 0, 0, 90),
                        Palette.Ink
                    );
                }
                break;
            default:
                var pink = Color.Hex("#FF86B8");
                Band(p, 0.405f, 0.045f, pink);
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Lit(
                        MeshShapes.Cylinder(0.14f, 0.1f, 1, 0.04f),
                        At.PR(side * (ear + 0.05f), -0.01f, 0, 0, 0, 90),
                        Palette.Paper
                    );
                    // A lit ring: a glowing disc under a smaller white cap.
                    p.Shine(
                        MeshShapes.Cylinder(0.115f, 0.02f, 1),
                        At.PR(side * (ear + 0.1f), -0.01f, 0, 0, 0, 90),
                        Palette.Cyan
                    );
                    // A radius of 0.08 over the disc's 0.115 leaves a lit ring 0.035 wide. The cap
                    // also ends 0.01 further out than the disc, so the disc does not cover it.
                    p.Lit(
                        MeshShapes.Cylinder(0.08f, 0.02f, 0),
                        At.PR(side * (ear + 0.11f), -0.01f, 0, 0, 0, 90),
                        Palette.Paper
                    );
                    // Cat ears stand on the band, leaning out a little.
                    var tip = At.PR(side * 0.2f, 0.43f, 0.02f, 0, 0, -side * 22);
                    p.Lit(MeshShapes.Cone(0.1f, 0.16f, 1), tip, pink);
                    // Shares the outer cone's lean but sits 0.065 nearer the front, so the lit
                    // inner ear shows on the face side.
                    p.Shine(
                        MeshShapes.Cone(0.055f, 0.1f, 0),
                        At.PR(side * 0.195f, 0.42f, -0.045f, 0, 0, -side * 22),
                        Palette.Pink
                    );
                }
                // A boom microphone from the left cup towards the mouth.
                var from = new Vector3(ear + 0.08f, -0.05f, -0.05f);
                var to = new Vector3(0.14f, -0.2f, -0.3f);
                // The boom starts inside the cup, which spans ear to ear + 0.1, and its far end is
                // hidden in the ball centred on the same point.
                p.Lit(Limbs.Between(from, to, 0.014f, 0), Palette.Ink);
                p.Lit(MeshShapes.Sphere(0.035f, 0), At.P(to), Palette.Ink);
                break;
        }
        return p;
    }

    /// <summary>A band arching over the head from ear to ear.</summary>
    private static void Band(Parts p, float radius, float thickness, Color color)
    {
        const int Pieces = 6;
        for (int i = 0; i < Pieces; i++)
        {
            // The six pieces run from 3.6 to 176.4 degrees, 28.8 each, stopping just above ear
            // level on both sides. Multiplying by 0.96f first keeps the division in floats; i /
            // Pieces on its own would be 0 for each piece.
            float a0 = MathF.PI * (0.02f + 0.96f * i / Pieces);
            float a1 = MathF.PI * (0.02f + 0.96f * (i + 1) / Pieces);
            // The 1.05 makes the arch slightly taller than wide: radius 0.385 peaks at about
            // 0.404. A piece's end uses the same angle as the next one's start, so the rods meet.
            var from = new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius * 1.05f, 0);
            var to = new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius * 1.05f, 0);
            p.Lit(Limbs.Rod(from, to, thickness), color);
        }
    }

    public static Parts Watch(int look)
    {
        var p = new Parts();
        // The band rings the forearm, which runs along z; the face looks up.
        var band = At.PR(0, 0, 0, 90, 0, 0);
        switch (look)
        {
            case 0:
                p.Lit(MeshShapes.Torus(0.078f, 0.02f, 0), band, Palette.Cyan);
                p.Lit(
                    MeshShapes.RoundedBox(new(0.05f, 0.025f, 0.07f), 0.012f, 0),
                    At.P(0, 0.085f, 0),
                    Palette.Ink
                );
                // The case tops out at 0.0975 and the screen at 0.103, so about half of the
                // screen's 0.01 height stands clear and the rest is sunk in the case.
                p.Shine(
                    MeshShapes.RoundedBox(new(0.03f, 0.01f, 0.045f), 0.005f, 0),
                    At.P(0, 0.098f, 0),
                    Palette.Cyan
                );
                break;
            case 1:
                p.Lit(MeshShapes.Torus(0.078f, 0.026f, 0), band, Palette.Violet);
                p.Lit(
                    MeshShapes.RoundedBox(new(0.085f, 0.035f, 0.09f), 0.02f, 0),
                    At.P(0, 0.09f, 0),
                    Palette.Ink
                );
                p.Shine(
                    MeshShapes.RoundedBox(new(0.06f, 0.01f, 0.065f), 0.012f, 0),
                    At.P(0, 0.108f, 0),
                    Palette.Green
                );
                break;
            default:
                p.Lit(MeshShapes.Torus(0.078f, 0.024f, 0), band, Palette.Gold);
                p.Lit(MeshShapes.Cylinder(0.052f, 0.035f, 1, 0.012f), At.P(0, 0.09f, 0), Palette.Gold);
                p.Lit(MeshShapes.Cylinder(0.04f, 0.01f, 1), At.P(0, 0.108f, 0), Palette.Paper);
                // The layers climb so that each shows: gold case to 0.1075, dial to 0.113, then
                // this bead, centred at 0.114 and so nearly half sunk in the dial.
                p.Shine(MeshShapes.Sphere(0.012f, 0), At.P(0, 0.114f, 0), Palette.Pink);
                break;
        }
        return p;
    }
}
