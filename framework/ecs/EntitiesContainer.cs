using Loomwork.Utilities;
using R3;

namespace Loomwork.Core;

/// <summary>The registered entities and the commands that tell the systems of their changes.</summary>
public sealed class EntitiesContainer : Singleton<EntitiesContainer>
{
    private readonly HashSet<Entity> _registeredEntities = new();

    public ReactiveCommand<Entity> EntityRegistered { get; } = new();
    public ReactiveCommand<Entity> EntityRegistrationUpdated { get; } = new();
    public ReactiveCommand<Entity> EntityUnregistered { get; } = new();

    public HashSet<Entity> RegisteredEntities => _registeredEntities;

    public void RegisterEntity(Entity entity)
    {
        if (_registeredEntities.Add(entity))
            EntityRegistered.Execute(entity);
    }

    public void UnregisterEntity(Entity entity)
    {
        if (_registeredEntities.Remove(entity))
            EntityUnregistered.Execute(entity);
    }

    public void UpdateEntityRegistration(Entity entity)
    {
        if (_registeredEntities.Contains(entity))
            EntityRegistrationUpdated.Execute(entity);
    }

    public List<Entity> GetAllEntitiesWithComponent(Type componentType) =>
        _registeredEntities.Where(e => e.EnabledComponents.Contains(componentType)).ToList();
}
