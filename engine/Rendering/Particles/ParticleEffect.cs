using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A fountain of small camera-facing sprites simulated on the processor: a steady rate and timed
/// bursts, random lifetime, speed, size and colour, gravity, and size and colour that change over
/// each particle's life. The renderer draws the live ones; they die with their object. One that
/// comes out of a pool again starts afresh, as a new one would.
/// </summary>
public sealed class ParticleEffect : Component, IPoolable
{
    // Each effect of a run draws its own sequence, the same on every run, apart from the game's dice.
    private static readonly RunLocal<ulong[]> s_made = new(() => new ulong[1]);

    private Particle[] _particles = new Particle[64];
    private GameRandom _random = new(0x9E3779B97F4A7C15UL ^ ++s_made.Value[0]);
    private float _cycleTime;
    private float _emitCarry;

    public bool PlayOnStart { get; set; } = true;
    public bool IsPlaying { get; private set; }

    /// <summary>True while it still emits or any particle lives.</summary>
    public bool IsAlive => IsPlaying || LiveCount > 0;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();
    public int MaxParticles { get; set; } = 1000;

    public FloatRange Lifetime { get; set; } = new(1f, 1.5f);
    public FloatRange StartSpeed { get; set; } = new(1f, 2f);
    public FloatRange StartSize { get; set; } = new(0.2f, 0.3f);

    /// <summary>New particles take a colour between these two...</summary>
    public Color StartColorA { get; set; } = Color.White;
    public Color StartColorB { get; set; } = Color.White;

    /// <summary>...or, when set, one of these at random (confetti wants clean colours, not mixes).</summary>
    public Color[]? Palette { get; set; }

    public FloatRange StartRotation { get; set; } = new(0f);

    /// <summary>Degrees per second.</summary>
    public FloatRange Spin { get; set; } = new(0f);

    /// <summary>World acceleration, metres per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Fraction of speed lost each second.</summary>
    public float Drag { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Point;
    public float Radius { get; set; }

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Size multipliers at birth and death, eased linearly between.</summary>
    public float SizeAtBirth { get; set; } = 1f;
    public float SizeAtDeath { get; set; } = 1f;

    /// <summary>Colour multipliers at birth and death; alpha fading to 0 makes a soft end.</summary>
    public Color ColorAtBirth { get; set; } = Color.White;
    public Color ColorAtDeath { get; set; } = Color.White.WithAlpha(0);

    public ParticleSpace Space { get; set; } = ParticleSpace.World;
    public ParticleBlend Blend { get; set; } = ParticleBlend.Additive;
    public ParticleLook Look { get; set; } = ParticleLook.SoftDot;

    public int LiveCount { get; private set; }

    /// <summary>The live particles, in the effect's space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, LiveCount);

    /// <summary>Chooses the random sequence, so that an effect plays the same way every run.</summary>
    public void Reseed(ulong seed) => _random = new GameRandom(seed);

    public void Play()
    {
        IsPlaying = true;
        _cycleTime = 0;
        _emitCarry = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            LiveCount = 0;
    }

    /// <summary>Emits that many particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (IsDestroyed)
            return;
        for (int i = 0; i < count && LiveCount < MaxParticles; i++)
            Spawn();
    }

    /// <summary>Colour and size of a particle now.</summary>
    public (Color Color, float Size) Appearance(in Particle p)
    {
        float t = Mathx.Clamp01(p.Progress);
        return (
            p.StartColor * Color.Lerp(ColorAtBirth, ColorAtDeath, t),
            p.StartSize * Mathx.LerpUnclamped(SizeAtBirth, SizeAtDeath, t)
        );
    }

    /// <summary>Moves the effect on by a time step; the engine calls this in the animation phase.</summary>
    public void Advance(float dt)
    {
        if (dt <= 0)
            return;
        var gravity = Space == ParticleSpace.Local ? Transform.InverseTransformDirection(Gravity) : Gravity;
        float keep = Drag > 0 ? MathF.Max(0, 1 - Drag * dt) : 1;
        int write = 0;
        for (int i = 0; i < LiveCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            _particles[write++] = p;
        }
        LiveCount = write;
        if (IsPlaying)
            EmitOverTime(dt);
    }

    private void EmitOverTime(float dt)
    {
        _emitCarry += Rate * dt;
        int steady = (int)_emitCarry;
        _emitCarry -= steady;
        Emit(steady);
        float from = _cycleTime,
            to = _cycleTime + dt;
        FireBursts(from, MathF.Min(to, Duration));
        if (to >= Duration)
        {
            if (Loop)
            {
                to -= Duration;
                FireBursts(0, to);
            }
            else
                IsPlaying = false;
        }
        _cycleTime = to;
    }

    /// <summary>Bursts timed within [from, to) of the cycle.</summary>
    private void FireBursts(float from, float to)
    {
        for (int i = 0; i < Bursts.Count; i++)
            if (Bursts[i].Time >= from && Bursts[i].Time < to)
                Emit(Bursts[i].Count);
    }

    private void Spawn()
    {
        if (LiveCount == _particles.Length)
            Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(MaxParticles, 1)));
        var (offset, direction) = PickStart();
        var p = new Particle
        {
            Lifetime = MathF.Max(1e-3f, Lifetime.Pick(_random)),
            StartSize = StartSize.Pick(_random),
            StartColor = Palette is { Length: > 0 } palette
                ? palette[_random.Range(0, palette.Length)]
                : Color.Lerp(StartColorA, StartColorB, _random.Value),
            Rotation = StartRotation.Pick(_random),
            Spin = Spin.Pick(_random),
        };
        float speed = StartSpeed.Pick(_random);
        if (Space == ParticleSpace.World)
        {
            p.Position = Transform.TransformPoint(offset);
            p.Velocity = Transform.TransformDirection(direction) * speed;
        }
        else
        {
            p.Position = offset;
            p.Velocity = direction * speed;
        }
        _particles[LiveCount++] = p;
    }

    private (Vector3 Offset, Vector3 Direction) PickStart()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var d = _random.OnUnitSphere();
                return (d * Radius * MathF.Cbrt(_random.Value), d);
            }
            case ParticleShape.Cone:
            {
                var disc = _random.InsideUnitCircle() * Radius;
                float angle = ConeAngle * Mathx.Deg2Rad * MathF.Sqrt(_random.Value);
                float around = _random.Range(0, MathF.PI * 2);
                var d = new Vector3(
                    MathF.Sin(angle) * MathF.Cos(around),
                    MathF.Cos(angle),
                    MathF.Sin(angle) * MathF.Sin(around)
                );
                return (new Vector3(disc.X, 0, disc.Y), d);
            }
            default:
                return (Vector3.Zero, _random.OnUnitSphere());
        }
    }

    protected internal override void OnLifecycleStart()
    {
        if (PlayOnStart && !IsPlaying)
            Play();
    }

    // Start runs once in a component's life, so a pooled effect is played again here.
    void IPoolable.OnSpawned()
    {
        if (PlayOnStart)
            Play();
    }

    void IPoolable.OnDespawned() => Stop(clear: true);

    internal override void EngineEnable()
    {
        var engine = GameEngine.Current;
        engine.Service(static e => new ParticleStepper(e));
        engine.Registry<ParticleEffect>().Add(this);
    }

    internal override void EngineDisable() => GameEngine.Current.Registry<ParticleEffect>().Remove(this);

    protected internal override void OnLifecycleDestroy()
    {
        IsPlaying = false;
        LiveCount = 0;
        _particles = Array.Empty<Particle>();
    }
}
