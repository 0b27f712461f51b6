using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Walks its object over the walkable surface to a destination, by the shortest way across the
/// areas and links, at its speed, keeping clear of the other agents: it steers round them, and
/// where there is no way round it waits behind them rather than walking through.
/// </summary>
public sealed class NavigationAgent : Component
{
    private float _speed = 3.5f;
    private float _radius = 0.5f;
    private float _stoppingDistance;

    internal readonly List<NavigationPiece> Pieces = new();
    internal readonly List<NavigationPortal> Portals = new();
    internal readonly List<Vector3> Corners = new();
    internal int Generation = -1;
    internal Vector2 Velocity2;
    internal Vector3 Goal;

    /// <summary>Whether a destination was given and not since cleared.</summary>
    public bool HasPath { get; internal set; }

    /// <summary>Where the agent is going: the nearest point of the surface to the position it was sent to.</summary>
    public Vector3 Destination
    {
        get => HasPath ? Goal : Transform.Position;
        set
        {
            Goal = value;
            HasPath = true;
            NavigationCrowd.Of(GameEngine.Current).Plan(this);
        }
    }

    /// <summary>Top speed, in units a second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>How near to the destination the agent stops.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>How much of the path is left to walk; 0 with no destination.</summary>
    public float RemainingDistance { get; internal set; }

    /// <summary>Holds the agent where it is; it keeps its destination and walks on when released.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent turns its object to face the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>How much room the agent takes; two agents keep the sum of their radii apart.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The agent's velocity over the ground in the last frame.</summary>
    public Vector3 Velocity => new(Velocity2.X, 0, Velocity2.Y);

    /// <summary>Whether it is on its way: it has a destination, is not stopped and has not arrived.</summary>
    internal bool Moving => HasPath && !IsStopped && RemainingDistance > _stoppingDistance + Arrived;

    internal const float Arrived = 1e-3f;

    internal override void EngineEnable()
    {
        NavigationCrowd.Of(GameEngine.Current);
        GameEngine.Current.Registry<NavigationAgent>().Add(this);
    }

    internal override void EngineDisable()
    {
        GameEngine.Current.Registry<NavigationAgent>().Remove(this);
        HasPath = false;
        RemainingDistance = 0;
        Velocity2 = Vector2.Zero;
        Pieces.Clear();
        Portals.Clear();
        Corners.Clear();
    }
}
