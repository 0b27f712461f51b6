/*
 * Checks ParticleEffect's emission, motion, appearance and clean-up by counting and inspecting its
 * live particles. Time passes either through the engine, with RunFor and Step, or by calling
 * Advance on the effect directly. Tests that need an exact number of particles set Rate to 0 and
 * PlayOnStart to false, then call Emit themselves. Effect builds the object, and needs a running
 * GameEngine.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Desktop;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// Setup runs right after the component is added and before the engine steps again, so settings
    /// such as PlayOnStart are in place by the first frame.
    /// </summary>
    private static ParticleEffect Effect(Vector3 at, Action<ParticleEffect> setup)
    {
        var effect = new SceneObject("effect").At(at).AddComponent<ParticleEffect>();
        setup(effect);
        return effect;
    }

    [Fact]
    public void Rate_and_bursts_emit_on_time_and_particles_die_at_the_end_of_their_lives()
    {
        using var engine = new GameEngine();
        var effect = Effect(
            Vector3.Zero,
            e =>
            {
                e.Rate = 30;
                e.Duration = 1;
                e.Lifetime = new FloatRange(0.5f);
                e.Bursts.Add(new ParticleBurst(0, 10));
                e.Bursts.Add(new ParticleBurst(0.5f, 20));
            }
        );
        // Steady emission gives 30 × 0.25 = 7.5 particles, hence 7 or 8 on top of the burst of 10.
        engine.RunFor(0.25f);
        // The first burst and a quarter second of steady emission, none yet old enough to die.
        Assert.InRange(effect.LiveCount, 10 + 7, 10 + 8);
        // The clock now stands at 0.75 s. Only particles born after 0.25 s survive: about 30 × 0.5
        // = 15 steady ones, give or take one, plus the 20 from the burst at 0.5 s.
        engine.RunFor(0.5f);
        // Half a second of life: the first burst is gone, the second is alive.
        Assert.InRange(effect.LiveCount, 20 + 14, 20 + 16);
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Age < p.Lifetime));
        // At 1.25 s the burst of 20 has died, at 1.0 s, and the repeated burst of 10 joins roughly
        // 15 steady particles.
        engine.RunFor(0.5f);
        // Looping: the first burst came round again at one second.
        Assert.InRange(effect.LiveCount, 10 + 14, 10 + 16);
    }

    [Fact]
    public void Gravity_pulls_and_a_stopped_effect_empties_as_its_particles_die()
    {
        using var engine = new GameEngine();
        var confetti = Effect(
            new Vector3(0, 10, 0),
            e =>
            {
                e.Rate = 0;
                e.PlayOnStart = false;
                e.StartSpeed = new FloatRange(0);
                e.Gravity = new Vector3(0, -10, 0);
                e.Lifetime = new FloatRange(2);
                e.Look = ParticleLook.Square;
                e.Blend = ParticleBlend.Alpha;
                e.Palette = new[] { Color.Hex("#FF0000"), Color.Hex("#00FF00") };
            }
        );
        engine.Step();
        confetti.Emit(50);
        Assert.Equal(50, confetti.LiveCount);
        // From height 10 the fall is ½ × 10 × 1² = 5, leaving Y near 5; the range leaves room for
        // motion being summed frame by frame.
        engine.RunFor(1);
        // Falling from rest for one second: about five metres.
        Assert.All(confetti.Particles.ToArray(), p => Assert.InRange(p.Position.Y, 4.6f, 5.4f));
        Assert.All(confetti.Particles.ToArray(), p => Assert.Contains(p.StartColor, confetti.Palette!));
        // Stopping does not remove living particles. They are one second into a life of two, so
        // another 1.1 s takes them all past the end.
        confetti.Stop();
        engine.RunFor(1.1f);
        Assert.Equal(0, confetti.LiveCount);
    }

    [Fact]
    public void Size_and_colour_follow_the_particle_through_its_life()
    {
        using var engine = new GameEngine();
        var effect = Effect(
            Vector3.Zero,
            e =>
            {
                e.Rate = 0;
                e.PlayOnStart = false;
                e.StartSize = new FloatRange(2);
                e.SizeAtBirth = 1;
                e.SizeAtDeath = 0;
                e.Lifetime = new FloatRange(1);
                e.ColorAtBirth = Color.White;
                e.ColorAtDeath = Color.White.WithAlpha(0);
            }
        );
        effect.Emit(1);
        // A quarter of the one-second life. The size factor falls from 1 to 0.75, giving 2 × 0.75
        // = 1.5, and alpha falls from 1 to 0.75 the same way.
        effect.Advance(0.25f);
        var (color, size) = effect.Appearance(effect.Particles[0]);
        Assert.Equal(1.5f, size, 3);
        Assert.Equal(0.75f, color.A, 3);
    }

    [Fact]
    public void Local_space_particles_move_with_their_object_and_world_ones_stay_behind()
    {
        using var engine = new GameEngine();
        ParticleEffect Still(ParticleSpace space) =>
            Effect(
                new Vector3(5, 0, 0),
                e =>
                {
                    e.Rate = 0;
                    e.PlayOnStart = false;
                    e.StartSpeed = new FloatRange(0);
                    e.Lifetime = new FloatRange(10);
                    e.Space = space;
                }
            );
        var local = Still(ParticleSpace.Local);
        var world = Still(ParticleSpace.World);
        local.Emit(1);
        world.Emit(1);
        // Both objects move after emitting, with no time passing. The local particle's stored
        // position is relative to its object, so TransformPoint yields the new place; the world
        // one keeps the coordinates it was born with.
        local.Transform.LocalPosition = world.Transform.LocalPosition = new Vector3(-5, 0, 0);
        Assert.Equal(new Vector3(-5, 0, 0), local.Transform.TransformPoint(local.Particles[0].Position));
        Assert.Equal(new Vector3(5, 0, 0), world.Particles[0].Position);
    }

    [Fact]
    public void Cone_particles_fly_within_the_cone_and_the_effect_ends_with_its_object()
    {
        using var engine = new GameEngine();
        var fountain = Effect(
            Vector3.Zero,
            e =>
            {
                e.Rate = 0;
                e.PlayOnStart = false;
                e.Shape = ParticleShape.Cone;
                e.ConeAngle = 20;
                e.Radius = 0.5f;
                e.StartSpeed = new FloatRange(3);
            }
        );
        fountain.Emit(200);
        // Half a degree of slack over the 20-degree cone. A smaller angle has a larger cosine, so
        // a normalised Y at or above this value lies within the cone around the Y axis.
        float cos = MathF.Cos(20.5f * Mathx.Deg2Rad);
        Assert.All(
            fountain.Particles.ToArray(),
            p =>
            {
                Assert.True(Vector3.Normalize(p.Velocity).Y >= cos);
                Assert.True(new Vector2(p.Position.X, p.Position.Z).Length() <= 0.5001f);
            }
        );
        SceneObject.Destroy(fountain.SceneObject);
        // The checks wait for a step after Destroy, by which time the effect must have dropped its
        // particles and left the engine's registry.
        engine.Step();
        Assert.Equal(0, fountain.LiveCount);
        Assert.DoesNotContain(fountain, engine.Registry<ParticleEffect>().Items);
    }
}
