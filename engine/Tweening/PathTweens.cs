using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Moves a transform along a path at an even speed: from where it is when the tween starts,
/// through each waypoint, to the last. Linear by default, since any ease breaks the even speed.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly IReadOnlyList<Vector3> _waypoints;
    private readonly PathShape _shape;
    private readonly Vector3? _from;

    internal PathTween(
        Transform transform,
        IReadOnlyList<Vector3> waypoints,
        PathShape shape,
        float seconds,
        Vector3? from
    )
        : base(transform.SceneObject, seconds, null, null)
    {
        if (waypoints.Count == 0)
            throw new ArgumentException("A path tween needs at least one waypoint.", nameof(waypoints));
        _transform = transform;
        _waypoints = waypoints.ToArray();
        _shape = shape;
        _from = from;
        if (from is { } start)
            Path = Build(start);
        SetEase(Ease.Linear);
    }

    /// <summary>The path taken; built when the tween starts unless its start was fixed.</summary>
    public MotionPath? Path { get; private set; }

    /// <summary>Turns the object to face its direction of travel, keeping this up.</summary>
    public Vector3? OrientUp { get; private set; }

    public PathTween SetOrientToPath(bool orient = true, Vector3? up = null)
    {
        OrientUp = orient ? up ?? Vector3.UnitY : null;
        return this;
    }

    private MotionPath Build(Vector3 start) => new(new[] { start }.Concat(_waypoints).ToArray(), _shape);

    private protected override void Apply(float progress, int loop)
    {
        var path = Path ??= Build(_from ?? _transform.Position);
        float distance = Shape(progress) * path.Length;
        _transform.Position = path.PointAtDistance(distance);
        if (OrientUp is { } up)
        {
            var direction = path.DirectionAtDistance(distance);
            if (direction != Vector3.Zero && MathF.Abs(Vector3.Dot(direction, up)) < 0.9999f)
                _transform.Rotation = Mathx.LookRotation(direction, up);
        }
    }
}

/// <summary>Path tweens of a transform, owned by its scene object.</summary>
public static class PathTweens
{
    /// <summary>Along the waypoints in that many seconds, from wherever the object is when it starts.</summary>
    public static PathTween MovePath(
        this Transform transform,
        IReadOnlyList<Vector3> waypoints,
        float seconds,
        PathShape shape = PathShape.Linear
    ) => new(transform, waypoints, shape, seconds, from: null);

    /// <summary>
    /// Along the waypoints at a speed in units a second, from where the object is now; the
    /// tween's duration is the path's length over the speed.
    /// </summary>
    public static PathTween MovePathAtSpeed(
        this Transform transform,
        IReadOnlyList<Vector3> waypoints,
        float speed,
        PathShape shape = PathShape.Linear
    )
    {
        if (!(speed > 0))
            throw new ArgumentOutOfRangeException(nameof(speed), "The speed must be positive.");
        var start = transform.Position;
        float length = new MotionPath(new[] { start }.Concat(waypoints).ToArray(), shape).Length;
        return new PathTween(transform, waypoints, shape, length / speed, start);
    }
}
