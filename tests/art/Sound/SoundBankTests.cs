/*
 * Measures the clips a SoundBank renders: their level and edges, the shell loop's seam, how far
 * they differ from each other, whether they are kept, and the bytes they make as a wave file.
 * RenderedBank is the class fixture, so xunit builds one bank and hands the same instance to every
 * test, and the tests only read from it. The limits shared with other sounds live in ClipChecks,
 * to which Channel and Rms forward; the seam's fine detail and the pairwise comparison are worked
 * out here.
 */
using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art.Sound;

/// <summary>Renders the bank once for all the measurements below.</summary>
public sealed class RenderedBank
{
    public SoundBank Bank { get; } = new();

    /// <summary>
    /// The list is built anew on each read, but its clips come from the one bank.
    /// </summary>
    public IReadOnlyList<AudioClip> Effects =>
        Bank.Names.Where(n => n != SoundNames.ShellLoop).Select(n => Bank[n]).ToList();

    public IReadOnlyList<AudioClip> All => Bank.Names.Select(n => Bank[n]).ToList();
}

public sealed class SoundBankTests(RenderedBank rendered) : IClassFixture<RenderedBank>
{
    private const int Rate = ClipChecks.Rate;

    private static float[] Channel(AudioClip clip, int channel) => ClipChecks.Channel(clip, channel);

    private static double Rms(float[] s) => ClipChecks.Rms(s);

    /// <summary>How busy the sound is: sign changes per second, a rough brightness.</summary>
    private static double Crossings(float[] s) =>
        Enumerable.Range(1, s.Length - 1).Count(i => (s[i - 1] < 0) != (s[i] < 0))
        / ((double)s.Length / Rate);

    [Fact]
    public void Every_clip_stays_below_the_ceiling_and_centred_on_zero()
    {
        // A sound added to the bank must be counted here. The fixed count also stops an empty bank
        // from passing, since Assert.All accepts an empty list.
        Assert.Equal(11, rendered.All.Count);
        Assert.All(
            rendered.All,
            clip =>
            {
                Assert.Equal(Rate, clip.SampleRate);
                ClipChecks.InLevel(clip);
            }
        );
    }

    [Fact]
    public void Every_effect_is_short_and_begins_and_ends_in_silence()
    {
        Assert.All(
            rendered.Effects,
            clip =>
            {
                Assert.InRange(clip.Length, 0.03f, 2f);
                ClipChecks.QuietAtEdges(clip);
            }
        );
    }

    [Fact]
    public void The_shell_loop_is_stereo_music_of_a_few_bars_with_no_seam()
    {
        var loop = rendered.Bank.ShellLoop;
        Assert.InRange(loop.Length, 8, 16);
        ClipChecks.SeamlessLoop(loop);
        // The sound's fine detail across the seam is like that anywhere else in the loop.
        const int window = 1024;
        for (int c = 0; c < 2; c++)
        {
            var s = Channel(loop, c);
            // Root mean square of 1024 successive steps, reading at(0) to at(1024).
            double Detail(Func<int, float> at) =>
                Math.Sqrt(Enumerable.Range(1, window).Average(i => Math.Pow(at(i) - at(i - 1), 2)));
            // The modulo wraps the window: i = 511 is the last sample, i = 512 the first, so the
            // seam step lies in the middle.
            double acrossSeam = Detail(i => s[(s.Length - window / 2 + i) % s.Length]);
            // Forty windows spread evenly through the loop; sorted, so the last is the roughest
            // and sets the limit.
            var elsewhere = Enumerable
                .Range(1, 40)
                .Select(k => Detail(i => s[k * (s.Length / 41) + i]))
                .OrderBy(x => x)
                .ToArray();
            Assert.True(acrossSeam <= elsewhere[^1] * 1.2, $"{acrossSeam} against at most {elsewhere[^1]}");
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
            // A pair fails only when all three traits are close. Lengths 1.00 and 1.02 count as
            // the same (0.02 < 0.0306), yet energies 0.20 and 0.25 still tell the two apart (0.05
            // > 0.025).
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
        // Same compares references, so a clip rendered again on each read would fail.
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
        // A 44-byte header, then two bytes per sample with both channels counted; the channel
        // count sits at byte 22 and the rate at byte 24.
        Assert.Equal(44 + clip.Samples.Length * 2, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(Rate, BitConverter.ToInt32(bytes, 24));
        int middle = clip.Samples.Length / 2;
        short stored = BitConverter.ToInt16(bytes, 44 + middle * 2);
        // Three decimals leave room for 16-bit rounding, whose step is about 0.00003.
        Assert.Equal(clip.Samples[middle], stored / (float)short.MaxValue, 3);
    }
}
