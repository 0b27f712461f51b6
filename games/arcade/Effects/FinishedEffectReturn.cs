using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Arcade.Effects;

/// <summary>Returns its object to the shared pool once its particle effect has finished.</summary>
public abstract class FinishedEffectReturn : Component
{
    private ObjectPool? _pool;

    /// <summary>The effect watched; none, or one destroyed, keeps the object out.</summary>
    protected abstract ParticleEffect? Effect { get; }

    protected override void OnFrameUpdate()
    {
        if (Effect is not { IsDestroyed: false, IsAlive: false })
            return;
        var pool = _pool is { IsDestroyed: false } ? _pool : _pool = SharedPool.Find();
        // With no pool to go back to, a finished effect must not linger for the rest of the level.
        if (pool is null)
            SceneObject.Destroy(SceneObject);
        else
            pool.Despawn(SceneObject);
    }
}
