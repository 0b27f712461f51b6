using System.Numerics;
using Glowdeck.Art.Meshes;
using Glowdeck.Engine;

namespace Glowdeck.Art;

/// <summary>
/// Low-polygon rounded shapes with smooth normals, UVs and one vertex colour, each centred on
/// the origin. Detail 0 is the coarsest; 2 suits most props; each step adds roundness and triangles.
/// </summary>
public static class MeshShapes
{
    public const int DefaultDetail = 2;

    /// <summary>Segments round a circle at a detail level.</summary>
    public static int Segments(int detail) => 8 + 4 * Math.Max(0, detail);

    /// <summary>A box with every edge and corner rounded to the radius.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int detail = DefaultDetail, Color? color = null)
    {
        float r = Math.Clamp(radius, 0, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        return Rounded(size, r, r, detail, color, "rounded box");
    }

    /// <summary>
    /// A flat board: corners rounded in plan by <paramref name="cornerRadius"/>, its top and bottom
    /// edges softened by the smaller <paramref name="bevel"/>. Grounds, tables, boards, screens.
    /// </summary>
    public static Mesh RoundedSlab(
        Vector3 size,
        float cornerRadius,
        float bevel,
        int detail = DefaultDetail,
        Color? color = null
    )
    {
        float corner = Math.Clamp(cornerRadius, 0, MathF.Min(size.X, size.Z) / 2);
        float edge = Math.Clamp(bevel, 0, MathF.Min(corner, size.Y / 2));
        return Rounded(size, corner, edge, detail, color, "rounded slab");
    }

    public static Mesh Sphere(float radius, int detail = DefaultDetail, Color? color = null)
    {
        int segments = Segments(detail);
        var section = new List<SectionPoint>();
        Sweep.Arc(section, 0, 0, radius, 0, MathF.PI, segments / 2);
        var sphere = Revolve(segments, section, color, "sphere");
        return detail > 0 ? WithCoarse(sphere, Sphere(radius, 0, color), Facets(radius)) : sphere;
    }

    /// <summary>An upright cylinder; a positive <paramref name="capRounding"/> rounds its rims.</summary>
    public static Mesh Cylinder(
        float radius,
        float height,
        int detail = DefaultDetail,
        float capRounding = 0,
        Color? color = null
    )
    {
        float h = height / 2;
        float b = Math.Clamp(capRounding, 0, MathF.Min(radius, h));
        var section = new List<SectionPoint> { new(0, h, Vector2.UnitY) };
        int steps = Math.Max(2, detail + 1);
        if (b > 0)
        {
            Sweep.Arc(section, radius - b, h - b, b, 0, MathF.PI / 2, steps);
            Sweep.Arc(section, radius - b, -h + b, b, MathF.PI / 2, MathF.PI, steps);
        }
        else
        {
            section.Add(new(radius, h, Vector2.UnitY));
            section.Add(new(radius, h, Vector2.UnitX));
            section.Add(new(radius, -h, Vector2.UnitX));
            section.Add(new(radius, -h, -Vector2.UnitY));
        }
        section.Add(new(0, -h, -Vector2.UnitY));
        var cylinder = Revolve(Segments(detail), section, color, "cylinder");
        if (detail <= 0 && b <= 0)
            return cylinder;
        var coarse = Cylinder(radius, height, 0, 0, color);
        return WithCoarse(cylinder, coarse, MathF.Max(b, detail > 0 ? Facets(radius) : 0));
    }

    /// <summary>An upright pill: a cylinder between two half spheres, <paramref name="height"/> tall overall.</summary>
    public static Mesh Capsule(float radius, float height, int detail = DefaultDetail, Color? color = null)
    {
        float r = MathF.Min(radius, height / 2);
        float middle = height / 2 - r;
        int segments = Segments(detail);
        var section = new List<SectionPoint>();
        Sweep.Arc(section, 0, middle, r, 0, MathF.PI / 2, segments / 4);
        Sweep.Arc(section, 0, -middle, r, MathF.PI / 2, MathF.PI, segments / 4);
        var capsule = Revolve(segments, section, color, "capsule");
        return detail > 0 ? WithCoarse(capsule, Capsule(radius, height, 0, color), Facets(r)) : capsule;
    }

    /// <summary>An upright cone, base down.</summary>
    public static Mesh Cone(float radius, float height, int detail = DefaultDetail, Color? color = null)
    {
        float h = height / 2;
        var slant = Vector2.Normalize(new Vector2(height, radius));
        var section = new List<SectionPoint>
        {
            new(0, -h, -Vector2.UnitY),
            new(radius, -h, -Vector2.UnitY),
            new(radius, -h, slant),
            // A ring halfway up keeps the tip's fanned normals from streaking the whole side.
            new(radius / 2, 0, slant),
            new(0, h, slant),
        };
        var cone = Revolve(Segments(detail), section, color, "cone");
        return detail > 0 ? WithCoarse(cone, Cone(radius, height, 0, color), Facets(radius)) : cone;
    }

    /// <summary>A ring lying flat: <paramref name="radius"/> to the tube's centre, <paramref name="tube"/> across the tube's half.</summary>
    public static Mesh Torus(float radius, float tube, int detail = DefaultDetail, Color? color = null)
    {
        var section = new List<SectionPoint>();
        // A multiple of four puts rows on the tube's top, bottom, inside and outside, where the bounds are.
        int sides = 4 * (2 + Math.Max(0, detail) / 2);
        Sweep.Arc(section, radius, 0, tube, 0, MathF.Tau, sides);
        var torus = Revolve(Segments(detail), section, color, "torus");
        return detail > 0 ? WithCoarse(torus, Torus(radius, tube, 0, color), Facets(radius + tube)) : torus;
    }

    /// <summary>A flat round face looking up, one-sided.</summary>
    public static Mesh Disc(float radius, int detail = DefaultDetail, Color? color = null)
    {
        var section = new List<SectionPoint> { new(0, 0, Vector2.UnitY), new(radius, 0, Vector2.UnitY) };
        var disc = Revolve(Segments(detail), section, color, "disc");
        return detail > 0 ? WithCoarse(disc, Disc(radius, 0, color), Facets(radius)) : disc;
    }

    /// <summary>How far the coarsest circle, of <see cref="Segments"/>(0) sides, strays from a true one.</summary>
    private static float Facets(float radius) => radius * (1 - MathF.Cos(MathF.PI / Segments(0)));

    private static Mesh WithCoarse(Mesh mesh, Mesh coarse, float strays)
    {
        mesh.Coarse = coarse;
        mesh.CoarseDetail = strays;
        return mesh;
    }

    /// <summary>
    /// A rounded box or board. Where its rounding is too small to see it stands in as a plain
    /// box; a finer one first stands in as the coarsest rounding, whose single bevel a quarter
    /// circle of a few pixels cannot be told from, at about half the triangles.
    /// </summary>
    private static Mesh Rounded(Vector3 size, float corner, float edge, int detail, Color? color, string name)
    {
        var mesh = Slab(size, corner, edge, detail, color, name);
        if (corner <= 0)
            return mesh;
        var box = Slab(size, 0, 0, 0, color, "box");
        if (detail <= 0)
            return WithCoarse(mesh, box, corner);
        var bevelled = WithCoarse(Slab(size, corner, edge, 0, color, name), box, corner);
        // A single bevel across a quarter circle misses it by this share of the radius at most.
        float chord = 1 - MathF.Cos(MathF.PI / 4);
        return WithCoarse(mesh, bevelled, chord * corner);
    }

    private static Mesh Revolve(int segments, List<SectionPoint> section, Color? color, string name)
    {
        var b = new MeshBuilder();
        Sweep.Build(b, Sweep.Circle(segments), section, color ?? Color.White);
        return b.ToMesh(name);
    }

    private static Mesh Slab(Vector3 size, float corner, float edge, int detail, Color? color, string name)
    {
        var half = size / 2;
        int steps = Math.Max(1, detail + 1);
        var section = new List<SectionPoint> { new(0, half.Y, Vector2.UnitY) };
        if (edge > 0)
        {
            Sweep.Arc(section, corner - edge, half.Y - edge, edge, 0, MathF.PI / 2, steps);
            Sweep.Arc(section, corner - edge, -half.Y + edge, edge, MathF.PI / 2, MathF.PI, steps);
        }
        else
        {
            section.Add(new(corner, half.Y, Vector2.UnitY));
            section.Add(new(corner, half.Y, Vector2.UnitX));
            section.Add(new(corner, -half.Y, Vector2.UnitX));
            section.Add(new(corner, -half.Y, -Vector2.UnitY));
        }
        section.Add(new(0, -half.Y, -Vector2.UnitY));
        var b = new MeshBuilder();
        Sweep.Build(
            b,
            Sweep.RoundedRectangle(half.X, half.Z, corner, corner > 0 ? steps : 1),
            section,
            color ?? Color.White
        );
        return b.ToMesh(name);
    }
}
