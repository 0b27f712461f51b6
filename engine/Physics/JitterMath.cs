using System.Numerics;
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
    /// Places a body in one move. Each of the library's pose setters refits the body's bounds in
    /// the broad phase, so the position goes in as plain data and the orientation's setter refits
    /// once for the whole pose.
    /// </summary>
    public static void Place(this RigidBody body, Vector3 position, Quaternion rotation)
    {
        body.Data.Position = position.ToJ();
        body.Orientation = rotation.ToJ();
    }
}
