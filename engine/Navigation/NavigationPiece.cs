using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>One convex, planar piece of the walkable surface, in world space.</summary>
internal sealed class NavigationPiece
{
    private const float Epsilon = 1e-5f;

    public NavigationPiece(Vector3[] corners)
    {
        Corners = corners;
        var centre = Vector3.Zero;
        foreach (var c in corners)
            centre += c;
        Centre = centre / corners.Length;
        var normal = Vector3.Zero;
        for (int i = 0; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i] - Centre, corners[(i + 1) % corners.Length] - Centre);
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        Normal = normal.Y < 0 ? -normal : normal;
    }

    public Vector3[] Corners { get; }
    public Vector3 Centre { get; }
    public Vector3 Normal { get; }
    public List<NavigationPortal> Portals { get; } = new();

    /// <summary>Positive when <paramref name="c"/> lies left of the way from a to b, seen from above.</summary>
    public static float Side(Vector3 a, Vector3 b, Vector3 c) =>
        (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    public static bool IsConvex(IReadOnlyList<Vector3> corners)
    {
        int sign = 0;
        for (int i = 0; i < corners.Count; i++)
        {
            float s = Side(corners[i], corners[(i + 1) % corners.Count], corners[(i + 2) % corners.Count]);
            if (MathF.Abs(s) < 1e-9f)
                continue;
            int here = Math.Sign(s);
            if (sign != 0 && here != sign)
                return false;
            sign = here;
        }
        return sign != 0;
    }

    /// <summary>The piece's height under a point, on its plane.</summary>
    public float HeightAt(float x, float z)
    {
        if (MathF.Abs(Normal.Y) < 1e-4f)
            return Centre.Y;
        return Centre.Y - (Normal.X * (x - Centre.X) + Normal.Z * (z - Centre.Z)) / Normal.Y;
    }

    /// <summary>Whether the point lies over the piece, seen from above.</summary>
    public bool ContainsFromAbove(Vector3 p, float margin = Epsilon)
    {
        int sign = 0;
        for (int i = 0; i < Corners.Length; i++)
        {
            var a = Corners[i];
            var b = Corners[(i + 1) % Corners.Length];
            float length = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
            if (length < 1e-9f)
                continue;
            float s = Side(a, b, p) / length;
            if (MathF.Abs(s) <= margin)
                continue;
            int here = Math.Sign(s);
            if (sign != 0 && here != sign)
                return false;
            sign = here;
        }
        return true;
    }

    /// <summary>The point on the piece nearest to <paramref name="p"/> seen from above, at the piece's height.</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        if (ContainsFromAbove(p))
            return new Vector3(p.X, HeightAt(p.X, p.Z), p.Z);
        var best = Corners[0];
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Corners.Length; i++)
        {
            var q = ClosestOnSegmentFromAbove(Corners[i], Corners[(i + 1) % Corners.Length], p);
            float d = (q.X - p.X) * (q.X - p.X) + (q.Z - p.Z) * (q.Z - p.Z);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = q;
            }
        }
        return best;
    }

    private static Vector3 ClosestOnSegmentFromAbove(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        float lengthSquared = ab.LengthSquared();
        float t =
            lengthSquared < 1e-12f
                ? 0
                : Math.Clamp(((p.X - a.X) * ab.X + (p.Z - a.Z) * ab.Y) / lengthSquared, 0, 1);
        return Vector3.Lerp(a, b, t);
    }
}

/// <summary>The edge through which a path passes from one piece to the next.</summary>
internal sealed record NavigationPortal(NavigationPiece From, NavigationPiece To, Vector3 Left, Vector3 Right)
{
    public Vector3 Middle => (Left + Right) / 2;

    public NavigationPiece Other(NavigationPiece piece) => piece == From ? To : From;

    /// <summary>Left and right as seen by someone going from <paramref name="piece"/> to the other side.</summary>
    public (Vector3 Left, Vector3 Right) Leaving(NavigationPiece piece) =>
        piece == From ? (Left, Right) : (Right, Left);
}
