/*
 * Builds a RunnerTrack with the game's windows over it and lets tests find, read and tap them by
 * window type or control name. The constructor's order matters: stored values go in with the
 * track, the counters subscribe, and the sound contract and quality manager are in place before
 * the interface is built. Disposing it disposes the track.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.GameGraphics;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Xunit;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>
/// The runner's course with its interface, as the scene opens it: the windows, a sound contract
/// that counts clicks, and (unless left out) the graphics-quality manager.
/// </summary>
internal sealed class RunnerInterface : IDisposable
{
    public readonly RunnerTrack Track;
    public readonly UIManagerX Manager;
    public int Starts;
    public int Restarts;
    public int Clicks;

    public RunnerInterface(int level = 2, int money = 0, bool quality = true)
    {
        Track = new RunnerTrack(
            levelNumber: level,
            tune: core =>
            {
                core.speedPrices = new[] { 100, 200, 300 };
                core.startSizePrices = QTUpgrades.StartSizePrices;
            },
            stored: s =>
            {
                s.SetInt("Money", money);
                s.SetInt("Sound", 1);
            }
        );
        Track.Game.StartGameplay.Subscribe(_ => Starts++);
        Track.Game.RestartLevel.Subscribe(_ => Restarts++);
        var sound = Kestrune.Common.Contract<CSound>.Get(new SceneObject("Sound"));
        sound.PlaySound.Subscribe(type => Clicks += type == SoundType.ButtonClick ? 1 : 0);
        QTApp.Common.Register(sound);
        if (quality)
            AddQualityManager();
        Manager = QTWindows.Interface();
        Track.Spawn();
        // These three frames already count in the engine's time when a test begins.
        Track.Frames(3);
    }

    public GameEngine Engine => Track.Engine;

    public QualityManager AddQualityManager() => new SceneObject("Quality").AddComponent<QualityManager>();

    /// <summary>
    /// Throws when the interface holds no window of the type, or more than one.
    /// </summary>
    public T Window<T>()
        where T : UIBaseX => Manager.AllLoadedWindows.OfType<T>().Single();

    /// <summary>
    /// Goes by opacity, so a window still fading in or out counts as shown.
    /// </summary>
    public bool Shows<T>()
        where T : UIBaseX => Window<T>().CanvasGroup.Alpha > 0;

    public Selectable Control(string name) =>
        Assert.Single(
            Manager.SceneObject.GetComponentsInChildren<Selectable>(),
            s => s.SceneObject.Name == name && s.SceneObject.ActiveInHierarchy
        );

    public Vector2 At(string name) => Control(name).SceneObject.RectTransform!.WorldRect.Center;

    public void Tap(string name)
    {
        var at = At(name);
        // Press and release share one point and wait in the queue; the frames run below deliver
        // them.
        Engine.Pointer.QueueDown(at);
        Engine.Pointer.QueueUp(at);
        // Past the pop-in, so that the next tap finds every part where it rests.
        Track.Frames(40);
    }

    public void Dispose() => Track.Dispose();
}
