namespace Glowdeck.Engine;

/// <summary>
/// One clip of a <see cref="ClipAnimation"/>, with its own place in time. An enabled state plays:
/// its time runs on each frame and its pose is laid on the objects by its weight.
/// </summary>
public sealed class ClipState
{
    internal ClipState(Clip clip, string name, int index)
    {
        Clip = clip;
        Name = name;
        Index = index;
    }

    public Clip Clip { get; }
    public string Name { get; }

    /// <summary>The position among its animation's states, from 0 in the order they were added.</summary>
    public int Index { get; }

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip; may run past its length on a loop.</summary>
    public float Time { get; set; }

    /// <summary>The time as a fraction of the length: 0 at the start, 1 at the end of the first play.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1;
    public float Weight { get; set; } = 1;
    public bool Enabled { get; set; }

    /// <summary>Where the clip is read: wrapped for a loop, held at its ends otherwise.</summary>
    internal float ClipTime
    {
        get
        {
            if (Length <= 0)
                return 0;
            if (Clip.Loop)
                return Time - MathF.Floor(Time / Length) * Length;
            return Math.Clamp(Time, 0, Length);
        }
    }

    public override string ToString() => Name;
}
