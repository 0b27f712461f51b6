using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art;

public sealed class MeshShapesTests
{
    /// <summary>
    /// One row of the table: Min and Max are the exact bounds expected, Closed asks for the check
    /// for holes, and MaxTriangles is an inclusive limit. Make builds a new mesh on demand, so a
    /// test can call it without sharing state with another.
    /// </summary>
    public sealed record Case(
        string Name,
        Func<Mesh> Make,
        Vector3 Min,
        Vector3 Max,
        bool Closed,
        int MaxTriangles
    )
    {
        /// <summary>
        /// Replaces the record's generated text, which would list the properties, with the bare
        /// name.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly Case[] s_cases =
    [
        new(
            "box",
            () => MeshShapes.RoundedBox(new(2, 1, 3), 0.3f),
            new(-1, -0.5f, -1.5f),
            new(1, 0.5f, 1.5f),
            true,
            300
        ),
        new(
            "sharp box",
            () => MeshShapes.RoundedBox(new(2, 1, 3), 0),
            new(-1, -0.5f, -1.5f),
            new(1, 0.5f, 1.5f),
            true,
            300
        ),
        new(
            "slab",
            () => MeshShapes.RoundedSlab(new(4, 0.4f, 2), 0.8f, 0.1f),
            new(-2, -0.2f, -1),
            new(2, 0.2f, 1),
            true,
            400
        ),
        new("sphere", () => MeshShapes.Sphere(1.5f), new(-1.5f), new(1.5f), true, 500),
        new("cylinder", () => MeshShapes.Cylinder(1, 2), new(-1), new(1), true, 300),
        new(
            "rounded cylinder",
            () => MeshShapes.Cylinder(1, 2, capRounding: 0.3f),
            new(-1),
            new(1),
            true,
            400
        ),
        new(
            "capsule",
            () => MeshShapes.Capsule(0.5f, 3),
            new(-0.5f, -1.5f, -0.5f),
            new(0.5f, 1.5f, 0.5f),
            true,
            400
        ),
        new("cone", () => MeshShapes.Cone(1, 2), new(-1), new(1), true, 200),
        new(
            "torus",
            () => MeshShapes.Torus(2, 0.5f),
            new(-2.5f, -0.5f, -2.5f),
            new(2.5f, 0.5f, 2.5f),
            true,
            500
        ),
        new("disc", () => MeshShapes.Disc(1), new(-1, 0, -1), new(1, 0, 1), false, 100),
    ];

    /// <summary>Each shape and, where it has one, its stand-in for far away, which must be as sound and as big.</summary>
    public static TheoryData<Case> Cases =>
        new(
            s_cases.Concat(
                s_cases
                    .Where(c => c.Make().Coarse is not null)
                    .Select(c =>
                        c with
                        {
                            Name = c.Name + " far",
                            Make = () => c.Make().Coarse!,
                            MaxTriangles = c.Make().TriangleCount / 2,
                        }
                    )
            )
        );

    [Fact]
    public void Rounded_and_finely_divided_shapes_stand_in_coarse_and_simple_ones_do_not()
    {
        // With no rounding, or no detail to give up, there is nothing simpler to fall back on.
        Assert.Null(MeshShapes.RoundedBox(Vector3.One, 0).Coarse);
        Assert.Null(MeshShapes.Cone(1, 1, 0).Coarse);
        var coin = MeshShapes.Cylinder(0.3f, 0.1f, 2, capRounding: 0.04f, color: Palette.Gold);
        Assert.Equal(0.04f, coin.CoarseDetail, 4);
        Assert.All(coin.Coarse!.Colors, col => Assert.Equal(Palette.Gold, col));
        // A finer rounded box first gives way to its single bevel, and that to the plain box.
        var box = MeshShapes.RoundedBox(Vector3.One, 0.2f, 1);
        // This is the furthest a quarter-circle edge of radius 0.2 strays from a flat bevel across
        // it: 0.2 * (1 - 0.7071), about 0.0586.
        Assert.Equal(0.2f * (1 - MathF.Cos(MathF.PI / 4)), box.CoarseDetail, 4);
        // The next step drops the bevel altogether, so the detail lost grows to the full radius of
        // 0.2; the plain box ends the chain.
        Assert.Equal((0.2f, "box"), (box.Coarse!.CoarseDetail, box.Coarse.Coarse!.Name));
        Assert.Null(box.Coarse.Coarse.Coarse);
        Assert.Equal("box", MeshShapes.RoundedBox(Vector3.One, 0.2f, 0).Coarse!.Name);
        var ball = MeshShapes.Sphere(1, 2);
        Assert.InRange(ball.CoarseDetail, 0.05f, 0.1f);
        Assert.Null(ball.Coarse!.Coarse);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_have_their_size_and_a_modest_triangle_count(Case c)
    {
        var mesh = c.Make();
        AssertNear(c.Min, mesh.Bounds.Min);
        AssertNear(c.Max, mesh.Bounds.Max);
        Assert.InRange(mesh.TriangleCount, 8, c.MaxTriangles);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Uvs.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Normals_point_outward_and_the_winding_agrees_with_them(Case c)
    {
        var mesh = c.Make();
        // A vertex that no triangle uses gets no facing from the winding, so just the indexed ones
        // are compared.
        var used = mesh.Indices.ToHashSet();
        var face = new Mesh { Vertices = mesh.Vertices, Indices = mesh.Indices };
        face.RecalculateNormals();
        foreach (int i in used)
        {
            var n = mesh.Normals[i];
            Assert.InRange(n.Length(), 0.999f, 1.001f);
            Assert.True(
                Vector3.Dot(n, mesh.Vertices[i] - OutwardFrom(c, mesh.Vertices[i])) > 0,
                $"{c.Name} normal {i} points in"
            );
            // Between unit vectors 0.5 means 60 degrees, which lets smooth normals lean away from
            // the flat faces while reversed winding, with a negative product, still fails.
            Assert.True(
                Vector3.Dot(n, face.Normals[i]) > 0.5f,
                $"{c.Name} vertex {i} is wound against its normal"
            );
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Closed_shapes_have_no_holes(Case c)
    {
        // An open shape such as the disc has rim edges with one triangle, so its case passes here
        // without being checked.
        if (!c.Closed)
            return;
        // Seams repeat vertices, so edges are matched by position: each must border exactly two triangles.
        var mesh = c.Make();
        var edges = new Dictionary<(Vector3, Vector3), int>();
        // Rounding to steps of 0.0001 makes seam vertices equal as keys even when their computed
        // positions differ in the last bits.
        Vector3 Key(int i) => Vector3.Round(mesh.Vertices[i] * 1e4f);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        for (int k = 0; k < 3; k++)
        {
            var a = Key(mesh.Indices[t + k]);
            // The modulo closes the triangle: for k = 2 the edge runs from the third corner back
            // to the first.
            var b = Key(mesh.Indices[t + (k + 1) % 3]);
            // Neighbouring triangles walk a shared edge in opposite directions, so the ends are
            // sorted by X, then Y, then Z. The edge (1,0,0) to (0,0,0) and its reverse both become
            // ((0,0,0), (1,0,0)).
            var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
            edges[key] = edges.GetValueOrDefault(key) + 1;
        }
        // A count of 1 is the rim of a hole; 3 or more means surfaces that meet wrongly or are
        // doubled.
        Assert.All(edges, e => Assert.Equal(2, e.Value));
    }

    [Fact]
    public void Detail_buys_roundness_within_the_budget()
    {
        int Box(int d) => MeshShapes.RoundedBox(Vector3.One, 0.2f, d).TriangleCount;
        int Ball(int d) => MeshShapes.Sphere(1, d).TriangleCount;
        // The comparisons are strict, so a detail level that changed nothing would fail.
        Assert.True(Box(0) < Box(2) && Box(2) < Box(4));
        Assert.True(Ball(0) < Ball(2) && Ball(2) < Ball(4));
        Assert.InRange(Box(MeshShapes.DefaultDetail), 100, 300);
        Assert.InRange(Ball(MeshShapes.DefaultDetail), 200, 500);
    }

    [Fact]
    public void Shapes_carry_the_colour_they_are_given()
    {
        var mesh = MeshShapes.Capsule(1, 3, color: Palette.Pink);
        Assert.All(mesh.Colors, col => Assert.Equal(Palette.Pink, col));
    }

    // Convex shapes bulge away from their centre; a torus bulges away from its tube's centre line.
    private static Vector3 OutwardFrom(Case c, Vector3 v)
    {
        // The point is dropped to the ring's plane and pushed to radius 2, the ring radius in the
        // table: (2.5, 0, 0) gives (2, 0, 0), so outward is +X. Changing the torus case means
        // changing this 2.
        if (c.Name.StartsWith("torus", StringComparison.Ordinal))
        {
            var flat = new Vector3(v.X, 0, v.Z);
            return Vector3.Normalize(flat) * 2;
        }
        // A flat disc has no inside. Starting one unit below the vertex makes the outward
        // direction exactly +Y, so the normals must point up.
        if (c.Name.StartsWith("disc", StringComparison.Ordinal))
            return v - Vector3.UnitY;
        return (c.Min + c.Max) / 2;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
