namespace Glowdeck.Engine;

/// <summary>
/// Fades, disables or lets the pointer through a whole subtree. Nested groups combine: alphas
/// multiply, and any group that is not interactable or does not block wins below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;
    private bool _interactable = true;
    private bool _blocksPointer = true;
    private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set => SceneChanges.Set(ref _alpha, value);
    }

    /// <summary>When false, elements below still block the pointer but receive no events.</summary>
    public bool Interactable
    {
        get => _interactable;
        set => SceneChanges.Set(ref _interactable, value);
    }

    /// <summary>When false, the pointer passes through every element below to what lies beneath.</summary>
    public bool BlocksPointer
    {
        get => _blocksPointer;
        set => SceneChanges.Set(ref _blocksPointer, value);
    }

    /// <summary>Starts afresh instead of combining with groups above.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            SceneChanges.Set(ref _ignoreParentGroups, value);
            Count(Running && value);
        }
    }

    // Live groups that start afresh; while there are none, a hidden group hides all below it.
    private static int s_startingAfresh;
    private bool _counted;

    internal static bool AnyStartsAfresh => Volatile.Read(ref s_startingAfresh) > 0;

    internal override void EngineEnable() => Count(_ignoreParentGroups);

    internal override void EngineDisable() => Count(false);

    private void Count(bool counted)
    {
        if (_counted == counted)
            return;
        _counted = counted;
        Interlocked.Add(ref s_startingAfresh, counted ? 1 : -1);
    }
}
