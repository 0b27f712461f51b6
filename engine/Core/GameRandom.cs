/*
 * Turns one 64-bit seed into a repeatable stream of 32-bit draws, from which floats, integers,
 * points, shuffles and picks are derived. The helpers all reach the stream through NextUInt, so
 * adding or reordering calls changes later results for the same seed. Rng looks up the current
 * engine's generator at each call.
 */
using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// The engine's random generator (xoshiro128**), seeded per run so that the same seed plays the
/// same game.
/// </summary>
public sealed class GameRandom
{
    private uint _s0,
        _s1,
        _s2,
        _s3;

    public GameRandom(ulong seed) => Reseed(seed);

    public void Reseed(ulong seed)
    {
        ulong z = seed;
        _s0 = (uint)SplitMix(ref z);
        _s1 = (uint)SplitMix(ref z);
        _s2 = (uint)SplitMix(ref z);
        _s3 = (uint)SplitMix(ref z);
    }

    /// <summary>
    /// Advances x itself before mixing, so successive calls on Reseed's z give different 64-bit
    /// results, of which the low halves are kept.
    /// </summary>
    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (NextUInt() >> 8) * (1f / ((1 << 24) - 1));

    /// <summary>An integer from min up to, but not including, max; max itself when they meet.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        // An empty or reversed range returns without a draw, so the stream does not move.
        if (maxExclusive <= minInclusive)
            return minInclusive;
        // Subtracting as long keeps spans wider than int.MaxValue correct. The draw is then scaled
        // by the span: in Range(0, 10), a draw of 0x80000000 gives 5.
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(((ulong)NextUInt() * span) >> 32));
    }

    /// <summary>A float between min and max, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.Tau);
        // The root spreads points evenly by area: a quarter of the draws fall below 0.25, hence
        // within radius 0.5, a quarter of the disc.
        float r = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        float angle = Range(0f, MathF.Tau);
        float r = MathF.Sqrt(1 - z * z);
        return new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, z);
    }

    public void Shuffle<T>(IList<T> list)
    {
        // Walks down from the end; j may equal i, so an item can stay where it is.
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public T Pick<T>(IReadOnlyList<T> items) =>
        items.Count == 0
            ? throw new IndexOutOfRangeException("Nothing to pick from.")
            : items[Range(0, items.Count)];
}

/// <summary>Static access to the running engine's random generator.</summary>
public static class Rng
{
    private static GameRandom R => GameEngine.Current.Random;

    public static float Value => R.Value;

    public static int Range(int minInclusive, int maxExclusive) => R.Range(minInclusive, maxExclusive);

    public static float Range(float min, float max) => R.Range(min, max);
}
