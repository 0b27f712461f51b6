using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Zestmark.Components;

namespace Vorlane7.Zestmark.Content;

/// <summary>The paint bullet and the pooled bursts of paint: the splash, the head-shot stars and the barrel's blast.</summary>
public static class ZMEffects
{
    public const float BulletRadius = 0.13f;

    /// <summary>
    /// A bullet's mass: the shot's push of 25 sends it at about 36 units a second, so that between
    /// two steps it never jumps a chain's, a chest's or a barrel's reach.
    /// </summary>
    public const float BulletMass = 0.7f;

    /// <summary>
    /// A blob of paint on the bullet layer. It sweeps between physics steps, so that it cannot
    /// pass through a thin limb however fast the gun throws it.
    /// </summary>
    public static Template<BulletInfo> Bullet() =>
        new(
            "Paint bullet",
            () =>
            {
                var root = new SceneObject("Paint bullet") { Layer = ShooterLayers.Bullet };
                var body = root.AddComponent<Rigidbody>();
                body.Mass = BulletMass;
                body.LinearDamping = 0;
                body.EnableCcd = true;
                var collider = root.AddComponent<SphereCollider>();
                collider.Radius = BulletRadius;
                // Drawn smaller than it hits, so that a drop leaving the muzzle does not hide the aim;
                // it turns and stretches along its way.
                var drop = new SceneObject("Drop", root.Transform) { Layer = ShooterLayers.Bullet };
                var view = drop.AddComponent<MeshRenderer>().Set(s_drop.Value.Mesh, s_drop.Value.Material);
                drop.AddComponent<PaintDrop>().body = body;
                var info = root.AddComponent<BulletInfo>();
                info.rb = body;
                info.mainCollider = collider;
                info.view = view;
                return root;
            }
        );

    // Every bullet and fragment draws the same drop: one mesh and one material a run, instead of
    // a fresh sphere for each shot.
    private static readonly RunLocal<(Mesh Mesh, Material Material)> s_drop = new(() =>
        (MeshShapes.Sphere(BulletRadius * 0.6f, 1), ZMLook.Lit("zm paint", Palette.Pink, 0.7f))
    );

    /// <summary>Drops of paint where a bullet lands; one template a run, so that the pool reuses them.</summary>
    public static Template<ParticleEffect> Splash() => s_splash.Value;

    private static readonly RunLocal<Template<ParticleEffect>> s_splash = new(() =>
        new Template<ParticleEffect>(
            "Paint splash",
            () =>
            {
                // Thick drops that keep their colour until they fall, so that a hit reads as a splash.
                var root = BurstObject(
                    "Paint splash",
                    26,
                    new(1.8f, 4.2f),
                    new(0.1f, 0.24f),
                    new(0.4f, 0.7f)
                );
                var fx = root.GetComponent<ParticleEffect>()!;
                fx.ColorAtDeath = Color.White.WithAlpha(0.75f);
                fx.SizeAtDeath = 0.45f;
                return root;
            }
        )
    );

    /// <summary>Gold stars over a head shot.</summary>
    public static Template<ParticleEffect> HeadShot() => s_headShot.Value;

    private static readonly RunLocal<Template<ParticleEffect>> s_headShot = new(() =>
        new(
            "Head shot",
            () =>
            {
                var root = BurstObject("Head shot", 22, new(2, 4.5f), new(0.14f, 0.26f), new(0.5f, 0.8f));
                var fx = root.GetComponent<ParticleEffect>()!;
                fx.Look = ParticleLook.Square;
                fx.StartColorA = Palette.Gold;
                fx.StartColorB = Palette.Paper;
                fx.Spin = new FloatRange(-360, 360);
                return root;
            }
        )
    );

    /// <summary>The barrel's blast: a big ball of paint thrown out and falling.</summary>
    public static Template<ParticleEffect> Boom() => s_boom.Value;

    private static readonly RunLocal<Template<ParticleEffect>> s_boom = new(() =>
        Burst(
            "Paint blast",
            count: 60,
            speed: new(4, 8),
            size: new(0.2f, 0.45f),
            life: new(0.6f, 1.1f),
            radius: 0.6f
        )
    );

    private static Template<ParticleEffect> Burst(
        string name,
        int count,
        FloatRange speed,
        FloatRange size,
        FloatRange life,
        float radius = 0.1f
    ) => new(name, () => BurstObject(name, count, speed, size, life, radius));

    private static SceneObject BurstObject(
        string name,
        int count,
        FloatRange speed,
        FloatRange size,
        FloatRange life,
        float radius = 0.1f
    )
    {
        var root = new SceneObject(name);
        var fx = root.AddComponent<ParticleEffect>();
        fx.PlayOnStart = false;
        fx.Loop = false;
        fx.Duration = 0.1f;
        fx.Rate = 0;
        fx.Bursts.Add(new ParticleBurst(0, count));
        fx.Shape = ParticleShape.Sphere;
        fx.Radius = radius;
        fx.StartSpeed = speed;
        fx.StartSize = size;
        fx.Lifetime = life;
        fx.Gravity = new Vector3(0, -9, 0);
        fx.Drag = 0.5f;
        fx.Blend = ParticleBlend.Alpha;
        fx.ColorAtBirth = Color.White;
        fx.ColorAtDeath = Color.White.WithAlpha(0);
        fx.SizeAtDeath = 0.6f;
        root.AddComponent<PooledEffect>();
        return root;
    }
}
