/*
 * Keeps one live set of entities and lets an EntityRoster over that same set do the adding,
 * removing and announcing, so registering an entity twice raises only one command.
 */
using Loomwork.Utilities;
using R3;
using Tesselkit.Core.Entities;

namespace Loomwork.Core;

/// <summary>The registered entities, in no order, and the commands that tell the systems of their changes.</summary>
public sealed class EntitiesContainer : Singleton<EntitiesContainer>
{
    private readonly HashSet<Entity> _registeredEntities = new();

    public EntitiesContainer() => Roster = new EntityRoster<Entity>(_registeredEntities);

    internal EntityRoster<Entity> Roster { get; }

    public ReactiveCommand<Entity> EntityRegistered => Roster.EntityRegistered;
    public ReactiveCommand<Entity> EntityRegistrationUpdated => Roster.EntityRegistrationUpdated;
    public ReactiveCommand<Entity> EntityUnregistered => Roster.EntityUnregistered;

    /// <summary>
    /// The live set, not a copy: a change made directly here bypasses the roster, so no command is
    /// raised.
    /// </summary>
    public HashSet<Entity> RegisteredEntities => _registeredEntities;

    public void RegisterEntity(Entity entity) => Roster.Register(entity);

    public void UnregisterEntity(Entity entity) => Roster.Unregister(entity);

    public void UpdateEntityRegistration(Entity entity) => Roster.UpdateRegistration(entity);

    /// <summary>
    /// Goes by each entity's last late-frame recomputation, so a component enabled earlier in this
    /// frame may not be found yet.
    /// </summary>
    public List<Entity> GetAllEntitiesWithComponent(Type componentType) =>
        _registeredEntities.Where(e => e.EnabledComponents.Contains(componentType)).ToList();
}
