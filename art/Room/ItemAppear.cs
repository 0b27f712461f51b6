using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>
/// The little celebration when an item reaches a new level: a burst of sparkles and a puff of
/// soft light where the item stands, and a pop of the new look's scale.
/// </summary>
public static class ItemAppear
{
    /// <summary>How long the burst lasts; the effect's object may go after this.</summary>
    public const float Seconds = 1.6f;

    public const float PopSeconds = 0.45f;
    public const float PopFrom = 0.35f;

    private const int SparkCount = 36;
    private const int PuffCount = 8;

    private static readonly Color[] SparkColours = [Palette.Gold, Palette.Pink, Palette.Cyan, Palette.Paper];

    public static readonly Template Template = new("ItemAppear", Build);

    /// <summary>Grows the look from small to its size with an overshoot, ending exactly at its rest scale.</summary>
    public static Tween PopIn(SceneObject look)
    {
        var rest = look.Transform.LocalScale;
        look.Transform.LocalScale = rest * PopFrom;
        return look.Transform.ScaleTo(rest, PopSeconds).SetEase(Ease.OutBack);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("ItemAppear");

        var sparks = new SceneObject("Sparks", root.Transform).AddComponent<ParticleEffect>();
        sparks.Loop = false;
        sparks.Duration = Seconds;
        sparks.Rate = 0;
        sparks.Bursts.Add(new ParticleBurst(0, SparkCount));
        sparks.Shape = ParticleShape.Sphere;
        sparks.Radius = 0.15f;
        sparks.Lifetime = new FloatRange(0.6f, 1.1f);
        sparks.StartSpeed = new FloatRange(1.6f, 3.2f);
        sparks.StartSize = new FloatRange(0.07f, 0.16f);
        sparks.Palette = SparkColours;
        sparks.Gravity = new Vector3(0, -2.5f, 0);
        sparks.Drag = 1.8f;
        sparks.SizeAtDeath = 0.2f;
        sparks.Blend = ParticleBlend.Additive;

        var puff = new SceneObject("Puff", root.Transform).AddComponent<ParticleEffect>();
        puff.Loop = false;
        puff.Duration = Seconds;
        puff.Rate = 0;
        puff.Bursts.Add(new ParticleBurst(0, PuffCount));
        puff.Shape = ParticleShape.Sphere;
        puff.Radius = 0.2f;
        puff.Lifetime = new FloatRange(0.45f, 0.7f);
        puff.StartSpeed = new FloatRange(0.1f, 0.4f);
        puff.StartSize = new FloatRange(0.5f, 0.8f);
        puff.StartColorA = Palette.Paper.WithAlpha(0.5f);
        puff.StartColorB = Palette.Gold.WithAlpha(0.5f);
        puff.SizeAtDeath = 2.2f;
        puff.Blend = ParticleBlend.Additive;
        return root;
    }
}
