namespace Glowdeck.Art.Sound;

/// <summary>A gentle (6 dB per octave) low-pass; the cutoff may change from sample to sample.</summary>
public sealed class LowPass(double cutoffHz)
{
    private double _state;

    public double Cutoff { get; set; } = cutoffHz;

    public float Process(float x)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * Cutoff / Synth.SampleRate);
        _state += a * (x - _state);
        return (float)_state;
    }
}

/// <summary>A gentle high-pass: what a low-pass at the same cutoff takes away.</summary>
public sealed class HighPass(double cutoffHz)
{
    private readonly LowPass _low = new(cutoffHz);

    public double Cutoff
    {
        get => _low.Cutoff;
        set => _low.Cutoff = value;
    }

    public float Process(float x) => x - _low.Process(x);
}
