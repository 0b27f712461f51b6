using Glowdeck.Engine;

namespace Vorlane7.Quiltrace;

/// <summary>Wakes the runner's core part a moment after the scene starts.</summary>
public sealed class Loader : Component
{
    public SceneObject? CorePartO;

    protected override async void OnLifecycleStart()
    {
        await Frames.Delay(TimeSpan.FromTicks(1), this);
        if (!IsDestroyed)
            CorePartO?.SetActive(true);
    }
}
