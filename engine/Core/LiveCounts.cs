namespace Glowdeck.Engine;

/// <summary>
/// What a run holds at one moment: scene objects of the loaded scenes, running components, the
/// schedulers' queues and the physics world. Read between rounds, each should come back to the same
/// figure whenever the game is back on the same screen; one that keeps climbing is a leak.
/// </summary>
public readonly record struct LiveCounts
{
    /// <summary>Objects in every loaded scene and in the kept scene, children included.</summary>
    public int SceneObjects { get; init; }

    /// <summary>Components that have come alive and not yet gone.</summary>
    public int Components { get; init; }

    /// <summary>Entries of the registries of engine kinds (cameras, renderers, canvases, colliders, ...).</summary>
    public int Registered { get; init; }

    public int Routines { get; init; }

    /// <summary>Frame and time awaits still waiting, and continuations posted to the frame.</summary>
    public int Awaits { get; init; }

    /// <summary>Tweens that the scheduler advances on their own.</summary>
    public int Tweens { get; init; }

    /// <summary>Timers of the reactive streams' clocks, scaled and unscaled.</summary>
    public int Timers { get; init; }

    /// <summary>Bodies in the physics world, the static ones that carry fixed colliders included.</summary>
    public int PhysicsBodies { get; init; }

    /// <summary>Collision shapes in the physics world.</summary>
    public int PhysicsShapes { get; init; }

    /// <summary>The figures by name, for reports and for comparing two readings.</summary>
    public IEnumerable<KeyValuePair<string, int>> Named()
    {
        yield return new(nameof(SceneObjects), SceneObjects);
        yield return new(nameof(Components), Components);
        yield return new(nameof(Registered), Registered);
        yield return new(nameof(Routines), Routines);
        yield return new(nameof(Awaits), Awaits);
        yield return new(nameof(Tweens), Tweens);
        yield return new(nameof(Timers), Timers);
        yield return new(nameof(PhysicsBodies), PhysicsBodies);
        yield return new(nameof(PhysicsShapes), PhysicsShapes);
    }
}
