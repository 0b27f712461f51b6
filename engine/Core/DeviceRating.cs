using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Glowdeck.Engine;

/// <summary>Scores the machine's hardware so the game can pick a graphics level to match.</summary>
public interface IDeviceRating
{
    /// <summary>Measures now; takes a few milliseconds.</summary>
    void Rate();

    /// <summary>The mean of the last rating's scores; 0 before a rating or when the machine could not be rated.</summary>
    float AverageScore { get; }
}

/// <summary>
/// A small, honest rating of this machine from three measures, each scaled so that 100 stands for
/// a modest machine (four processors, 4 GiB, 100 million steps a second): processors, 25 points
/// each; memory the process may use, 25 points a gibibyte; and single-thread speed, from a fixed
/// run of integer and floating-point steps, timed. A rating takes some ten milliseconds. It says
/// nothing of the graphics device: where the renderer draws in software, the processor sets the
/// pace anyway.
/// </summary>
public sealed class DeviceRating : IDeviceRating
{
    private const int SpeedSteps = 1_000_000;
    private const double StepsPerSecondFor100 = 100e6;

    /// <summary>The engine's rating: the machine's own unless a test or host set another first.</summary>
    public static IDeviceRating Of(GameEngine engine) =>
        engine.Service<IDeviceRating>(_ => new DeviceRating());

    public float ProcessorScore { get; private set; }
    public float MemoryScore { get; private set; }
    public float SpeedScore { get; private set; }

    public float AverageScore { get; private set; }

    public void Rate()
    {
        ProcessorScore = 25f * Environment.ProcessorCount;
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        MemoryScore = bytes > 0 ? (float)(25.0 * bytes / (1L << 30)) : 0;
        SpeedScore = MeasureSpeed();
        // A machine that hides any one of these cannot be rated fairly.
        AverageScore =
            ProcessorScore > 0 && MemoryScore > 0 && SpeedScore > 0
                ? (ProcessorScore + MemoryScore + SpeedScore) / 3
                : 0;
    }

    private static float MeasureSpeed()
    {
        Work(SpeedSteps / 100); // the first run pays for compiling the loop
        // The best of three runs, so that one interruption does not mark the machine down.
        double best = double.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long start = Stopwatch.GetTimestamp();
            Work(SpeedSteps);
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        return best > 0 ? (float)(100 * SpeedSteps / best / StepsPerSecondFor100) : 0;
    }

    private static ulong s_sink;

    // Compiled fully at once, so that every run measures the same code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Work(int steps)
    {
        ulong x = 0x9E3779B97F4A7C15;
        double f = 1;
        for (int i = 0; i < steps; i++)
        {
            x ^= x << 13;
            x ^= x >> 7;
            x ^= x << 17;
            f = f * 0.999999 + (x & 0xFF) * 1e-6;
        }
        // Kept, so that the loop is not optimised away.
        s_sink ^= x ^ (ulong)f;
    }
}
