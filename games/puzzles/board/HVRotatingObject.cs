using Glowdeck.Engine;
using R3;

namespace Vorlane7.Hopvault.Components;

/// <summary>A tile of a Hopvault level that turns by a fixed step when tapped.</summary>
public sealed class HVRotatingObject : Component
{
    /// <summary>Executed once after each completed tap rotation.</summary>
    public readonly ReactiveCommand OnRotated = new();
}
