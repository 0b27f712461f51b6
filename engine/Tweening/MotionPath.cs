using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>How a path runs between its points.</summary>
public enum PathShape
{
    /// <summary>Straight lines, turning sharply at each point.</summary>
    Linear,

    /// <summary>A smooth curve through every point (Catmull-Rom).</summary>
    Smooth,
}

/// <summary>
/// A line through points, read by distance along it so that whatever moves on it keeps an even
/// speed. A smooth path is measured by sampling, with every point on a sample.
/// </summary>
public sealed class MotionPath
{
    private const int SamplesPerSegment = 64;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public MotionPath(IReadOnlyList<Vector3> points, PathShape shape = PathShape.Linear)
    {
        if (points.Count == 0)
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        _points = points.ToArray();
        Shape = shape;
        int samples = shape == PathShape.Linear ? 1 : SamplesPerSegment;
        Segments = _points.Length - 1;
        _distances = new float[Segments * samples + 1];
        var previous = _points[0];
        for (int i = 1; i < _distances.Length; i++)
        {
            var here = At(Segments == 0 ? 0 : (float)i / samples);
            _distances[i] = _distances[i - 1] + Vector3.Distance(previous, here);
            previous = here;
        }
        Length = _distances[^1];
    }

    public PathShape Shape { get; }
    public IReadOnlyList<Vector3> Points => _points;
    public int Segments { get; }
    public float Length { get; }

    /// <summary>How far along the path its point of that index lies.</summary>
    public float DistanceTo(int pointIndex) =>
        _distances[Math.Clamp(pointIndex, 0, Segments) * (Shape == PathShape.Linear ? 1 : SamplesPerSegment)];

    /// <summary>The point that far along the path, clamped to its ends.</summary>
    public Vector3 PointAtDistance(float distance) => At(ParameterAt(distance));

    /// <summary>The direction of travel that far along; zero on a path of one point.</summary>
    public Vector3 DirectionAtDistance(float distance)
    {
        float step = MathF.Max(Length * 1e-3f, 1e-4f);
        float a = Math.Clamp(distance - step, 0, Length);
        float b = Math.Clamp(distance + step, 0, Length);
        var d = PointAtDistance(b) - PointAtDistance(a);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    /// <summary>The curve parameter (segment index plus fraction) at a distance, from the sample table.</summary>
    private float ParameterAt(float distance)
    {
        if (Segments == 0 || Length <= 0)
            return 0;
        distance = Math.Clamp(distance, 0, Length);
        int hi = Array.BinarySearch(_distances, distance);
        if (hi >= 0)
            return Sample(hi);
        hi = ~hi;
        int lo = hi - 1;
        float span = _distances[hi] - _distances[lo];
        float f = span > 0 ? (distance - _distances[lo]) / span : 0;
        return Sample(lo) + f * (Sample(hi) - Sample(lo));
    }

    private float Sample(int index) => (float)index / (Shape == PathShape.Linear ? 1 : SamplesPerSegment);

    private Vector3 At(float t)
    {
        if (Segments == 0)
            return _points[0];
        int i = Math.Clamp((int)MathF.Floor(t), 0, Segments - 1);
        float f = t - i;
        var p1 = _points[i];
        var p2 = _points[i + 1];
        if (Shape == PathShape.Linear)
            return Vector3.Lerp(p1, p2, f);
        // Past either end the curve continues straight, mirroring the neighbour.
        var p0 = i > 0 ? _points[i - 1] : 2 * p1 - p2;
        var p3 = i + 2 < _points.Length ? _points[i + 2] : 2 * p2 - p1;
        float f2 = f * f,
            f3 = f2 * f;
        return 0.5f
            * (
                2 * p1
                + (p2 - p0) * f
                + (2 * p0 - 5 * p1 + 4 * p2 - p3) * f2
                + (3 * p1 - p0 - 3 * p2 + p3) * f3
            );
    }
}
