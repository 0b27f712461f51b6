using Glowdeck.Art.Sound;
using Glowdeck.Engine;

namespace Glowdeck.Playtest.Sounds;

/// <summary>
/// A clip's levels as an ear judges them: its peak and the headroom above it, its loudness, the
/// silence before it starts and after it ends, and for a loop the jump across its seam. Each
/// figure is the worst of the clip's channels; a sample 40 dB under the peak counts as silence.
/// </summary>
public sealed record SoundLevels
{
    /// <summary>The span over which loudness is taken: about what the ear sums a short sound over.</summary>
    public const double LoudnessWindowSeconds = 0.05;

    public required string Name { get; init; }
    public required bool Loops { get; init; }
    public required double Seconds { get; init; }
    public required int Channels { get; init; }

    /// <summary>The largest sample's size, full scale being 1.</summary>
    public required float Peak { get; init; }

    /// <summary>Decibels from the peak up to full scale.</summary>
    public double HeadroomDb => -Db(Peak);

    /// <summary>Loudness over the whole clip, in decibels of full scale.</summary>
    public required double RmsDb { get; init; }

    /// <summary>Loudness over the loudest window, in decibels of full scale: how loud the sound strikes.</summary>
    public required double LoudestDb { get; init; }

    public required double LeadMs { get; init; }
    public required double TailMs { get; init; }

    /// <summary>The jump from the last sample to the first, against the 99th percentile of all steps; for loops.</summary>
    public double? SeamToSteps { get; init; }

    public static SoundLevels Of(AudioClip clip, bool loops)
    {
        var channels = Enumerable.Range(0, clip.Channels).Select(c => Channel(clip, c)).ToList();
        int rate = clip.SampleRate;
        float peak = channels.Max(s => s.Max(MathF.Abs));
        float floor = peak * SoundBuffer.SilentOfPeak;
        int window = Math.Max(1, (int)(rate * LoudnessWindowSeconds));
        return new SoundLevels
        {
            Name = clip.Name,
            Loops = loops,
            Seconds = (double)clip.Samples.Length / clip.Channels / rate,
            Channels = clip.Channels,
            Peak = peak,
            RmsDb = channels.Max(s => Db(Rms(s, 0, s.Length))),
            LoudestDb = channels.Max(s => Db(Loudest(s, window))),
            LeadMs = channels.Min(s => Ms(Array.FindIndex(s, x => MathF.Abs(x) >= floor), rate)),
            TailMs = channels.Min(s =>
                Ms(s.Length - 1 - Array.FindLastIndex(s, x => MathF.Abs(x) >= floor), rate)
            ),
            SeamToSteps = loops ? channels.Max(Seam) : null,
        };
    }

    private static float[] Channel(AudioClip clip, int channel) =>
        clip.Channels == 1
            ? clip.Samples
            : clip.Samples.Where((_, i) => i % clip.Channels == channel).ToArray();

    private static double Rms(float[] s, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++)
            sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / Math.Max(1, count));
    }

    private static double Loudest(float[] s, int window)
    {
        if (s.Length <= window)
            return Rms(s, 0, s.Length);
        double best = 0;
        for (int from = 0; from + window <= s.Length; from += window / 4)
            best = Math.Max(best, Rms(s, from, window));
        return best;
    }

    private static double Seam(float[] s)
    {
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
            steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        float typical = steps[steps.Length * 99 / 100];
        return MathF.Abs(s[0] - s[^1]) / Math.Max(typical, 1e-9f);
    }

    private static double Db(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    private static double Ms(int samples, int rate) => samples < 0 ? 0 : 1000.0 * samples / rate;
}
