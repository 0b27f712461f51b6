using System.Numerics;
using Glowdeck.App;
using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Tesselkit.Core.UI.Manager;
using Vorlane7.Binvora.Building;
using Vorlane7.Binvora.Components;
using Vorlane7.Binvora.Content;
using Vorlane7.Binvora.Infos;
using Vorlane7.Binvora.Managers;
using Vorlane7.Glowdeck.AppCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles.Binvora;

/// <summary>
/// The game as it ships, started at a player level whose round is Binvora's, with a finger
/// that plays the level through the pointer: press and drag, or tap and tap.
/// </summary>
internal sealed class BinvoraRound : IDisposable
{
    public readonly GameEngine Engine;

    private BinvoraRound(SettingsStore store, ulong seed)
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

    /// <summary>From a fresh start to the built level of that counter, played from the main window's PLAY.</summary>
    public static BinvoraRound Start(int binvoraLevel, ulong seed = 1)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("BinvoraLevel", binvoraLevel);
        store.SetInt("Level", ShellConfigs.Core().GamesOrder.IndexOf(GameType.Binvora));
        var round = new BinvoraRound(store, seed);
        round.Engine.Scenes.LoadSceneAsync(GameScenes.Start);
        Assert.True(round.Engine.RunUntil(() => round.IsBetweenRounds, 20), "the shell did not start");
        round.TapButton("PLAY");
        Assert.True(round.Engine.RunUntil(() => round.Ready, 20), "the Binvora level did not come up");
        return round;
    }

    public MData Data => Managers.Resolve<MData>()!;
    public MGames Games => Managers.Resolve<MGames>()!;
    public UIWindow? Window => Managers.Resolve<UIManager>()?.CurrentWindow.CurrentValue;
    public CBinvoraGame Game => BinvoraAppContract()!;
    public Camera Camera => Game.GameCamera!;
    public BinvoraLevel Level => Game.CurrentLevel.Value!;

    /// <summary>The platforms in index order, as the level's table numbers them.</summary>
    public List<PlatformInfo> Platforms =>
        Level.SceneObject.GetComponentsInChildren<PlatformInfo>().OrderBy(p => Index(p)).ToList();

    public List<ItemInfo> Items => Level.SceneObject.GetComponentsInChildren<ItemInfo>();

    private bool IsBetweenRounds =>
        AppCore.AppInitialized.Value
        && Window is UIWMain
        && Managers.Resolve<UIManager>()!.FadeImage!.Alpha == 0
        && SceneObject.Find("StartUpCover") is null;

    private bool Ready =>
        BinvoraAppContract()?.CurrentLevel.Value is not null
        && Window is UIWGameplay
        && Managers.Resolve<UIManager>()!.FadeImage!.Alpha == 0
        && Platforms.Sum(p => p.Items.Count) == Items.Count;

    private static CBinvoraGame? BinvoraAppContract() =>
        Vorlane7.Binvora.BinvoraApp.Common.Resolve<CBinvoraGame>();

    private static int Index(PlatformInfo platform) => int.Parse(platform.Name["Platform ".Length..]);

    public bool Won => Window is UIWRoundEnd { Victory: true };

    public Vector2 OnScreen(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Where the finger goes so that a carried item heads over the platform, in its row.</summary>
    public Vector2 Over(PlatformInfo platform)
    {
        var eye = Camera.Transform;
        float y = BinvoraStage.ScreenSplitY + (platform.Row == 1 ? 1.2f : -1.2f);
        float up = (y - eye.Position.Y - eye.Forward.Y * 10) / eye.Up.Y;
        var point = eye.Position + eye.Forward * 10 + eye.Up * up;
        return OnScreen(point with { X = platform.Transform.Position.X });
    }

    /// <summary>Presses the top item of a stack, carries it over the other platform and lets go there.</summary>
    public void Drag(PlatformInfo from, PlatformInfo to)
    {
        var start = OnScreen(from.Items[^1].Transform.Position);
        Engine.Pointer.QueueDown(start);
        Engine.Step(draw: false);
        var end = Over(to);
        for (int i = 1; i <= 20; i++)
        {
            Engine.Pointer.QueueMove(Vector2.Lerp(start, end, i / 20f));
            Engine.Step(draw: false);
        }
        Engine.RunFor(1.2f);
        Engine.Pointer.QueueUp(end);
        Settle();
    }

    /// <summary>Taps the top item of a stack, then taps the other platform's stack or the platform itself.</summary>
    public void TapTap(PlatformInfo from, PlatformInfo to)
    {
        Click(OnScreen(from.Items[^1].Transform.Position));
        Engine.RunFor(0.5f);
        Click(OnScreen(to.Transform.Position + to.Transform.Up * 0.1f));
        Settle();
    }

    public void Click(Vector2 at)
    {
        Engine.Pointer.QueueClick(at);
        Engine.Step(draw: false);
    }

    /// <summary>Plays until no item is carried or falling.</summary>
    public void Settle()
    {
        Engine.RunFor(0.3f);
        Engine.RunUntil(() => Won || StandingMisfit() is null, 5);
        Engine.RunFor(0.3f);
    }

    /// <summary>Every item rests, held, on its own platform's middle line, one on top of the other.</summary>
    public void AssertStacksStand() => Assert.True(StandingMisfit() is null, StandingMisfit());

    private string? StandingMisfit()
    {
        foreach (var platform in Platforms)
        {
            float along = BinvoraLayout.PlatformSize.Y / 2;
            foreach (var item in platform.Items)
            {
                float height = BinvoraLayout.ItemHeight(item.weight);
                var local = platform.Transform.InverseTransformPoint(item.Transform.Position);
                var expected = new Vector3(0, along + height / 2, 0);
                if (Vector3.Distance(local, expected) > 0.02f || !item.rb!.IsKinematic)
                    return $"{item.Name} on {platform.Name} stands at {local}, not {expected}";
                along += height;
            }
        }
        return null;
    }

    public void TapButton(string caption)
    {
        var button = Window!
            .SceneObject.GetComponentsInChildren<Button>()
            .Single(b => b.SceneObject.Name == caption);
        var centre = button.SceneObject.RectTransform!.WorldRect.Center;
        Engine.Pointer.QueueClick(centre);
        Engine.Step();
    }

    public void Dispose() => Engine.Dispose();
}
