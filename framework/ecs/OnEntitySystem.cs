using System.Reflection;
using Glowdeck.Engine;
using R3;
using Tesselkit.Utilities;

namespace Loomwork.Core;

/// <summary>
/// Follows the registered entities whose enabled components include every required type and no
/// excluded one; keeps a disposable group per held entity and forwards the frame hooks once initialised.
/// </summary>
public abstract class OnEntitySystem : Component
{
    private HashSet<Entity> _affectedEntities = new();
    private readonly HashSet<Type> _requiredComponents = new();
    private readonly HashSet<Type> _excludedComponents = new();
    private readonly Dictionary<Entity, CompositeDisposable> _entitiesDisposables = new();
    private readonly List<string> _tags = new();
    private EntitiesContainer? _entitiesContainer;
    private CancellationTokenSource? _initializationCT;

    protected OnEntitySystem() =>
        ProhibitedMethods.Report(
            GetType(),
            ProhibitedMethods.AllEight,
            "[EntitySystem]: Prohibited method declared! System = {0}; methodName = {1}"
        );

    protected CompositeDisposable LifetimeDisposables { get; } = new();
    protected HashSet<Entity> AffectedEntities => _affectedEntities;
    public ReactiveProperty<bool> Initialized { get; } = new(false);
    public IReadOnlyList<string> Tags => _tags;

    protected virtual Task OnSystemEnable() => Task.CompletedTask;

    protected virtual void OnSystemDisable() { }

    protected virtual void OnSystemUpdate() { }

    protected virtual void OnSystemFixedUpdate() { }

    protected virtual void OnSystemLateUpdate() { }

    protected virtual void OnEntityRegistered(Entity entity) { }

    protected virtual void OnEntityUnregistered(Entity entity) { }

    protected virtual List<Type>? AdditionalRequiredComponents() => null;

    protected virtual List<Type>? AdditionalExcludedComponents() => null;

    /// <summary>Ties a disposable to a held entity's stay in this system; nothing happens for another entity.</summary>
    public void AddToEntityDisposable(Entity entity, IDisposable disposable)
    {
        if (_entitiesDisposables.TryGetValue(entity, out var group))
            group.Add(disposable);
    }

    protected bool IsEntitySuited(Entity entity) =>
        _requiredComponents.All(entity.EnabledComponents.Contains)
        && !_excludedComponents.Any(entity.EnabledComponents.Contains);

    protected override void OnLifecycleCreate()
    {
        Initialized.Value = false;
        var type = GetType();
        foreach (var a in type.GetCustomAttributes<OnEntitiesWithComponents>(true))
            _requiredComponents.UnionWith(a.RequiredComponents);
        if (AdditionalRequiredComponents() is { } required)
            _requiredComponents.UnionWith(required);
        foreach (var a in type.GetCustomAttributes<OnEntitiesWithoutComponents>(true))
            _excludedComponents.UnionWith(a.ExcludedComponents);
        if (AdditionalExcludedComponents() is { } excluded)
            _excludedComponents.UnionWith(excluded);
        foreach (var a in type.GetCustomAttributes<SystemTags>(true))
        foreach (var tag in a.Tags)
            if (!_tags.Contains(tag))
                _tags.Add(tag);
        _entitiesContainer = EntitiesContainer.Instance;
        SystemsContainer.Instance?.AddSystemToCatalog(this, type);
    }

    protected override void OnLifecycleStart()
    {
        var container = SystemsContainer.Instance;
        var required = GetType()
            .GetCustomAttributes<RequireAnotherSystems>(true)
            .SelectMany(a => a.RequiredSystems)
            .Distinct();
        foreach (var system in required)
            if (container is not null && !container.CheckIfSystemCataloged(system))
                GameLog.Error(
                    $"[EntitySystem]: Messing required system! EntitySystem = {GetType().FullName}; requiredSystem = {system.FullName}"
                );
    }

    protected override void OnLifecycleEnable()
    {
        _affectedEntities.Clear();
        _initializationCT = new CancellationTokenSource();
        Initialize(_initializationCT.Token);
    }

    private async void Initialize(CancellationToken cancelled)
    {
        try
        {
            Initialized.Value = false;
            await OnSystemEnable();
            if (cancelled.IsCancellationRequested || _entitiesContainer is not { } container)
                return;
            _affectedEntities = container.RegisteredEntities.Where(IsEntitySuited).ToHashSet();
            foreach (var entity in _affectedEntities)
            {
                _entitiesDisposables[entity] = new CompositeDisposable();
                OnEntityRegistered(entity);
            }
            LifetimeDisposables.Add(container.EntityRegistered.Where(IsEntitySuited).Subscribe(Join));
            LifetimeDisposables.Add(container.EntityUnregistered.Where(IsEntitySuited).Subscribe(Leave));
            LifetimeDisposables.Add(
                container.EntityRegistrationUpdated.Subscribe(entity =>
                {
                    bool suited = IsEntitySuited(entity);
                    bool held = _affectedEntities.Contains(entity);
                    if (suited && !held)
                        Join(entity);
                    else if (!suited && held)
                        Leave(entity);
                })
            );
            Initialized.Value = true;
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }

    private void Join(Entity entity)
    {
        if (_affectedEntities.Contains(entity))
            return;
        _entitiesDisposables[entity] = new CompositeDisposable();
        OnEntityRegistered(entity);
        _affectedEntities.Add(entity);
    }

    private void Leave(Entity entity)
    {
        _affectedEntities.Remove(entity);
        if (_entitiesDisposables.Remove(entity, out var group))
            group.Dispose();
        OnEntityUnregistered(entity);
    }

    protected override void OnLifecycleDisable()
    {
        _initializationCT?.Cancel();
        _initializationCT?.Dispose();
        _initializationCT = null;
        LifetimeDisposables.Clear();
        foreach (var group in _entitiesDisposables.Values)
            group.Dispose();
        _entitiesDisposables.Clear();
        _affectedEntities.Clear();
        OnSystemDisable();
    }

    protected override void OnLifecycleDestroy()
    {
        if (SystemsContainer.IsAvailable)
            SystemsContainer.Instance?.RemoveSystemFromCatalog(GetType());
    }

    protected sealed override void OnFrameUpdate()
    {
        if (Initialized.Value)
            OnSystemUpdate();
    }

    protected sealed override void OnFixedStepUpdate()
    {
        if (Initialized.Value)
            OnSystemFixedUpdate();
    }

    protected sealed override void OnLateFrameUpdate()
    {
        if (Initialized.Value)
            OnSystemLateUpdate();
    }
}
