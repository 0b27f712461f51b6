using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Gui;

/// <summary>
/// Makes one live instance of each screen in the pool beside it, the first time the pool goes
/// live. A screen skips its set-up at its very first enabling, so one made while its scene was
/// still being built (not yet live) would skip it at its first showing instead, and show unbound.
/// It sits before the screen manager in the scene, so the screens exist before any is shown.
/// </summary>
public sealed class ScreenPoolWarmUp : Component
{
    public List<global::Glowdeck.Engine.Template> templates = new();

    private bool _warmed;

    protected override void OnLifecycleEnable()
    {
        if (_warmed || GetComponent<ObjectPool>() is not { } pool)
            return;
        _warmed = true;
        foreach (var template in templates)
            pool.Prewarm(template, 1, active: true);
    }
}
