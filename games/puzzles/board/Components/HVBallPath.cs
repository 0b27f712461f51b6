using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Hopvault.Components;

/// <summary>The drawn route of a level's ball, in the level's own space, and how long the roll takes.</summary>
public sealed class HVBallPath : Component
{
    internal Vector3[] _waypoints = Array.Empty<Vector3>();
    internal float _duration = 1;
    internal PathShape _shape = PathShape.Smooth;

    public float Duration => _duration;
    public IReadOnlyList<Vector3> Waypoints => _waypoints;

    /// <summary>Rolls the ball from where it stands through the waypoints, wherever the level now is.</summary>
    public PathTween Play()
    {
        var space = Transform.Parent;
        var world = _waypoints.Select(p => space is null ? p : space.TransformPoint(p)).ToArray();
        return Transform.MovePath(world, _duration, _shape);
    }
}
