using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Hopvault.Content;

/// <summary>The win's confetti: a burst of paper cards thrown up over the board, which flutter down.</summary>
public static class HVConfetti
{
    public static ParticleEffect Create(Transform parent)
    {
        var fx = new SceneObject("Confetti", parent)
            .At(new Vector3(0, 0.6f, 0.4f))
            .AddComponent<ParticleEffect>();
        fx.PlayOnStart = false;
        fx.Loop = false;
        // The round waits this long before it ends; the last cards are still falling through the fade.
        fx.Duration = 1.2f;
        fx.Rate = 0;
        fx.Bursts.Add(new ParticleBurst(0, 110));
        fx.Bursts.Add(new ParticleBurst(0.35f, 60));
        fx.MaxParticles = 400;
        fx.Shape = ParticleShape.Cone;
        fx.Radius = 2.4f;
        fx.ConeAngle = 28;
        fx.StartSpeed = new FloatRange(5, 8.5f);
        fx.Gravity = new Vector3(0, -9, 0);
        fx.Drag = 0.9f;
        fx.Lifetime = new FloatRange(2.2f, 3f);
        fx.StartSize = new FloatRange(0.14f, 0.22f);
        fx.StartRotation = new FloatRange(0, 360);
        fx.Spin = new FloatRange(-540, 540);
        fx.Look = ParticleLook.Square;
        fx.Blend = ParticleBlend.Alpha;
        fx.ColorAtDeath = Color.White;
        fx.Palette = new[]
        {
            Palette.Pink,
            Palette.Gold,
            Palette.Cyan,
            Palette.Green,
            Palette.Violet,
            Palette.Paper,
        };
        return fx;
    }
}
