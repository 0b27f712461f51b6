using R3;
using Tesselkit.Core.Entities;

namespace Loomwork.Core;

/// <summary>
/// The base of the shell's reactive systems: told of the registered entities whose enabled
/// components include every required type and no excluded one as they join and leave.
/// </summary>
public abstract class OnEntitySystem : EntitySystemBase<Entity>
{
    private readonly HashSet<Entity> _affectedEntities;

    protected OnEntitySystem()
        : this(new HashSet<Entity>()) { }

    private OnEntitySystem(HashSet<Entity> affected)
        : base(affected, new ReactiveProperty<bool>(false)) => _affectedEntities = affected;

    protected HashSet<Entity> AffectedEntities => _affectedEntities;
    public ReactiveProperty<bool> Initialized => InitializedFlag;

    private protected override SystemDeclarations Declarations => LoomworkDeclarations.All;

    private protected override EntityRoster<Entity>? FindRoster() => EntitiesContainer.Instance?.Roster;

    private protected override IEnumerable<Type> EnabledTypesOf(Entity entity) => entity.EnabledComponents;

    private protected override SystemCatalog? FindCatalog(bool quietly) =>
        quietly && !SystemsContainer.IsAvailable ? null : SystemsContainer.Instance?.Catalog;
}
