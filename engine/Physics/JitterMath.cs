using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Glowdeck.Engine;

/// <summary>Conversions between the engine's vectors and the physics library's; both use the same axes.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    /// <summary>
    /// Places a body in one move. The library's pose setters take a moving body out of the broad
    /// phase and put it back every time, and find its pairs afresh; a body led by its transform
    /// (an animated limb, a sliding platform) moves a little every step, so a static or kinematic
    /// body's shapes are refitted instead and go back into the tree only when they have left the
    /// margin the tree keeps round them, as the library's own step does for moving bodies. A
    /// dynamic body still goes through the setters, which also turn its inertia with it.
    /// <para>
    /// A shape put back on its own fits its box tightly, so the next move takes it out again; only
    /// a pass over the whole tree, such as the step makes before it pairs anything, gives it the
    /// margin. So an awake kinematic body's shapes are left to such a pass: to the step's own when
    /// the step follows at once (<paramref name="stepFollows"/>), and otherwise to one that the
    /// caller owes before the tree is asked anything. A led limb then goes back into the tree only
    /// every few moves instead of at every move.
    /// </para>
    /// </summary>
    /// <returns>Whether a shape was left for a pass that the caller owes.</returns>
    public static bool Place(
        this RigidBody body,
        Vector3 position,
        Quaternion rotation,
        bool stepFollows = false
    )
    {
        if (body.MotionType == MotionType.Dynamic)
        {
            body.Data.Position = position.ToJ();
            body.Orientation = rotation.ToJ();
            return false;
        }
        body.Data.Position = position.ToJ();
        body.Data.Orientation = rotation.ToJ();
        var tree = body.World.DynamicTree;
        bool awakeKinematic = body.MotionType == MotionType.Kinematic && body.IsActive;
        bool owesPass = false;
        // The step's own pass sizes every awake shape's box afresh, so none needs looking at now.
        if (!(stepFollows && awakeKinematic))
            foreach (var shape in body.Shapes)
            {
                shape.UpdateWorldBoundingBox();
                var box = shape.WorldBoundingBox;
                if (tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(in box))
                    continue;
                // Only shapes the tree holds as active take part in its pass.
                if (awakeKinematic && tree.IsActive(shape))
                    owesPass = true;
                else
                    tree.Update(shape);
            }
        // What the setters do besides: old contact points are void, and what rests on a moved
        // static body, or touches a moved kinematic one, wakes for the next step.
        body.ClearContactCache();
        if (body.MotionType == MotionType.Kinematic)
            body.SetActivationState(true);
        else
            WakeNeighbours(body);
        return owesPass;
    }

    private static void WakeNeighbours(RigidBody body)
    {
        foreach (var contact in body.Contacts)
            (contact.Body1 == body ? contact.Body2 : contact.Body1).SetActivationState(true);
        foreach (var constraint in body.Constraints)
            (constraint.Body1 == body ? constraint.Body2 : constraint.Body1).SetActivationState(true);
    }
}
