/*
 * Keeps one entry per concrete system type and acts on the systems through the small interface
 * they implement. Entries are added and removed by type; switching and awaiting first copy the
 * matching systems into a new list and go through that copy. When nothing matches at first, the
 * awaiting methods wait briefly and look a second time, so a system catalogued meanwhile still
 * counts.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;

namespace Tesselkit.Core.Entities;

/// <summary>What the systems catalogue needs to know of a system.</summary>
public interface ICataloguedSystem
{
    IReadOnlyList<string> Tags { get; }
    ReadOnlyReactiveProperty<bool> InitializationState { get; }
    bool Enabled { get; set; }
    SceneObject SceneObject { get; }
}

/// <summary>
/// The catalog of entity systems by concrete type, in the order they were catalogued: switching
/// them on and off by tag or all together, and awaiting their initialisation.
/// </summary>
public sealed class SystemCatalog
{
    private readonly List<(Type type, ICataloguedSystem system)> _systemsCatalog = new();

    public void Add(ICataloguedSystem system, Type systemType)
    {
        ArgumentNullException.ThrowIfNull(system, "system");
        // The first instance keeps its place; a second one of the same type is logged and ignored,
        // with no exception.
        if (IsCataloged(systemType))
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

    public void Remove(Type systemType) => _systemsCatalog.RemoveAll(e => e.type == systemType);

    public bool IsCataloged(Type systemType) => _systemsCatalog.Any(e => e.type == systemType);

    public void SwitchWithTag(string tag, bool enabled) => Switch(WithTag(tag), enabled);

    public void SwitchAll(bool enabled) => Switch(All(), enabled);

    public Task AwaitAll() => AwaitInitialized(All);

    public Task AwaitWithTag(string tag) => AwaitInitialized(() => WithTag(tag));

    public async Task AwaitSystem(Type systemType)
    {
        if (!IsCataloged(systemType))
            await TimeSpan.FromTicks(1);
        // With no match FirstOrDefault gives the default tuple, whose system is null.
        var entry = _systemsCatalog.FirstOrDefault(e => e.type == systemType);
        if (entry.system is null)
        {
            GameLog.Error($"System {systemType.FullName} is not cataloged.");
            return;
        }
        await WhenInitialized(entry.system);
    }

    private static async Task AwaitInitialized(Func<List<ICataloguedSystem>> systems)
    {
        if (systems().Count == 0)
            await TimeSpan.FromTicks(1);
        // Asked anew after the wait, which is why a function is passed and not a list. The systems
        // are awaited one by one, so the task ends once the slowest is ready, or at once if there
        // are none.
        foreach (var system in systems())
            await WhenInitialized(system);
    }

    private static Task WhenInitialized(ICataloguedSystem system)
    {
        if (system.InitializationState.CurrentValue)
            return Task.CompletedTask;
        // Stays pending until the flag turns true; there is no timeout.
        var done = new TaskCompletionSource();
        // Declared ahead of the subscription because the callback uses it, and still null if the
        // callback runs during Subscribe.
        IDisposable? watch = null;
        watch = system
            .InitializationState.Where(x => x)
            .Take(1)
            .Subscribe(_ =>
            {
                watch?.Dispose();
                done.TrySetResult();
            });
        return done.Task;
    }

    /// <summary>
    /// A copy, since setting Enabled may run code that adds or removes entries, and changing a list
    /// while it is enumerated throws.
    /// </summary>
    private List<ICataloguedSystem> All() => _systemsCatalog.Select(e => e.system).ToList();

    private List<ICataloguedSystem> WithTag(string tag) =>
        _systemsCatalog.Where(e => e.system.Tags.Contains(tag)).Select(e => e.system).ToList();

    private static void Switch(List<ICataloguedSystem> systems, bool enabled)
    {
        foreach (var system in systems)
            system.Enabled = enabled;
    }
}
