using Glowdeck.Engine;
using Kestrune.Common;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark;

/// <summary>Marks the game camera: the one the player aims through and the systems turn.</summary>
public sealed class ActiveCamera : Component
{
    protected override void OnLifecycleEnable() => Publish();

    private async void Publish()
    {
        var game = await App.Common.ResolveWhileAlive<CGame>(this);
        if (game is not null && IsActiveAndEnabled)
            game.ActiveCamera = GetComponent<Camera>();
    }
}
