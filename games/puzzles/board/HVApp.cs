using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Hopvault.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Hopvault;

/// <summary>The game's application object: owner of its container of contracts.</summary>
public sealed class HVApp : Component
{
    private static readonly RunLocal<Container> s_common = new(() => new Container());

    /// <summary>The game's contracts; the same container every time the scene loads again.</summary>
    public static Container Common => s_common.Value;

    protected override void OnLifecycleCreate() => AnnounceGameplay();

    private async void AnnounceGameplay()
    {
        var gameplay = await Common.ResolveWhileAlive<CHVGameplay>(this);
        gameplay?.StartGameplay.Execute(Unit.Default);
    }

    protected override void OnLifecycleDestroy()
    {
        Common.Dispose();
        AllModules.All.Dispose();
    }
}
