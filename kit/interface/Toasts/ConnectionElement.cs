using Glowdeck.Engine;

namespace Vorlane7.Gui.Controllers.Elements;

/// <summary>The connection indicator: a line of text beside a pulsing radio icon.</summary>
public class ConnectionElement : Component
{
    public Text? _label;
    public ConnectingIcon? _connectingIcon;

    public void Show(bool show, string text)
    {
        if (_label is not null)
            _label.Value = text;
        if (show == SceneObject.ActiveInHierarchy)
            return;
        _connectingIcon?.Show(show);
        SceneObject.SetActive(show);
    }
}

/// <summary>
/// A radio mast that fades in, then waves that pulse out from it one after another: each wave
/// fades in, stays, fades out and waits for its next turn.
/// </summary>
public class ConnectingIcon : Component
{
    public CanvasGroup? _radioIcon;
    public CanvasGroup[] _waveIcons = Array.Empty<CanvasGroup>();
    public float _radioDelay;
    public float _radioFadeInTime;
    public float _waveFadeTime;
    public float _waveStayTime;
    public float _waveFullPeriod;
    public float[] _waveDelays = Array.Empty<float>();
    private float? _startTime;

    public void Show(bool show)
    {
        if (show)
        {
            if (SceneObject.ActiveInHierarchy)
                return;
            SceneObject.SetActive(true);
            _startTime = Time.TimeSinceStart;
            if (_radioIcon is not null)
                _radioIcon.Alpha = 0;
            foreach (var wave in _waveIcons)
                wave.Alpha = 0;
        }
        else if (SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(false);
            _startTime = null;
        }
    }

    protected override void OnFrameUpdate()
    {
        if (_startTime is not { } start)
            return;
        float t = Time.TimeSinceStart - start;
        float radioEnd = _radioDelay + _radioFadeInTime;
        if (t < radioEnd)
        {
            if (t >= _radioDelay && _radioIcon is not null)
                _radioIcon.Alpha = (t - _radioDelay) / _radioFadeInTime;
            return;
        }
        if (_radioIcon is not null)
            _radioIcon.Alpha = 1;
        for (int i = 0; i < _waveIcons.Length; i++)
        {
            float a = t - radioEnd - (i < _waveDelays.Length ? _waveDelays[i] : 0);
            if (a <= 0)
                continue;
            _waveIcons[i].Alpha = WaveAlpha(a);
        }
    }

    /// <summary>A wave's strength at <paramref name="a"/> seconds into its turns.</summary>
    public float WaveAlpha(float a)
    {
        if (_waveFullPeriod > 0)
            a -= _waveFullPeriod * MathF.Floor(a / _waveFullPeriod);
        float fade = _waveFadeTime,
            stay = _waveStayTime;
        if (a < fade)
            return a / fade;
        if (a < fade + stay)
            return 1;
        if (a < 2 * fade + stay)
            return (2 * fade + stay - a) / fade;
        return 0;
    }
}
