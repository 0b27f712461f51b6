/*
 * Puts one SystemCatalog behind a singleton, so that the systems, which get it through
 * FindCatalog, and the static ESystems calls work on the same catalog.
 */
using Loomwork.Utilities;
using Tesselkit.Core.Entities;

namespace Loomwork.Core;

/// <summary>The catalog of entity systems by concrete type, in the order they were catalogued.</summary>
public sealed class SystemsContainer : Singleton<SystemsContainer>
{
    private readonly SystemCatalog _systemsCatalog = new();

    internal SystemCatalog Catalog => _systemsCatalog;

    public void AddSystemToCatalog(OnEntitySystem system, Type systemType) =>
        _systemsCatalog.Add(system, systemType);

    public void RemoveSystemFromCatalog(Type systemType) => _systemsCatalog.Remove(systemType);

    public bool CheckIfSystemCataloged(Type systemType) => _systemsCatalog.IsCataloged(systemType);

    public void DisableSystemsWithTag(string tag) => _systemsCatalog.SwitchWithTag(tag, false);

    public void EnableSystemsWithTag(string tag) => _systemsCatalog.SwitchWithTag(tag, true);

    public void DisableAllRegisteredSystems() => _systemsCatalog.SwitchAll(false);

    public void EnableAllRegisteredSystems() => _systemsCatalog.SwitchAll(true);

    /// <summary>
    /// ESystems returns a completed task when there is no container, so a finished wait there does
    /// not prove that a system was started.
    /// </summary>
    public Task AllSystemsInitializationAwaiter() => _systemsCatalog.AwaitAll();

    public Task SystemsWithTagInitializationAwaiter(string tag) => _systemsCatalog.AwaitWithTag(tag);

    /// <summary>
    /// T serves only as the catalog key, so it should be the concrete class under which the system
    /// was catalogued.
    /// </summary>
    public Task SystemInitializationAwaiter<T>()
        where T : OnEntitySystem => _systemsCatalog.AwaitSystem(typeof(T));
}
