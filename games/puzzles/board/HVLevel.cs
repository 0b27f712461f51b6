using Glowdeck.Engine;

namespace Vorlane7.Hopvault.Components;

/// <summary>The root of a Hopvault level: its tiles, its ball and the tile the tutorial points at.</summary>
public sealed class HVLevel : Component
{
    /// <summary>The tile that the shell's tutorial points at; none on most levels.</summary>
    public HVRotatingObject? TutorTarget;
}
