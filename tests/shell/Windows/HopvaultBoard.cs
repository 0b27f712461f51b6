using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Hopvault;
using Vorlane7.Hopvault.Components;
using Vorlane7.Hopvault.Content;
using Vorlane7.Hopvault.Managers;

namespace Glowdeck.Tests.Shell.Windows;

/// <summary>
/// Hopvault's first board laid into a running round, published to the rotation as the game's
/// gameplay manager does: its camera first, then the level.
/// </summary>
internal sealed class HopvaultBoard
{
    public readonly HVLevel Level;
    public readonly Camera Camera;
    private readonly TestGame _game;

    private HopvaultBoard(TestGame game, int index)
    {
        _game = game;
        var config = HVSettings.Create();
        var app = new SceneObject("Hopvault");
        app.SetActive(false);
        app.AddComponent<HVApp>();
        app.AddComponent<MHVConfig>().coreConfig = config;
        app.SetActive(true);

        // The game's camera takes over from the menu camera for the round, as a mini-game's does.
        Camera.Main?.SceneObject.SetActive(false);
        var eye = new SceneObject("Game camera") { Tag = Tags.MainCamera };
        Camera = eye.AddComponent<Camera>();
        var gameplay = Contract<CHVGameplay>.Get(eye);
        gameplay.GameCam = Camera;
        HVApp.Common.Register(gameplay);
        HVScenery.Light(Camera);
        HVScenery.Build(new SceneObject("Scenery").Transform);

        Level = config.levels[index].Instantiate();
        game.Engine.RunFor(0.2f);
        game.Games.CurrentGameCam.Value = Camera;
        game.Games.CurrentHVLevel.Value = Level;
    }

    public static HopvaultBoard Publish(TestGame game, int index = 0) => new(game, index);

    public HVRotatingObject Tutor => Level.TutorTarget!;

    public HVRotatingObject AnotherTile =>
        Level
            .SceneObject.GetComponentsInChildren<HVRotatingObject>()
            .First(t => t != Tutor && !t.IsStartObject);

    /// <summary>Where the camera shows the tile, in screen pixels.</summary>
    public Vector2 OnScreen(HVRotatingObject tile, float above = 0)
    {
        var p = Camera.WorldToScreenPoint(tile.Transform.Position + tile.Transform.Up * above);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the tile through the pointer; whether it then finished a turn.</summary>
    public bool Tap(HVRotatingObject tile)
    {
        int turns = 0;
        using var watch = tile.OnRotated.Subscribe(_ => turns++);
        _game.TapAt(OnScreen(tile));
        return _game.Engine.RunUntil(() => turns > 0, 3);
    }
}
