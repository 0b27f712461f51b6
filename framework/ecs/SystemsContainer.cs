using Glowdeck.Engine;
using Loomwork.Extensions;
using Loomwork.Utilities;
using R3;

namespace Loomwork.Core;

/// <summary>The catalog of entity systems by concrete type, in the order they were catalogued.</summary>
public sealed class SystemsContainer : Singleton<SystemsContainer>
{
    private readonly List<(Type type, OnEntitySystem system)> _systemsCatalog = new();

    public void AddSystemToCatalog(OnEntitySystem system, Type systemType)
    {
        ArgumentNullException.ThrowIfNull(system, "system");
        if (CheckIfSystemCataloged(systemType))
        {
            GameLog.Error(
                "[SystemsContainer]: Couldn't add system to catalog "
                    + $"{systemType.FullName} -> {system.SceneObject.Name}! "
                    + "Another instance of this system is already added."
            );
            return;
        }
        _systemsCatalog.Add((systemType, system));
    }

    public void RemoveSystemFromCatalog(Type systemType) =>
        _systemsCatalog.RemoveAll(e => e.type == systemType);

    public bool CheckIfSystemCataloged(Type systemType) => _systemsCatalog.Any(e => e.type == systemType);

    public void DisableSystemsWithTag(string tag) => Switch(WithTag(tag), false);

    public void EnableSystemsWithTag(string tag) => Switch(WithTag(tag), true);

    public void DisableAllRegisteredSystems() => Switch(All(), false);

    public void EnableAllRegisteredSystems() => Switch(All(), true);

    public Task AllSystemsInitializationAwaiter() => AwaitInitialized(All);

    public Task SystemsWithTagInitializationAwaiter(string tag) => AwaitInitialized(() => WithTag(tag));

    public async Task SystemInitializationAwaiter<T>()
        where T : OnEntitySystem
    {
        if (!CheckIfSystemCataloged(typeof(T)))
            await TimeSpan.FromTicks(1);
        var entry = _systemsCatalog.FirstOrDefault(e => e.type == typeof(T));
        if (entry.system is null)
        {
            GameLog.Error($"System {typeof(T).FullName} is not cataloged.");
            return;
        }
        await WhenInitialized(entry.system);
    }

    private static async Task AwaitInitialized(Func<List<OnEntitySystem>> systems)
    {
        if (systems().Count == 0)
            await TimeSpan.FromTicks(1);
        foreach (var system in systems())
            await WhenInitialized(system);
    }

    private static Task WhenInitialized(OnEntitySystem system)
    {
        if (system.Initialized.Value)
            return Task.CompletedTask;
        var done = new TaskCompletionSource();
        IDisposable? watch = null;
        watch = system
            .Initialized.Where(x => x)
            .Take(1)
            .Subscribe(_ =>
            {
                watch?.Dispose();
                done.TrySetResult();
            });
        return done.Task;
    }

    private List<OnEntitySystem> All() => _systemsCatalog.Select(e => e.system).ToList();

    private List<OnEntitySystem> WithTag(string tag) =>
        _systemsCatalog.Where(e => e.system.Tags.Contains(tag)).Select(e => e.system).ToList();

    private static void Switch(List<OnEntitySystem> systems, bool enabled)
    {
        foreach (var system in systems)
            system.Enabled = enabled;
    }
}
