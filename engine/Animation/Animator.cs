namespace Glowdeck.Engine;

/// <summary>Told when play passes one of a clip's events on the animator's object.</summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(AnimationEvent e);
}

/// <summary>
/// Plays a controller's states on its object and the objects below it, once a frame in the
/// animation phase after the routines. Its parameters are its own even when the controller is
/// shared. Stops for good, silently, when its object is destroyed.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();
    private readonly Dictionary<string, Parameter> _parameters = new();
    private readonly HashSet<string> _warned = new();
    private readonly PoseBlender _pose;

    public Animator()
    {
        _pose = new PoseBlender(this);
        _holds = Holds;
    }

    // Made once: the frame asks it of every layer.
    private readonly Func<Condition, bool> _holds;

    private sealed class Parameter(AnimatorParameterKind kind, float value)
    {
        public AnimatorParameterKind Kind { get; } = kind;
        public float Value = value;
    }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies every state's speed and the cross-fades; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Plays on real time, so that a paused game's screens still open and close.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>
    /// Whether the animator stands still, time and all, while the cameras had none of its body in
    /// view at the last drawing. It takes up where it stood as soon as any limb is seen again, so
    /// a figure out of sight costs neither its poses nor the moves of the colliders on its limbs.
    /// </summary>
    public bool PausesUnseen { get; set; }

    private SkinnedMeshRenderer? _body;

    /// <summary>Whether the animator was left out of the last drawing and stands still for it.</summary>
    internal bool Unseen(long drawing)
    {
        if (!PausesUnseen || drawing == 0)
            return false;
        if (_body is null || _body.IsDestroyed)
            _body = GetComponent<SkinnedMeshRenderer>();
        return _body is not null && _body.OutOfViewIn(drawing);
    }

    /// <summary>Whether a parameter, state or path that is not there is logged (once each).</summary>
    public bool LogWarnings { get; set; } = true;

    /// <summary>Raised for every clip event passed, after the object's handlers.</summary>
    public event Action<AnimationEvent>? EventRaised;

    public int LayerCount => _layers.Length;

    // ---- parameters ----------------------------------------------------------------------

    public void SetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 0);

    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterKind.Trigger) != 0;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterKind.Bool, value ? 1 : 0);

    public bool GetBool(string name) => Get(name, AnimatorParameterKind.Bool) != 0;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterKind.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterKind.Int);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterKind.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterKind.Float);

    private void Set(string name, AnimatorParameterKind kind, float value)
    {
        if (Find(name, kind) is { } p)
            p.Value = value;
    }

    private float Get(string name, AnimatorParameterKind kind) => Find(name, kind)?.Value ?? 0;

    private Parameter? Find(string name, AnimatorParameterKind kind)
    {
        if (!_parameters.TryGetValue(name, out var p) && _controller?.FindParameter(name) is { } added)
            // Added to the controller after this animator took it up.
            _parameters[name] = p = new Parameter(added.Kind, added.DefaultValue);
        if (p is null)
        {
            Warn($"parameter {name}", $"{this}: no parameter '{name}' in controller '{_controller?.Name}'.");
            return null;
        }
        if (p.Kind != kind)
        {
            Warn($"parameter {name} {kind}", $"{this}: parameter '{name}' is a {p.Kind}, not a {kind}.");
            return null;
        }
        return p;
    }

    internal float SpeedParameter(string name) => Get(name, AnimatorParameterKind.Float);

    private bool Holds(Condition c) => _parameters.TryGetValue(c.Parameter, out var p) && c.Holds(p.Value);

    // ---- states --------------------------------------------------------------------------

    /// <summary>Switches at once; a layer of -1 means the first layer that has the state.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0) =>
        Play(AnimatorState.HashOf(state), layer, normalizedTime, state);

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0) =>
        Play(stateHash, layer, normalizedTime, null);

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (Locate(hash, layer, name) is var (playback, state))
            playback.Play(state, normalizedTime);
    }

    /// <summary>Fades from what shows now to the state over that many seconds.</summary>
    public void CrossFade(string state, float seconds, int layer = -1, float normalizedTime = 0) =>
        CrossFade(AnimatorState.HashOf(state), seconds, layer, normalizedTime, state);

    public void CrossFade(int stateHash, float seconds, int layer = -1, float normalizedTime = 0) =>
        CrossFade(stateHash, seconds, layer, normalizedTime, null);

    private void CrossFade(int hash, float seconds, int layer, float normalizedTime, string? name)
    {
        if (Locate(hash, layer, name) is var (playback, state))
            playback.CrossFade(state, seconds, normalizedTime);
    }

    private (LayerPlayback, AnimatorState)? Locate(int hash, int layer, string? name)
    {
        for (int i = 0; i < _layers.Length; i++)
            if ((layer < 0 || layer == i) && _layers[i].Layer.FindState(hash) is { } state)
                return (_layers[i], state);
        string what = name is null ? $"hash {hash}" : $"'{name}'";
        Warn($"state {hash} {layer}", $"{this}: no state {what} on layer {(layer < 0 ? "any" : layer)}.");
        return null;
    }

    public bool HasState(int layer, int stateHash) =>
        layer >= 0 && layer < _layers.Length && _layers[layer].Layer.FindState(stateHash) is not null;

    /// <summary>The state a layer plays, or is fading to.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (layer < 0 || layer >= _layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layer));
        if (_layers[layer].Current is not { } p)
            return default;
        var s = p.State;
        return new AnimatorStateInfo(
            s.Hash,
            s.FullPathHash,
            s.Name,
            p.NormalizedTime,
            s.Length,
            s.Speed,
            s.Clip?.Loop ?? false
        );
    }

    public bool IsInTransition(int layer) => _layers[layer].InTransition;

    /// <summary>Whether the layer plays the state (or fades to it) and has not yet reached its end.</summary>
    public bool IsPlaying(string state, int layer = 0)
    {
        if (IsDestroyed || layer < 0 || layer >= _layers.Length || _layers[layer].Current is null)
            return false;
        var info = GetCurrentStateInfo(layer);
        return info.IsName(state) && !info.HasPlayedOut;
    }

    /// <summary>A routine's wait that ends once the state has played out, was left, or the animator is gone.</summary>
    public WaitInstruction UntilPlayedOut(string state, int layer = 0) =>
        Wait.While(() => IsPlaying(state, layer));

    public void SetLayerWeight(int layer, float weight) => _layers[layer].Weight = Math.Clamp(weight, 0, 1);

    /// <summary>Every layer back to its entry state, every parameter to its default, and the animated objects looked up afresh.</summary>
    public void Rebind()
    {
        _parameters.Clear();
        _pose.Forget();
        _layers = Array.Empty<LayerPlayback>();
        if (_controller is null)
            return;
        foreach (var p in _controller.Parameters)
            _parameters[p.Name] = new Parameter(p.Kind, p.DefaultValue);
        _layers = _controller.Layers.Select(l => new LayerPlayback(l)).ToArray();
    }

    // ---- the frame -----------------------------------------------------------------------

    /// <summary>Moves play on by that many seconds and poses the objects; the engine calls it each frame.</summary>
    public void Update(float deltaTime)
    {
        if (IsDestroyed || _controller is null)
            return;
        if (_layers.Length != _controller.Layers.Count)
            Rebind();
        float dt = deltaTime * Speed;
        foreach (var layer in _layers)
        {
            if (!layer.Advance(dt, this))
                return;
            if (layer.FindTransition(_holds) is { } t)
            {
                foreach (var c in t.Conditions)
                    if (c.Mode == ConditionMode.TriggerSet)
                        _parameters[c.Parameter].Value = 0;
                layer.CrossFade(t.To, t.Duration, 0);
            }
        }
        _pose.Pose(_layers);
    }

    /// <summary>Tells the object's handlers and listeners; false once one of them destroyed the animator.</summary>
    internal bool Raise(AnimationEvent e)
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count && !IsDestroyed; i++)
            if (components[i] is IAnimationEventHandler h && components[i].IsActiveAndEnabled)
                try
                {
                    h.OnAnimationEvent(e);
                }
                catch (Exception ex)
                {
                    GameEngine.Current.Log.Exception(ex, $"animation event '{e.Name}' of {components[i]}");
                }
        if (!IsDestroyed)
            EventRaised?.Invoke(e);
        return !IsDestroyed;
    }

    internal void Warn(string key, string message)
    {
        if (LogWarnings && _warned.Add(key))
            GameEngine.Current.Log.Warning(message);
    }

    internal override void EngineEnable()
    {
        var engine = GameEngine.Current;
        AnimatorSystem.Of(engine);
        engine.Registry<Animator>().Add(this);
    }

    internal override void EngineDisable() => GameEngine.Current.Registry<Animator>().Remove(this);

    protected internal override void OnLifecycleDestroy() => EventRaised = null;
}
