using System.Collections.Concurrent;

namespace Glowdeck.Engine;

/// <summary>
/// Mixes every playing clip into interleaved stereo at 48 kHz. The frame loop only queues
/// commands; the audio thread takes them at the start of each <see cref="Mix"/> and owns the
/// voices, so neither side ever waits on the other.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Fades short enough to pass unheard, long enough that no start or stop clicks.</summary>
    public const float StartFadeSeconds = 0.004f;
    public const float StopFadeSeconds = 0.02f;
    public const float EndFadeSeconds = 0.004f;

    private readonly ConcurrentQueue<Command> _commands = new();
    private readonly List<Voice> _voices = new();
    private readonly SoftLimiter _limiter = new();
    private readonly object _mixing = new();
    private readonly GameEngine? _engine;
    private float[] _idleBuffer = Array.Empty<float>();
    private double _idleFrames;
    private float _masterVolume = 1;
    private float _appliedMaster = 1;
    private volatile int _voiceCount;
    private volatile bool _driven;

    /// <summary>A mixer of its own, with no engine to drive it; tests and tools call <see cref="Mix"/>.</summary>
    public AudioMixer() { }

    private AudioMixer(GameEngine engine)
    {
        _engine = engine;
        engine.AddPhaseHook(FramePhase.Animation, OnFrame);
    }

    public static AudioMixer Of(GameEngine engine) => engine.Service(e => new AudioMixer(e));

    /// <summary>The running engine's mixer.</summary>
    public static AudioMixer Current => Of(GameEngine.Current);

    public float MasterVolume
    {
        get => Volatile.Read(ref _masterVolume);
        set => Volatile.Write(ref _masterVolume, Math.Clamp(value, 0, 1));
    }

    /// <summary>
    /// Set by an output that pulls <see cref="Mix"/> on its own thread. While it is false the engine
    /// mixes and discards one frame's worth of sound per frame, so playback times and clip endings
    /// follow game time even without a sound device.
    /// </summary>
    public bool DrivenByOutput
    {
        get => _driven;
        set => _driven = value;
    }

    /// <summary>Voices the audio thread held at the end of its last mix.</summary>
    public int VoiceCount => _voiceCount;

    internal void Send(Command command) => _commands.Enqueue(command);

    /// <summary>Fills <paramref name="output"/> (interleaved left, right) with the next stretch of sound.</summary>
    public void Mix(Span<float> output)
    {
        lock (_mixing)
        {
            while (_commands.TryDequeue(out var c))
                Apply(c);
            output.Clear();
            for (int i = _voices.Count - 1; i >= 0; i--)
                if (!_voices[i].Render(output))
                {
                    _voices[i].MarkEnded();
                    _voices.RemoveAt(i);
                }
            ApplyMaster(output);
            _limiter.Process(output);
            _voiceCount = _voices.Count;
        }
    }

    private void ApplyMaster(Span<float> output)
    {
        float target = MasterVolume;
        float gain = _appliedMaster;
        float step = (target - gain) / Math.Max(1, output.Length / 2);
        for (int i = 0; i + 1 < output.Length; i += 2)
        {
            gain += step;
            output[i] *= gain;
            output[i + 1] *= gain;
        }
        _appliedMaster = target;
    }

    private void Apply(in Command c)
    {
        var v = c.Voice;
        switch (c.Kind)
        {
            case CommandKind.Start:
                v.Start(c.Volume, c.Pitch, c.Loop, c.Position);
                _voices.Add(v);
                break;
            case CommandKind.Set:
                v.Set(c.Volume, c.Pitch, c.Loop);
                break;
            case CommandKind.Stop:
                v.Stop();
                break;
            case CommandKind.Pause:
                v.Pause();
                break;
            case CommandKind.Resume:
                v.Resume();
                break;
            case CommandKind.Seek:
                v.Seek(c.Position);
                break;
        }
    }

    private void OnFrame()
    {
        var sources = _engine!.Registry<AudioSource>().Items;
        for (int i = 0; i < sources.Count; i++)
            sources[i].ForgetEndedShots();
        if (_driven)
            return;
        _idleFrames += _engine.Time.UnscaledDeltaTime * SampleRate;
        int frames = (int)_idleFrames;
        _idleFrames -= frames;
        if (_idleBuffer.Length < frames * Channels)
            _idleBuffer = new float[frames * Channels];
        Mix(_idleBuffer.AsSpan(0, frames * Channels));
    }
}

internal enum CommandKind
{
    Start,
    Set,
    Stop,
    Pause,
    Resume,
    Seek,
}

internal readonly record struct Command(
    CommandKind Kind,
    Voice Voice,
    float Volume = 0,
    float Pitch = 1,
    bool Loop = false,
    double Position = 0
);
