using Glowdeck.Engine;

namespace Loomwork.Core;

/// <summary>
/// Makes its object an entity. Its set of enabled component types is recomputed once after a
/// frame in which a component marked it, so systems see a change only after that frame.
/// </summary>
public sealed class Entity : Component
{
    private readonly Dictionary<Type, EntityComponent> _allComponents = new();
    private EntitiesContainer? _entitiesContainer;

    public HashSet<Type> EnabledComponents { get; private set; } = new();

    public bool NeedToUpdateRegistration;

    protected override void OnLifecycleCreate()
    {
        foreach (var c in SceneObject.GetComponents<EntityComponent>())
            _allComponents.TryAdd(c.GetType(), c);
        _entitiesContainer = EntitiesContainer.Instance;
        if (SceneObject.ActiveSelf)
            _entitiesContainer?.RegisterEntity(this);
    }

    protected override void OnLifecycleEnable() => _entitiesContainer?.RegisterEntity(this);

    protected override void OnLifecycleDisable() => _entitiesContainer?.UnregisterEntity(this);

    protected override void OnLateFrameUpdate()
    {
        if (!NeedToUpdateRegistration)
            return;
        NeedToUpdateRegistration = false;
        if (!SceneObject.ActiveSelf)
            return;
        EnabledComponents = _allComponents.Where(p => p.Value.Enabled).Select(p => p.Key).ToHashSet();
        _entitiesContainer?.UpdateEntityRegistration(this);
    }

    /// <summary>The component filed under exactly <typeparamref name="T"/>, or null.</summary>
    public T? EComponent<T>()
        where T : EntityComponent => _allComponents.TryGetValue(typeof(T), out var c) ? (T)c : null;

    public T AddEComponent<T>()
        where T : EntityComponent, new()
    {
        var existing = EComponent<T>();
        if (existing is not null)
            return existing;
        var added = SceneObject.AddComponent<T>();
        _allComponents[added.GetType()] = added;
        return added;
    }

    public bool HasComponent<T>()
        where T : EntityComponent => _allComponents.ContainsKey(typeof(T));

    public void EnableComponent<T>()
        where T : EntityComponent, new() => AddEComponent<T>().Enable();

    public void DisableComponent<T>()
        where T : EntityComponent => EComponent<T>()?.Disable();
}
