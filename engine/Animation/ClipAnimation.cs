using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>How <see cref="ClipAnimation.Play(string, ClipPlayMode)"/> treats the states already playing.</summary>
public enum ClipPlayMode
{
    StopOthers,
    KeepOthers,
}

/// <summary>
/// Plays clips by name, without a controller: a list of clip states, each of which can be played,
/// stopped or posed at any time by hand. Playing states run on scaled time after the routines
/// and lay their poses over the objects' own values, mixed by weight.
/// </summary>
public sealed class ClipAnimation : Component
{
    private readonly List<ClipState> _states = new();
    private readonly Dictionary<Track, PropertyBinding?> _bindings = new();
    private readonly Dictionary<PropertyBinding, (Vector4 Sum, float Weight, Vector4 Base)> _blend = new();
    private readonly HashSet<string> _warned = new();

    public IReadOnlyList<ClipState> States => _states;

    /// <summary>The state of that name, or null.</summary>
    public ClipState? this[string name]
    {
        get
        {
            foreach (var s in _states)
                if (s.Name == name)
                    return s;
            return null;
        }
    }

    /// <summary>The state at that position, or null past either end.</summary>
    public ClipState? GetState(int index) => index >= 0 && index < _states.Count ? _states[index] : null;

    public bool IsPlaying()
    {
        foreach (var s in _states)
            if (s.Enabled)
                return true;
        return false;
    }

    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    /// <summary>Adds a state for the clip, under its own name unless given one; a name is used once.</summary>
    public ClipState AddClip(Clip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        if (this[name] is not null)
            throw new InvalidOperationException($"{this} already has a clip named '{name}'.");
        var state = new ClipState(clip, name, _states.Count);
        _states.Add(state);
        return state;
    }

    /// <summary>Plays the state of that name from its start; false when there is none.</summary>
    public bool Play(string name, ClipPlayMode mode = ClipPlayMode.StopOthers)
    {
        var state = this[name];
        if (state is null)
        {
            Warn(name, $"{this}: no clip named '{name}' to play.");
            return false;
        }
        if (mode == ClipPlayMode.StopOthers)
            foreach (var s in _states)
                if (s != state)
                    s.Enabled = false;
        state.Time = 0;
        state.Enabled = true;
        return true;
    }

    /// <summary>Stops every state where it stands; the pose already shown stays.</summary>
    public void Stop()
    {
        foreach (var s in _states)
            s.Enabled = false;
    }

    public void Stop(string name)
    {
        if (this[name] is { } state)
            state.Enabled = false;
    }

    /// <summary>Lays the enabled states' poses on the objects now, at their present times.</summary>
    public void Sample()
    {
        _blend.Clear();
        foreach (var state in _states)
        {
            if (!state.Enabled || state.Weight <= 0)
                continue;
            float time = state.ClipTime;
            foreach (var track in state.Clip.Tracks)
            {
                if (Bind(track) is not { IsAlive: true } b)
                    continue;
                var (sum, weight, current) = _blend.TryGetValue(b, out var entry)
                    ? entry
                    : (Vector4.Zero, 0f, b.Read());
                _blend[b] = (
                    sum + state.Weight * track.Sample(time, current),
                    weight + state.Weight,
                    current
                );
            }
        }
        foreach (var (b, (sum, weight, current)) in _blend)
            if (b.IsAlive && !IsDestroyed)
                // Weights short of one leave part of the object's own value showing.
                b.Write(weight >= 1 ? sum / weight : sum + (1 - weight) * current);
        _blend.Clear();
    }

    /// <summary>Moves the playing states on by that many seconds and poses the objects.</summary>
    internal void Advance(float deltaTime)
    {
        bool any = false;
        foreach (var state in _states)
            if (state.Enabled)
            {
                state.Time += deltaTime * state.Speed;
                any = true;
            }
        if (!any)
            return;
        Sample();
        // A clip that does not loop stops once its end pose has been shown.
        foreach (var state in _states)
            if (state.Enabled && !state.Clip.Loop && state.Time >= state.Length)
                state.Enabled = false;
    }

    private PropertyBinding? Bind(Track track)
    {
        if (_bindings.TryGetValue(track, out var b))
            return b;
        var target = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
        if (target is null)
            Warn($"path {track.Path}", $"{this}: no object at '{track.Path}' to animate.");
        else
            b = SharedBinding(target.SceneObject, track);
        _bindings[track] = b;
        return b;
    }

    // Tracks of different clips that drive one value share a binding, so that their weights mix.
    private PropertyBinding SharedBinding(SceneObject target, Track track)
    {
        foreach (var (other, binding) in _bindings)
            if (
                binding is not null
                && other.Property == track.Property
                && other.Sampler == track.Sampler
                && other.Path == track.Path
            )
                return binding;
        return new PropertyBinding(target, track.Property, track.Sampler);
    }

    private void Warn(string key, string message)
    {
        if (_warned.Add(key))
            GameEngine.Current.Log.Warning(message);
    }

    internal override void EngineEnable()
    {
        var engine = GameEngine.Current;
        ClipAnimationSystem.Of(engine);
        engine.Registry<ClipAnimation>().Add(this);
    }

    internal override void EngineDisable() => GameEngine.Current.Registry<ClipAnimation>().Remove(this);
}

/// <summary>Moves every enabled clip animation on once a frame in the animation phase.</summary>
internal sealed class ClipAnimationSystem
{
    private readonly GameEngine _engine;
    private readonly List<ClipAnimation> _frame = new();

    private ClipAnimationSystem(GameEngine engine)
    {
        _engine = engine;
        engine.AddPhaseHook(FramePhase.Animation, Run);
    }

    public static ClipAnimationSystem Of(GameEngine engine) =>
        engine.Service(e => new ClipAnimationSystem(e));

    private void Run()
    {
        _frame.AddRange(_engine.Registry<ClipAnimation>().Items);
        try
        {
            foreach (var animation in _frame)
                if (animation.IsActiveAndEnabled)
                    try
                    {
                        animation.Advance(_engine.Time.DeltaTime);
                    }
                    catch (Exception e)
                    {
                        _engine.Log.Exception(e, $"clip animation {animation}");
                    }
        }
        finally
        {
            _frame.Clear();
        }
    }
}
