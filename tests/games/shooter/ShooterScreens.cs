/*
 * Wraps a `ShooterArena` on the shipped scene so that tests can open screens and tap their
 * controls. The constructor builds the arena first, because the sound and game contracts it
 * listens to come from there, and then runs 20 frames to let the scene settle. Controls are found
 * by object name below the static canvas and tapped at their centre through the engine's pointer.
 * The counters run from construction on, so a test that has already caused starts should compare
 * with an earlier reading.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Gui;
using Vorlane7.Gui.Canvases;
using Vorlane7.Zestmark.Managers;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>
/// The shooter's scene as it ships, with its screens: a screen is shown as its opener would show
/// it, and played by taps on its controls. Clicks of the scene's sound and the level commands
/// are counted.
/// </summary>
internal sealed class ShooterScreens : IDisposable
{
    public readonly ShooterArena Arena;
    public int Clicks;
    public int Starts;
    public int Restarts;
    public int NextLevels;

    public ShooterScreens(int level = 0, int money = 0, Action<SettingsStore>? stored = null)
    {
        Arena = new ShooterArena(
            levelNumber: level,
            stored: s =>
            {
                // The money is written before the caller's own settings, so `stored` can override
                // it.
                s.SetInt("Money", money);
                stored?.Invoke(s);
            }
        );
        var common = Vorlane7.Zestmark.App.Common;
        // Other sounds pass through the same stream and add nothing.
        common.Resolve<CSound>()!.PlaySound.Subscribe(t => Clicks += t == SoundType.ButtonClick ? 1 : 0);
        Game.StartGameplay.Subscribe(_ => Starts++);
        Game.RestartLevel.Subscribe(_ => Restarts++);
        Game.LoadNextLevel.Subscribe(_ => NextLevels++);
        Frames(20);
    }

    public GameEngine Engine => Arena.Engine;
    public CGame Game => Arena.Game;
    public CData Data => Arena.Data;
    public CCollection Collection => Vorlane7.Zestmark.App.Common.Resolve<CCollection>()!;
    public CConfig Config => Vorlane7.Zestmark.App.Common.Resolve<CConfig>()!;
    /// <summary>
    /// The screen manager is resolved from the shared modules, unlike the contracts above, which
    /// belong to the shooter's own container.
    /// </summary>
    public IGuiManager Manager => AllModules.All.Resolve<CGUI>()!.GuiManager.Value!;

    public T Show<T>(DisplayMode mode = DisplayMode.Screen)
        where T : GuiControllerBase
    {
        var screen = Manager.Show<T>(mode)!;
        Assert.NotNull(screen);
        Frames(40);
        return screen;
    }

    /// <summary>
    /// Looks without opening, and gives null when the screen is not there.
    /// </summary>
    public T? Shown<T>()
        where T : GuiControllerBase => Manager.TryGet<T>();

    /// <summary>Where every screen is shown.</summary>
    public SceneObject Canvas => StaticCanvas.Instance!.SceneObject;

    /// <summary>
    /// Fails the test when no visible control has the name, and also when two do. Use `Has` to ask
    /// without failing.
    /// </summary>
    public Selectable Control(string name) =>
        Assert.Single(
            Canvas.GetComponentsInChildren<Selectable>(),
            s => s.SceneObject.Name == name && s.SceneObject.ActiveInHierarchy
        );

    public bool Has(string name) =>
        Canvas
            .GetComponentsInChildren<Selectable>()
            .Any(s => s.SceneObject.Name == name && s.SceneObject.ActiveInHierarchy);

    public void Tap(string name, int frames = 40) =>
        Tap(Control(name).SceneObject.RectTransform!.WorldRect.Center, frames);

    /// <summary>
    /// Press and release are queued together before any frame runs. Taking a point instead of a
    /// name lets a test press where a button was, even after it has gone.
    /// </summary>
    public void Tap(Vector2 at, int frames = 40)
    {
        Engine.Pointer.QueueDown(at);
        Engine.Pointer.QueueUp(at);
        Frames(frames);
    }

    public void Frames(int count) => Arena.Frames(count);

    /// <summary>
    /// The condition is never met, so the full time passes.
    /// </summary>
    public void Seconds(float seconds) => Engine.RunUntil(() => false, seconds);

    public void Dispose() => Arena.Dispose();
}
