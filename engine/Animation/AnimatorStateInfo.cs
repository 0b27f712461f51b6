namespace Glowdeck.Engine;

/// <summary>
/// What a layer plays: during a cross-fade, the state it is fading to. Normalized time counts
/// whole plays (1 at the end of the first, 2.5 halfway through a loop's third) and keeps growing
/// past 1 for a clip that holds its end.
/// </summary>
public readonly record struct AnimatorStateInfo(
    int Hash,
    int FullPathHash,
    string Name,
    float NormalizedTime,
    float Length,
    float Speed,
    bool Loop
)
{
    /// <summary>Whether the state is called this, or "layer.state" is this.</summary>
    public bool IsName(string name)
    {
        int hash = AnimatorState.HashOf(name);
        return hash == Hash || hash == FullPathHash;
    }

    /// <summary>A state that holds its end has reached it.</summary>
    public bool HasPlayedOut => !Loop && NormalizedTime >= 1;
}
