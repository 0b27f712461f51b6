using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Builds curves that run straight from key to key, or hold each key until the next.</summary>
public static class KeyCurves
{
    /// <summary>A curve through the points with straight segments between them.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("At least one key is needed.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        var frames = new Keyframe[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            float slopeIn = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0;
            float slopeOut = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0;
            frames[i] = new Keyframe(sorted[i].Time, sorted[i].Value, slopeIn, slopeOut);
        }
        return new Curve(frames);
    }

    /// <summary>Holds each value until the next key's time, as an on-off switch needs.</summary>
    public static Curve Stepped(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("At least one key is needed.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        var frames = new List<Keyframe>();
        for (int i = 0; i < sorted.Length; i++)
        {
            if (i > 0)
                // A hair before the key, the previous value still holds.
                frames.Add(new Keyframe(sorted[i].Time - 1e-5f, sorted[i - 1].Value));
            frames.Add(new Keyframe(sorted[i].Time, sorted[i].Value));
        }
        return new Curve(frames.ToArray());
    }

    internal static Curve?[] Vectors((float Time, Vector3 Value)[] keys) =>
        [
            Linear(keys.Select(k => (k.Time, k.Value.X)).ToArray()),
            Linear(keys.Select(k => (k.Time, k.Value.Y)).ToArray()),
            Linear(keys.Select(k => (k.Time, k.Value.Z)).ToArray()),
        ];

    internal static Curve?[] Colors((float Time, Color Value)[] keys) =>
        [
            Linear(keys.Select(k => (k.Time, k.Value.R)).ToArray()),
            Linear(keys.Select(k => (k.Time, k.Value.G)).ToArray()),
            Linear(keys.Select(k => (k.Time, k.Value.B)).ToArray()),
            Linear(keys.Select(k => (k.Time, k.Value.A)).ToArray()),
        ];

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0;
}
