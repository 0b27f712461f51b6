namespace Glowdeck.Engine;

/// <summary>A point of a <see cref="Curve"/>: its value at a time and the slopes arriving and leaving.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>How a curve reads times outside its first and last keys.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}

/// <summary>
/// A value over time through keyframes, with cubic Hermite segments shaped by each key's tangents.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    public Curve(params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<Keyframe> Keys => _keys;
    public CurveWrap Wrap { get; init; } = CurveWrap.Clamp;
    public float StartTime => _keys[0].Time;
    public float EndTime => _keys[^1].Time;

    /// <summary>A straight line between two points, continued flat beyond them.</summary>
    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0 : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(new(timeStart, valueStart, slope, slope), new(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>Leaves and arrives with zero slope: a smooth step between two points.</summary>
    public static Curve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static Curve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public float Evaluate(float time)
    {
        if (_keys.Length == 1)
            return _keys[0].Value;
        time = WrapTime(time);
        if (time <= StartTime)
            return _keys[0].Value;
        if (time >= EndTime)
            return _keys[^1].Value;

        int i = 1;
        while (_keys[i].Time < time)
            i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        float span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        float s = (time - a.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1;
        float h10 = s3 - 2 * s2 + s;
        float h01 = -2 * s3 + 3 * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    private float WrapTime(float time)
    {
        float length = EndTime - StartTime;
        if (Wrap == CurveWrap.Clamp || length <= 0 || (time >= StartTime && time <= EndTime))
            return time;
        float offset = time - StartTime;
        if (Wrap == CurveWrap.Loop)
            return StartTime + (offset - MathF.Floor(offset / length) * length);
        float period = 2 * length;
        float p = offset - MathF.Floor(offset / period) * period;
        return StartTime + (p <= length ? p : period - p);
    }
}
