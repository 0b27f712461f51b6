using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Arcade.Effects;

/// <summary>Returns its object to the shared pool once its particle effect has finished.</summary>
public abstract class FinishedEffectReturn : Component
{
    private ObjectPool? _pool;

    /// <summary>The effect watched; none, or one destroyed, keeps the object out.</summary>
    protected abstract ParticleEffect? Effect { get; }

    protected override void OnFrameUpdate() => _pool = SharedPool.ReturnFinished(SceneObject, Effect, _pool);
}
