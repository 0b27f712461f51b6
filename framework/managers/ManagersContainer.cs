/*
 * Maps each manager type to one registered instance. Manager<T> drives it: creation catalogues the
 * type, the end of initialisation registers the instance, disabling unregisters it and destruction
 * takes the type out of the catalog. Resolve answers at once from the dictionary, while
 * ResolveAsync falls back to a timed wait when the type is absent.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Utilities;

namespace Tesselkit.Core.ManagersCore;

/// <summary>Registers managers by type, catalogues them and lets code await their registration.</summary>
public sealed class ManagersContainer : Singleton<ManagersContainer>
{
    /// <summary>
    /// Keyed by the type argument of the call, not the run-time type, so asking for a base type of
    /// a registered manager finds nothing.
    /// </summary>
    private readonly Dictionary<Type, Manager> _registeredManagers = new();
    private readonly ReactiveProperty<Manager?> _newRegisteredManager = new(null);
    /// <summary>
    /// A type stays here from creation to destruction, so a disabled manager is still listed though
    /// no longer registered.
    /// </summary>
    private readonly List<Type> _catalogedManagersTypes = new();

    public IReadOnlyList<Type> Catalog => _catalogedManagersTypes;

    public void RegisterManager<T>(T manager)
        where T : Manager
    {
        if (manager is null || manager.IsDestroyed)
            throw new ArgumentNullException(nameof(manager));
        if (_registeredManagers.ContainsKey(typeof(T)))
        {
            GameLog.Error(
                "[ManagersContainer]: Couldn't register manager "
                    + $"{typeof(T).FullName} -> {manager.SceneObject.Name}! "
                    + "Another instance of this manager is already registered."
            );
            return;
        }
        // Must come before the property changes: a waiter resumed by that change may call Resolve
        // at once and has to find the entry.
        _registeredManagers[typeof(T)] = manager;
        // Waiters watch this property, so they resume here, inside the registration.
        _newRegisteredManager.Value = manager;
    }

    public void UnregisterManager<T>(T manager)
        where T : Manager
    {
        if (manager is null)
            throw new ArgumentNullException(nameof(manager));
        // Removing an absent type does nothing, so a manager that aborted its registration can
        // still be disabled normally.
        _registeredManagers.Remove(typeof(T));
    }

    public T? Resolve<T>()
        where T : Manager => _registeredManagers.TryGetValue(typeof(T), out var m) ? m as T : null;

    public async Task<T?> ResolveAsync<T>(float timeOut)
        where T : Manager => await ResolveAsync(typeof(T), timeOut) as T;

    public Task<Manager?> ResolveAsync(Type managerType, float timeOut)
    {
        if (_registeredManagers.TryGetValue(managerType, out var registered))
            return Task.FromResult<Manager?>(registered);
        // Taken only for a wait, where a time-out must say who waited: a stack costs far more than a look-up.
        string stack = Environment.StackTrace;

        // The callback holds the stack text because the waiting caller has left the call stack by
        // the time it runs.
        return RegistrationWait.For<Manager>(
            _newRegisteredManager,
            managerType,
            timeOut,
            () =>
            {
                GameLog.Error($"[ManagersContainer]: Awaiting for {managerType.FullName} Manager timed out!");
                GameLog.Error("Stacktrace: " + stack);
            }
        );
    }

    public void AddManagerToCatalog(Type managerType)
    {
        if (_catalogedManagersTypes.Contains(managerType))
        {
            GameLog.Error(
                $"[ManagersContainer]: Couldn't add {managerType.FullName} manager to catalog "
                    + "Another instance of this manager is already added."
            );
            return;
        }
        _catalogedManagersTypes.Add(managerType);
    }

    public void RemoveManagerFromCatalog(Type managerType) => _catalogedManagersTypes.Remove(managerType);

    /// <summary>Awaits each type catalogued when the walk begins, in catalog order, up to 10 s each.</summary>
    public async Task AllManagersRegistrationAwaiter()
    {
        // Walks a copy, since managers created or destroyed during an await change the list and
        // would break the enumeration. The waits run one after another: three types that never
        // register take about 30 s.
        foreach (var type in _catalogedManagersTypes.ToArray())
            await ResolveAsync(type, 10);
    }
}
