namespace Glowdeck.Engine;

public enum AnimatorParameterKind
{
    /// <summary>Set by a call, cleared by the transition that it fires.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}

/// <summary>A named input that transitions test; every animator keeps its own value, starting at the default.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue = 0);
