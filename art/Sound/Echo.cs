namespace Glowdeck.Art.Sound;

/// <summary>Repeats of the sound after a delay, each quieter and darker than the last.</summary>
public sealed class Echo
{
    private readonly float[] _line;
    private readonly LowPass _damp = new(3500);
    private int _at;

    public Echo(float delaySeconds, float feedback = 0.35f, float mix = 0.3f)
    {
        _line = new float[Math.Max(1, (int)(delaySeconds * Synth.SampleRate))];
        Feedback = feedback;
        Mix = mix;
    }

    public float Feedback { get; }
    public float Mix { get; }

    public float Process(float x)
    {
        float delayed = _line[_at];
        _line[_at] = x + _damp.Process(delayed) * Feedback;
        _at = (_at + 1) % _line.Length;
        return x + delayed * Mix;
    }
}
