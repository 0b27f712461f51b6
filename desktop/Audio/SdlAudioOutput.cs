using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Glowdeck.Engine;
using SDL;
using static SDL.SDL3;

namespace Glowdeck.Desktop;

/// <summary>
/// Plays an <see cref="AudioMixer"/> through the default sound device as 48 kHz stereo floats.
/// Without a device, or when sound cannot start, the game goes on silently after one info line.
/// </summary>
public sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int ChunkFrames = 1024;

    private readonly AudioMixer _mixer;
    private readonly float[] _chunk = new float[ChunkFrames * AudioMixer.Channels];
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private bool _subsystemStarted;
    private long _framesPulled;

    private SdlAudioOutput(AudioMixer mixer) => _mixer = mixer;

    /// <summary>True while a device is open and pulling sound.</summary>
    public bool IsOpen => _stream != null;

    /// <summary>The sound driver in use, when open.</summary>
    public string? Driver { get; private set; }

    /// <summary>Stereo frames the device has taken from the mixer so far.</summary>
    public long FramesPulled => Interlocked.Read(ref _framesPulled);

    /// <summary>
    /// Opens the default playback device. <paramref name="driver"/> names a sound driver to use
    /// instead of the system's choice ("dummy" plays into nothing at real-time pace).
    /// </summary>
    public static SdlAudioOutput Open(AudioMixer mixer, Log log, string? driver = null)
    {
        var output = new SdlAudioOutput(mixer);
        try
        {
            output.Start(log, driver);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            log.Info($"Sound is off: the sound library could not be loaded ({e.Message}).");
            output.Dispose();
        }
        return output;
    }

    private void Start(Log log, string? driver)
    {
        if (driver is not null)
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        bool started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (driver is not null)
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        if (!started)
        {
            log.Info($"Sound is off: {SDL_GetError()}");
            return;
        }
        _subsystemStarted = true;

        var wanted = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        _self = GCHandle.Alloc(this);
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &wanted,
            &Pull,
            GCHandle.ToIntPtr(_self)
        );
        if (_stream == null)
        {
            log.Info($"Sound is off: no playback device ({SDL_GetError()}).");
            Dispose();
            return;
        }
        Driver = SDL_GetCurrentAudioDriver();
        _mixer.DrivenByOutput = true;
        if (!SDL_ResumeAudioStreamDevice(_stream))
        {
            log.Info($"Sound is off: the device would not start ({SDL_GetError()}).");
            Dispose();
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Pull(IntPtr self, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        // Nothing may escape into the native audio thread; a failed mix is a moment of silence.
        try
        {
            if (GCHandle.FromIntPtr(self).Target is SdlAudioOutput output)
                output.Feed(stream, additionalBytes);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"[exception] audio mix: {e.Message}");
        }
    }

    private void Feed(SDL_AudioStream* stream, int bytes)
    {
        int frames = bytes / (sizeof(float) * AudioMixer.Channels);
        while (frames > 0)
        {
            int n = Math.Min(frames, ChunkFrames);
            var span = _chunk.AsSpan(0, n * AudioMixer.Channels);
            _mixer.Mix(span);
            fixed (float* data = span)
                SDL_PutAudioStreamData(stream, (IntPtr)data, span.Length * sizeof(float));
            frames -= n;
            Interlocked.Add(ref _framesPulled, n);
        }
    }

    public void Dispose()
    {
        if (_stream != null)
        {
            // Destroying the stream closes its device and waits out a callback in progress.
            SDL_DestroyAudioStream(_stream);
            _stream = null;
            _mixer.DrivenByOutput = false;
        }
        if (_self.IsAllocated)
            _self.Free();
        if (_subsystemStarted)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _subsystemStarted = false;
        }
    }
}
