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
    private static readonly IReadOnlyList<Entity> s_none = Array.Empty<Entity>();
    private readonly List<Entity> _affectedEntities;
    private readonly ReactiveProperty<bool> _initialized;

    protected OnEntitySystem()
        : this(new List<Entity>(), new ReactiveProperty<bool>(false)) { }

    private OnEntitySystem(List<Entity> affected, ReactiveProperty<bool> initialized)
        : base(affected, initialized)
    {
        _affectedEntities = affected;
        _initialized = initialized;
    }

    /// <summary>A snapshot of the held entities, replaced after each change.</summary>
    protected IReadOnlyList<Entity> AffectedEntities { get; private set; } = s_none;

    public ReadOnlyReactiveProperty<bool> Initialized => _initialized;

    private protected override void AffectedChanged() =>
        AffectedEntities = _affectedEntities.Count == 0 ? s_none : _affectedEntities.ToList().AsReadOnly();

    private protected override SystemDeclarations Declarations => EcsDeclarations.All;

    private protected override EntityRoster<Entity>? FindRoster() => EntitiesContainer.Instance?.Roster;

    private protected override IEnumerable<Type> EnabledTypesOf(Entity entity) => entity.EnabledComponents;

    private protected override SystemCatalog? FindCatalog(bool quietly) =>
        quietly && !SystemsContainer.IsAvailable ? null : SystemsContainer.Instance?.Catalog;
}
