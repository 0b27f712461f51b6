using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Zestmark.Components;

/// <summary>A particle effect of the shared pool: it plays each time it is spawned and goes back once finished.</summary>
public sealed class PooledEffect : Component, IPoolable
{
    private ParticleEffect? _effect;
    private ObjectPool? _pool;

    protected override void OnLifecycleCreate() => _effect = GetComponent<ParticleEffect>();

    public void OnSpawned()
    {
        if (_effect is { IsDestroyed: false } effect)
        {
            effect.Stop(clear: true);
            effect.Play();
        }
    }

    protected override void OnFrameUpdate()
    {
        if (_effect is not { IsDestroyed: false, IsAlive: false })
            return;
        var pool = _pool is { IsDestroyed: false } ? _pool : _pool = SharedPool.Find();
        // With no pool to go back to, a finished effect must not linger for the rest of the level.
        if (pool is null)
            SceneObject.Destroy(SceneObject);
        else
            pool.Despawn(SceneObject);
    }
}
