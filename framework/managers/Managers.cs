/*
 * Each call checks IsAvailable before it touches the container, and without one answers null or a
 * completed task, so awaiting callers go on at once.
 */
namespace Tesselkit.Core.ManagersCore;

/// <summary>Finds and awaits registered managers; once shutdown has begun it yields nothing.</summary>
public static class Managers
{
    /// <summary>
    /// Seconds ResolveAsync lets a wait last; AllManagersRegistration does not read it.
    /// </summary>
    public const float TimeOut = 10;

    public static T? Resolve<T>()
        where T : Manager => ManagersContainer.IsAvailable ? ManagersContainer.Instance?.Resolve<T>() : null;

    public static Task<T?> ResolveAsync<T>()
        where T : Manager =>
        ManagersContainer.IsAvailable && ManagersContainer.Instance is { } container
            ? container.ResolveAsync<T>(TimeOut)
            : Task.FromResult<T?>(null);

    public static Task AllManagersRegistration() =>
        ManagersContainer.IsAvailable && ManagersContainer.Instance is { } container
            ? container.AllManagersRegistrationAwaiter()
            : Task.CompletedTask;
}
