using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Components;

/// <summary>
/// Keeps an effect emitting while its own object is active. The effect lives on an object of its
/// own, so that what it has already thrown finishes its flight when this one is switched off.
/// </summary>
public sealed class EmitWhileActive : Component
{
    public ParticleEffect? effect;

    protected override void OnLifecycleEnable() => effect?.Play();

    protected override void OnLifecycleDisable() => effect?.Stop();
}
