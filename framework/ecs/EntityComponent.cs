using Glowdeck.Engine;
using R3;
using Tesselkit.Utilities;

namespace Loomwork.Core;

/// <summary>A component of an entity; starting, enabling and disabling mark the entity for recomputation.</summary>
public abstract class EntityComponent : Component
{
    public CompositeDisposable LifetimeDisposables { get; } = new();

    public Entity? Entity { get; private protected set; }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    private protected void MarkEntity()
    {
        if (Entity is { IsDestroyed: false } entity)
            entity.NeedToUpdateRegistration = true;
    }
}

/// <summary>The base of the game's entity components, <typeparamref name="T"/> being the class itself.</summary>
public abstract class EntityComponent<T> : EntityComponent
    where T : EntityComponent<T>
{
    protected EntityComponent() =>
        ProhibitedMethods.Report(
            GetType(),
            ProhibitedMethods.AllEight,
            "[EntityComponent]: Prohibited method declared! EntityComponent = {0}; methodName = {1}"
        );

    protected virtual void OnComponentCreation() { }

    protected virtual void OnComponentEnable() { }

    protected virtual void OnComponentDisable() { }

    /// <summary>The registered entities whose last recomputed enabled types include <typeparamref name="T"/>.</summary>
    public static List<Entity> GetAllEntities() =>
        EntitiesContainer.Instance?.GetAllEntitiesWithComponent(typeof(T)) ?? new List<Entity>();

    protected sealed override void OnLifecycleCreate() => OnComponentCreation();

    protected sealed override void OnLifecycleEnable()
    {
        OnComponentEnable();
        MarkEntity();
    }

    protected sealed override void OnLifecycleStart()
    {
        Entity = SceneObject.GetComponent<Entity>() ?? SceneObject.AddComponent<Entity>();
        MarkEntity();
    }

    protected sealed override void OnLifecycleDisable()
    {
        LifetimeDisposables.Clear();
        MarkEntity();
        OnComponentDisable();
    }
}
