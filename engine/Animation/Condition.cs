/*
 * Tests one animator parameter, handed over as a float, against a mode and a threshold. The static
 * factories pair a mode with the arguments it uses. Fits tells whether the mode suits a
 * parameter's kind; Holds compares without checking that, so a mismatch goes unnoticed there.
 */
namespace Glowdeck.Engine;

public enum ConditionMode
{
    TriggerSet,
    IsTrue,
    IsFalse,
    Greater,
    Less,
    EqualTo,
    NotEqualTo,
}

/// <summary>A test of one parameter that a transition needs to hold before it fires.</summary>
public readonly record struct Condition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    public static Condition Trigger(string name) => new(name, ConditionMode.TriggerSet);

    public static Condition IsTrue(string name) => new(name, ConditionMode.IsTrue);

    public static Condition IsFalse(string name) => new(name, ConditionMode.IsFalse);

    /// <summary>For integers and floats.</summary>
    public static Condition Greater(string name, float threshold) =>
        new(name, ConditionMode.Greater, threshold);

    public static Condition Less(string name, float threshold) => new(name, ConditionMode.Less, threshold);

    /// <summary>
    /// The integer becomes a float threshold, exact for magnitudes up to 16777216.
    /// </summary>
    public static Condition IntEquals(string name, int value) => new(name, ConditionMode.EqualTo, value);

    public static Condition IntNotEquals(string name, int value) =>
        new(name, ConditionMode.NotEqualTo, value);

    /// <summary>
    /// Flags arrive as numbers, so a nonzero value counts as set. Greater and Less are strict: at a
    /// threshold of 3, a value of 3 passes neither.
    /// </summary>
    internal bool Holds(float value) =>
        Mode switch
        {
            ConditionMode.TriggerSet or ConditionMode.IsTrue => value != 0,
            ConditionMode.IsFalse => value == 0,
            ConditionMode.Greater => value > Threshold,
            ConditionMode.Less => value < Threshold,
            ConditionMode.EqualTo => value == Threshold,
            _ => value != Threshold,
        };

    /// <summary>
    /// The last arm covers both equality modes, so a Float parameter fits only Greater and Less.
    /// </summary>
    internal bool Fits(AnimatorParameterKind kind) =>
        Mode switch
        {
            ConditionMode.TriggerSet => kind == AnimatorParameterKind.Trigger,
            ConditionMode.IsTrue or ConditionMode.IsFalse => kind == AnimatorParameterKind.Bool,
            ConditionMode.Greater or ConditionMode.Less => kind
                is AnimatorParameterKind.Int
                    or AnimatorParameterKind.Float,
            _ => kind == AnimatorParameterKind.Int,
        };
}
