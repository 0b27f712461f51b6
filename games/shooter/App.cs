using Glowdeck.Engine;
using Kestrune.Common;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark;

/// <summary>The shooter's application object: owner of its container of contracts and of its systems root.</summary>
public sealed class App : Component
{
    private static readonly RunLocal<Container> s_common = new(() => new Container());
    private static readonly RunLocal<SceneObject?> s_systems = new(() => null);

    /// <summary>The root under which the shooter's systems live; the level flow switches it.</summary>
    public SceneObject? _systems;

    /// <summary>The shooter's contracts; the same container every time the scene loads again.</summary>
    public static Container Common => s_common.Value;

    public static SceneObject? Systems => s_systems.Value;

    protected override void OnLifecycleCreate() => s_systems.Value = _systems;

    protected override void OnLifecycleDestroy()
    {
        Common.Dispose();
        AllModules.All.Dispose();
    }
}
