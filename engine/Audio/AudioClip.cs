namespace Glowdeck.Engine;

/// <summary>Sound samples, interleaved when stereo, at their own sample rate (the mixer resamples).</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 48000;

    private static readonly float[] NoSamples = [];

    private readonly float[] _samples;
    private readonly int _channels;
    private readonly int _sampleRate;
    private readonly Task<AudioClip>? _making;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (samples.Length % channels != 0)
            throw new ArgumentException(
                "A stereo clip needs a whole number of sample pairs.",
                nameof(samples)
            );
        Name = name;
        _samples = samples;
        _channels = channels;
        _sampleRate = sampleRate;
    }

    private AudioClip(string name, Func<AudioClip> make)
    {
        Name = name;
        _samples = NoSamples;
        _channels = 1;
        _sampleRate = DefaultSampleRate;
        _making = Task.Run(make);
    }

    /// <summary>
    /// A clip made on a worker, for music that takes a while to render: it plays as silence until
    /// its samples are ready, and only reading its samples or length waits for them.
    /// </summary>
    public static AudioClip MadeInBackground(string name, Func<AudioClip> make) => new(name, make);

    public string Name { get; }

    public int Channels => Made._channels;
    public int SampleRate => Made._sampleRate;

    /// <summary>False only while a clip made in the background is still being made.</summary>
    public bool IsReady => _making is null || _making.IsCompleted;

    /// <summary>The samples themselves; the mixer reads them as they are, so treat them as read-only.</summary>
    public float[] Samples => Made._samples;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => (float)FrameCount / SampleRate;

    private AudioClip Made => _making is null ? this : _making.GetAwaiter().GetResult();

    /// <summary>
    /// What the mixer plays: the clip itself, or the one made for it once it is ready. A clip whose
    /// making failed plays as an empty clip, so the sound thread never meets the failure; reading
    /// <see cref="Samples"/> reports it.
    /// </summary>
    internal AudioClip? Playable =>
        _making is null ? this
        : !_making.IsCompleted ? null
        : _making.IsCompletedSuccessfully ? _making.Result
        : s_failed;

    private static readonly AudioClip s_failed = new("failed", NoSamples);

    public override string ToString() => IsReady ? $"{Name} ({Length:0.###} s)" : $"{Name} (being made)";
}
