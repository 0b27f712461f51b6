namespace Glowdeck.Art.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>
/// A tone generator that keeps its phase between samples, so its frequency can change smoothly.
/// Square and saw are band-limited at their jumps, which keeps them from sounding gritty.
/// </summary>
public sealed class Oscillator(Waveform waveform, ulong seed = 1)
{
    private double _phase;
    private ulong _noise = seed | 1;

    public Waveform Waveform { get; } = waveform;

    /// <summary>Square only: the share of each cycle spent high.</summary>
    public double PulseWidth { get; init; } = 0.5;

    /// <summary>The next sample, from -1 to 1, at <paramref name="hz"/>.</summary>
    public float Next(double hz, int sampleRate = Synth.SampleRate)
    {
        double dt = Math.Clamp(hz / sampleRate, 0, 0.5);
        double p = _phase;
        _phase += dt;
        if (_phase >= 1)
            _phase -= Math.Floor(_phase);
        return Waveform switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1 - Blep(p, dt)),
            Waveform.Square => (float)(
                (p < PulseWidth ? 1 : -1) + Blep(p, dt) - Blep((p - PulseWidth + 1) % 1, dt)
            ),
            _ => NextNoise(),
        };
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 7;
        _noise ^= _noise << 17;
        return (float)((_noise >> 40) / (double)(1UL << 23) - 1);
    }

    /// <summary>The correction that smooths a unit step at phase 0 over one sample either side.</summary>
    private static double Blep(double p, double dt)
    {
        if (dt <= 0)
            return 0;
        if (p < dt)
        {
            double t = p / dt;
            return t + t - t * t - 1;
        }
        if (p > 1 - dt)
        {
            double t = (p - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
