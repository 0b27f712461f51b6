using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>
/// One channel of sound being built up from notes. A looping buffer wraps what runs past its end
/// round to its start, so that the tails of the last notes ring on across the seam.
/// </summary>
public sealed class SoundBuffer
{
    public SoundBuffer(double seconds, bool loops = false)
    {
        Samples = new float[Math.Max(1, Synth.Samples(seconds))];
        Loops = loops;
    }

    public float[] Samples { get; }
    public bool Loops { get; }
    public int Length => Samples.Length;
    public double Seconds => (double)Length / Synth.SampleRate;

    public float Peak => Samples.Max(MathF.Abs);

    public void Add(int index, float value)
    {
        if (Loops)
            Samples[((index % Length) + Length) % Length] += value;
        else if ((uint)index < (uint)Length)
            Samples[index] += value;
    }

    /// <summary>Adds another buffer (of the same kind) scaled by <paramref name="gain"/>.</summary>
    public SoundBuffer Mix(SoundBuffer other, float gain = 1)
    {
        for (int i = 0; i < other.Length; i++)
            Add(i, other.Samples[i] * gain);
        return this;
    }

    /// <summary>
    /// Plays a note: an oscillator at <paramref name="hz"/> (seconds since the note began to
    /// frequency), shaped by an envelope and, when given, a low-pass cutoff.
    /// </summary>
    public void Note(
        double start,
        Func<double, double> hz,
        Waveform waveform,
        Envelope envelope,
        double held,
        float volume,
        double? lowPassHz = null,
        ulong seed = 1
    )
    {
        var osc = new Oscillator(waveform, seed);
        var filter = lowPassHz is { } cutoff ? new LowPass(cutoff) : null;
        int first = Synth.Samples(start);
        int count = Synth.Samples(envelope.Length(held));
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Synth.SampleRate;
            float s = osc.Next(hz(t));
            if (filter is not null)
                s = filter.Process(s);
            Add(first + i, s * envelope.At(t, held) * volume);
        }
    }

    public void Note(
        double start,
        double hz,
        Waveform waveform,
        Envelope envelope,
        double held,
        float volume,
        double? lowPassHz = null
    ) => Note(start, _ => hz, waveform, envelope, held, volume, lowPassHz);

    /// <summary>
    /// Runs every sample through an effect. A looping buffer goes round twice and keeps the second
    /// pass, so the effect's tail from the end is already sounding at the start.
    /// </summary>
    public SoundBuffer Apply(Func<float, float> effect)
    {
        if (Loops)
            foreach (float s in Samples)
                effect(s);
        for (int i = 0; i < Length; i++)
            Samples[i] = effect(Samples[i]);
        return this;
    }

    /// <summary>Centres the waveform on zero.</summary>
    public SoundBuffer RemoveDc()
    {
        float mean = (float)Samples.Average(s => (double)s);
        for (int i = 0; i < Length; i++)
            Samples[i] -= mean;
        return this;
    }

    public SoundBuffer Normalize(float peak)
    {
        float current = Peak;
        if (current > 0)
            Scale(peak / current);
        return this;
    }

    public SoundBuffer Scale(float gain)
    {
        for (int i = 0; i < Length; i++)
            Samples[i] *= gain;
        return this;
    }

    /// <summary>Brings the very start and the end of the first <paramref name="length"/> samples to silence along a quarter sine.</summary>
    private void FadeEdges(int length, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(length, Synth.Samples(inSeconds));
        int fadeOut = Math.Min(length, Synth.Samples(outSeconds));
        for (int i = 0; i < fadeIn; i++)
            Samples[i] *= MathF.Sin(MathF.PI / 2 * i / fadeIn);
        for (int i = 0; i < fadeOut; i++)
            Samples[length - 1 - i] *= MathF.Sin(MathF.PI / 2 * i / fadeOut);
    }

    /// <summary>A sound this far under its peak (40 dB) is lost under anything else playing.</summary>
    public const float SilentOfPeak = 0.01f;

    /// <summary>How long a finished effect runs on once its sound has died away.</summary>
    public const double TrailSeconds = 0.02;

    /// <summary>
    /// Finishes a short effect: centred on zero, cut shortly after its sound dies away, so that no
    /// clip carries a stretch of silence, faded in and out at its edges and scaled so that its peak
    /// sits at <paramref name="level"/>.
    /// </summary>
    public AudioClip ToEffect(string name, float level, double fadeInSeconds, double fadeOutSeconds)
    {
        RemoveDc();
        float floor = Peak * SilentOfPeak;
        int last = Array.FindLastIndex(Samples, s => MathF.Abs(s) >= floor);
        int length = Math.Clamp(last + 1 + Synth.Samples(TrailSeconds), 1, Length);
        // The fade ends the sound, so it is never shorter than the trail that was kept.
        FadeEdges(length, fadeInSeconds, Math.Max(fadeOutSeconds, TrailSeconds));
        Normalize(level);
        return new AudioClip(name, Samples[..length]);
    }

    public static AudioClip Stereo(string name, SoundBuffer left, SoundBuffer right)
    {
        if (left.Length != right.Length)
            throw new ArgumentException("Both sides of a stereo clip need the same length.");
        var samples = new float[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            samples[2 * i] = left.Samples[i];
            samples[2 * i + 1] = right.Samples[i];
        }
        return new AudioClip(name, samples, channels: 2);
    }
}
