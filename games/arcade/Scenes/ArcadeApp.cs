using Glowdeck.Engine;
using Kestrune.Common;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Arcade.Scenes;

/// <summary>
/// The application object of an arcade game's scene: owner of the game's container of contracts,
/// the same one every time the scene loads again, and of the root of its systems, which the level
/// flow switches on for play. Unloading the scene empties the container and the shared modules.
/// Each game derives its own, so that each keeps a container of its own.
/// </summary>
public abstract class ArcadeApp<TSelf> : Component
    where TSelf : ArcadeApp<TSelf>
{
    private static readonly RunLocal<Container> s_common = new(() => new Container());
    private static readonly RunLocal<SceneObject?> s_systems = new(() => null);

    /// <summary>The root under which the game's systems live.</summary>
    public SceneObject? _systems;

    /// <summary>The game's contracts.</summary>
    public static Container Common => s_common.Value;

    public static SceneObject? Systems => s_systems.Value;

    protected override void OnLifecycleCreate() => s_systems.Value = _systems;

    protected override void OnLifecycleDestroy()
    {
        // The root goes with the scene; held on, it would keep the whole unloaded scene alive.
        if (s_systems.Value == _systems)
            s_systems.Value = null;
        Common.Dispose();
        AllModules.All.Dispose();
    }
}
