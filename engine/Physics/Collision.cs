using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>One point where two colliders touch; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint(
    Vector3 Point,
    Vector3 Normal,
    Collider ThisCollider,
    Collider OtherCollider
);

/// <summary>A contact as one side sees it: the other collider and the points they share this step.</summary>
public sealed class Collision
{
    internal Collision(Collider self, Collider other, IReadOnlyList<ContactPoint> contacts)
    {
        ThisCollider = self;
        Collider = other;
        Contacts = contacts;
    }

    public Collider ThisCollider { get; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Empty on exit.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }
}

/// <summary>Told on the step two colliders start to touch, on the collider's object or its body's.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>Told on every later step while they still touch.</summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}

/// <summary>Told on the step they part; not when either is disabled or destroyed.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
