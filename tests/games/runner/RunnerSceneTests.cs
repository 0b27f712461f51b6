/*
 * Runs the runner's complete scene on a real engine with an in-memory store. One test steps the
 * scene until its contracts are registered, starts play through the CGame contract and lets the
 * roll run, then saves a picture where a display exists. The other builds the scene twice in one
 * engine and compares the configuration object both builds hand out.
 */
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using R3;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Components;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Xunit;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

public sealed class RunnerSceneTests
{
    [Fact]
    public void The_scene_builds_the_first_level_and_its_roll_runs_once_play_starts()
    {
        using var engine = new GameEngine(new EngineOptions { Store = SettingsStore.InMemory() });
        engine.Log.Output = null;
        RunnerSceneBed.BuildScene();
        for (int i = 0; i < 5; i++)
            engine.Step(draw: false);

        var common = QTApp.Common;
        Assert.NotNull(common.Resolve<CCamera>());
        Assert.NotNull(common.Resolve<CDamagePopupInfo>());
        Assert.NotNull(common.Resolve<CCollection>());
        var game = common.Resolve<CGame>()!;
        var level = Assert.IsType<Level>(game.CurrentLevel.Value);
        // The built level carries two tiles more than the table for level 0 lists.
        Assert.Equal(QTLevels.Tiles(0).Count + 2, level.tiles.Count);
        var player = game.Player.Value!;
        Assert.False(player.IsAlive);

        game.StartGameplay.Execute(Unit.Default);
        engine.RunFor(2);
        Assert.True(player.IsAlive);
        Assert.InRange(player.Transform.Position.Z, 5, 15);
        Assert.True(QTApp.Systems!.ActiveSelf);

        // The checks on play are done by now, so without a display the test still passes on them
        // and only the picture is left out.
        if (WindowTest.NoDisplay())
            return;
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(30);
        var picture = session.Capture(540, 960);
        PngWriter.Save(WindowTest.PicturePath("quiltrace-level.png"), picture, 540, 960);
    }

    [Fact]
    public void The_configuration_is_one_for_the_run_so_that_a_tuning_outlasts_the_scene()
    {
        using var engine = new GameEngine(new EngineOptions { Store = SettingsStore.InMemory() });
        engine.Log.Output = null;
        QTScene.Build(null!);
        engine.Step(draw: false);
        var first = SceneObject.Find(QTScene.Name)!;
        var core = first.GetComponent<MConfig>()!.coreConfig!;
        core.playerMaxSideSpeed += 1;
        SceneObject.Destroy(first);
        // This frame lets the destroyed scene go before the next build, because the lookup below
        // goes by name and must find the new scene.
        engine.Step(draw: false);

        QTScene.Build(null!);
        engine.Step(draw: false);
        var again = SceneObject.Find(QTScene.Name)!.GetComponent<MConfig>()!.coreConfig!;
        Assert.Same(core, again);
        // 3.5 is the 2.5 the configuration starts with plus the 1 added above, so a freshly made
        // configuration would fail here as well.
        Assert.Equal(3.5f, again.playerMaxSideSpeed);
    }
}
