using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art.Sound;

/// <summary>Renders the bank once for all the measurements below.</summary>
public sealed class RenderedBank
{
    public SoundBank Bank { get; } = new();

    public IReadOnlyList<AudioClip> Effects =>
        Bank.Names.Where(n => n != SoundNames.ShellLoop).Select(n => Bank[n]).ToList();

    public IReadOnlyList<AudioClip> All => Bank.Names.Select(n => Bank[n]).ToList();
}

public sealed class SoundBankTests(RenderedBank rendered) : IClassFixture<RenderedBank>
{
    private const float PeakCeiling = 0.89f;
    private const int Rate = AudioMixer.SampleRate;

    private static float[] Channel(AudioClip clip, int channel) =>
        clip.Channels == 1 ? clip.Samples : clip.Samples.Where((_, i) => i % 2 == channel).ToArray();

    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));

    /// <summary>How busy the sound is: sign changes per second, a rough brightness.</summary>
    private static double Crossings(float[] s) =>
        Enumerable.Range(1, s.Length - 1).Count(i => (s[i - 1] < 0) != (s[i] < 0))
        / ((double)s.Length / Rate);

    [Fact]
    public void Every_clip_stays_below_the_ceiling_and_centred_on_zero()
    {
        Assert.Equal(11, rendered.All.Count);
        Assert.All(
            rendered.All,
            clip =>
            {
                Assert.Equal(Rate, clip.SampleRate);
                float peak = clip.Samples.Max(MathF.Abs);
                Assert.InRange(peak, 0.2f, PeakCeiling);
                for (int c = 0; c < clip.Channels; c++)
                    Assert.InRange(Channel(clip, c).Average(x => (double)x), -0.002, 0.002);
            }
        );
    }

    [Fact]
    public void Every_effect_is_short_and_begins_and_ends_in_silence()
    {
        int onset = Rate / 4000;
        int edge = Rate / 1000;
        Assert.All(
            rendered.Effects,
            clip =>
            {
                Assert.InRange(clip.Length, 0.03f, 2f);
                var s = clip.Samples;
                Assert.True(MathF.Abs(s[0]) < 1e-3f, $"{clip.Name} starts at {s[0]}");
                Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"{clip.Name} ends at {s[^1]}");
                // Even a struck sound ramps up over its first quarter millisecond, and every sound dies
                // away before its last millisecond.
                float peak = s.Max(MathF.Abs);
                Assert.True(s.Take(onset).Max(MathF.Abs) < 0.1f * peak, $"{clip.Name} starts abruptly");
                Assert.True(s.TakeLast(edge).Max(MathF.Abs) < 0.05f, $"{clip.Name} ends abruptly");
            }
        );
    }

    [Fact]
    public void The_shell_loop_is_stereo_music_of_a_few_bars_with_no_seam()
    {
        var loop = rendered.Bank.ShellLoop;
        Assert.Equal(2, loop.Channels);
        Assert.InRange(loop.Length, 8, 16);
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
            // Just as loud either side of the seam: the last notes' tails carry on into the start.
            int tenth = Rate / 10;
            double ratio = Rms(s[..tenth]) / Rms(s[^tenth..]);
            Assert.InRange(ratio, 0.33, 3);

            // The sound's fine detail across the seam is like that anywhere else in the loop.
            const int window = 1024;
            double Detail(Func<int, float> at) =>
                Math.Sqrt(Enumerable.Range(1, window).Average(i => Math.Pow(at(i) - at(i - 1), 2)));
            double acrossSeam = Detail(i => s[(s.Length - window / 2 + i) % s.Length]);
            var elsewhere = Enumerable
                .Range(1, 40)
                .Select(k => Detail(i => s[k * (s.Length / 41) + i]))
                .OrderBy(x => x)
                .ToArray();
            Assert.True(acrossSeam <= elsewhere[^1] * 1.2, $"{acrossSeam} against at most {elsewhere[^1]}");
            // Nothing sounds like a fade-out: the last second is about as full as the rest.
            Assert.True(Rms(s[^Rate..]) > 0.5 * Rms(s), "the loop's end is quieter than its body");
        }
    }

    [Fact]
    public void The_clips_are_distinct_from_each_other()
    {
        var all = rendered.All;
        var traits = all.Select(c => (c.Name, c.Length, Rms: Rms(c.Samples), Busy: Crossings(Channel(c, 0))))
            .ToList();
        for (int i = 0; i < traits.Count; i++)
        for (int j = i + 1; j < traits.Count; j++)
        {
            var (a, b) = (traits[i], traits[j]);
            bool sameLength = Math.Abs(a.Length - b.Length) < 0.03 * Math.Max(a.Length, b.Length);
            bool sameEnergy = Math.Abs(a.Rms - b.Rms) < 0.1 * Math.Max(a.Rms, b.Rms);
            bool sameBrightness = Math.Abs(a.Busy - b.Busy) < 0.1 * Math.Max(a.Busy, b.Busy);
            Assert.False(sameLength && sameEnergy && sameBrightness, $"{a.Name} and {b.Name} are alike");
        }
        Assert.Equal(all.Count, all.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void Clips_are_rendered_once_and_kept()
    {
        var bank = rendered.Bank;
        Assert.Same(bank.Coin, bank.Coin);
        Assert.Same(bank[SoundNames.Coin], bank.Coin);
        Assert.Throws<KeyNotFoundException>(() => bank["no-such-sound"]);
    }

    [Fact]
    public void Clips_round_trip_through_a_wave_file()
    {
        var clip = rendered.Bank.ShellLoop;
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        var bytes = stream.ToArray();
        Assert.Equal(44 + clip.Samples.Length * 2, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(Rate, BitConverter.ToInt32(bytes, 24));
        int middle = clip.Samples.Length / 2;
        short stored = BitConverter.ToInt16(bytes, 44 + middle * 2);
        Assert.Equal(clip.Samples[middle], stored / (float)short.MaxValue, 3);
    }
}
