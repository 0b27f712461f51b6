using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Quiltrace;

/// <summary>Returns its object to the shared pool once its particle effect has finished.</summary>
public sealed class QTDespawnAfterPlay : Component
{
    public ParticleEffect? ps;

    private ObjectPool? _pool;

    protected override void OnLifecycleCreate() => ps = GetComponent<ParticleEffect>();

    protected override void OnFrameUpdate()
    {
        if (ps is not { IsDestroyed: false, IsAlive: false })
            return;
        var pool = _pool is { IsDestroyed: false } ? _pool : _pool = SharedPool.Find();
        // With no pool to go back to, a finished effect must not linger for the rest of the level.
        if (pool is null)
            SceneObject.Destroy(SceneObject);
        else
            pool.Despawn(SceneObject);
    }
}
