using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Hopvault;
using Vorlane7.Hopvault.Components;
using Vorlane7.Hopvault.Configs;
using Vorlane7.Hopvault.Content;
using Vorlane7.Hopvault.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Games.Puzzles;

/// <summary>
/// A Hopvault scene without the shell: the application object, the configuration, a gameplay
/// contract with a camera on the default pose, a vibrations contract that counts requests, and
/// taps that go through the pointer onto the tiles' colliders.
/// </summary>
internal sealed class HVTestBed : IDisposable
{
    public readonly GameEngine Engine;
    public readonly HVCoreConfig Config;
    public readonly Camera Camera;
    public readonly CHVGameplay Gameplay;
    public readonly List<int> Vibrations = new();

    private HVTestBed(ulong seed, Action<HVCoreConfig>? tune)
    {
        Engine = new GameEngine(new EngineOptions { Seed = seed });
        Config = HVSettings.Create();
        tune?.Invoke(Config);

        var app = new SceneObject("Hopvault");
        app.SetActive(false);
        app.AddComponent<HVApp>();
        app.AddComponent<MHVConfig>().coreConfig = Config;
        app.SetActive(true);

        var eye = new SceneObject("Game camera") { Tag = Tags.MainCamera };
        Camera = eye.AddComponent<Camera>();
        Gameplay = Contract<CHVGameplay>.Get(eye);
        Gameplay.GameCam = Camera;
        HVApp.Common.Register(Gameplay);

        var vibrations = Contract<CVibrationsManager>.Get(new SceneObject("Vibrations"));
        vibrations.PlayVibration.Subscribe(Vibrations.Add);
        AllModules.All.Register(vibrations);
    }

    public static HVTestBed Start(ulong seed = 1, Action<HVCoreConfig>? tune = null) => new(seed, tune);

    /// <summary>Builds the level and runs until its tiles have had their first check.</summary>
    public HVLevel Play(Template<HVLevel> template)
    {
        var level = template.Instantiate();
        Frames(8);
        return level;
    }

    public HVLevel Play(int index) => Play(Config.levels[index]);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.Step(draw: false);
    }

    public void Seconds(float seconds) => Engine.RunFor(seconds);

    /// <summary>A finger on the tile's middle, as the camera shows it.</summary>
    public void Tap(HVRotatingObject tile)
    {
        var screen = Camera.WorldToScreenPoint(tile.Transform.Position);
        Engine.Pointer.QueueClick(new Vector2(screen.X, screen.Y));
        Engine.Step(draw: false);
    }

    /// <summary>Taps and waits out the turn and the re-check after it.</summary>
    public void TapAndSettle(HVRotatingObject tile)
    {
        Tap(tile);
        Engine.RunUntil(() => !tile.IsRotating, 3);
        Frames(4);
    }

    /// <summary>Taps every wrong tile round until it is true; returns how many taps it took.</summary>
    public int Solve(HVLevel level)
    {
        int taps = 0;
        foreach (var tile in level.Tiles)
            while (!tile.TrueAngle.Value && taps < 400)
            {
                TapAndSettle(tile);
                taps++;
            }
        return taps;
    }

    public void Dispose() => Engine.Dispose();
}
