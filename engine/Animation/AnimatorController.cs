/*
 * Builds up the parameters and layers of an animation state machine. The constructor puts in a
 * base layer, and states or transitions requested here are passed on to the layer that holds them.
 * Parameters must be added before the conditions that test them, because AnimatorTransition.When
 * looks each one up through FindParameter and throws if it is missing.
 */
namespace Glowdeck.Engine;

/// <summary>
/// A recipe of parameters, layers, states and transitions, made in code and shared by every
/// animator that plays it; the values and the playing states live in each animator.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayer> _layers = new();

    public AnimatorController(string name)
    {
        Name = name;
        // Keeps BaseLayer's index 0 valid from the start, and takes the name "Base", so
        // AddLayer("Base") throws.
        _layers.Add(new AnimatorLayer(this, "Base", 1, LayerBlending.Override));
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The base layer first; later layers play over earlier ones.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public AnimatorLayer BaseLayer => _layers[0];

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0);

    public AnimatorController AddBool(string name, bool value = false) =>
        AddParameter(name, AnimatorParameterKind.Bool, value ? 1 : 0);

    /// <summary>
    /// The default is stored as a float, so whole numbers beyond 16,777,216 may be rounded:
    /// 16,777,217 becomes 16,777,216.
    /// </summary>
    public AnimatorController AddInteger(string name, int value = 0) =>
        AddParameter(name, AnimatorParameterKind.Int, value);

    public AnimatorController AddFloat(string name, float value = 0) =>
        AddParameter(name, AnimatorParameterKind.Float, value);

    /// <summary>
    /// Matches the exact name, case included; null when there is none.
    /// </summary>
    public AnimatorParameter? FindParameter(string name) => _parameters.Find(p => p.Name == name);

    public AnimatorLayer AddLayer(
        string name,
        float weight = 1,
        LayerBlending blending = LayerBlending.Override
    )
    {
        if (_layers.Exists(l => l.Name == name))
            throw new ArgumentException($"Controller '{Name}' already has a layer '{name}'.", nameof(name));
        var layer = new AnimatorLayer(this, name, weight, blending);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string name, Clip? clip = null, float speed = 1) =>
        BaseLayer.AddState(name, clip, speed);

    /// <summary>
    /// Goes to the target state's own layer, which need not be the base one.
    /// </summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to) => to.Layer.AddAnyStateTransition(to);

    /// <summary>
    /// Returns the controller so that calls can be chained; a duplicate name throws before anything
    /// is added.
    /// </summary>
    private AnimatorController AddParameter(string name, AnimatorParameterKind kind, float value)
    {
        if (FindParameter(name) is not null)
            throw new ArgumentException(
                $"Controller '{Name}' already has a parameter '{name}'.",
                nameof(name)
            );
        _parameters.Add(new AnimatorParameter(name, kind, value));
        return this;
    }

    public override string ToString() => Name;
}
