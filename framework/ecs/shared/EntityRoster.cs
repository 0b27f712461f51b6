using R3;

namespace Tesselkit.Core.Entities;

/// <summary>
/// The registered entities of one entity system and the commands that tell its systems of their
/// changes. The store decides the order: a set keeps none, a list keeps registration order.
/// </summary>
public sealed class EntityRoster<TEntity>
    where TEntity : class
{
    private readonly ICollection<TEntity> _entities;

    public EntityRoster(ICollection<TEntity> store) => _entities = store;

    public ReactiveCommand<TEntity> EntityRegistered { get; } = new();
    public ReactiveCommand<TEntity> EntityRegistrationUpdated { get; } = new();
    public ReactiveCommand<TEntity> EntityUnregistered { get; } = new();

    public IEnumerable<TEntity> Entities => _entities;

    public void Register(TEntity entity)
    {
        if (_entities.Contains(entity))
            return;
        _entities.Add(entity);
        EntityRegistered.Execute(entity);
    }

    public void Unregister(TEntity entity)
    {
        if (_entities.Remove(entity))
            EntityUnregistered.Execute(entity);
    }

    public void UpdateRegistration(TEntity entity)
    {
        if (_entities.Contains(entity))
            EntityRegistrationUpdated.Execute(entity);
    }
}
