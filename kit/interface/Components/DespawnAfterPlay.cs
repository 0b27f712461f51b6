using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>Returns its object to the shared pool once its particle effect has finished.</summary>
public sealed class DespawnAfterPlay : Component
{
    private ParticleEffect? _particles;
    private ObjectPool? _pool;

    protected override void OnLifecycleCreate()
    {
        _pool = SharedPool.Find();
        _particles = GetComponent<ParticleEffect>();
    }

    protected override void OnFrameUpdate()
    {
        if (_particles is not { IsDestroyed: false, IsAlive: false })
            return;
        var pool = _pool is { IsDestroyed: false } ? _pool : _pool = SharedPool.Find();
        // Without a pool to go back to, a finished effect must not linger for the rest of the level.
        if (pool is null)
            SceneObject.Destroy(SceneObject);
        else
            pool.Despawn(SceneObject);
    }
}
