using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Content;

/// <summary>Takes a one-shot effect away once its last particle is gone: back to its pool, or destroyed.</summary>
public sealed class BurstCleanup : Component
{
    private ParticleEffect? _effect;

    protected override void OnLifecycleEnable() => _effect = GetComponentInChildren<ParticleEffect>();

    protected override void OnLateFrameUpdate()
    {
        if (_effect is null || _effect.IsAlive)
            return;
        if (Arcade.Pooling.SharedPool.Find() is { } pool)
            pool.Despawn(SceneObject);
        else
            SceneObject.Destroy(SceneObject);
    }
}
