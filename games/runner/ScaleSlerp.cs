/*
 * Blends two vectors by splitting each into a direction and a length: halfway between (2, 0, 0)
 * and (0, 4, 0) is 45 degrees round with length 3.
 */
using System.Numerics;

namespace Vorlane7.Quiltrace;

/// <summary>Spherical blending of vectors: the direction turns and the length moves by the same fraction.</summary>
public static class ScaleSlerp
{
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        float a = from.Length(),
            b = to.Length();
        // A vector this short has no usable direction to divide out, so the blend is a straight
        // line.
        if (a < 1e-6f || b < 1e-6f)
            return Vector3.Lerp(from, to, t);
        var u = from / a;
        var v = to / b;
        float dot = Math.Clamp(Vector3.Dot(u, v), -1, 1);
        var across = v - u * dot;
        var direction =
            across.LengthSquared() < 1e-12f
                ? u
                : u * MathF.Cos(MathF.Acos(dot) * t)
                    + Vector3.Normalize(across) * MathF.Sin(MathF.Acos(dot) * t);
        return direction * (a + (b - a) * t);
    }
}
