namespace Glowdeck.Engine;

/// <summary>
/// Keeps a stereo mix below a ceiling: the gain drops at once to meet a peak and recovers slowly,
/// so loud moments get quieter instead of clipping. Below the ceiling the signal passes untouched.
/// </summary>
internal sealed class SoftLimiter
{
    public const float Ceiling = 0.9f;
    private const float ReleaseSeconds = 0.12f;

    private readonly float _release = MathF.Exp(-1f / (ReleaseSeconds * AudioMixer.SampleRate));
    private float _envelope;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            _envelope = peak > _envelope ? peak : _envelope * _release + peak * (1 - _release);
            if (_envelope > Ceiling)
            {
                float gain = Ceiling / _envelope;
                stereo[i] *= gain;
                stereo[i + 1] *= gain;
            }
        }
    }
}
