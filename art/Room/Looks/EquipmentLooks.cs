/*
 * Builds the meshes for a streamer's chair, monitor and drink, each in several looks picked by
 * number. Each public method makes a new Parts, fills it in a switch and returns it; 0 and 1 have
 * their own cases, and any other number falls to the default. The private helpers return nothing:
 * they append to the Parts they are given, so they need one made beforehand. Nothing is kept
 * between calls. Positions are local to the piece, with y = 0 where it stands and -z as its front,
 * and pieces are joined by letting them overlap.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room.Looks;

/// <summary>
/// The gear: the chair under the streamer (seat top at the seat height, back behind), the
/// monitor on the desk's wing facing the streamer and the camera, and the drink on the desk.
/// </summary>
internal static class EquipmentLooks
{
    /// <summary>
    /// Seat, back and arm heights are written as offsets from this, so they move with it. Parts
    /// near the floor, such as feet, spokes and castors, use fixed heights instead.
    /// </summary>
    private const float Seat = RoomLayout.SeatHeight;
    private static readonly Color Wood = Color.Hex("#D89A62");
    /// <summary>
    /// Shared by the frame of chair look 1 and the lids of the drink cans, so a new colour shows in
    /// both.
    /// </summary>
    private static readonly Color Metal = Color.Hex("#8E8AA8");
    private static readonly Color Beige = Color.Hex("#EFE2C4");
    private static readonly Color OldScreen = Color.Hex("#8CF5C4");
    private static readonly Color ScreenSky = Color.Hex("#4C7DFF");

    public static Parts Chair(int look)
    {
        var p = new Parts();
        switch (look)
        {
            case 0:
                // The disc is placed by its centre, so half its 0.09 thickness is taken off to
                // bring the top exactly to the seat height.
                p.Lit(MeshShapes.Cylinder(0.3f, 0.09f, 2, 0.04f), At.P(0, Seat - 0.045f, 0), Palette.Red);
                foreach (int i in new[] { 0, 1, 2 })
                {
                    // A third of a turn per leg, with 0.5 radians added to swing the whole set
                    // round. Each leg leans outwards, from 0.16 off the centre under the seat to
                    // 0.27 at the floor.
                    float a = i * MathF.Tau / 3 + 0.5f;
                    var foot = new Vector3(MathF.Cos(a) * 0.27f, 0.03f, MathF.Sin(a) * 0.27f);
                    p.Lit(
                        Limbs.Between(
                            new(MathF.Cos(a) * 0.16f, Seat - 0.1f, MathF.Sin(a) * 0.16f),
                            foot,
                            0.028f
                        ),
                        Wood
                    );
                }
                // The ring's height and radius are fixed numbers. A new seat height changes the
                // slope of the legs but not the ring, so check that they still meet.
                p.Lit(MeshShapes.Torus(0.19f, 0.018f, 0), At.P(0, 0.2f, 0), Wood);
                break;
            case 1:
                Base(p, Metal, Palette.Ink);
                p.Lit(
                    MeshShapes.RoundedBox(new(0.58f, 0.1f, 0.54f), 0.05f, 0),
                    At.P(0, Seat - 0.05f, 0.02f),
                    Palette.Panel
                );
                // The panel reaches from 0.14 to 0.70 above the seat before it is tilted, which
                // leaves an open gap over the cushion for the post to bridge.
                p.Lit(
                    MeshShapes.RoundedBox(new(0.54f, 0.56f, 0.09f), 0.06f, 0),
                    At.PR(0, Seat + 0.42f, 0.3f, -8, 0, 0),
                    Palette.Panel
                );
                // Starts at seat level and ends 0.2 above it, past the back panel's lower edge at
                // 0.14, so the joint is hidden inside the panel.
                p.Lit(Limbs.Between(new(0, Seat, 0.22f), new(0, Seat + 0.2f, 0.31f), 0.035f), Metal);
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Lit(
                        Limbs.Between(
                            new(side * 0.31f, Seat, 0.1f),
                            new(side * 0.31f, Seat + 0.2f, 0.08f),
                            0.025f
                        ),
                        Metal
                    );
                    // The pad is 0.05 thick about Seat + 0.21, so its underside is at Seat + 0.185
                    // and the post, ending at Seat + 0.2, runs into it.
                    p.Lit(
                        MeshShapes.RoundedBox(new(0.07f, 0.05f, 0.3f), 0.02f, 0),
                        At.P(side * 0.31f, Seat + 0.21f, 0.02f),
                        Palette.Ink
                    );
                }
                break;
            default:
                var body = Palette.Ink;
                var stripe = Palette.Pink;
                Base(p, Palette.Panel, Palette.Ink);
                p.Lit(
                    MeshShapes.RoundedBox(new(0.6f, 0.12f, 0.56f), 0.06f, 0),
                    At.P(0, Seat - 0.06f, 0.02f),
                    body
                );
                // The 90 degree turn about x lays each capsule along z, making a raised bolster
                // down either side of the cushion.
                foreach (float side in new[] { -1f, 1f })
                    p.Lit(
                        MeshShapes.Capsule(0.06f, 0.54f, 0),
                        At.PR(side * 0.27f, Seat + 0.01f, 0.02f, 90, 0, 0),
                        stripe
                    );
                // The tall back leans a little, with shoulder wings and a headrest pillow.
                var back = At.PR(0, Seat + 0.62f, 0.28f, -7, 0, 0);
                p.Lit(MeshShapes.RoundedBox(new(0.58f, 1.12f, 0.12f), 0.08f, 0), back, body);
                // Uses the same -7 degree tilt as the back so that the two stay parallel. The
                // back's front face is near z = 0.22 and this stripe's near 0.205, so it stands
                // slightly proud; change the tilt or depth of both together.
                p.Lit(
                    MeshShapes.RoundedBox(new(0.2f, 0.9f, 0.02f), 0.01f, 0),
                    At.PR(0, Seat + 0.58f, 0.215f, -7, 0, 0),
                    stripe
                );
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Lit(
                        MeshShapes.RoundedBox(new(0.14f, 0.62f, 0.18f), 0.06f, 0),
                        At.PR(side * 0.36f, Seat + 0.95f, 0.25f, -7, 0, side * 8),
                        stripe
                    );
                    p.Shine(
                        Limbs.Between(
                            new(side * 0.3f, Seat + 0.18f, 0.28f),
                            new(side * 0.3f, Seat + 1.05f, 0.35f),
                            0.016f,
                            0
                        ),
                        Palette.Cyan
                    );
                }
                // Turned 90 degrees about z to lie across the chair, then thinned to 0.7 in depth,
                // which the turn leaves pointing along z.
                p.Lit(
                    MeshShapes.Capsule(0.08f, 0.38f, 0),
                    At.PRS(new(0, Seat + 1.08f, 0.24f), new(0, 0, 90), new(1, 1, 0.7f)),
                    Palette.Paper
                );
                foreach (float side in new[] { -1f, 1f })
                    p.Lit(
                        MeshShapes.RoundedBox(new(0.08f, 0.05f, 0.32f), 0.02f, 0),
                        At.P(side * 0.34f, Seat + 0.22f, 0.02f),
                        body
                    );
                foreach (float side in new[] { -1f, 1f })
                    p.Lit(
                        Limbs.Between(
                            new(side * 0.34f, Seat, 0.12f),
                            new(side * 0.34f, Seat + 0.2f, 0.1f),
                            0.025f
                        ),
                        Palette.Panel
                    );
                break;
        }
        return p;
    }

    /// <summary>A gas lift on five spokes with round castors.</summary>
    private static void Base(Parts p, Color metal, Color wheels)
    {
        // The centre works out at Seat / 2, so the column runs from 0.07 above the floor to 0.07
        // below the seat. That buries its top in the cushions of both chairs that use it, 0.1 and
        // 0.12 thick. The seat height must stay above 0.14 or the column has no length.
        p.Lit(MeshShapes.Cylinder(0.04f, Seat - 0.14f, 1), At.P(0, (Seat - 0.1f) / 2 + 0.05f, 0), metal);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 + 0.3f;
            // Spokes slope from 0.1 at the hub to 0.08 at the tip. A castor of radius 0.045
            // centred at 0.045 touches the floor and reaches 0.09, so it swallows the spoke's end.
            var end = new Vector3(MathF.Cos(a) * 0.3f, 0.08f, MathF.Sin(a) * 0.3f);
            p.Lit(Limbs.Rod(new(0, 0.1f, 0), end, 0.03f), metal);
            p.Lit(MeshShapes.Sphere(0.045f, 0), At.P(end.X, 0.045f, end.Z), wheels);
        }
    }

    public static Parts Monitor(int look)
    {
        var p = new Parts();
        switch (look)
        {
            case 0:
                p.Lit(MeshShapes.RoundedBox(new(0.52f, 0.46f, 0.44f), 0.08f, 0), At.P(0, 0.3f, 0.02f), Beige);
                // The shell's back is at z = 0.24 and this smaller box reaches 0.3, so it shows as
                // a bulge behind the screen.
                p.Lit(
                    MeshShapes.RoundedBox(new(0.34f, 0.3f, 0.2f), 0.07f, 0),
                    At.P(0, 0.3f, 0.2f),
                    Beige.Shade(-0.1f)
                );
                // Centred on the shell's front face at z = -0.2, so half of its 0.02 thickness
                // stands out and the other half is sunk in.
                p.Shine(
                    MeshShapes.RoundedBox(new(0.4f, 0.31f, 0.02f), 0.05f, 0),
                    At.P(0, 0.32f, -0.2f),
                    OldScreen
                );
                p.Lit(
                    MeshShapes.RoundedSlab(new(0.36f, 0.06f, 0.3f), 0.06f, 0.02f, 0),
                    At.P(0, 0.03f, 0.02f),
                    Beige.Shade(-0.15f)
                );
                p.Lit(
                    MeshShapes.Cylinder(0.02f, 0.02f, 0),
                    At.PR(0.2f, 0.11f, -0.21f, 90, 0, 0),
                    Palette.Red
                );
                break;
            case 1:
                Stand(p, 0, 0.1f);
                p.Lit(
                    MeshShapes.RoundedBox(new(1.0f, 0.58f, 0.05f), 0.03f, 0),
                    At.P(0, 0.6f, 0),
                    Palette.Ink
                );
                // The panel's front face is at z = -0.025. Setting the picture 0.003 further out
                // keeps the two surfaces from fighting for the same depth.
                Screen(p, At.P(0, 0.61f, -0.028f), new(0.92f, 0.5f));
                // The panel's top edge is at 0.6 + 0.29 = 0.89, which is also the underside of
                // this camera box, so it rests on the monitor.
                p.Lit(
                    MeshShapes.RoundedBox(new(0.1f, 0.05f, 0.06f), 0.02f, 0),
                    At.P(0, 0.915f, -0.01f),
                    Palette.Ink
                );
                p.Shine(MeshShapes.Sphere(0.012f, 0), At.P(0, 0.915f, -0.042f), Palette.Red);
                break;
            default:
                foreach (float side in new[] { -1f, 1f })
                {
                    // Each screen bends in three panels, and the pair stands in a shallow V.
                    var centre = new Vector3(side * 0.31f, 0.58f, 0.04f);
                    float turn = side * 14;
                    for (int k = -1; k <= 1; k++)
                    {
                        // The middle panel stays at the centre while the outer two go 0.19
                        // sideways and 0.02 forwards, turned with the whole screen. Panels are 0.2
                        // wide, so neighbours overlap a little and leave no slit.
                        var offset = Vector3.Transform(
                            new Vector3(k * 0.19f, 0, Math.Abs(k) * -0.02f),
                            Mathx.FromEuler(0, turn, 0)
                        );
                        var at = centre + offset;
                        // Each panel adds 10 degrees per step to the screen's own turn: -24, -14
                        // and -4 on the left, 4, 14 and 24 on the right.
                        p.Lit(
                            MeshShapes.RoundedBox(new(0.2f, 0.42f, 0.04f), 0.015f, 0),
                            At.PR(at.X, at.Y, at.Z, 0, turn + k * 10, 0),
                            Palette.Ink
                        );
                        // Moves out along the panel's own -z, hence the panel's full angle here.
                        // Half the panel is 0.02 deep, so the picture floats 0.002 in front of it.
                        var face =
                            at
                            + Vector3.Transform(
                                new Vector3(0, 0, -0.022f),
                                Mathx.FromEuler(0, turn + k * 10, 0)
                            );
                        // The little game is drawn afresh on each panel, and the hero is left out
                        // of the outer two so that each bent screen has one.
                        Screen(
                            p,
                            At.PR(face.X, face.Y, face.Z, 0, turn + k * 10, 0),
                            new(0.19f, 0.38f),
                            hero: k == 0
                        );
                    }
                    // The panels end at y = 0.37, so a bar at 0.355 runs just beneath them. Its
                    // ends are shifted in z by opposite amounts, mirrored by side, to follow the
                    // V.
                    var rgb = new Vector3(side * 0.31f, 0.355f, 0.02f);
                    p.Shine(
                        Limbs.Between(
                            rgb + new Vector3(-0.26f, 0, 0.05f * side),
                            rgb + new Vector3(0.26f, 0, -0.05f * side),
                            0.016f,
                            0
                        ),
                        side < 0 ? Palette.Pink : Palette.Cyan
                    );
                    Stand(p, side * 0.31f, 0.1f);
                }
                p.Lit(MeshShapes.Sphere(0.05f, 0), At.P(0, 0.13f, -0.05f), Palette.Violet);
                p.Shine(MeshShapes.Sphere(0.03f, 0), At.P(0, 0.165f, -0.07f), Palette.Gold);
                break;
        }
        return p;
    }

    /// <summary>
    /// The foot rests on y = 0 and the neck rises from its top to 0.45, leaning 0.06 forwards.
    /// Callers pass z = 0.1 so that the neck ends at 0.04, behind or inside a panel hung near z =
    /// 0; a panel must reach below 0.45 to hide it.
    /// </summary>
    private static void Stand(Parts p, float x, float z)
    {
        p.Lit(
            MeshShapes.RoundedSlab(new(0.34f, 0.03f, 0.22f), 0.1f, 0.012f, 1),
            At.P(x, 0.015f, z),
            Palette.Ink
        );
        p.Lit(Limbs.Between(new(x, 0.03f, z), new(x, 0.45f, z - 0.06f), 0.03f, 0), Palette.Panel);
    }

    /// <summary>
    /// A bright screen with a tiny game on it: sky, ground, a hero and a coin, laid out on a frame
    /// whose origin is the screen's centre and whose -z faces out.
    /// </summary>
    private static void Screen(Parts p, Matrix4x4 frame, Vector2 size, bool hero = true)
    {
        // Layers are separated by depth alone: sky at 0, ground at -0.002, hill at -0.003, hero
        // and coin at -0.004. Anything new needs its own step towards -z to show.
        p.Shine(RoomMeshes.Card(size.X, size.Y), frame, ScreenSky);
        float ground = size.Y * 0.22f;
        // Places the strip on the bottom edge. For a height of 0.5 the ground is 0.11 tall and
        // centred at -0.195, so it covers -0.25 to -0.14.
        p.Shine(
            RoomMeshes.Card(size.X, ground),
            At.P(0, (ground - size.Y) / 2, -0.002f) * frame,
            Palette.Green
        );
        // Flat round spots facing out: a hill, the hero and a coin.
        var spot = MeshShapes.Disc(size.Y * 0.14f, 0);
        // Turns +y to -z, standing a flat disc up to face the viewer. It must come first in each
        // product: the scale that follows then squashes the upright disc in width and height, and
        // the frame finally carries it onto the screen.
        var facing = Matrix4x4.CreateRotationX(-MathF.PI / 2);
        // Centred on the ground's top edge in the same green, so the lower half melts into the
        // ground and the upper half reads as a hill.
        p.Shine(
            spot,
            facing * At.PS(size.X * 0.28f, -size.Y / 2 + ground, -0.003f, 1.4f, 0.6f, 1) * frame,
            Palette.Green
        );
        if (hero)
            p.Shine(
                spot,
                facing * At.PS(-size.X * 0.1f, -size.Y / 2 + ground * 1.9f, -0.004f, 0.6f, 0.6f, 1) * frame,
                Palette.Pink
            );
        p.Shine(
            spot,
            facing * At.PS(size.X * 0.25f, size.Y * 0.18f, -0.004f, 0.35f, 0.35f, 1) * frame,
            Palette.Gold
        );
    }

    public static Parts Drink(int look)
    {
        var p = new Parts();
        switch (look)
        {
            case 0:
                Can(p, Vector3.Zero, Palette.Green);
                break;
            case 1:
                Color[] colours = [Palette.Green, Palette.Pink, Palette.Cyan];
                // The remainder gives the column and the whole-number division the row. Can 4 is
                // in column 0 of the back row, at x = 0 and z = 0.06. Colour follows the same
                // remainder, so the two cans of a column match.
                for (int i = 0; i < 6; i++)
                    Can(p, new((i % 3 - 1) * 0.12f, 0, (i / 3 - 0.5f) * 0.12f), colours[i % 3], detail: 0);
                p.Lit(
                    MeshShapes.RoundedBox(new(0.4f, 0.06f, 0.27f), 0.02f, 0),
                    At.P(0, 0.05f, 0),
                    Color.Hex("#C9A27A")
                );
                p.Lit(Limbs.Between(new(-0.14f, 0.2f, 0), new(0.14f, 0.2f, 0), 0.012f, 0), Palette.Paper);
                break;
            default:
                var fridge = Palette.Paper;
                p.Lit(
                    MeshShapes.RoundedBox(new(0.44f, 0.52f, 0.42f), 0.07f, 0),
                    At.P(0, 0.27f, 0.02f),
                    fridge
                );
                p.Shine(
                    MeshShapes.RoundedBox(new(0.34f, 0.38f, 0.02f), 0.04f, 0),
                    At.P(0, 0.29f, -0.19f),
                    Color.Hex("#BFF6FF")
                );
                // The cans are centred on the front face of the glass at z = -0.2, so their front
                // halves stand clear of it and can be seen. The second shelf is the same row
                // raised by 0.16.
                for (int i = 0; i < 3; i++)
                {
                    var at = new Vector3(-0.1f + i * 0.1f, 0.17f, -0.2f);
                    var colour = i == 1 ? Palette.Pink : Palette.Green;
                    p.Shine(MeshShapes.Cylinder(0.035f, 0.11f, 1), At.P(at.X, at.Y, at.Z), colour);
                    p.Shine(
                        MeshShapes.Cylinder(0.035f, 0.11f, 1),
                        At.P(at.X, at.Y + 0.16f, at.Z),
                        i == 1 ? Palette.Gold : Palette.Cyan
                    );
                }
                p.Lit(
                    MeshShapes.RoundedBox(new(0.035f, 0.2f, 0.04f), 0.015f, 0),
                    At.P(0.19f, 0.3f, -0.215f),
                    Palette.Ink
                );
                p.Lit(
                    MeshShapes.RoundedBox(new(0.44f, 0.04f, 0.05f), 0.02f, 0),
                    At.P(0, 0.52f, -0.19f),
                    Palette.Pink
                );
                foreach (float x in new[] { -0.16f, 0.16f })
                    p.Lit(MeshShapes.Cylinder(0.03f, 0.03f, 0), At.P(x, 0.015f, 0), Palette.Ink);
                break;
        }
        return p;
    }

    /// <summary>
    /// Stands a can with its base at the given point; the colour goes to the body, while label and
    /// lid keep theirs. The label's radius is 0.001 larger than the body's, without which it would
    /// be hidden inside.
    /// </summary>
    private static void Can(Parts p, Vector3 at, Color colour, int detail = 1)
    {
        p.Lit(MeshShapes.Cylinder(0.05f, 0.17f, detail, 0.012f), At.P(at.X, at.Y + 0.085f, at.Z), colour);
        p.Lit(MeshShapes.Cylinder(0.051f, 0.05f, detail), At.P(at.X, at.Y + 0.09f, at.Z), Palette.Paper);
        p.Lit(MeshShapes.Cylinder(0.04f, 0.01f, 0), At.P(at.X, at.Y + 0.172f, at.Z), Metal);
    }
}
