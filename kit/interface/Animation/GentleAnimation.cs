using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>
/// Plays a clip of the clip animation beside it in steps of a thirtieth of a second of real time,
/// so an interface animation looks the same at any frame rate and while game time is paused.
/// </summary>
public sealed class GentleAnimation
    : Component,
        IDisposable,
        Vorlane7.Gui.GuiPool.IPoolable,
        Glowdeck.Engine.IPoolable
{
    // Just below a thirtieth, so that a one-second clip counts thirty whole steps.
    private const float _cFpsFrameRate = 0.033333331f;

    private ClipAnimation? _animation;
    private ClipState? _clipState;
    private int _framesCount;
    private int _currentFrame;
    private float _changeFrameDuration;
    private Action<string?>? _onFinish;
    private Action<string?>? _onPercentPlayed;
    private float _onPercentPlayedValue;

    internal static float FrameDuration => _cFpsFrameRate;

    /// <summary>The clip being played, or null.</summary>
    public ClipState? Current => _clipState;

    protected override void OnLifecycleCreate() => _animation = GetComponent<ClipAnimation>();

    public void Play(string clipName, Action<string?>? onFinish) => PlayClip(_animation?[clipName], onFinish);

    public void PlayClipByIndex(int index, Action<string?>? onFinish) =>
        PlayClip(_animation?.GetClipByIndex(index), onFinish);

    /// <summary>Forgets the clip and both callbacks; the pose shown stays.</summary>
    public void Stop()
    {
        _clipState = null;
        _onFinish = null;
        _onPercentPlayed = null;
    }

    /// <summary>Calls back once when the played share of the clip reaches <paramref name="value"/> (0 to 1).</summary>
    public void SetOnPercentPlayed(Action<string?>? onPercentPlayed, float value)
    {
        _onPercentPlayed = onPercentPlayed;
        _onPercentPlayedValue = value;
    }

    private void PlayClip(ClipState? state, Action<string?>? onFinish)
    {
        if (state is null)
        {
            onFinish?.Invoke(null);
            return;
        }
        _clipState = state;
        _currentFrame = 0;
        _framesCount = (int)MathF.Floor(state.Length / _cFpsFrameRate);
        _changeFrameDuration = _cFpsFrameRate;
        _onFinish = onFinish;
        SampleAnimFrame();
    }

    private void SampleAnimFrame()
    {
        if (_clipState is null || _animation is null)
        {
            Vorlane7Log.LogWarning("Call SampleAnimFrame before initialization");
            return;
        }
        // A clip shorter than one step has only its end to show.
        _clipState.NormalizedTime = _framesCount > 0 ? (float)_currentFrame / _framesCount : 1;
        _clipState.Weight = 1;
        _clipState.Enabled = true;
        _animation.Sample();
        _clipState.Enabled = false;
    }

    protected override void OnFrameUpdate()
    {
        if (_clipState is null)
            return;
        _changeFrameDuration -= Time.UnscaledDeltaTime;
        if (_changeFrameDuration > Time.UnscaledDeltaTime / 2)
            return;
        _currentFrame++;
        _changeFrameDuration = _cFpsFrameRate;
        if (_currentFrame > _framesCount)
        {
            // The clip is forgotten before the callback, so one started from it plays on.
            string name = _clipState.Name;
            var finish = _onFinish;
            _clipState = null;
            _onFinish = null;
            finish?.Invoke(name);
            return;
        }
        SampleAnimFrame();
        if (_onPercentPlayed is { } percent && (float)_currentFrame / _framesCount >= _onPercentPlayedValue)
        {
            _onPercentPlayed = null;
            percent(_clipState.Name);
        }
    }

    public void Dispose() => ResetPlayer();

    public void OnSpawn() { }

    public void OnUnspawn() => ResetPlayer();

    void Glowdeck.Engine.IPoolable.OnSpawned() => OnSpawn();

    void Glowdeck.Engine.IPoolable.OnDespawned() => OnUnspawn();

    protected override void OnLifecycleDestroy() => ResetPlayer();

    private void ResetPlayer()
    {
        _clipState = null;
        _currentFrame = 0;
        _changeFrameDuration = 0;
        _onFinish = null;
        _onPercentPlayed = null;
        _onPercentPlayedValue = 0;
    }
}
