using Tesselkit.Core.Entities;

namespace Tesselkit.Core.ECS;

/// <summary>A component of an entity; starting, enabling and disabling update the entity's registration at once.</summary>
public abstract class EntityComponent : EntityComponentBase<Entity>
{
    private protected EntityComponent() { }

    private protected sealed override void ComponentsChanged(Entity entity) => entity.UpdateRegistration();
}

/// <summary>The base of an entity component, <typeparamref name="T"/> being the class itself.</summary>
public abstract class EntityComponent<T> : EntityComponent
    where T : EntityComponent<T>
{
    /// <summary>The registered entities whose enabled types include <typeparamref name="T"/>, in registration order.</summary>
    public static List<Entity> GetAllEntities() =>
        EntitiesContainer.Instance?.GetAllEntitiesWithComponent(typeof(T)) ?? new List<Entity>();
}
