namespace Glowdeck.Engine;

/// <summary>
/// Plays clips through the engine's mixer: one main clip that can loop, pause and be stopped, and
/// any number of one-shots on top. Silent while disabled; disabling or destroying it stops everything.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _shots = new();
    private Voice? _voice;
    private bool _paused;
    private float _volume = 1;
    private float _pitch = 1;
    private bool _loop;
    private bool _mute;

    public AudioClip? Clip { get; set; }
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            SendSettings();
        }
    }

    /// <summary>Playback speed; a higher pitch also plays faster and so ends sooner.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.05f, 8f);
            SendSettings();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            SendSettings();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            SendSettings();
        }
    }

    /// <summary>True while the main clip plays (not while paused, not after it ended).</summary>
    public bool IsPlaying => _voice is { Ended: false } && !_paused;

    public bool IsPaused => _voice is { Ended: false } && _paused;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount
    {
        get
        {
            ForgetEndedShots();
            return _shots.Count;
        }
    }

    /// <summary>The names of the one-shots still sounding, oldest first.</summary>
    public IEnumerable<string> OneShotNames
    {
        get
        {
            ForgetEndedShots();
            return _shots.Select(s => s.Clip.Name).ToArray();
        }
    }

    /// <summary>Seconds into the main clip; setting it jumps there.</summary>
    public float Time
    {
        get => _voice is null ? 0 : (float)(_voice.ReportedPosition / _voice.Clip.SampleRate);
        set
        {
            if (_voice is { Ended: false })
                Mixer.Send(new Command(CommandKind.Seek, _voice, Position: value * _voice.Clip.SampleRate));
        }
    }

    private static AudioMixer Mixer => AudioMixer.Current;

    /// <summary>Starts the main clip from the beginning, stopping what it was playing.</summary>
    public void Play()
    {
        if (Clip is null)
            return;
        if (!IsActiveAndEnabled)
        {
            GameEngine.Current.Log.Warning($"'{Name}' cannot play while it is disabled.");
            return;
        }
        StopMain();
        _voice = new Voice(Clip, 1);
        _paused = false;
        Mixer.Send(new Command(CommandKind.Start, _voice, EffectiveVolume(1), _pitch, _loop));
    }

    /// <summary>Plays a clip once over whatever else plays; it frees itself when it ends.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (!IsActiveAndEnabled)
            return;
        ForgetEndedShots();
        var shot = new Voice(clip, Math.Clamp(volume, 0, 1));
        _shots.Add(shot);
        Mixer.Send(new Command(CommandKind.Start, shot, EffectiveVolume(shot.Scale), _pitch, false));
    }

    public void Pause()
    {
        if (_voice is null || _paused)
            return;
        _paused = true;
        Mixer.Send(new Command(CommandKind.Pause, _voice));
    }

    public void Resume()
    {
        if (_voice is null || !_paused)
            return;
        _paused = false;
        Mixer.Send(new Command(CommandKind.Resume, _voice));
    }

    /// <summary>Fades out the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in _shots)
            Mixer.Send(new Command(CommandKind.Stop, shot));
        _shots.Clear();
    }

    private void StopMain()
    {
        if (_voice is not null && !_voice.Ended)
            Mixer.Send(new Command(CommandKind.Stop, _voice));
        _voice = null;
        _paused = false;
    }

    private float EffectiveVolume(float scale) => _mute ? 0 : _volume * scale;

    private void SendSettings()
    {
        if (!IsActiveAndEnabled)
            return;
        if (_voice is { Ended: false })
            Mixer.Send(new Command(CommandKind.Set, _voice, EffectiveVolume(1), _pitch, _loop));
        foreach (var shot in _shots)
            Mixer.Send(new Command(CommandKind.Set, shot, EffectiveVolume(shot.Scale), _pitch, false));
    }

    internal void ForgetEndedShots() => _shots.RemoveAll(static s => s.Ended);

    internal override void EngineEnable()
    {
        GameEngine.Current.Registry<AudioSource>().Add(this);
        if (PlayOnEnable)
            Play();
    }

    internal override void EngineDisable()
    {
        Stop();
        GameEngine.Current.Registry<AudioSource>().Remove(this);
    }
}
