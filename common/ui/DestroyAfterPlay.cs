using Glowdeck.Engine;

namespace Kestrune.Common.Modules.UI;

/// <summary>Destroys its object once its particle effect has nothing left alive.</summary>
public sealed class DestroyAfterPlay : Component
{
    public ParticleEffect? ps;

    protected override void OnLifecycleStart() => ps = GetComponent<ParticleEffect>();

    protected override void OnFrameUpdate()
    {
        if (ps is not null && !ps.IsAlive)
            SceneObject.Destroy(SceneObject);
    }
}
