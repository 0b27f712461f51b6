using R3;
using Tesselkit.Core.Entities;

namespace Loomwork.Core;

/// <summary>
/// The base of the shell's reactive systems: told of the registered entities whose enabled
/// components include every required type and no excluded one as they join and leave.
/// </summary>
public abstract class OnEntitySystem : EntitySystemBase<Entity>
{
    private HashSet<Entity> _affectedEntities = new();

    protected OnEntitySystem()
        : base(new ReactiveProperty<bool>(false)) { }

    protected HashSet<Entity> AffectedEntities => _affectedEntities;
    public ReactiveProperty<bool> Initialized => InitializedFlag;

    private protected override ICollection<Entity> Affected => _affectedEntities;

    private protected override void ReplaceAffected(List<Entity> suited) =>
        _affectedEntities = suited.ToHashSet();

    private protected override SystemDeclarations Declarations => LoomworkDeclarations.All;

    private protected override EntityRoster<Entity>? FindRoster() => EntitiesContainer.Instance?.Roster;

    private protected override IEnumerable<Type> EnabledTypesOf(Entity entity) => entity.EnabledComponents;

    private protected override SystemCatalog? FindCatalog(bool quietly) =>
        quietly && !SystemsContainer.IsAvailable ? null : SystemsContainer.Instance?.Catalog;
}
