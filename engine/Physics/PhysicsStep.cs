using Jitter2.Dynamics;

namespace Glowdeck.Engine;

internal sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<bool> _ownPoses = new();
    private readonly List<Rigidbody> _stepped = new();

    public void AddRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null)
            return;
        _bodiesChanged = true;
        rigidbody.CreateBody(_world);
        // Parents before children, so that a body carried by another's write-back writes after it.
        int depth = Depth(rigidbody);
        int at = _bodies.FindIndex(b => Depth(b) > depth);
        _bodies.Insert(at < 0 ? _bodies.Count : at, rigidbody);
        foreach (var c in rigidbody.SceneObject.GetComponentsInChildren<Collider>())
            if (c.Registered && c.AttachedRigidbody != rigidbody && FindRigidbody(c) == rigidbody)
                Rebuild(c);
    }

    public void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body)
            return;
        _bodiesChanged = true;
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

    private static int Depth(Rigidbody rigidbody)
    {
        int depth = 0;
        for (var t = rigidbody.Transform.Parent; t is not null; t = t.Parent)
            depth++;
        return depth;
    }

    /// <summary>Whether the library's step comes next, with nothing asking the tree in between.</summary>
    internal bool StepFollows { get; private set; }

    private void Step()
    {
        StepFollows = true;
        try
        {
            SyncMoved();
            KeepJoints();
            foreach (var rigidbody in _bodies)
            {
                rigidbody.SyncFromTransform();
                rigidbody.BeginMove();
            }
        }
        finally
        {
            StepFollows = false;
        }
        _world.Step(Clock.FixedStep, multiThread: false);
        // A body's write-back may add or remove bodies; the step goes through those it stepped.
        _stepped.Clear();
        _stepped.AddRange(_bodies);
        foreach (var rigidbody in _stepped)
            rigidbody.AfterStep();
        _stepped.Clear();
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
        _ownPoses.Clear();
        foreach (var rigidbody in _bodies)
            _ownPoses.Add(rigidbody.ShowsOwnPose);
        for (int i = 0; i < _bodies.Count; i++)
            _bodies[i].ShowBlend(alpha, _ownPoses[i]);
    }

    private static bool IsDynamic(RigidBody body) => body.MotionType == MotionType.Dynamic;
}
