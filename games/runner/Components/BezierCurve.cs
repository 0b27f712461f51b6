using System.Numerics;

namespace Vorlane7.Quiltrace.Components;

/// <summary>
/// Points along a quadratic curve from a start through a control point to an end, walked one at
/// a time; the first point is the start and the last the end.
/// </summary>
public sealed class BezierCurve
{
    private readonly Vector3[] _points;

    public BezierCurve(Vector3 start, Vector3 control, Vector3 end, int resolution)
    {
        int count = Math.Max(2, resolution);
        _points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1);
            float u = 1 - t;
            _points[i] = u * u * start + 2 * u * t * control + t * t * end;
        }
    }

    public int PointsCount => _points.Length;

    /// <summary>The index of the next point to hand out.</summary>
    public int CurrentPointIndex { get; private set; }

    public Vector3 this[int index] => _points[index];

    /// <summary>The current point; the walk moves on to the next.</summary>
    public Vector3 TakeNext() => _points[CurrentPointIndex++];
}
