using System.Numerics;
using Glowdeck.Art.Meshes;
using Glowdeck.Art.Room;
using Glowdeck.Engine;

namespace Glowdeck.Art.Figures;

/// <summary>
/// The limbs of a figure as rounded, chunky toy pieces, each in its bone's space (the joint at the
/// origin, arms and legs hanging down -y, the torso and head rising up +y, the face towards +z).
/// The body is white in its vertex colours so that its material, and later the paint, shows true;
/// only the face and the small trims carry colours of their own.
/// </summary>
internal static class FigureMeshes
{
    /// <summary>Coarse for the small pieces; the head and torso, which fill most of the picture, get one step more.</summary>
    private const int Detail = 0;
    private const int Round = 1;

    public static Mesh For(FigurePart part, FigureKind kind, FigureShape s) =>
        part switch
        {
            FigurePart.Hips => Hips(s),
            FigurePart.Torso => Torso(kind, s),
            FigurePart.Head => Head(kind, s),
            FigurePart.UpperArmLeft or FigurePart.UpperArmRight => UpperArm(s),
            FigurePart.LowerArmLeft or FigurePart.LowerArmRight => LowerArm(s),
            FigurePart.UpperLegLeft or FigurePart.UpperLegRight => Thigh(s),
            _ => Shin(s),
        };

    private static Mesh Hips(FigureShape s)
    {
        var b = new MeshBuilder();
        float width = 2 * (s.HipHalfWidth + s.LegRadius);
        b.Add(
            MeshShapes.RoundedBox(new(width, s.LegRadius * 2.4f, s.TorsoRadius * 1.35f), s.LegRadius, Detail),
            Vector3.Zero
        );
        // A belt where the torso meets the hips.
        b.Add(
            MeshShapes.Cylinder(s.TorsoRadius * 0.98f, s.LegRadius * 0.5f, Detail),
            At.PS(0, s.LegRadius * 1.1f, 0, 1, 1, 0.8f),
            Trim(s)
        );
        return b.ToMesh("hips");
    }

    private static Mesh Torso(FigureKind kind, FigureShape s)
    {
        var b = new MeshBuilder();
        float h = s.TorsoHeight;
        float r = s.TorsoRadius;
        b.Add(MeshShapes.Capsule(r, h + r * 0.6f, Round), At.PS(0, h / 2, 0, 1, 1, 0.8f));
        // Round shoulders, a collar and a chest badge make it read as a toy's body.
        foreach (float side in new[] { -1f, 1f })
            b.Add(
                MeshShapes.Sphere(s.ArmRadius * 1.45f, Detail),
                At.P(side * (s.ShoulderHalfWidth - s.ArmRadius * 0.3f), h * 0.84f, 0)
            );
        b.Add(
            MeshShapes.Torus(r * 0.45f, r * 0.12f, Detail),
            At.PS(0, h + r * 0.12f, 0, 1, 1, 0.85f),
            Trim(s)
        );
        var badge = kind switch
        {
            FigureKind.Fast => MeshShapes.RoundedBox(new(r * 1.5f, r * 0.22f, r * 0.2f), r * 0.08f, Detail),
            FigureKind.Big => MeshShapes.RoundedBox(new(r * 0.7f, r * 0.7f, r * 0.2f), r * 0.2f, Detail),
            _ => MeshShapes.Sphere(r * 0.3f, Detail),
        };
        b.Add(badge, At.PS(0, h * 0.58f, r * 0.76f, 1, 1, 0.45f), s.Accent);
        return b.ToMesh("torso");
    }

    private static Mesh Head(FigureKind kind, FigureShape s)
    {
        var b = new MeshBuilder();
        float r = s.HeadRadius;
        var c = new Vector3(0, r * 0.92f, 0);
        b.Add(MeshShapes.Cylinder(r * 0.32f, r * 0.5f, Detail), At.P(0, r * 0.1f, 0));
        b.Add(MeshShapes.Sphere(r, Round), At.PS(c.X, c.Y, c.Z, 1, 0.95f, 0.95f));
        foreach (float side in new[] { -1f, 1f })
        {
            // Big round eyes with a glint, and blushed cheeks.
            b.Add(
                MeshShapes.Sphere(r * 0.19f, Detail),
                At.PS(side * r * 0.36f, c.Y + r * 0.1f, r * 0.86f, 0.9f, 1.15f, 0.45f),
                Palette.Ink
            );
            b.Add(
                MeshShapes.Sphere(r * 0.06f, 0),
                At.P(side * r * 0.36f + r * 0.05f, c.Y + r * 0.2f, r * 0.93f),
                Color.White
            );
            b.Add(
                MeshShapes.Sphere(r * 0.16f, 0),
                At.PS(side * r * 0.58f, c.Y - r * 0.2f, r * 0.74f, 1.1f, 0.6f, 0.35f),
                Palette.Pink.Shade(0.25f)
            );
            if (kind == FigureKind.Big)
                b.Add(
                    MeshShapes.RoundedBox(new(r * 0.42f, r * 0.1f, r * 0.1f), r * 0.04f, 0),
                    At.PR(side * r * 0.36f, c.Y + r * 0.4f, r * 0.84f, 0, 0, side * -14),
                    Palette.Ink
                );
        }
        b.Add(
            MeshShapes.Sphere(r * 0.13f, Detail),
            At.PS(0, c.Y - r * 0.36f, r * 0.9f, 1.4f, 0.55f, 0.4f),
            Palette.Ink.Shade(0.2f)
        );
        switch (kind)
        {
            case FigureKind.Fast:
                // A sweatband and a swept-back tuft.
                b.Add(
                    MeshShapes.Torus(r * 0.94f, r * 0.1f, Detail),
                    At.PRS(c + new Vector3(0, r * 0.42f, 0), new(-8, 0, 0), new(1, 1, 1)),
                    s.Accent
                );
                b.Add(
                    MeshShapes.Cone(r * 0.28f, r * 0.7f, Detail),
                    At.PR(0, c.Y + r * 0.95f, -r * 0.2f, -60, 0, 0),
                    s.Accent.Shade(-0.1f)
                );
                break;
            case FigureKind.Big:
                // A flat-topped helmet with a peak.
                b.Add(
                    MeshShapes.RoundedBox(new(r * 2.1f, r * 0.9f, r * 2.05f), r * 0.35f, Detail),
                    At.P(0, c.Y + r * 0.72f, -r * 0.05f),
                    s.Accent
                );
                b.Add(
                    MeshShapes.RoundedBox(new(r * 1.5f, r * 0.12f, r * 0.5f), r * 0.05f, 0),
                    At.P(0, c.Y + r * 0.36f, r * 1.02f),
                    s.Accent.Shade(-0.15f)
                );
                break;
            default:
                // A beanie with a bobble.
                b.Add(
                    MeshShapes.Sphere(r * 1.04f, Round),
                    At.PS(0, c.Y + r * 0.3f, -r * 0.03f, 1, 0.78f, 1),
                    s.Accent
                );
                b.Add(
                    MeshShapes.Sphere(r * 0.22f, Detail),
                    At.P(0, c.Y + r * 1.12f, -r * 0.05f),
                    s.Accent.Shade(0.35f)
                );
                break;
        }
        return b.ToMesh("head");
    }

    private static Mesh UpperArm(FigureShape s)
    {
        var b = new MeshBuilder();
        b.Add(Limb(Vector3.Zero, new(0, -s.UpperArm, 0), s.ArmRadius));
        return b.ToMesh("upper arm");
    }

    private static Mesh LowerArm(FigureShape s)
    {
        var b = new MeshBuilder();
        b.Add(Limb(Vector3.Zero, new(0, -s.LowerArm, 0), s.ArmRadius * 0.92f));
        // A mitten hand, a little bigger than the wrist, with a cuff.
        b.Add(
            MeshShapes.Sphere(s.ArmRadius * 1.35f, Detail),
            At.PS(0, -s.LowerArm - s.ArmRadius * 0.6f, 0, 0.9f, 1, 1)
        );
        b.Add(
            MeshShapes.Cylinder(s.ArmRadius * 1.05f, s.ArmRadius * 0.5f, Detail),
            At.P(0, -s.LowerArm + s.ArmRadius * 0.5f, 0),
            Trim(s)
        );
        return b.ToMesh("lower arm");
    }

    private static Mesh Thigh(FigureShape s)
    {
        var b = new MeshBuilder();
        b.Add(Limb(Vector3.Zero, new(0, -s.Thigh, 0), s.LegRadius));
        return b.ToMesh("thigh");
    }

    private static Mesh Shin(FigureShape s)
    {
        var b = new MeshBuilder();
        b.Add(Limb(Vector3.Zero, new(0, -s.Shin, 0), s.LegRadius * 0.92f));
        // A chunky shoe, toe forward, its sole on the ground when standing.
        float r = s.LegRadius;
        b.Add(
            MeshShapes.RoundedBox(new(r * 2.3f, r * 1.5f, r * 3.4f), r * 0.6f, Detail),
            At.P(0, -s.Shin - s.Sole + r * 0.75f, r * 0.55f),
            s.Accent.Shade(-0.2f)
        );
        b.Add(
            MeshShapes.RoundedBox(new(r * 2.4f, r * 0.35f, r * 3.5f), r * 0.15f, 0),
            At.P(0, -s.Shin - s.Sole + r * 0.17f, r * 0.55f),
            Palette.Paper
        );
        return b.ToMesh("shin");
    }

    private static MeshBuilder Add(this MeshBuilder b, (Mesh Mesh, Matrix4x4 Place) piece) =>
        b.Add(piece.Mesh, piece.Place);

    private static (Mesh, Matrix4x4) Limb(Vector3 from, Vector3 to, float radius) =>
        Limbs.Between(from, to, radius, Detail);

    /// <summary>Trims in a soft version of the accent.</summary>
    private static Color Trim(FigureShape s) => Color.Lerp(s.Accent, Color.White, 0.35f);
}
