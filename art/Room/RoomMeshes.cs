using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>The few flat shapes the round ones cannot make: cards, and prisms of any outline.</summary>
internal static class RoomMeshes
{
    /// <summary>A flat card facing -z (towards the room's camera), centred on the origin.</summary>
    public static Mesh Card(float width, float height)
    {
        var b = new MeshBuilder();
        float w = width / 2,
            h = height / 2;
        var n = -Vector3.UnitZ;
        int a = b.AddVertex(new(-w, -h, 0), n, new(0, 1), Color.White);
        int c = b.AddVertex(new(-w, h, 0), n, new(0, 0), Color.White);
        int d = b.AddVertex(new(w, h, 0), n, new(1, 0), Color.White);
        int e = b.AddVertex(new(w, -h, 0), n, new(1, 1), Color.White);
        b.AddFacingTriangle(a, c, d);
        b.AddFacingTriangle(a, d, e);
        return b.ToMesh("card");
    }

    /// <summary>
    /// A slab of the outline (x, y) from z = -depth/2 to depth/2, its front facing -z. The outline
    /// must be seen whole from its centre (a star or any convex shape), as it is filled as a fan.
    /// </summary>
    public static Mesh Prism(IReadOnlyList<Vector2> outline, float depth)
    {
        var b = new MeshBuilder();
        float z = depth / 2;
        foreach (float side in new[] { -1f, 1f })
        {
            var n = new Vector3(0, 0, side);
            int centre = b.AddVertex(new(0, 0, side * z), n, new(0.5f, 0.5f), Color.White);
            int first = b.VertexCount;
            foreach (var p in outline)
                b.AddVertex(new(p.X, p.Y, side * z), n, new(0.5f, 0.5f), Color.White);
            for (int i = 0; i < outline.Count; i++)
                b.AddFacingTriangle(centre, first + i, first + (i + 1) % outline.Count);
        }
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var edge = q - p;
            var n = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            if (Vector2.Dot(new Vector2(n.X, n.Y), (p + q) / 2) < 0)
                n = -n;
            int a = b.AddVertex(new(p.X, p.Y, -z), n, Vector2.Zero, Color.White);
            int c = b.AddVertex(new(q.X, q.Y, -z), n, Vector2.Zero, Color.White);
            int d = b.AddVertex(new(q.X, q.Y, z), n, Vector2.Zero, Color.White);
            int e = b.AddVertex(new(p.X, p.Y, z), n, Vector2.Zero, Color.White);
            b.AddFacingTriangle(a, c, d);
            b.AddFacingTriangle(a, d, e);
        }
        return b.ToMesh("prism");
    }

    /// <summary>A regular outline of so many corners, the first straight up.</summary>
    public static Vector2[] Polygon(int corners, float radius, float turnDegrees = 0)
    {
        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = (turnDegrees + 90) * Mathx.Deg2Rad - i * MathF.Tau / corners;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>A star outline alternating outer and inner corners.</summary>
    public static Vector2[] Star(int points, float outer, float inner)
    {
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.PI / 2 - i * MathF.PI / points;
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return outline;
    }
}
