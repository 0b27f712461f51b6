/*
 * Narrows an entity system to one component type by requiring T, passing each joining or leaving
 * entity's T to a hook, and holding those components in a set emptied on enabling and disabling.
 */
namespace Loomwork.Core;

/// <summary>An entity system over one component type, handed the components instead of the entities.</summary>
public abstract class OnComponentSystem<T> : OnEntitySystem
    where T : EntityComponent<T>
{
    private readonly HashSet<T> _affectedComponents = new();

    protected HashSet<T> AffectedComponents => _affectedComponents;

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
        // The hook runs before the add, so AffectedComponents does not hold the component yet.
        OnComponentRegistered(component);
        _affectedComponents.Add(component);
    }

    protected sealed override void OnEntityUnregistered(Entity entity)
    {
        var component = entity.EComponent<T>()!;
        // Removing an absent component does nothing, so the hook below runs even if the set was
        // already cleared.
        _affectedComponents.Remove(component);
        OnComponentUnregistered(component);
    }
}
