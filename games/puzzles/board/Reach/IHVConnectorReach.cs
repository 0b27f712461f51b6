using Vorlane7.Hopvault.Components;

namespace Vorlane7.Hopvault.Reach;

/// <summary>What a connector's ray reaches: the connector it meets first, or none.</summary>
internal interface IHVConnectorReach
{
    HVConnector? Reach(HVConnector from);
}
