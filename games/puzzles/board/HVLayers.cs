using Glowdeck.Engine;

namespace Vorlane7.Hopvault;

/// <summary>The physics layer of the tiles' connection points and the reach of their rays.</summary>
public static class HVLayers
{
    public const int Connector = 16;
    public const int ConnectorMask = 1 << Connector;

    /// <summary>How far a connector looks for its neighbour, in world units.</summary>
    public const float RayDistance = 0.1f;

    static HVLayers() => Layers.Define(Connector, "HopvaultConnector");

    /// <summary>Names the layer; idempotent.</summary>
    public static void Define() { }
}
