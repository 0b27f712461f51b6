using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Systems;

/// <summary>Paint effects from the shared pool, tinted in the paint's colour; finished ones return by themselves.</summary>
public static class PaintFx
{
    public static SceneObject? Spawn(
        ObjectPool? pool,
        global::Glowdeck.Engine.Template? template,
        Vector3 position,
        Color color
    )
    {
        if (pool is null || template is null)
            return null;
        var fx = PoolSpawns.Spawn(pool, template);
        fx.Transform.Position = position;
        fx.Transform.Rotation = Quaternion.Identity;
        foreach (var effect in fx.GetComponentsInChildren<ParticleEffect>(true))
        {
            effect.StartColorA = color;
            effect.StartColorB = color;
        }
        return fx;
    }
}
