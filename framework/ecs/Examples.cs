/*
 * Demonstrates two entity systems that drive one counter in opposite directions, and a component
 * system that logs after a delay. An entity with the first two components enabled suits system 1
 * while the third is enabled too, and system 2 otherwise, so a command moves the counter one way
 * only. Three commands under system 1 bring it to 3; once the third component is disabled and the
 * entity has moved to system 2, two more bring it down to 1.
 */
using Glowdeck.Engine;
using Loomwork.Core;
using Loomwork.Extensions;
using R3;

namespace Loomwork.Examples;

/// <summary>An example component with a command.</summary>
public sealed class CExampleComponent1 : EntityComponent<CExampleComponent1>
{
    public ReactiveCommand<Unit> ExampleRC { get; } = new();
}

/// <summary>An example component with a counter, reset on each enabling.</summary>
public sealed class CExampleComponent2 : EntityComponent<CExampleComponent2>
{
    public int ExampleIntProperty;

    /// <summary>
    /// Restarts the count on the same object, so a subscription that has captured this component
    /// goes on from 0.
    /// </summary>
    protected override void OnComponentEnable() => ExampleIntProperty = 0;
}

/// <summary>An example component without data.</summary>
public sealed class CExampleComponent3 : EntityComponent<CExampleComponent3> { }

/// <summary>Counts the first example component's commands up on entities with all three examples.</summary>
[OnEntitiesWithComponents(typeof(CExampleComponent1), typeof(CExampleComponent2), typeof(CExampleComponent3))]
public sealed class ESExampleOnEntitySystem1 : OnEntitySystem
{
    protected override Task OnSystemEnable()
    {
        GameLog.Info("[ESExampleOnEntitySystem1]: system initialization finished");
        return Task.CompletedTask;
    }

    protected override void OnEntityRegistered(Entity entity)
    {
        GameLog.Info($"[ESExampleOnEntitySystem1]: {entity.Name} was registered");
        // An entity joins only with its required types enabled, so both lookups here find a
        // component.
        var counter = entity.EComponent<CExampleComponent2>()!;
        // The subscription must end with the entity's stay: if it outlived it, an entity that left
        // and came back would count each command twice, and one that moved to system 2 would gain
        // and lose one per command.
        entity
            .EComponent<CExampleComponent1>()!
            .ExampleRC.Subscribe(_ => counter.ExampleIntProperty++)
            .AddToEntityDisposable(this, entity);
    }

    protected override void OnEntityUnregistered(Entity entity) =>
        GameLog.Info($"[ESExampleOnEntitySystem1]: {entity.Name} was unregistered");
}

/// <summary>Counts the commands down on entities without the third example, after a two-second start-up.</summary>
[OnEntitiesWithComponents(typeof(CExampleComponent1), typeof(CExampleComponent2))]
[OnEntitiesWithoutComponents(typeof(CExampleComponent3))]
[SystemExecutionOrder(10)]
[SystemTags("Tag1", "Tag2")]
[RequireAnotherSystems(typeof(ESExampleOnEntitySystem1))]
public sealed class ESExampleOnEntitySystem2 : OnEntitySystem
{
    protected override async Task OnSystemEnable()
    {
        GameLog.Info("[ESExampleOnEntitySystem2]: system initialization started");
        // A TimeSpan can be awaited through TimeSpanExtension.GetAwaiter; the task of this method
        // stays unfinished until the span has passed.
        await TimeSpan.FromSeconds(2);
        GameLog.Info("[ESExampleOnEntitySystem2]: system initialization finished");
    }

    protected override void OnEntityRegistered(Entity entity)
    {
        GameLog.Info($"[ESExampleOnEntitySystem2]: {entity.Name} was registered");
        var counter = entity.EComponent<CExampleComponent2>()!;
        entity
            .EComponent<CExampleComponent1>()!
            .ExampleRC.Subscribe(_ => counter.ExampleIntProperty--)
            .AddToEntityDisposable(this, entity);
    }

    protected override void OnEntityUnregistered(Entity entity) =>
        GameLog.Info($"[ESExampleOnEntitySystem2]: {entity.Name} was unregistered");
}

/// <summary>Logs each first example component five seconds after it registers.</summary>
public sealed class CSExampleOnComponentSystem : OnComponentSystem<CExampleComponent1>
{
    public bool LogUpdateMessages;

    protected override void OnComponentRegistered(CExampleComponent1 component)
    {
        var timer = Observable
            .Timer(TimeSpan.FromSeconds(5))
            .Subscribe(_ =>
                GameLog.Info($"[CSExampleOnComponentSystem]: {component.Name} was registered 5 second ago")
            );
        // Both the component and the system hold the timer, and whichever clears its disposables
        // first cancels it. A component disabled after three seconds is therefore not logged,
        // since its OnLifecycleDisable clears them.
        component.LifetimeDisposables.Add(timer);
        LifetimeDisposables.Add(timer);
    }

    protected override void OnSystemUpdate()
    {
        // False unless set, so the per-update messages stay off by default.
        if (!LogUpdateMessages)
            return;
        foreach (var component in AffectedComponents)
            GameLog.Info($"[CSExampleOnComponentSystem]: {component.Name} update");
    }
}
