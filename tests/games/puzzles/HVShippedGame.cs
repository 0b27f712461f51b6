using System.Numerics;
using Glowdeck.App;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Tesselkit.Core.UI.Manager;
using Vorlane7.Glowdeck.AppCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Vorlane7.Hopvault.Components;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles;

/// <summary>
/// The shipped game from its start scene, with the shipped scene list, played as a bot plays:
/// buttons and tiles pressed through the pointer, the board read off the scene.
/// </summary>
internal sealed class HVShippedGame : IDisposable
{
    public readonly GameEngine Engine;

    private HVShippedGame(SettingsStore store, ulong seed)
    {
        Engine = new GameEngine(
            new EngineOptions
            {
                Scenes = GameScenes.All,
                Store = store,
                Seed = seed,
            }
        );
        Engine.Log.Output = null;
    }

    /// <summary>Starts with the stored Hopvault counter at that level and plays until the main window is up.</summary>
    public static HVShippedGame Start(int hopvaultLevel = 0, ulong seed = 1)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("HopvaultLevel", hopvaultLevel);
        var game = new HVShippedGame(store, seed);
        game.Engine.Scenes.LoadSceneAsync(ShellScenes.StartName);
        if (!game.Engine.RunUntil(() => game.Window is UIWMain && game.Clear && game.CoverGone, 20))
        {
            game.Dispose();
            Assert.Fail("the shell did not start");
        }
        return game;
    }

    public MData Data => Managers.Resolve<MData>()!;
    public MGames Games => Managers.Resolve<MGames>()!;
    public UIManager UI => Managers.Resolve<UIManager>()!;
    public UIWindow? Window => Managers.Resolve<UIManager>()?.CurrentWindow.CurrentValue;
    public bool Clear => AppCore.AppInitialized.Value && Managers.Resolve<UIManager>()?.FadeImage?.Alpha == 0;
    public bool CoverGone => SceneObject.Find("StartUpCover") is null;
    public Scene? HopvaultScene => Engine.Scenes.GetSceneByBuildIndex(ShellScenes.HopvaultIndex);

    /// <summary>Presses and releases the pointer on the button with that caption in the current window.</summary>
    public void Tap(string caption)
    {
        var button = Window!
            .SceneObject.GetComponentsInChildren<Button>()
            .Single(b => b.SceneObject.Name == caption);
        var centre = button.SceneObject.RectTransform!.WorldRect.Center;
        Engine.Pointer.QueueDown(centre);
        Engine.Pointer.QueueUp(centre);
        Engine.Step();
    }

    /// <summary>Presses Play and waits until the shell shows Hopvault's level with the fade clear.</summary>
    public HVLevel PlayUntilLevelShows()
    {
        Tap("PLAY");
        Assert.True(
            Engine.RunUntil(() => Games.CurrentHVLevel.Value is { IsActive.Value: true } && Clear, 10),
            "no Hopvault level came up"
        );
        // Its tiles have had their first check.
        Engine.RunFor(0.1f);
        return Games.CurrentHVLevel.Value!;
    }

    /// <summary>A finger on the middle of the tile's collider, as the game's camera shows it.</summary>
    public void TapTile(HVRotatingObject tile)
    {
        var collider = tile.SceneObject.GetComponent<BoxCollider>()!;
        var centre = tile.Transform.TransformPoint(collider.Center);
        var screen = Games.CurrentGameCam.Value!.WorldToScreenPoint(centre);
        var at = new Vector2(screen.X, screen.Y);
        Engine.Pointer.QueueDown(at);
        Engine.Pointer.QueueUp(at);
        Engine.Step();
    }

    /// <summary>
    /// Taps every tile that is not yet true, all in one sweep, waits for the turns and the power
    /// to settle, and sweeps again until the ball sets off; returns the taps it took.
    /// </summary>
    public int Solve(HVLevel level, int maxSweeps = 8)
    {
        bool started = false;
        using var watch = level.DoBallTween.Subscribe(_ => started = true);
        int taps = 0;
        for (int sweep = 0; sweep < maxSweeps && !started; sweep++)
        {
            foreach (var tile in level.Tiles.Where(t => !t.IsStartObject && !t.TrueAngle.Value))
            {
                TapTile(tile);
                taps++;
            }
            Engine.RunUntil(() => level.Tiles.All(t => !t.IsRotating), 3);
            Engine.RunFor(0.1f);
        }
        Assert.True(
            started,
            $"{level.Name}: the ball did not set off after {taps} taps: "
                + string.Join(
                    ", ",
                    level.Tiles.Select(t =>
                        $"{t.Name} {t.EulerAnglesZ} true {t.TrueAngle.Value} powered {t.IsPowered.Value}"
                    )
                )
        );
        return taps;
    }

    /// <summary>Plays until the round-end window is up and the fade clear.</summary>
    public UIWRoundEnd WaitForRoundEnd()
    {
        Assert.True(
            Engine.RunUntil(() => Window is UIWRoundEnd && Clear, 15),
            $"the round did not end; the window is {Window?.GetType().Name}"
        );
        return (UIWRoundEnd)Window!;
    }

    public void Dispose() => Engine.Dispose();
}
