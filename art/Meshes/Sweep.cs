using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Meshes;

/// <summary>A point of a closed loop on the ground plane: x and z, with its outward direction.</summary>
internal readonly record struct LoopPoint(Vector2 Position, Vector2 Outward);

/// <summary>A point of a cross-section: how far out from the loop, at what height, and its normal (out, up).</summary>
internal readonly record struct SectionPoint(float Out, float Y, Vector2 Normal);

/// <summary>
/// Sweeps a cross-section round a closed loop. A circle of zero size gives shapes of revolution;
/// a rounded rectangle gives rounded boxes and slabs. Sharp creases are two section points at one
/// place with different normals.
/// </summary>
internal static class Sweep
{
    public static void Build(
        MeshBuilder b,
        IReadOnlyList<LoopPoint> loop,
        IReadOnlyList<SectionPoint> section,
        Color color
    )
    {
        int rows = section.Count;
        int cols = loop.Count + 1; // the first column again, to close the seam with u = 1
        int first = b.VertexCount;
        for (int i = 0; i < cols; i++)
        {
            var l = loop[i % loop.Count];
            for (int j = 0; j < rows; j++)
            {
                var s = section[j];
                var p = l.Position + l.Outward * s.Out;
                var n = new Vector3(l.Outward.X * s.Normal.X, s.Normal.Y, l.Outward.Y * s.Normal.X);
                b.AddVertex(
                    new Vector3(p.X, s.Y, p.Y),
                    Vector3.Normalize(n),
                    new Vector2(i / (float)loop.Count, j / (float)(rows - 1)),
                    color
                );
            }
        }
        for (int i = 0; i < loop.Count; i++)
        for (int j = 0; j + 1 < rows; j++)
        {
            int v00 = first + i * rows + j,
                v10 = v00 + rows;
            b.AddFacingTriangle(v00, v10, v10 + 1);
            b.AddFacingTriangle(v00, v10 + 1, v00 + 1);
        }
        Cap(b, loop, section[0], first, rows, 0, color);
        Cap(b, loop, section[^1], first, rows, rows - 1, color);
    }

    /// <summary>Fills the flat middle a rounded-rectangle loop leaves at a top or bottom edge.</summary>
    private static void Cap(
        MeshBuilder b,
        IReadOnlyList<LoopPoint> loop,
        SectionPoint s,
        int first,
        int rows,
        int row,
        Color color
    )
    {
        if (s.Out != 0)
            return;
        var centre = Vector2.Zero;
        foreach (var l in loop)
            centre += l.Position;
        centre /= loop.Count;
        if (loop.All(l => Vector2.DistanceSquared(l.Position, centre) < 1e-12f))
            return;
        int c = b.AddVertex(
            new Vector3(centre.X, s.Y, centre.Y),
            new Vector3(0, MathF.Sign(s.Normal.Y), 0),
            new Vector2(0.5f, row == 0 ? 0 : 1),
            color
        );
        for (int i = 0; i < loop.Count; i++)
            b.AddFacingTriangle(c, first + i * rows + row, first + (i + 1) * rows + row);
    }

    public static List<LoopPoint> Circle(int segments)
    {
        var loop = new List<LoopPoint>(segments);
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            loop.Add(new LoopPoint(Vector2.Zero, new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        return loop;
    }

    /// <summary>The corners' centres of a rounded rectangle, each fanning its outward direction through a quarter turn.</summary>
    public static List<LoopPoint> RoundedRectangle(float halfX, float halfZ, float radius, int cornerSteps)
    {
        var loop = new List<LoopPoint>();
        float ix = halfX - radius,
            iz = halfZ - radius;
        (float X, float Z)[] corners = [(ix, iz), (-ix, iz), (-ix, -iz), (ix, -iz)];
        for (int k = 0; k < 4; k++)
        for (int s = 0; s <= cornerSteps; s++)
        {
            float a = MathF.PI / 2 * (k + s / (float)cornerSteps);
            loop.Add(
                new LoopPoint(
                    new Vector2(corners[k].X, corners[k].Z),
                    new Vector2(MathF.Cos(a), MathF.Sin(a))
                )
            );
        }
        return loop;
    }

    /// <summary>
    /// Adds an arc to a section, angles in radians from straight up (0) through straight out
    /// (a quarter turn) to straight down (a half turn).
    /// </summary>
    public static void Arc(
        List<SectionPoint> section,
        float centreOut,
        float centreY,
        float radius,
        float from,
        float to,
        int steps
    )
    {
        for (int s = 0; s <= steps; s++)
        {
            float a = from + (to - from) * s / steps;
            float sin = MathF.Sin(a),
                cos = MathF.Cos(a);
            section.Add(
                new SectionPoint(centreOut + radius * sin, centreY + radius * cos, new Vector2(sin, cos))
            );
        }
    }
}
