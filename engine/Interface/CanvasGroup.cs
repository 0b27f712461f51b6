namespace Glowdeck.Engine;

/// <summary>
/// Fades, disables or lets the pointer through a whole subtree. Nested groups combine: alphas
/// multiply, and any group that is not interactable or does not block wins below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, elements below still block the pointer but receive no events.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every element below to what lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Starts afresh instead of combining with groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
