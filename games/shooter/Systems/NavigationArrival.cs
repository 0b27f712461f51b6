using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Systems;

/// <summary>When a walker counts as there.</summary>
public static class NavigationArrival
{
    /// <summary>An agent brakes to rest right at its stopping distance; rounding may leave it a hair beyond.</summary>
    public const float Tolerance = 0.01f;

    public static bool Arrived(NavigationAgent agent) =>
        agent.RemainingDistance <= agent.StoppingDistance + Tolerance;
}
