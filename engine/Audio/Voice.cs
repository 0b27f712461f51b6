namespace Glowdeck.Engine;

/// <summary>
/// One clip playing in the mixer. The frame loop makes it and sends commands about it; only the
/// audio thread changes its playback fields, and it reports the position and the end back.
/// </summary>
internal sealed class Voice(AudioClip clip, float scale)
{
    public readonly AudioClip Clip = clip;

    /// <summary>The share of its source's volume (a one-shot's own volume; 1 for the main clip).</summary>
    public readonly float Scale = scale;

    private double _position;
    private float _volume;
    private float _targetVolume;
    private float _pitch = 1;
    private bool _loop;
    private float _fade;
    private float _fadeTarget = 1;
    private float _fadeStep;
    private bool _stopping;
    private bool _pausing;
    private bool _paused;

    private double _reportedPosition;
    private volatile bool _ended;

    /// <summary>Clip frames played so far, as last reported by the audio thread.</summary>
    public double ReportedPosition => Volatile.Read(ref _reportedPosition);

    public bool Ended => _ended;

    public void Start(float volume, float pitch, bool loop, double position)
    {
        _volume = _targetVolume = volume;
        _pitch = pitch;
        _loop = loop;
        _position = Clamped(position);
        FadeTo(1, AudioMixer.StartFadeSeconds);
    }

    public void Set(float volume, float pitch, bool loop)
    {
        _targetVolume = volume;
        _pitch = pitch;
        _loop = loop;
    }

    public void Stop()
    {
        _stopping = true;
        FadeTo(0, AudioMixer.StopFadeSeconds);
    }

    public void Pause()
    {
        _pausing = true;
        FadeTo(0, AudioMixer.StopFadeSeconds);
    }

    public void Resume()
    {
        _pausing = _paused = false;
        FadeTo(1, AudioMixer.StartFadeSeconds);
    }

    public void Seek(double position)
    {
        _position = Clamped(position);
        // A jump is a discontinuity; come in from silence again.
        _fade = 0;
        FadeTo(_stopping || _pausing ? 0 : 1, AudioMixer.StartFadeSeconds);
    }

    // A clip still being made has no length yet; playing it wraps or ends a position beyond it.
    private double Clamped(double position) =>
        Clip.Playable is { } clip ? Math.Clamp(position, 0, clip.FrameCount) : Math.Max(0, position);

    private void FadeTo(float target, float seconds)
    {
        _fadeTarget = target;
        _fadeStep = 1f / Math.Max(1, seconds * AudioMixer.SampleRate);
    }

    public void MarkEnded()
    {
        Volatile.Write(ref _reportedPosition, _position);
        _ended = true;
    }

    /// <summary>Adds this voice into a stereo buffer; false once it has finished and can go.</summary>
    public bool Render(Span<float> output)
    {
        int frames = output.Length / 2;
        if (_paused)
            return true;
        if (Clip.Playable is not { } clip)
        {
            // Silent until the clip is made; a stop or pause asked meanwhile takes effect at once.
            _paused = _pausing;
            _pausing = false;
            return !_stopping;
        }
        var samples = clip.Samples;
        int length = clip.FrameCount;
        int channels = clip.Channels;
        double step = _pitch * clip.SampleRate / AudioMixer.SampleRate;
        float endFadeFrames = AudioMixer.EndFadeSeconds * clip.SampleRate;
        float volume = _volume;
        float volumeStep = (_targetVolume - _volume) / Math.Max(1, frames);
        bool alive = true;

        for (int f = 0; f < frames; f++)
        {
            if (_position >= length)
            {
                if (!_loop || length == 0)
                {
                    alive = false;
                    break;
                }
                _position -= length * Math.Floor(_position / length);
            }
            if (_fade != _fadeTarget)
                _fade =
                    _fade < _fadeTarget
                        ? Math.Min(_fadeTarget, _fade + _fadeStep)
                        : Math.Max(_fadeTarget, _fade - _fadeStep);
            else if (_fade == 0 && (_stopping || _pausing))
            {
                if (_stopping)
                {
                    alive = false;
                    break;
                }
                _paused = true;
                _pausing = false;
                break;
            }

            int i = (int)_position;
            float frac = (float)(_position - i);
            int next = i + 1 < length ? i + 1 : (_loop ? 0 : -1);
            float gain = _fade * volume;
            if (!_loop)
                gain *= Math.Min(1f, (float)((length - _position) / endFadeFrames));

            float left,
                right;
            if (channels == 1)
            {
                float a = samples[i];
                float b = next >= 0 ? samples[next] : 0;
                left = right = a + (b - a) * frac;
            }
            else
            {
                float al = samples[2 * i],
                    ar = samples[2 * i + 1];
                float bl = next >= 0 ? samples[2 * next] : 0,
                    br = next >= 0 ? samples[2 * next + 1] : 0;
                left = al + (bl - al) * frac;
                right = ar + (br - ar) * frac;
            }
            output[2 * f] += left * gain;
            output[2 * f + 1] += right * gain;
            _position += step;
            volume += volumeStep;
        }
        _volume = alive ? _targetVolume : volume;
        Volatile.Write(ref _reportedPosition, Math.Min(_position, length));
        return alive;
    }
}
