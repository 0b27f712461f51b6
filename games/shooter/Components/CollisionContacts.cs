using Glowdeck.Engine;
using R3;

namespace Vorlane7.Zestmark.Components;

/// <summary>
/// The collision entries of the colliders on its object (or of the body it carries) as a stream,
/// so that a system can watch a bullet or a platform and drop the watch with their groups.
/// </summary>
public sealed class CollisionContacts : Component, ICollisionEnterHandler
{
    private readonly Subject<Collision> _entered = new();

    public Observable<Collision> Entered => _entered;

    /// <summary>The contacts component of the collider's object, added when it has none.</summary>
    public static CollisionContacts Of(Collider collider)
    {
        var owner = collider.AttachedRigidbody?.SceneObject ?? collider.SceneObject;
        return owner.GetComponent<CollisionContacts>() ?? owner.AddComponent<CollisionContacts>();
    }

    public void OnCollisionEnter(Collision collision) => _entered.OnNext(collision);

    protected override void OnLifecycleDestroy() => _entered.Dispose();
}
