using Glowdeck.Engine;
using Vorlane7.Arcade.Effects;

namespace Vorlane7.Zestmark.Components;

/// <summary>A particle effect of the shared pool: it plays each time it is spawned and goes back once finished.</summary>
public sealed class PooledEffect : FinishedEffectReturn, IPoolable
{
    private ParticleEffect? _effect;

    protected override ParticleEffect? Effect => _effect;

    protected override void OnLifecycleCreate() => _effect = GetComponent<ParticleEffect>();

    public void OnSpawned()
    {
        if (_effect is { IsDestroyed: false } effect)
        {
            effect.Stop(clear: true);
            effect.Play();
        }
    }
}
