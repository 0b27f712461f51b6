/*
 * Follows a changing set of entities from enable to disable. Creation gathers the component and
 * tag rules, looks up the roster and enters the system in the catalog. Each enable starts an
 * asynchronous run that awaits the system's own setup, takes in the suited entities already on the
 * roster and only then subscribes to its changes, which go through Join and Leave. The initialised
 * flag is raised last and gates the frame hooks; disabling cancels an unfinished run and releases
 * subscriptions and groups.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Utilities;

namespace Tesselkit.Core.Entities;

/// <summary>
/// What both kinds of entity system share: it follows the registered entities whose enabled
/// components include every required type and no excluded one, keeps a disposable group per held
/// entity, and forwards the frame hooks once initialised. The kind chooses the stores, the
/// attribute classes and the containers.
/// </summary>
public abstract class EntitySystemBase<TEntity> : Component, ICataloguedSystem
    where TEntity : Component
{
    private readonly List<Type> _requiredComponents = new();
    private readonly List<Type> _excludedComponents = new();
    private readonly Dictionary<TEntity, CompositeDisposable> _entitiesDisposables = new();
    private readonly List<string> _tags = new();
    private EntityRoster<TEntity>? _roster;
    private CancellationTokenSource? _initializationCT;

    private protected EntitySystemBase(ReactiveProperty<bool> initialized)
    {
        InitializedFlag = initialized;
        ProhibitedMethods.Report(
            GetType(),
            ProhibitedMethods.AllEight,
            "[EntitySystem]: Prohibited method declared! System = {0}; methodName = {1}"
        );
    }

    /// <summary>
    /// Emptied with Clear on disable, not disposed, so the same group takes new subscriptions at
    /// the next enable.
    /// </summary>
    protected CompositeDisposable LifetimeDisposables { get; } = new();
    public IReadOnlyList<string> Tags => _tags;

    private protected ReactiveProperty<bool> InitializedFlag { get; }

    ReadOnlyReactiveProperty<bool> ICataloguedSystem.InitializationState => InitializedFlag;

    private protected abstract SystemDeclarations Declarations { get; }

    /// <summary>
    /// Null leaves the system uninitialised: the enabling run stops after OnSystemEnable and the
    /// frame hooks stay silent.
    /// </summary>
    private protected abstract EntityRoster<TEntity>? FindRoster();

    private protected abstract IEnumerable<Type> EnabledTypesOf(TEntity entity);

    /// <summary>The kind's catalog of systems; <paramref name="quietly"/> asks without a warning once it is shutting down.</summary>
    private protected abstract SystemCatalog? FindCatalog(bool quietly);

    /// <summary>The entities the system holds now.</summary>
    private protected abstract ICollection<TEntity> Affected { get; }

    /// <summary>Makes the suited entities of the initial pass the held ones, before any of them is told of.</summary>
    private protected abstract void ReplaceAffected(List<TEntity> suited);

    /// <summary>Called after each change of the held entities, and once after the initial pass.</summary>
    private protected virtual void AffectedChanged() { }

    /// <summary>
    /// Awaited before any entity is taken in; if it throws, the exception is logged and the system
    /// stays uninitialised.
    /// </summary>
    protected virtual Task OnSystemEnable() => Task.CompletedTask;

    protected virtual void OnSystemDisable() { }

    protected virtual void OnSystemUpdate() { }

    protected virtual void OnSystemFixedUpdate() { }

    protected virtual void OnSystemLateUpdate() { }

    protected virtual void OnEntityRegistered(TEntity entity) { }

    protected virtual void OnEntityUnregistered(TEntity entity) { }

    protected virtual List<Type>? AdditionalRequiredComponents() => null;

    protected virtual List<Type>? AdditionalExcludedComponents() => null;

    /// <summary>Ties a disposable to a held entity's stay in this system; nothing happens for another entity.</summary>
    public void AddToEntityDisposable(TEntity entity, IDisposable disposable)
    {
        if (_entitiesDisposables.TryGetValue(entity, out var group))
            group.Add(disposable);
    }

    protected bool IsEntitySuited(TEntity entity)
    {
        var enabled = EnabledTypesOf(entity);
        return SequenceHelpers.ContainsAllItems(enabled, _requiredComponents)
            && !SequenceHelpers.ContainsAnyItems(enabled, _excludedComponents);
    }

    protected override void OnLifecycleCreate()
    {
        InitializedFlag.Value = false;
        var type = GetType();
        var d = Declarations;
        foreach (var a in d.Read<RequiredComponentsAttribute>(type, d.RequiredComponents))
            AddNew(_requiredComponents, a.RequiredComponents);
        // Null counts as none. Unlike the attributes' types, these are appended without a check
        // for duplicates.
        _requiredComponents.AddRange(AdditionalRequiredComponents() ?? new List<Type>());
        foreach (var a in d.Read<ExcludedComponentsAttribute>(type, d.ExcludedComponents))
            AddNew(_excludedComponents, a.ExcludedComponents);
        _excludedComponents.AddRange(AdditionalExcludedComponents() ?? new List<Type>());
        foreach (var a in d.Read<TagsAttribute>(type, d.Tags))
            AddNew(_tags, a.Tags);
        _roster = FindRoster();
        FindCatalog(quietly: false)?.Add(this, type);
    }

    private static void AddNew<T>(List<T> list, IEnumerable<T> items)
    {
        foreach (var item in items)
            if (!list.Contains(item))
                list.Add(item);
    }

    /// <summary>
    /// Only reports: a missing system is logged and this one carries on. Without a catalog nothing
    /// is checked.
    /// </summary>
    protected override void OnLifecycleStart()
    {
        var d = Declarations;
        var required = d.Read<RequiredSystemsAttribute>(GetType(), d.RequiredSystems)
            .SelectMany(a => a.RequiredSystems)
            .Distinct();
        var catalog = FindCatalog(quietly: false);
        foreach (var system in required)
            if (catalog is not null && !catalog.IsCataloged(system))
                GameLog.Error(
                    $"[EntitySystem]: Messing required system! EntitySystem = {GetType().FullName}; requiredSystem = {system.FullName}"
                );
    }

    protected override void OnLifecycleEnable()
    {
        Affected.Clear();
        AffectedChanged();
        _initializationCT = new CancellationTokenSource();
        Initialize(_initializationCT.Token);
    }

    /// <summary>
    /// An async void method gives its caller no task to observe, so the catch below has to take the
    /// exceptions itself.
    /// </summary>
    private async void Initialize(CancellationToken cancelled)
    {
        try
        {
            InitializedFlag.Value = false;
            await OnSystemEnable();
            // The token belongs to this run alone. If the system was disabled during the await,
            // even if it was enabled again since, the old run finds its own token cancelled and
            // stops before it touches any entity.
            if (cancelled.IsCancellationRequested || _roster is not { } roster)
                return;
            var suited = roster.Entities.Where(IsEntitySuited).ToList();
            ReplaceAffected(suited);
            foreach (var entity in suited)
            {
                // The group must exist before the hook, which may call AddToEntityDisposable for
                // this entity.
                _entitiesDisposables[entity] = new CompositeDisposable();
                OnEntityRegistered(entity);
            }
            AffectedChanged();
            LifetimeDisposables.Add(roster.EntityRegistered.Where(IsEntitySuited).Subscribe(Join));
            LifetimeDisposables.Add(roster.EntityUnregistered.Where(IsEntitySuited).Subscribe(Leave));
            // Acts only where suitability and holding disagree: a held entity that gains an
            // excluded type gives suited = false and held = true, so it leaves, while one both
            // suited and held is left alone.
            LifetimeDisposables.Add(
                roster.EntityRegistrationUpdated.Subscribe(entity =>
                {
                    bool suited = IsEntitySuited(entity);
                    bool held = Affected.Contains(entity);
                    if (suited && !held)
                        Join(entity);
                    else if (!suited && held)
                        Leave(entity);
                })
            );
            // Raised last, so that whoever awaits the flag, and the frame hooks, find the initial
            // pass complete.
            InitializedFlag.Value = true;
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }

    /// <summary>
    /// A held entity is passed over, so a repeated signal neither replaces its group nor calls the
    /// hook again. The hook runs before the entity enters Affected, whereas in the initial pass the
    /// whole set is in place first.
    /// </summary>
    private void Join(TEntity entity)
    {
        if (Affected.Contains(entity))
            return;
        _entitiesDisposables[entity] = new CompositeDisposable();
        OnEntityRegistered(entity);
        Affected.Add(entity);
        AffectedChanged();
    }

    /// <summary>
    /// When OnEntityUnregistered runs, the entity has left Affected and its group is disposed, so
    /// AddToEntityDisposable does nothing for it there.
    /// </summary>
    private void Leave(TEntity entity)
    {
        Affected.Remove(entity);
        AffectedChanged();
        if (_entitiesDisposables.Remove(entity, out var group))
            group.Dispose();
        OnEntityUnregistered(entity);
    }

    /// <summary>
    /// Subscriptions are dropped before the groups, so no roster signal can add an entity during
    /// the teardown. Held entities get no OnEntityUnregistered call here; their groups are
    /// disposed, and OnSystemDisable runs last with nothing held.
    /// </summary>
    protected override void OnLifecycleDisable()
    {
        _initializationCT?.Cancel();
        _initializationCT?.Dispose();
        _initializationCT = null;
        LifetimeDisposables.Clear();
        foreach (var group in _entitiesDisposables.Values)
            group.Dispose();
        _entitiesDisposables.Clear();
        Affected.Clear();
        AffectedChanged();
        OnSystemDisable();
    }

    protected override void OnLifecycleDestroy() => FindCatalog(quietly: true)?.Remove(GetType());

    /// <summary>
    /// Sealed so that a subclass cannot bypass the flag; it overrides OnSystemUpdate instead.
    /// </summary>
    protected sealed override void OnFrameUpdate()
    {
        if (InitializedFlag.Value)
            OnSystemUpdate();
    }

    protected sealed override void OnFixedStepUpdate()
    {
        if (InitializedFlag.Value)
            OnSystemFixedUpdate();
    }

    protected sealed override void OnLateFrameUpdate()
    {
        if (InitializedFlag.Value)
            OnSystemLateUpdate();
    }
}
