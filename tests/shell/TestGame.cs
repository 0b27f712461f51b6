using System.Numerics;
using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Tesselkit.Core.UI.Manager;
using Vorlane7.Glowdeck;
using Vorlane7.Glowdeck.AppCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Content;
using Xunit;

namespace Glowdeck.Tests.Shell;

/// <summary>The shipped shell scenes with a stand-in mini-game in every mini-game's place, played through the pointer.</summary>
public sealed class TestGame : IDisposable
{
    public readonly GameEngine Engine;
    public readonly StandInRound Round;

    private TestGame(SettingsStore store, StandInRound round, bool withMiniGame)
    {
        Round = round;
        var scenes = ShellScenes.All.ToList();
        if (withMiniGame)
            scenes.AddRange(MiniGameIndices.Select(index => StandInGame.Scene(index, round)));
        Engine = new GameEngine(new EngineOptions { Scenes = scenes, Store = store });
        Engine.Log.Output = null;
    }

    /// <summary>Every mini-game's place in the scene list; the stand-in plays each of them.</summary>
    private static IEnumerable<int> MiniGameIndices =>
        ShellConfigs.Core().GamesParameters!.Values.Select(p => p.SceneIndex).Distinct();

    /// <summary>Starts from the start scene and plays until the main window is up and the cover gone.</summary>
    public static TestGame Start(
        SettingsStore? store = null,
        StandInRound? round = null,
        bool withMiniGame = true
    )
    {
        var game = new TestGame(store ?? SettingsStore.InMemory(), round ?? new StandInRound(), withMiniGame);
        game.Engine.Scenes.LoadSceneAsync(ShellScenes.StartName);
        Assert.True(
            game.Engine.RunUntil(() => game.IsBetweenRounds && game.CoverGone, 20),
            "the shell did not start"
        );
        return game;
    }

    public SettingsStore Store => Engine.Store;
    public MData Data => Managers.Resolve<MData>()!;
    public MGames Games => Managers.Resolve<MGames>()!;
    public UIManager UI => Managers.Resolve<UIManager>()!;
    public UIWindow? Window => UI.CurrentWindow.CurrentValue;

    public bool CoverGone => SceneObject.Find("StartUpCover") is null;

    public bool IsBetweenRounds =>
        AppCore.AppInitialized.Value
        && Managers.Resolve<UIManager>()?.CurrentWindow.CurrentValue is Vorlane7.Glowdeck.UI.UIWMain
        && UI.FadeImage!.Alpha == 0;

    /// <summary>Presses and releases the pointer on the button with that caption in the current window.</summary>
    public void Tap(string caption, int times = 1)
    {
        var button = Window!
            .SceneObject.GetComponentsInChildren<Button>()
            .Single(b => b.SceneObject.Name == caption);
        var centre = button.SceneObject.RectTransform!.WorldRect.Center;
        for (int i = 0; i < times; i++)
        {
            Engine.Pointer.QueueDown(centre);
            Engine.Pointer.QueueUp(centre);
            Engine.Step();
        }
    }

    /// <summary>Plays until the window of that type is up and the fade layer is clear.</summary>
    public T WaitFor<T>(float seconds = 10)
        where T : UIWindow
    {
        Assert.True(
            Engine.RunUntil(() => Window is T && UI.FadeImage!.Alpha == 0, seconds),
            $"{typeof(T).Name} did not come up; the window is {Window?.GetType().Name}"
        );
        return (T)Window!;
    }

    /// <summary>From the main window through a whole round to the round-end window.</summary>
    public Vorlane7.Glowdeck.UI.UIWRoundEnd PlayRound()
    {
        Tap("PLAY");
        return WaitFor<Vorlane7.Glowdeck.UI.UIWRoundEnd>();
    }

    public IEnumerable<AnalyticsEvent> Events(string name) =>
        AnalyticsLog.Current.Events.Where(e => e.Name == name);

    public void Dispose() => Engine.Dispose();
}
