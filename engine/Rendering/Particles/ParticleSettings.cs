using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the centre, in any direction.</summary>
    Point,

    /// <summary>From inside a ball of the given radius, outwards.</summary>
    Sphere,

    /// <summary>From a disc of the given radius, within an angle around the object's up axis.</summary>
    Cone,
}

/// <summary>How particles mix with what lies behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Adds light: sparkles, glows.</summary>
    Additive,

    /// <summary>Covers what is behind: confetti, smoke.</summary>
    Alpha,
}

/// <summary>The picture each particle shows.</summary>
public enum ParticleLook
{
    SoftDot,

    /// <summary>A flat, sharp-edged card that tumbles as it turns: confetti.</summary>
    Square,
}

/// <summary>Whether live particles stay where they were born or move with their object.</summary>
public enum ParticleSpace
{
    World,
    Local,
}

/// <summary>A value picked evenly between two bounds.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value) { }

    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value);
}

/// <summary>One burst: so many particles at that many seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>One live particle; positions are in the effect's space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;
    public float Spin;

    public readonly float Progress => Lifetime > 0 ? Age / Lifetime : 1;
}
