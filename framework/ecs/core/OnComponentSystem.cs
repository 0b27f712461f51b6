namespace Tesselkit.Core.ECS;

/// <summary>An entity system over one component type, handed the components in the order their entities joined.</summary>
public abstract class OnComponentSystem<T> : OnEntitySystem
    where T : EntityComponent<T>
{
    private readonly List<T> _affectedComponents = new();

    protected OnComponentSystem() => AffectedComponents = _affectedComponents.AsReadOnly();

    /// <summary>A read-only view of the held components in the order their entities joined.</summary>
    protected IReadOnlyList<T> AffectedComponents { get; }

    protected virtual void OnComponentRegistered(T component) { }

    protected virtual void OnComponentUnregistered(T component) { }

    protected sealed override List<Type> AdditionalRequiredComponents() => new() { typeof(T) };

    protected sealed override void OnLifecycleEnable()
    {
        _affectedComponents.Clear();
        base.OnLifecycleEnable();
    }

    protected sealed override void OnLifecycleDisable()
    {
        _affectedComponents.Clear();
        base.OnLifecycleDisable();
    }

    protected sealed override void OnEntityRegistered(Entity entity)
    {
        var component = entity.EComponent<T>()!;
        OnComponentRegistered(component);
        _affectedComponents.Add(component);
    }

    protected sealed override void OnEntityUnregistered(Entity entity)
    {
        var component = entity.EComponent<T>()!;
        _affectedComponents.Remove(component);
        OnComponentUnregistered(component);
    }
}
