namespace Glowdeck.Engine;

/// <summary>
/// A way from one state (or from any state) to another: it fires once its conditions all hold and,
/// when it has an exit time, once the state has played that far; then the layer cross-fades.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<Condition> _conditions = new();
    private readonly AnimatorController _controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        _controller = controller;
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<Condition> Conditions => _conditions;

    /// <summary>The normalized time the state must reach first (1 is its end), or null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds of the cross-fade; 0 switches at once.</summary>
    public float Duration { get; private set; }

    /// <summary>Lets a transition from any state restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition When(params Condition[] conditions)
    {
        foreach (var condition in conditions)
        {
            var parameter =
                _controller.FindParameter(condition.Parameter)
                ?? throw new ArgumentException(
                    $"No parameter '{condition.Parameter}' in controller '{_controller.Name}'."
                );
            if (!condition.Fits(parameter.Kind))
                throw new ArgumentException(
                    $"Parameter '{parameter.Name}' is a {parameter.Kind}; it cannot be tested by {condition.Mode}."
                );
            _conditions.Add(condition);
        }
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime = 1)
    {
        ExitTime =
            normalizedTime >= 0
                ? normalizedTime
                : throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        return this;
    }

    public AnimatorTransition Fading(float seconds)
    {
        Duration = Math.Max(0, seconds);
        return this;
    }

    public AnimatorTransition ToSelf(bool allowed = true)
    {
        CanTransitionToSelf = allowed;
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "any state"} -> {To.Name}";
}
