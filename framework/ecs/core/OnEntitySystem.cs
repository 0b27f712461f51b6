using R3;
using Tesselkit.Core.Entities;

namespace Tesselkit.Core.ECS;

/// <summary>
/// The base of a reactive system: told of the registered entities whose enabled components
/// include every required type and no excluded one as they join and leave, and holding them in
/// the order they joined.
/// </summary>
public abstract class OnEntitySystem : EntitySystemBase<Entity>
{
    private readonly ReactiveProperty<bool> _initialized;
    private List<Entity> _affectedEntities = new();

    protected OnEntitySystem()
        : this(new ReactiveProperty<bool>(false)) { }

    private OnEntitySystem(ReactiveProperty<bool> initialized)
        : base(initialized)
    {
        _initialized = initialized;
        AffectedEntities = _affectedEntities.AsReadOnly();
    }

    /// <summary>A read-only view of the held entities in the order they joined, renewed after each change.</summary>
    protected IReadOnlyList<Entity> AffectedEntities { get; private set; }

    public ReadOnlyReactiveProperty<bool> Initialized => _initialized;

    private protected override ICollection<Entity> Affected => _affectedEntities;

    // The view goes on showing the old list until the initial pass has told of every entity.
    private protected override void ReplaceAffected(List<Entity> suited) => _affectedEntities = suited;

    private protected override void AffectedChanged() => AffectedEntities = _affectedEntities.AsReadOnly();

    private protected override SystemDeclarations Declarations => EcsDeclarations.All;

    private protected override EntityRoster<Entity>? FindRoster() => EntitiesContainer.Instance?.Roster;

    private protected override IEnumerable<Type> EnabledTypesOf(Entity entity) => entity.EnabledComponents;

    private protected override SystemCatalog? FindCatalog(bool quietly) =>
        quietly && !SystemsContainer.IsAvailable ? null : SystemsContainer.Instance?.Catalog;
}
