/*
 * Builds the corner plant in one of three looks, chosen by number, with any value but 0 and 1
 * giving the largest. Plant fills a new Parts and returns it, and PotAt adds the pot to that same
 * Parts. The foliage is made of spheres flattened and turned into leaves. Stems and stalks start
 * just under the soil, so their heights depend on the floor and height passed to PotAt and must be
 * changed with them.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room.Looks;

/// <summary>The plant in the corner by the window: a sprout on a stand, a fern, a big monstera.</summary>
internal static class PlantLooks
{
    private static readonly Color Pot = Color.Hex("#E07A4F");
    private static readonly Color Leaf = Palette.Green;
    private static readonly Color DeepLeaf = Color.Hex("#23A866");
    private static readonly Color Soil = Color.Hex("#5A3A2E");
    private static readonly Color Stand = Color.Hex("#D89A62");

    public static Parts Plant(int look)
    {
        var p = new Parts();
        switch (look)
        {
            case 0:
                // A sprout would hide on the floor, so it stands on a little stool.
                p.Lit(MeshShapes.Cylinder(0.22f, 0.05f, 1, 0.02f), At.P(0, 0.55f, 0), Stand);
                // The legs start at 0.53, inside the seat that spans 0.525 to 0.575, and splay
                // from 0.12 to 0.18 off the centre.
                foreach (int i in new[] { 0, 1, 2 })
                {
                    float a = i * MathF.Tau / 3;
                    p.Lit(
                        Limbs.Between(
                            new(MathF.Cos(a) * 0.12f, 0.53f, MathF.Sin(a) * 0.12f),
                            new(MathF.Cos(a) * 0.18f, 0.025f, MathF.Sin(a) * 0.18f),
                            0.022f,
                            0
                        ),
                        Stand.Shade(-0.2f)
                    );
                }
                PotAt(p, 0.58f, 0.13f, 0.18f, Pot);
                // The pot stands at 0.58 and is 0.18 tall, so the soil fills 0.74 to 0.76 and the
                // stem is rooted in it.
                p.Lit(Limbs.Between(new(0, 0.74f, 0), new(0, 0.86f, 0), 0.012f, 0), DeepLeaf);
                // Two flattened spheres tilted 30 degrees in opposite senses. Each is 0.07 long
                // from its centre and sits 0.06 out, so the inner ends meet at the stem.
                p.Lit(
                    MeshShapes.Sphere(0.07f, 0),
                    At.PRS(new(-0.06f, 0.88f, 0), new(0, 0, 30), new(1, 0.35f, 0.6f)),
                    Leaf
                );
                p.Lit(
                    MeshShapes.Sphere(0.07f, 0),
                    At.PRS(new(0.06f, 0.9f, 0), new(0, 0, -30), new(1, 0.35f, 0.6f)),
                    Leaf
                );
                break;
            case 1:
                PotAt(p, 0, 0.25f, 0.38f, Palette.Cyan);
                // Nine fronds, 40 degrees apart, alternate between a low and a steep lift. As nine
                // is odd, the last and the first are both low and share a colour.
                for (int i = 0; i < 9; i++)
                {
                    float a = i * MathF.Tau / 9;
                    float lift = i % 2 == 0 ? 35 : 50;
                    var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                    var at = new Vector3(0, 0.42f, 0) + dir * 0.22f + new Vector3(0, 0.12f, 0);
                    // The frond's long axis is its own y. Rolling by lift - 90 lays it outwards at
                    // that lift, so 35 gives a roll of -55, and the yaw then swings it round to
                    // point along dir. The minus is there because the angle runs from x towards z,
                    // against the sense of a turn about y.
                    float yaw = -a * Mathx.Rad2Deg;
                    p.Lit(
                        MeshShapes.Sphere(0.25f, 0),
                        At.PRS(at, new(0, yaw, lift - 90), new(0.3f, 1, 0.1f)),
                        i % 2 == 0 ? Leaf : DeepLeaf
                    );
                }
                break;
            default:
                PotAt(p, 0, 0.3f, 0.45f, Palette.Paper);
                // A radius 0.005 larger than the pot's makes this band show on its surface.
                p.Lit(MeshShapes.Cylinder(0.305f, 0.05f, 1), At.P(0, 0.12f, 0), Palette.Pink);
                p.Lit(Limbs.Rod(new(0, 0.4f, 0), new(0.02f, 1.5f, 0.05f), 0.035f, 0), Color.Hex("#8A5A3C"));
                (Vector3 Tip, float Size)[] leaves =
                [
                    (new(-0.35f, 1.05f, -0.1f), 0.3f),
                    (new(0.36f, 1.15f, -0.05f), 0.32f),
                    (new(-0.1f, 1.6f, -0.15f), 0.3f),
                    (new(0.25f, 1.55f, 0.1f), 0.27f),
                    (new(-0.3f, 1.4f, 0.2f), 0.26f),
                    (new(0.05f, 0.95f, -0.35f), 0.28f),
                    (new(0.15f, 1.78f, -0.05f), 0.2f),
                ];
                for (int i = 0; i < leaves.Length; i++)
                {
                    var (tip, size) = leaves[i];
                    var start = new Vector3(0, 0.42f, 0);
                    // The stalk stops short of the leaf's centre, at 0.6 of its sideways reach and
                    // 0.9 of its height, where the leaf's spread covers the end.
                    p.Lit(Limbs.Rod(start, tip * new Vector3(0.6f, 0.9f, 0.6f), 0.014f), DeepLeaf);
                    // A flat leaf tipped towards the camera.
                    var turn = new Vector3(-25 + i * 9 % 30, tip.X * 60, tip.X > 0 ? -20 : 20);
                    var colour = i % 2 == 0 ? Leaf : DeepLeaf;
                    p.Lit(MeshShapes.Sphere(size, 1), At.PRS(tip, turn, new(1, 0.12f, 0.8f)), colour);
                }
                break;
        }
        return p;
    }

    /// <summary>A rounded pot standing at a height, with soil showing at the top.</summary>
    private static void PotAt(Parts p, float floor, float radius, float height, Color colour)
    {
        // Everything scales with the radius. The rim ring's inner edge is at 0.83 of it and the
        // soil reaches 0.88, so the soil tucks under the ring without a gap. Its top is level with
        // floor + height.
        p.Lit(MeshShapes.Cylinder(radius, height, 1, radius * 0.25f), At.P(0, floor + height / 2, 0), colour);
        p.Lit(
            MeshShapes.Torus(radius * 0.95f, radius * 0.12f, 0),
            At.P(0, floor + height, 0),
            colour.Shade(-0.12f)
        );
        p.Lit(MeshShapes.Cylinder(radius * 0.88f, 0.02f, 1), At.P(0, floor + height - 0.01f, 0), Soil);
    }
}
