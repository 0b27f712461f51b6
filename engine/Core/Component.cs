using System.Collections;

namespace Glowdeck.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the life-cycle callbacks: creation
/// once, start once before the first frame, enable and disable as the component and its object
/// switch, the per-frame and per-physics-step updates while enabled, and destruction last.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private CancellationTokenSource? _lifetime;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    internal bool Created;
    internal bool Started;
    internal bool Running;
    internal int[] UpdateSlots = { -1, -1, -1 };

    public bool IsDestroyed { get; private set; }

    /// <summary>True between the enable and disable callbacks.</summary>
    public bool IsActiveAndEnabled => Running;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
                return;
            _enabled = value;
            if (SceneObject.IsLive)
                Lifecycle.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken DestroyToken => (_lifetime ??= new CancellationTokenSource()).Token;

    internal void Bind(SceneObject owner) => SceneObject = owner;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _lifetime?.Cancel();
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs an iterator routine on the frame loop, owned by this component.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameEngine.Current.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameEngine.Current.Routines.StopAll(this);

    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        GameEngine.Current.Destroyer.Queue(component);
    }

    protected internal virtual void OnLifecycleCreate() { }

    protected internal virtual void OnLifecycleStart() { }

    protected internal virtual void OnLifecycleEnable() { }

    protected internal virtual void OnLifecycleDisable() { }

    protected internal virtual void OnLifecycleDestroy() { }

    protected internal virtual void OnFrameUpdate() { }

    protected internal virtual void OnLateFrameUpdate() { }

    protected internal virtual void OnFixedStepUpdate() { }

    /// <summary>Called on every live component when the application begins to quit.</summary>
    protected internal virtual void OnLifecycleQuit() { }

    /// <summary>Called on every live component when the application goes to the background (true) or returns.</summary>
    protected internal virtual void OnLifecyclePause(bool paused) { }

    /// <summary>Engine-side hook when the component joins its object, before any callback.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Engine-side hook after the object's parent changed.</summary>
    internal virtual void OnHierarchyChanged() { }

    /// <summary>Engine-side hook after the object's world placement changed.</summary>
    internal virtual void OnPlacementChanged() { }

    /// <summary>
    /// Whether <see cref="OnPlacementChanged"/> does anything. A move of an animated figure runs
    /// through every object below it, and objects whose components all ignore moves are passed by.
    /// </summary>
    internal virtual bool HearsPlacement => false;

    /// <summary>Engine-side hook after the object moved to another layer.</summary>
    internal virtual void OnLayerChanged() { }

    /// <summary>Engine-side hooks around the user callbacks; engine components keep registries here.</summary>
    internal virtual void EngineEnable() { }

    internal virtual void EngineDisable() { }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
