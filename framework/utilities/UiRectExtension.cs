using System.Numerics;
using Glowdeck.Engine;

namespace Tesselkit.Core.Extensions;

/// <summary>Overlap tests of interface rectangles; touching edges do not overlap.</summary>
public static class UiRectExtension
{
    /// <summary>Both rectangles placed at their world lower-left corners with their own local sizes.</summary>
    public static bool CheckOverlap(this RectTransform source, RectTransform target) =>
        Overlaps(LowerLeft(source), source.LocalRect.Size(), LowerLeft(target), target.LocalRect.Size());

    /// <summary>The source taken as a 1 × 1 square at its world position.</summary>
    public static bool CheckCenterOverlap(this RectTransform source, RectTransform target)
    {
        var p = source.Position;
        return Overlaps(new Vector2(p.X, p.Y), Vector2.One, LowerLeft(target), target.LocalRect.Size());
    }

    private static Vector2 Size(this Rect r) => new(r.Width, r.Height);

    private static Vector2 LowerLeft(RectTransform r)
    {
        var local = r.LocalRect;
        var world = r.TransformPoint(new Vector3(local.X, local.Y, 0));
        return new Vector2(world.X, world.Y);
    }

    private static bool Overlaps(Vector2 aMin, Vector2 aSize, Vector2 bMin, Vector2 bSize) =>
        aMin.X < bMin.X + bSize.X
        && bMin.X < aMin.X + aSize.X
        && aMin.Y < bMin.Y + bSize.Y
        && bMin.Y < aMin.Y + aSize.Y;
}
