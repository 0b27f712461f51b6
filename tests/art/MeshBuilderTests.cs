/*
 * Checks that MeshBuilder merges transformed parts, splits indices into sub-meshes and winds
 * triangles to match their normals. Each test fills a fresh builder, calls ToMesh last and
 * inspects the finished arrays, judging facing by comparing normals with what the stored winding
 * implies.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art;

public sealed class MeshBuilderTests
{
    [Fact]
    public void Merged_parts_are_moved_tinted_and_keep_their_facing()
    {
        var ball = MeshShapes.Sphere(1, color: Palette.Paper);
        var b = new MeshBuilder();
        // Matrices here apply left to right, so the ball is stretched to x -2..2 and then moved to
        // 8..12. The mirrored ball stays at the origin, which gives joint bounds of (-1, -1, -1)
        // to (12, 1, 1).
        b.Add(ball, Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateTranslation(10, 0, 0), Palette.Gold);
        // A mirror flips clockwise to anticlockwise; the builder must swap it back.
        b.Add(ball, Matrix4x4.CreateScale(-1, 1, 1), Palette.Cyan);
        var mesh = b.ToMesh("two balls");

        Assert.Equal(2 * ball.TriangleCount, mesh.TriangleCount);
        Assert.True(Vector3.Distance(new(-1, -1, -1), mesh.Bounds.Min) < 1e-4f);
        Assert.True(Vector3.Distance(new(12, 1, 1), mesh.Bounds.Max) < 1e-4f);
        Assert.Equal(Palette.Paper * Palette.Gold, mesh.Colors[0]);
        Assert.Equal(Palette.Paper * Palette.Cyan, mesh.Colors[^1]);

        // Normals recomputed from positions and winding alone are the reference: a mirrored part
        // left unswapped would give a negative dot product.
        var face = new Mesh { Vertices = mesh.Vertices, Indices = mesh.Indices };
        face.RecalculateNormals();
        foreach (int i in mesh.Indices.Distinct())
        {
            Assert.True(Vector3.Dot(mesh.Normals[i], face.Normals[i]) > 0.5f, $"vertex {i} faces inward");
            var centre = i < ball.Vertices.Length ? new Vector3(10, 0, 0) : Vector3.Zero;
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - centre) > 0, $"normal {i} points in");
        }
    }

    [Fact]
    public void Sub_meshes_split_the_indices_where_they_begin()
    {
        var box = MeshShapes.RoundedBox(Vector3.One, 0.1f);
        var b = new MeshBuilder();
        b.Add(box, Vector3.Zero);
        b.BeginSubMesh();
        b.Add(box, Vector3.UnitY);
        b.Add(box, Vector3.UnitX);
        var mesh = b.ToMesh();
        int n = box.Indices.Length;
        // Pairs are start and length, so the two boxes added after the split share one range of 2n
        // indices.
        Assert.Equal([(0, n), (n, 2 * n)], mesh.SubMeshes);
    }

    [Fact]
    public void Facing_triangles_follow_the_normals_and_drop_slivers()
    {
        var b = new MeshBuilder();
        int a = b.AddVertex(Vector3.Zero, -Vector3.UnitZ, Vector2.Zero, Color.White);
        int c = b.AddVertex(Vector3.UnitX, -Vector3.UnitZ, Vector2.Zero, Color.White);
        int d = b.AddVertex(Vector3.UnitY, -Vector3.UnitZ, Vector2.Zero, Color.White);
        // Lies exactly on c, so the triangle a, c, same has no area.
        int same = b.AddVertex(Vector3.UnitX, -Vector3.UnitZ, Vector2.Zero, Color.White);
        b.AddFacingTriangle(a, c, d);
        b.AddFacingTriangle(a, c, same);
        var mesh = b.ToMesh();
        Assert.Equal(1, mesh.TriangleCount);
        // In the order a, c, d the cross product is X × Y = +Z, against the normals, so two
        // corners must have been swapped for n.Z to be negative.
        var n = Vector3.Cross(
            mesh.Vertices[mesh.Indices[1]] - mesh.Vertices[mesh.Indices[0]],
            mesh.Vertices[mesh.Indices[2]] - mesh.Vertices[mesh.Indices[0]]
        );
        Assert.True(n.Z < 0, "faces the viewer looking along +z");
    }
}
