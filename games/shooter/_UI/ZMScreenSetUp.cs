using Glowdeck.Engine;
using Kestrune.Common;
using Vorlane7.Gui;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Gui;

/// <summary>What the scene shows of its screens as it opens: the in-level screen, and the gear's menu over it.</summary>
public sealed class ZMScreenSetUp : Component
{
    protected override async void OnLifecycleStart()
    {
        var gui = await AllModules.All.ResolveWhileAlive<CGUI>(this);
        if (gui?.GuiManager.Value is not { } manager || IsDestroyed)
            return;
        manager.Show<GameScreen>(DisplayMode.Screen);
        manager.Show<SettingsMenu>(DisplayMode.Persistent);
    }
}
