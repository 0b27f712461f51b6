using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Games.Arcade;

/// <summary>
/// What an arcade game's made sounds must be, measured on its rendered clips: each game's clip
/// tests derive from this with its own effects and music.
/// </summary>
public abstract class ArcadeClipChecks(IReadOnlyList<AudioClip> effects, AudioClip music)
{
    private const float PeakCeiling = 0.89f;
    private const int Rate = AudioMixer.SampleRate;

    private static float[] Channel(AudioClip clip, int channel) =>
        clip.Channels == 1 ? clip.Samples : clip.Samples.Where((_, i) => i % 2 == channel).ToArray();

    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));

    [Fact]
    public void Every_clip_stays_below_the_ceiling_and_centred_on_zero()
    {
        foreach (var clip in effects.Append(music))
        {
            float peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.2f, PeakCeiling);
            for (int c = 0; c < clip.Channels; c++)
                Assert.InRange(Channel(clip, c).Average(x => (double)x), -0.002, 0.002);
        }
    }

    [Fact]
    public void Every_effect_is_short_distinct_and_begins_and_ends_in_silence()
    {
        int onset = Rate / 4000;
        int edge = Rate / 1000;
        foreach (var clip in effects)
        {
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            var s = clip.Samples;
            float peak = s.Max(MathF.Abs);
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{clip.Name} has a hard edge");
            Assert.True(s.Take(onset).Max(MathF.Abs) < 0.1f * peak, $"{clip.Name} starts abruptly");
            Assert.True(s.TakeLast(edge).Max(MathF.Abs) < 0.05f, $"{clip.Name} ends abruptly");
            // No click inside either: no step between samples is a large share of the peak.
            float jump = Enumerable.Range(1, s.Length - 1).Max(i => MathF.Abs(s[i] - s[i - 1]));
            Assert.True(jump < 0.5f * peak, $"{clip.Name} jumps by {jump}");
        }
        var lengths = effects.Select(c => c.Length).ToList();
        Assert.Equal(lengths.Count, lengths.Select(l => MathF.Round(l, 1)).Distinct().Count());
    }

    [Fact]
    public void The_music_is_a_stereo_loop_of_a_few_bars_with_no_seam()
    {
        var loop = music;
        Assert.Equal(2, loop.Channels);
        Assert.InRange(loop.Length, 6, 16);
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
