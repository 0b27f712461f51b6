using Glowdeck.Engine;

namespace Vorlane7.Quiltrace;

/// <summary>Removes its own object once its time has run out; with no time set, in its first frame.</summary>
public sealed class FX_Stop : Component
{
    public float timeLeft;

    protected override void OnFrameUpdate()
    {
        timeLeft -= Time.DeltaTime;
        if (timeLeft <= 0)
            SceneObject.Destroy(SceneObject);
    }
}
