namespace Tesselkit.Core.ECS;

/// <summary>An entity system over one component type, handed the components in the order their entities joined.</summary>
public abstract class OnComponentSystem<T> : OnEntitySystem
    where T : EntityComponent<T>
{
    private static readonly IReadOnlyList<T> s_none = Array.Empty<T>();
    private readonly List<T> _affectedComponents = new();

    /// <summary>A snapshot of the held components, replaced after each change.</summary>
    protected IReadOnlyList<T> AffectedComponents { get; private set; } = s_none;

    protected virtual void OnComponentRegistered(T component) { }

    protected virtual void OnComponentUnregistered(T component) { }

    protected sealed override List<Type> AdditionalRequiredComponents() => new() { typeof(T) };

    protected sealed override void OnLifecycleEnable()
    {
        ClearComponents();
        base.OnLifecycleEnable();
    }

    protected sealed override void OnLifecycleDisable()
    {
        ClearComponents();
        base.OnLifecycleDisable();
    }

    protected sealed override void OnEntityRegistered(Entity entity)
    {
        var component = entity.EComponent<T>()!;
        OnComponentRegistered(component);
        _affectedComponents.Add(component);
        AffectedComponents = _affectedComponents.ToList().AsReadOnly();
    }

    protected sealed override void OnEntityUnregistered(Entity entity)
    {
        var component = entity.EComponent<T>()!;
        _affectedComponents.Remove(component);
        AffectedComponents = _affectedComponents.ToList().AsReadOnly();
        OnComponentUnregistered(component);
    }

    private void ClearComponents()
    {
        _affectedComponents.Clear();
        AffectedComponents = s_none;
    }
}
