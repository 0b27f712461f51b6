using Tesselkit.Core.Entities;

namespace Loomwork.Core;

/// <summary>A component of an entity; starting, enabling and disabling mark the entity for recomputation.</summary>
public abstract class EntityComponent : EntityComponentBase<Entity>
{
    private protected EntityComponent() { }

    private protected sealed override void ComponentsChanged(Entity entity) =>
        entity.NeedToUpdateRegistration = true;
}

/// <summary>The base of the game's entity components, <typeparamref name="T"/> being the class itself.</summary>
public abstract class EntityComponent<T> : EntityComponent
    where T : EntityComponent<T>
{
    /// <summary>The registered entities whose last recomputed enabled types include <typeparamref name="T"/>.</summary>
    public static List<Entity> GetAllEntities() =>
        EntitiesContainer.Instance?.GetAllEntitiesWithComponent(typeof(T)) ?? new List<Entity>();
}
