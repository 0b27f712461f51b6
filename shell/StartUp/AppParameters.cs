using Glowdeck.Engine;

namespace Vorlane7.Glowdeck.AppCore;

/// <summary>Start-up switches of the scene; the template rounds read whether to load their level in the menu.</summary>
public sealed class AppParameters : Component
{
    private static readonly RunLocal<bool> s_loadLevelInMenu = new(() => false);

    public bool _loadLevelInMenu;

    public static bool LoadLevelInMenu => s_loadLevelInMenu.Value;

    protected override void OnLifecycleCreate() => s_loadLevelInMenu.Value = _loadLevelInMenu;
}
