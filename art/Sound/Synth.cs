using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>The rate every synthesised sound is made at: the mixer's own, so nothing is resampled.</summary>
public static class Synth
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);
}
