/*
 * Rebuilds a trail's mesh from its laid points, oldest first, plus an optional head at the
 * object's current position. Build gathers them into one line, measures its length, then gives
 * each point a pair of vertices either side of the path and joins neighbouring pairs with two
 * triangles. Directions, widths and distances are worked out in world space, and only the finished
 * vertices and normal are brought into the object's space. Too short a line empties the mesh
 * instead.
 */
using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Turns a trail's points into a flat strip of quads in the space of the trail's object.</summary>
internal sealed class TrailRibbon
{
    public Mesh Mesh { get; } = new("trail");

    private readonly List<TrailRenderer.TrailPoint> _line = new();

    public void Build(
        List<TrailRenderer.TrailPoint> points,
        TrailRenderer.TrailPoint? head,
        TrailRenderer trail
    )
    {
        _line.Clear();
        _line.AddRange(points);
        // The head joins only when more than 0.0001 units from the last point (1e-8 is that
        // distance squared), so a point laid this very frame is not doubled into a quad of no
        // length.
        if (
            head is { } h
            && (_line.Count == 0 || Vector3.DistanceSquared(_line[^1].Position, h.Position) > 1e-8f)
        )
            _line.Add(h);

        var toLocal = trail.Transform.WorldToLocalMatrix;
        // One point has no direction to widen across. NaN or infinity in any of the three scale
        // terms carries into their sum, so one test catches a matrix that would spoil the
        // vertices.
        if (_line.Count < 2 || !float.IsFinite(toLocal.M11 + toLocal.M22 + toLocal.M33))
        {
            Empty();
            return;
        }

        int n = _line.Count;
        var vertices = Mesh.Sized(Mesh.Vertices, n * 2);
        var normals = Mesh.Sized(Mesh.Normals, n * 2);
        var uvs = Mesh.Sized(Mesh.Uvs, n * 2);
        var colors = Mesh.Sized(Mesh.Colors, n * 2);
        var indices = Mesh.Sized(Mesh.Indices, (n - 1) * 6);
        var normal = Vector3.Normalize(trail.Normal);
        var localNormal = Vector3.Normalize(Vector3.TransformNormal(normal, toLocal));
        double now = GameEngine.Current.Time.Time;
        float total = 0;
        for (int i = 1; i < n; i++)
            total += Vector3.Distance(_line[i - 1].Position, _line[i].Position);

        var side = Vector3.UnitX;
        float along = 0;
        for (int i = 0; i < n; i++)
        {
            var p = _line[i].Position;
            var next = _line[Math.Min(i + 1, n - 1)].Position;
            var previous = _line[Math.Max(i - 1, 0)].Position;
            // With the normal up and travel along +Z, this gives +X. Inner points use both
            // neighbours, which smooths corners; the ends use their single neighbour.
            var across = Vector3.Cross(normal, next - previous);
            // A sharp turn back or a standstill keeps the last good side.
            if (across.LengthSquared() > 1e-10f)
                side = Vector3.Normalize(across);
            if (i > 0)
                along += Vector3.Distance(previous, p);

            // Young points are near the head: wide and strong; the oldest narrow and faint.
            float age = trail.Time > 0 ? Math.Clamp((float)((now - _line[i].Laid) / trail.Time), 0, 1) : 1;
            float width = trail.StartWidth + (trail.EndWidth - trail.StartWidth) * age;
            var color = Color.Lerp(trail.StartColor, trail.EndColor, age);
            float u =
                trail.TextureRepeatLength > 0 ? along / trail.TextureRepeatLength
                : total > 0 ? along / total
                : 0;

            var half = side * (width / 2);
            vertices[2 * i] = Vector3.Transform(p - half, toLocal);
            vertices[2 * i + 1] = Vector3.Transform(p + half, toLocal);
            normals[2 * i] = normals[2 * i + 1] = localNormal;
            uvs[2 * i] = new Vector2(u, 0);
            uvs[2 * i + 1] = new Vector2(u, 1);
            colors[2 * i] = colors[2 * i + 1] = color;
        }

        for (int i = 0; i < n - 1; i++)
        {
            // Corners a and b belong to point i, c and d to the next.
            int a = 2 * i,
                b = a + 1,
                c = a + 2,
                d = a + 3;
            // Wind each quad so that it faces the trail's normal.
            bool flip =
                Vector3.Dot(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]), localNormal)
                < 0;
            int k = i * 6;
            if (flip)
                (indices[k], indices[k + 1], indices[k + 2], indices[k + 3], indices[k + 4], indices[k + 5]) =
                    (a, c, b, b, c, d);
            else
                (indices[k], indices[k + 1], indices[k + 2], indices[k + 3], indices[k + 4], indices[k + 5]) =
                    (a, b, c, b, d, c);
        }
        Mesh.Vertices = vertices;
        Mesh.Normals = normals;
        Mesh.Uvs = uvs;
        Mesh.Colors = colors;
        Mesh.Indices = indices;
        Mesh.Apply();
    }

    private void Empty()
    {
        // Repeated empty builds stop here and do not apply the mesh again.
        if (Mesh.Indices.Length == 0)
            return;
        Mesh.Vertices = Array.Empty<Vector3>();
        Mesh.Normals = Array.Empty<Vector3>();
        Mesh.Uvs = Array.Empty<Vector2>();
        Mesh.Colors = Array.Empty<Color>();
        Mesh.Indices = Array.Empty<int>();
        Mesh.Apply();
    }
}
