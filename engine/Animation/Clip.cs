using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>A moment in a clip that tells the animator's object when play passes it.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>
/// A named, timed set of tracks, made in code and shared by any number of animators. Its length is
/// the last key of any track unless given.
/// </summary>
public sealed class Clip
{
    private readonly List<Track> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly float? _length;

    public Clip(string name, float? length = null)
    {
        if (length is < 0)
            throw new ArgumentOutOfRangeException(nameof(length));
        Name = name;
        _length = length;
    }

    public string Name { get; }

    /// <summary>Starts over at its end; otherwise holds its last pose.</summary>
    public bool Loop { get; set; }

    public float Length => _length ?? LastTrackEnd();

    // Asked several times a frame for every playing state, so a plain pass.
    private float LastTrackEnd()
    {
        if (_tracks.Count == 0)
            return 0;
        float end = _tracks[0].EndTime;
        for (int i = 1; i < _tracks.Count; i++)
            end = MathF.Max(end, _tracks[i].EndTime);
        return end;
    }

    public IReadOnlyList<Track> Tracks => _tracks;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public Clip LocalPosition(string path, Curve? x = null, Curve? y = null, Curve? z = null) =>
        Add(new Track(path, AnimatedProperty.LocalPosition, [x, y, z]));

    public Clip LocalPosition(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(new Track(path, AnimatedProperty.LocalPosition, KeyCurves.Vectors(keys)));

    /// <summary>Euler degrees about x, y and z; keys may run past 360 for whole turns.</summary>
    public Clip LocalRotation(string path, Curve? x = null, Curve? y = null, Curve? z = null) =>
        Add(new Track(path, AnimatedProperty.LocalRotation, [x, y, z]));

    public Clip LocalRotation(string path, params (float Time, Vector3 Degrees)[] keys) =>
        Add(new Track(path, AnimatedProperty.LocalRotation, KeyCurves.Vectors(keys)));

    public Clip LocalScale(string path, Curve? x = null, Curve? y = null, Curve? z = null) =>
        Add(new Track(path, AnimatedProperty.LocalScale, [x, y, z]));

    public Clip LocalScale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(new Track(path, AnimatedProperty.LocalScale, KeyCurves.Vectors(keys)));

    /// <summary>The first material's colour; the animator gives the renderer a material of its own.</summary>
    public Clip MaterialColor(string path, params (float Time, Color Value)[] keys) =>
        Add(new Track(path, AnimatedProperty.MaterialColor, KeyCurves.Colors(keys)));

    public Clip GraphicColor(string path, params (float Time, Color Value)[] keys) =>
        Add(new Track(path, AnimatedProperty.GraphicColor, KeyCurves.Colors(keys)));

    /// <summary>Fades a canvas group, and so everything drawn below it.</summary>
    public Clip GroupAlpha(string path, Curve alpha) =>
        Add(new Track(path, AnimatedProperty.GroupAlpha, [alpha]));

    public Clip GroupAlpha(string path, params (float Time, float Alpha)[] keys) =>
        GroupAlpha(path, KeyCurves.Linear(keys));

    /// <summary>Switches the object on and off at the keys' times.</summary>
    public Clip Active(string path, params (float Time, bool Active)[] keys) =>
        Add(
            new Track(
                path,
                AnimatedProperty.Active,
                [KeyCurves.Stepped(keys.Select(k => (k.Time, k.Active ? 1f : 0f)).ToArray())]
            )
        );

    /// <summary>Hands the curve's value to a callback each frame the clip plays.</summary>
    public Clip Sample(Action<float> apply, Curve curve) =>
        Add(
            new Track(
                "",
                AnimatedProperty.Sampler,
                [curve],
                apply ?? throw new ArgumentNullException(nameof(apply))
            )
        );

    public Clip Sample(Action<float> apply, params (float Time, float Value)[] keys) =>
        Sample(apply, KeyCurves.Linear(keys));

    public Clip Event(float time, string name)
    {
        if (time < 0)
            throw new ArgumentOutOfRangeException(nameof(time));
        int at = _events.FindLastIndex(e => e.Time <= time) + 1;
        _events.Insert(at, new AnimationEvent(time, name));
        return this;
    }

    private Clip Add(Track track)
    {
        _tracks.Add(track);
        return this;
    }

    public override string ToString() => Name;
}
