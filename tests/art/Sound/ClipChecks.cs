using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art.Sound;

/// <summary>What every made sound is held to, the shell's and the games' alike, measured on its samples.</summary>
internal static class ClipChecks
{
    public const int Rate = AudioMixer.SampleRate;
    private const float PeakCeiling = 0.89f;

    public static float[] Channel(AudioClip clip, int channel) =>
        clip.Channels == 1 ? clip.Samples : clip.Samples.Where((_, i) => i % 2 == channel).ToArray();

    public static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));

    /// <summary>Loud enough to hear, below the ceiling, and centred on zero in every channel.</summary>
    public static void InLevel(AudioClip clip)
    {
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.2f, PeakCeiling);
        for (int c = 0; c < clip.Channels; c++)
            Assert.InRange(Channel(clip, c).Average(x => (double)x), -0.002, 0.002);
    }

    /// <summary>
    /// Begins and ends in silence: even a struck sound ramps up over its first quarter millisecond,
    /// and every sound dies away before its last millisecond.
    /// </summary>
    public static void QuietAtEdges(AudioClip clip)
    {
        var s = clip.Samples;
        float peak = s.Max(MathF.Abs);
        Assert.True(MathF.Abs(s[0]) < 1e-3f, $"{clip.Name} starts at {s[0]}");
        Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"{clip.Name} ends at {s[^1]}");
        Assert.True(s.Take(Rate / 4000).Max(MathF.Abs) < 0.1f * peak, $"{clip.Name} starts abruptly");
        Assert.True(s.TakeLast(Rate / 1000).Max(MathF.Abs) < 0.05f, $"{clip.Name} ends abruptly");
    }

    /// <summary>
    /// A stereo loop with no seam: the step from its end to its start is no larger than its own
    /// steps, it is as loud either side of the seam, and nothing sounds like a fade-out.
    /// </summary>
    public static void SeamlessLoop(AudioClip loop)
    {
        Assert.Equal(2, loop.Channels);
        for (int c = 0; c < 2; c++)
        {
            var s = Channel(loop, c);
            var steps = Enumerable
                .Range(1, s.Length - 1)
                .Select(i => MathF.Abs(s[i] - s[i - 1]))
                .Order()
                .ToArray();
            float seam = MathF.Abs(s[0] - s[^1]);
            Assert.True(seam <= steps[steps.Length * 99 / 100], $"seam step {seam}");
            int tenth = Rate / 10;
            Assert.InRange(Rms(s[..tenth]) / Rms(s[^tenth..]), 0.33, 3);
            Assert.True(Rms(s[^Rate..]) > 0.5 * Rms(s), "the loop's end is quieter than its body");
        }
    }
}
