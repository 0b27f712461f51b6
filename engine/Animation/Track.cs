using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Which value of its target a track drives.</summary>
public enum AnimatedProperty
{
    LocalPosition,

    /// <summary>Euler degrees, applied as the transform reads them.</summary>
    LocalRotation,
    LocalScale,

    /// <summary>The colour of the first material of the object's mesh renderer.</summary>
    MaterialColor,

    /// <summary>The tint of the object's interface graphic.</summary>
    GraphicColor,

    /// <summary>The alpha of the object's canvas group, which fades a whole screen.</summary>
    GroupAlpha,

    /// <summary>The object's own active flag, on at or above one half.</summary>
    Active,

    /// <summary>A value handed to a callback.</summary>
    Sampler,
}

/// <summary>
/// One property of one object below the animator, found by a slash-separated path of names (empty
/// for the animator's own object), driven by up to four curves over the clip's time.
/// </summary>
public sealed class Track
{
    private readonly Curve?[] _curves;

    internal Track(string path, AnimatedProperty property, Curve?[] curves, Action<float>? sampler = null)
    {
        Path = path;
        Property = property;
        _curves = curves;
        Sampler = sampler;
        foreach (var curve in curves)
            if (curve is not null)
                EndTime = MathF.Max(EndTime, curve.EndTime);
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public Action<float>? Sampler { get; }

    /// <summary>The time of the last key of any of its curves.</summary>
    public float EndTime { get; }

    /// <summary>The value at a time; a component without a curve keeps the value it is given.</summary>
    internal Vector4 Sample(float time, Vector4 keep)
    {
        var v = keep;
        if (_curves.Length > 0 && _curves[0] is { } x)
            v.X = x.Evaluate(time);
        if (_curves.Length > 1 && _curves[1] is { } y)
            v.Y = y.Evaluate(time);
        if (_curves.Length > 2 && _curves[2] is { } z)
            v.Z = z.Evaluate(time);
        if (_curves.Length > 3 && _curves[3] is { } w)
            v.W = w.Evaluate(time);
        return v;
    }
}
