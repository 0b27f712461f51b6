using Jitter2.Dynamics;

namespace Glowdeck.Engine;

internal sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _bodies = new();

    public void AddRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null)
            return;
        rigidbody.CreateBody(_world);
        _bodies.Add(rigidbody);
        foreach (var c in rigidbody.SceneObject.GetComponentsInChildren<Collider>())
            if (c.Registered && c.AttachedRigidbody != rigidbody && FindRigidbody(c) == rigidbody)
                Rebuild(c);
    }

    public void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body)
            return;
        var carried = rigidbody.Colliders.ToArray();
        foreach (var c in carried)
            Detach(c);
        rigidbody.ForgetBody();
        _world.Remove(body);
        _bodies.Remove(rigidbody);
        // What it carried stays where it is: static, or on a body further up.
        foreach (var c in carried)
            Attach(c);
    }

    private void Step()
    {
        SyncMoved();
        foreach (var rigidbody in _bodies)
        {
            rigidbody.SyncFromTransform();
            rigidbody.BeginMove();
        }
        _world.Step(Clock.FixedStep, multiThread: false);
        foreach (var rigidbody in _bodies.ToArray())
            rigidbody.AfterStep();
        DispatchContacts();
        DispatchTriggers();
    }

    /// <summary>Before drawing, bodies show the pose between their last two steps.</summary>
    private void ShowBlends()
    {
        if (_bodies.Count == 0)
            return;
        var clock = _engine.Time;
        float alpha = Math.Clamp((float)((clock.Time - clock.FixedTime) / Clock.FixedStep), 0, 1);
        foreach (var rigidbody in _bodies)
            rigidbody.ShowBlend(alpha);
    }

    private static bool IsDynamic(RigidBody body) => body.MotionType == MotionType.Dynamic;
}
