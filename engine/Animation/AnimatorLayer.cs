namespace Glowdeck.Engine;

/// <summary>How a layer's pose combines with the layers below it.</summary>
public enum LayerBlending
{
    /// <summary>Replaces what it animates, by its weight.</summary>
    Override,

    /// <summary>Adds its values, times its weight, onto those below.</summary>
    Additive,
}

/// <summary>A state machine of its own that plays over the layers before it.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _fromAny = new();
    private AnimatorState? _entry;

    internal AnimatorLayer(AnimatorController controller, string name, float weight, LayerBlending blending)
    {
        Controller = controller;
        Name = name;
        Weight = weight;
        Blending = blending;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }

    /// <summary>The weight animators start with; each may change its own.</summary>
    public float Weight { get; set; }
    public LayerBlending Blending { get; set; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _fromAny;

    /// <summary>Where play begins; the first state added unless set.</summary>
    public AnimatorState? EntryState
    {
        get => _entry ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            if (value is not null && value.Layer != this)
                throw new ArgumentException($"State '{value.Name}' lies on another layer.");
            _entry = value;
        }
    }

    public AnimatorState AddState(string name, Clip? clip = null, float speed = 1)
    {
        if (FindState(AnimatorState.HashOf(name)) is not null)
            throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(this, name, clip) { Speed = speed };
        _states.Add(state);
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        if (to.Layer != this)
            throw new ArgumentException($"State '{to.Name}' lies on another layer.", nameof(to));
        var transition = new AnimatorTransition(Controller, null, to);
        _fromAny.Add(transition);
        return transition;
    }

    /// <summary>By the hash of its name or of "layer.state".</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var state in _states)
            if (state.Hash == hash || state.FullPathHash == hash)
                return state;
        return null;
    }

    public AnimatorState? FindState(string name) => FindState(AnimatorState.HashOf(name));

    public override string ToString() => Name;
}
