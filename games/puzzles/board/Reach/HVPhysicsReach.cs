/*
 * Finds a connector's neighbour with one physics raycast along its right axis, limited by the
 * connector's own distance and layer mask.
 */
using Glowdeck.Engine;
using Vorlane7.Hopvault.Components;

namespace Vorlane7.Hopvault.Reach;

/// <summary>Casts the connector's ray against the physics world's colliders.</summary>
internal sealed class HVPhysicsReach : IHVConnectorReach
{
    public static readonly HVPhysicsReach Instance = new();

    public HVConnector? Reach(HVConnector from)
    {
        var t = from.Transform;
        // A hit on an object without an HVConnector counts as reaching none.
        return Physics.Raycast(t.Position, t.Right, out var hit, from._rayDistance, from._rayLayerMask)
            ? hit.SceneObject.GetComponent<HVConnector>()
            : null;
    }
}
