using _Scripts._UI;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Vorlane7.Gui;
using Vorlane7.Zestmark.Content;
using Vorlane7.Zestmark.Gui;
using Vorlane7.Zestmark.Initialization.Gui;
using Vorlane7.Zestmark.UI;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Playtest.Shots;

/// <summary>
/// How the shots run opens and closes the shooter's screens that nothing in a round opens: each
/// is shown by the shooter's screen manager, as its own openers show it, and the in-level screen
/// comes back after it.
/// </summary>
public static class ShooterScreens
{
    /// <summary>A screen shown and closed by the screen manager.</summary>
    public sealed record Shown(Action<GameSession> Open, Action<GameSession> Close);

    public static readonly Shown Lobby = Screen<LobbyScreen>(DisplayMode.Screen);
    public static readonly Shown Win = Screen<WinScreen>(DisplayMode.Screen);
    public static readonly Shown Fail = Screen<FailScreen>(DisplayMode.Screen);
    public static readonly Shown Developer = Screen<DevPanel>(DisplayMode.DialogHideScreen);
    public static readonly Shown RateUs = Screen<RateUsScreen>(DisplayMode.DialogHideScreen);
    public static readonly Shown Collection = Screen<CollectionScreen>(DisplayMode.DialogHideScreen);
    public static readonly Shown GiftSkin = Screen<GiftSkinScreen>(DisplayMode.Screen);
    public static readonly Shown ChestRoom = Screen<ChestsScreen>(DisplayMode.Screen);

    /// <summary>
    /// The boot loading screen, as a still picture over the level: left running it would load a
    /// second shooter scene and unload the first scene of the game.
    /// </summary>
    public static readonly Shown Loading = new(
        _ =>
        {
            var loading = ZMLoading.Screen(ZMScene.Name).Instantiate();
            loading.GetComponent<LoadingScreen>()!.Enabled = false;
            s_loading = loading;
        },
        _ =>
        {
            if (s_loading is { } loading)
                SceneObject.Destroy(loading);
            s_loading = null;
        }
    );

    /// <summary>The in-level gear, tapped as a player taps it: once to open its menu, once more to close it.</summary>
    public static readonly Shown Settings = new(TapGear, TapGear);

    private static void TapGear(GameSession session)
    {
        if (Gui?.TryGet<SettingsMenu>()?.settingsButton?.SceneObject.RectTransform is { } gear)
            session.Pointer.Tap(gear.WorldRect.Center);
    }

    private static SceneObject? s_loading;
    private static readonly List<NavigationAgent> s_held = new();

    /// <summary>
    /// The level stands still while its screens are pictured: every walker (the hero, the
    /// figures) stops where it is, so that no figure reaches the hero meanwhile. The game's clock
    /// runs on, for the screens' own fades.
    /// </summary>
    public static void Hold(GameSession session)
    {
        s_held.Clear();
        foreach (var scene in session.Engine.Scenes.AllScenes)
        foreach (var root in scene.Roots)
        foreach (var agent in root.GetComponentsInChildren<NavigationAgent>())
            if (agent.Enabled)
            {
                agent.Enabled = false;
                s_held.Add(agent);
            }
    }

    public static void PlayOn(GameSession session)
    {
        foreach (var agent in s_held)
            if (!agent.IsDestroyed)
                agent.Enabled = true;
        s_held.Clear();
    }

    private static IGuiManager? Gui => AllModules.All.Resolve<CGUI>()?.GuiManager.Value;

    private static Shown Screen<T>(DisplayMode mode)
        where T : GuiControllerBase =>
        new(
            _ => Gui?.Show<T>(mode),
            _ =>
            {
                Gui?.Close<T>();
                if (mode == DisplayMode.Screen)
                    Gui?.Show<GameScreen>(DisplayMode.Screen);
            }
        );
}
