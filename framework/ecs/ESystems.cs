using Tesselkit.Core.Entities;

namespace Loomwork.Core;

/// <summary>Switches catalogued systems on and off and awaits their initialisation.</summary>
public static class ESystems
{
    private static SystemsContainer? Container => SystemsContainer.Instance;

    public static void EnableSystemsWithTag(string tag) => Container?.EnableSystemsWithTag(tag);

    public static void DisableSystemsWithTag(string tag) => Container?.DisableSystemsWithTag(tag);

    public static void EnableAllRegisteredSystems() => Container?.EnableAllRegisteredSystems();

    public static void DisableAllRegisteredSystems() => Container?.DisableAllRegisteredSystems();

    public static Task AllSystemsInitialization() =>
        Container?.AllSystemsInitializationAwaiter() ?? Task.CompletedTask;

    public static Task SystemsWithTagInitialization(string tag) =>
        Container?.SystemsWithTagInitializationAwaiter(tag) ?? Task.CompletedTask;

    public static Task SystemInitialization<T>()
        where T : OnEntitySystem => Container?.SystemInitializationAwaiter<T>() ?? Task.CompletedTask;
}

/// <summary>Ties a subscription that a system makes for an entity to that entity's stay in the system.</summary>
public static class SystemsEntityDisposableExtension
{
    public static T AddToEntityDisposable<T>(this T disposable, OnEntitySystem system, Entity entity)
        where T : IDisposable => EntityDisposables.Add(disposable, system, entity);
}
