using Glowdeck.Engine;
using Vorlane7.Arcade.Effects;

namespace Vorlane7.Quiltrace;

/// <summary>Returns its object to the shared pool once its particle effect has finished.</summary>
public sealed class QTDespawnAfterPlay : FinishedEffectReturn
{
    public ParticleEffect? ps;

    protected override ParticleEffect? Effect => ps;

    protected override void OnLifecycleCreate() => ps = GetComponent<ParticleEffect>();
}
