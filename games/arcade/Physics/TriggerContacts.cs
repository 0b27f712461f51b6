using Glowdeck.Engine;
using R3;

namespace Vorlane7.Arcade.Physics;

/// <summary>
/// The trigger contacts of the colliders on its object as streams, so that systems elsewhere
/// can subscribe to a player's pickups and drop the subscription with the player's groups.
/// </summary>
public sealed class TriggerContacts : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private readonly Subject<Collider> _entered = new();
    private readonly Subject<Collider> _exited = new();

    public Observable<Collider> Entered => _entered;
    public Observable<Collider> Exited => _exited;

    /// <summary>The contacts component of the collider's object, added when it has none.</summary>
    public static TriggerContacts Of(Collider collider) =>
        collider.GetComponent<TriggerContacts>() ?? collider.SceneObject.AddComponent<TriggerContacts>();

    public void OnTriggerEnter(Collider other) => _entered.OnNext(other);

    public void OnTriggerExit(Collider other) => _exited.OnNext(other);

    protected override void OnLifecycleDestroy()
    {
        _entered.Dispose();
        _exited.Dispose();
    }
}
