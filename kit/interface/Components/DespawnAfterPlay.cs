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

    protected override void OnFrameUpdate() =>
        _pool = SharedPool.ReturnFinished(SceneObject, _particles, _pool);
}
