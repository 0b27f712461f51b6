using Jitter2.Dynamics;

namespace Glowdeck.Engine;

internal sealed partial class PhysicsWorld
{
    private readonly List<Joint> _joints = new();
    private readonly Dictionary<(ulong, ulong), int> _unpaired = new();

    public void AddJoint(Joint joint)
    {
        if (!_joints.Contains(joint))
            _joints.Add(joint);
        BuildJoint(joint);
    }

    public void RemoveJoint(Joint joint)
    {
        TearDown(joint);
        _joints.Remove(joint);
    }

    public void RebuildJoint(Joint joint)
    {
        TearDown(joint);
        BuildJoint(joint);
    }

    // Set when a body comes or goes; until then every joint still holds the bodies it was built on.
    private bool _bodiesChanged;

    /// <summary>Before a step: a joint whose bodies came, went or were made anew is built again.</summary>
    private void KeepJoints()
    {
        if (!_bodiesChanged)
            return;
        _bodiesChanged = false;
        foreach (var joint in _joints)
        {
            var (own, other) = BodiesOf(joint);
            if (own != joint.BuiltOwn || other != joint.BuiltOther)
            {
                TearDown(joint);
                BuildJoint(joint);
            }
        }
    }

    private (RigidBody? Own, RigidBody? Other) BodiesOf(Joint joint)
    {
        var own = joint.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true } r ? r.Body : null;
        RigidBody? other =
            joint.ConnectedBody is null ? _world.NullBody
            : joint.ConnectedBody is { IsActiveAndEnabled: true } c ? c.Body
            : null;
        return (own, other);
    }

    private void BuildJoint(Joint joint)
    {
        var (own, other) = BodiesOf(joint);
        if (own is null || other is null || own == other)
            return;
        joint.Build(_world, own, other);
        joint.BuiltOwn = own;
        joint.BuiltOther = other;
        if (!joint.EnableCollision && other != _world.NullBody)
        {
            var key = PairKey(own, other);
            _unpaired[key] = _unpaired.GetValueOrDefault(key) + 1;
        }
        own.SetActivationState(true);
    }

    private void TearDown(Joint joint)
    {
        var (own, other) = (joint.BuiltOwn, joint.BuiltOther);
        joint.Unbuild(_world);
        if (own is null || other is null)
            return;
        var key = PairKey(own, other);
        if (!_unpaired.TryGetValue(key, out int count))
            return;
        if (count > 1)
        {
            _unpaired[key] = count - 1;
            return;
        }
        _unpaired.Remove(key);
        // Free of the joint, the two may meet: the tree turned their pairs away until now.
        if (own.IsValid)
            PairAgain(own);
    }

    /// <summary>Whether two bodies are joined by a joint that lets them pass through each other.</summary>
    private bool Unpaired(RigidBody a, RigidBody b) =>
        _unpaired.Count > 0 && _unpaired.ContainsKey(PairKey(a, b));

    private static (ulong, ulong) PairKey(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
}
