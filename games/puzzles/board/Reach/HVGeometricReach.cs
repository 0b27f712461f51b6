using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Hopvault.Components;

namespace Vorlane7.Hopvault.Reach;

/// <summary>
/// Meets the connector's ray with the boxes of the other connectors of its level by plain
/// geometry, without the physics world; a box the ray starts in is not met, as with the physics.
/// </summary>
internal sealed class HVGeometricReach : IHVConnectorReach
{
    public static readonly HVGeometricReach Instance = new();

    public HVConnector? Reach(HVConnector from)
    {
        var level = from.GetComponentInParent<HVLevel>();
        if (level is null)
            return null;
        var origin = from.Transform.Position;
        var ray = Vector3.Normalize(from.Transform.Right) * from._rayDistance;
        HVConnector? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var other in level.SceneObject.GetComponentsInChildren<HVConnector>())
        {
            if (other == from || (from._rayLayerMask & (1 << other.SceneObject.Layer)) == 0)
                continue;
            var box = other.GetComponent<BoxCollider>();
            if (box is null || !box.IsActiveAndEnabled)
                continue;
            if (Enter(box, origin, ray) is { } t && t < best)
            {
                best = t;
                nearest = other;
            }
        }
        return nearest;
    }

    /// <summary>Where along the ray (0 to 1) it enters the box, in the box's own space.</summary>
    private static float? Enter(BoxCollider box, Vector3 origin, Vector3 ray)
    {
        var toLocal = box.Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(origin, toLocal) - box.Center;
        var d = Vector3.TransformNormal(ray, toLocal);
        var half = box.Size / 2;
        if (MathF.Abs(o.X) < half.X && MathF.Abs(o.Y) < half.Y && MathF.Abs(o.Z) < half.Z)
            return null;
        float enter = 0,
            leave = 1;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Axis(o, axis),
                da = Axis(d, axis),
                h = Axis(half, axis);
            if (MathF.Abs(da) < 1e-9f)
            {
                if (MathF.Abs(oa) > h)
                    return null;
                continue;
            }
            float t1 = (-h - oa) / da,
                t2 = (h - oa) / da;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave)
                return null;
        }
        return enter;
    }

    private static float Axis(Vector3 v, int axis) =>
        axis switch
        {
            0 => v.X,
            1 => v.Y,
            _ => v.Z,
        };
}
