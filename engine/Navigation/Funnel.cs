using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Pulls a path taut through a chain of portals, like a string through a row of doorways: the
/// corners that remain are portal ends that the straight line would otherwise cut.
/// </summary>
internal static class Funnel
{
    /// <summary>The corners from <paramref name="start"/> to <paramref name="end"/>, the end last and the start left out.</summary>
    public static void Pull(
        Vector3 start,
        IReadOnlyList<(Vector3 Left, Vector3 Right)> portals,
        Vector3 end,
        float radius,
        List<Vector3> corners
    )
    {
        corners.Clear();
        int count = portals.Count + 1;
        Vector3 LeftOf(int i) => i < portals.Count ? Shrunk(portals[i], radius).Left : end;
        Vector3 RightOf(int i) => i < portals.Count ? Shrunk(portals[i], radius).Right : end;

        var apex = start;
        var left = start;
        var right = start;
        int leftIndex = -1,
            rightIndex = -1;
        for (int i = 0; i < count; i++)
        {
            var newLeft = LeftOf(i);
            var newRight = RightOf(i);

            // Narrow the funnel from the right, unless that crosses over its left side.
            if (NavigationPiece.Side(apex, right, newRight) >= 0)
            {
                if (Same(apex, right) || NavigationPiece.Side(apex, left, newRight) < 0)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    corners.Add(apex);
                    i = leftIndex;
                    left = right = apex;
                    rightIndex = leftIndex;
                    continue;
                }
            }

            if (NavigationPiece.Side(apex, left, newLeft) <= 0)
            {
                if (Same(apex, left) || NavigationPiece.Side(apex, right, newLeft) > 0)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    corners.Add(apex);
                    i = rightIndex;
                    left = right = apex;
                    leftIndex = rightIndex;
                    continue;
                }
            }
        }
        if (corners.Count == 0 || !Same(corners[^1], end))
            corners.Add(end);
    }

    /// <summary>A portal drawn in from both ends by the walker's radius, so that corners are rounded at that distance.</summary>
    private static (Vector3 Left, Vector3 Right) Shrunk((Vector3 Left, Vector3 Right) portal, float radius)
    {
        var width = portal.Right - portal.Left;
        float length = width.Length();
        if (radius <= 0 || length < 1e-6f)
            return portal;
        float inset = MathF.Min(radius, length / 2);
        var step = width / length * inset;
        return (portal.Left + step, portal.Right - step);
    }

    private static bool Same(Vector3 a, Vector3 b) =>
        (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z) < 1e-8f;
}
