namespace Glowdeck.Engine;

/// <summary>
/// A component that wants to know when its object leaves or returns to a pool: spawning calls
/// <see cref="OnSpawned"/> once the object is active again, despawning calls
/// <see cref="OnDespawned"/> while it is still active, so it can reset its state either side.
/// </summary>
public interface IPoolable
{
    void OnSpawned() { }

    void OnDespawned() { }
}
