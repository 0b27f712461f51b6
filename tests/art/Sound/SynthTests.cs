/*
 * Checks the synthesiser's parts one at a time (oscillators, envelopes, filters, note names and
 * sweeps), then a step sequencer, a looping buffer and an echo working together. Oscillators and
 * filters are fed sample by sample in order, and each measurement gets its own instance so that
 * nothing left from one tone colours the next. Expected values are worked out from pitch, time and
 * sample rate, with tolerances for sampling.
 */
using Glowdeck.Art.Sound;
using Xunit;

namespace Glowdeck.Tests.Art.Sound;

public sealed class SynthTests
{
    private const int Rate = Synth.SampleRate;

    /// <summary>
    /// ToArray pulls one Next per sample, in order. The default length is one second, so a crossing
    /// count over it is also a rate per second.
    /// </summary>
    private static float[] Run(Oscillator osc, double hz, int samples = Rate) =>
        Enumerable.Range(0, samples).Select(_ => osc.Next(hz)).ToArray();

    private static int Crossings(float[] s) =>
        Enumerable.Range(1, s.Length - 1).Count(i => (s[i - 1] < 0) != (s[i] < 0));

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Oscillators_sound_at_their_frequency_within_full_scale(Waveform waveform)
    {
        var s = Run(new Oscillator(waveform), 440);
        // A 440 Hz wave changes sign twice a cycle, 880 times in the second; four either way
        // allows for where the run starts and stops.
        Assert.InRange(Crossings(s), 876, 884);
        Assert.InRange(s.Max(MathF.Abs), 0.9f, 1.1f);
        Assert.InRange(s.Average(x => (double)x), -0.01, 0.01);
    }

    [Fact]
    public void Noise_is_centred_varied_and_repeatable_by_seed()
    {
        var a = Run(new Oscillator(Waveform.Noise, seed: 5), 0);
        var b = Run(new Oscillator(Waveform.Noise, seed: 5), 0);
        var c = Run(new Oscillator(Waveform.Noise, seed: 6), 0);
        // Arrays are compared element by element, so equal seeds must give the same noise sample
        // for sample.
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.InRange(a.Average(x => (double)x), -0.02, 0.02);
        Assert.InRange(a.Max(), 0.95f, 1f);
        Assert.InRange(a.Min(), -1f, -0.95f);
    }

    [Fact]
    public void An_envelope_rises_decays_holds_and_releases_to_silence()
    {
        // Attack 0.1 s, decay 0.2 s, sustain level 0.5, release 0.4 s; the second argument of At
        // is how long the note is held.
        var env = new Envelope(0.1, 0.2, 0.5, 0.4);
        Assert.Equal(0, env.At(0, 1));
        Assert.Equal(0.5f, env.At(0.05, 1), 4);
        Assert.Equal(1, env.At(0.1, 1), 4);
        Assert.Equal(0.5f, env.At(0.6, 1), 4);
        // Halfway through the release the level is 0.5 × 0.5² = 0.125, not the 0.25 of a straight
        // fall: the release curves.
        Assert.Equal(0.125f, env.At(1.2, 1), 4);
        Assert.Equal(0, env.At(1.4, 1), 6);
        // Let go during the attack, the release starts from where the rise had got to.
        Assert.True(env.At(0.06, 0.05) < env.At(0.05, 0.05));
        Assert.Equal(1.4, env.Length(1), 6);
    }

    [Fact]
    public void Filters_keep_their_side_of_the_cutoff()
    {
        double Gain(Func<float, float> filter, double hz)
        {
            var tone = Run(new Oscillator(Waveform.Sine), hz, Rate / 2);
            // ToArray runs the stateful filter over the tone just once; a lazy query would run it
            // again for each reading.
            var heard = tone.Select(filter).ToArray();
            static double Rms(IEnumerable<float> s) => Math.Sqrt(s.Average(x => (double)x * x));
            // Past the filter's settling time, the loudness that comes out against what went in.
            return Rms(heard.Skip(Rate / 4)) / Rms(tone.Skip(Rate / 4));
        }
        var low = new LowPass(500);
        var high = new HighPass(500);
        Assert.InRange(Gain(low.Process, 100), 0.95, 1);
        Assert.InRange(Gain(new LowPass(500).Process, 8000), 0, 0.1);
        Assert.InRange(Gain(high.Process, 8000), 0.95, 1.01);
        Assert.InRange(Gain(new HighPass(500).Process, 50), 0, 0.15);
    }

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.6256)]
    [InlineData("F#3", 184.9972)]
    [InlineData("Bb2", 116.5409)]
    [InlineData("C-1", 8.1758)]
    public void Note_names_give_equal_tempered_frequencies(string name, double hz) =>
        Assert.Equal(hz, Notes.Hz(name), 3);

    [Fact]
    public void A_sweep_glides_evenly_in_pitch()
    {
        var sweep = new Sweep(200, 800, 1);
        Assert.Equal(200, sweep.At(0));
        // From 200 to 800 Hz is two octaves, so halfway is one octave up at 400, not the
        // arithmetic middle of 500. Past the sweep's end the pitch stays at 800.
        Assert.Equal(400, sweep.At(0.5), 6);
        Assert.Equal(800, sweep.At(3));
    }

    [Fact]
    public void A_looping_buffer_carries_tails_round_to_its_start_and_effects_ring_across_the_seam()
    {
        // Two beats a second at two steps each make steps of 0.25 s, so four steps fill 1 s.
        var grid = new StepSequencer(beatsPerMinute: 120, stepsPerBeat: 2, steps: 4);
        Assert.Equal(1, grid.Seconds, 6);
        var loop = new SoundBuffer(grid.Seconds, loops: true);
        var hits = new List<(int, float)>();
        grid.Track(
                "..x o",
                h =>
                {
                    hits.Add((h.Step, h.Velocity));
                    loop.Note(h.Start, 300, Waveform.Sine, new Envelope(0.01, 0, 1, 0.1), 0.4, h.Velocity);
                }
            )
            .Play();

        Assert.Equal(new[] { (2, 1f), (3, 0.5f) }, hits);
        // The note at 0.75 s lasts 0.5 s, so it is still sounding in the loop's first quarter.
        Assert.True(loop.Samples.Take(Rate / 10).Max(MathF.Abs) > 0.2f);

        var echo = new Echo(0.3f, feedback: 0.5f, mix: 0.5f);
        // Apply changes the buffer in place, so the dry samples are copied first.
        var dry = (float[])loop.Samples.Clone();
        loop.Apply(echo.Process);
        // At 0.35 s the wrapped tail has ended (0.25 s) and the next note has not begun (0.5 s).
        // Sound here can only be the echo, 0.3 s late, of the tail at 0.05 s.
        int quiet = Rate * 35 / 100;
        Assert.Equal(0, dry[quiet]);
        Assert.NotEqual(0, loop.Samples[quiet]);
        // Four characters for four steps, so it is the dash that is refused, not the length.
        Assert.Throws<FormatException>(() => grid.Track("x-x-", _ => { }));
    }
}
