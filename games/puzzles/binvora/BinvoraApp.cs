using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Binvora.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Binvora;

/// <summary>The game's application object: owner of its container of contracts.</summary>
public sealed class BinvoraApp : Component
{
    private static readonly RunLocal<Container> s_common = new(() => new Container());

    /// <summary>The game's contracts; the same container every time the scene loads again.</summary>
    public static Container Common => s_common.Value;

    protected override void OnLifecycleCreate() => AnnounceGameplay();

    private async void AnnounceGameplay()
    {
        var game = await Common.ResolveWhileAlive<CBinvoraGame>(this);
        game?.StartGameplay.Execute(Unit.Default);
    }

    protected override void OnLifecycleDestroy()
    {
        Common.Dispose();
        AllModules.All.Dispose();
    }
}
