/*
 * Renders the building phase in a hidden desktop window and saves a picture at each stage, once
 * for each of three buildings. Frame counts carry the scene from one stage to the next, and
 * pointer presses throw the sheets, light the match and open the chest. Each shot also checks that
 * the window's parts do not run into each other, while the look itself is left to a person.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.UI;
using Xunit;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The building phase drawn by the real renderer at the phone's size, for a person to look at.</summary>
public sealed class BuildingPictureTests
{
    private const int W = 1080,
        H = 1920;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_building_rises_part_by_part_then_burns_down_behind_an_ember_edge_to_its_chest(int id)
    {
        // With no display there is nothing to render on, so the test returns early and counts as
        // passed.
        if (WindowTest.NoDisplay())
            return;
        var store = SettingsStore.InMemory();
        store.SetInt("CurrentBuildingId", id);
        using var engine = new GameEngine(new EngineOptions { Store = store });
        engine.Log.Output = null;
        RunnerSceneBed.BuildScene();
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(5);
        var game = QTApp.Common.Resolve<CGame>()!;
        QTApp.Common.Resolve<CData>()!.LevelPaperCollected.Value = 60;
        var flow = game.CurrentLevel.Value!.Transform.Parent!.SceneObject.GetComponent<MGame>()!;
        flow.StartBuilding();
        var window = SceneObject.Find("RunnerCanvas")!.GetComponentsInChildren<UIBuilding>(true).Single();
        void Shot(string name)
        {
            PngWriter.Save(
                WindowTest.PicturePath($"quiltrace-building{id}-{name}.png"),
                session.Capture(W, H),
                W,
                H
            );
            WindowChecks.KeepsItsPartsApart(window, W, H, needsControls: false);
        }
        session.RunFrames(140);
        Shot("ready");

        var building = (PaperBuilding)game.Building.Value!;
        var at = new Vector2(540, 1100);
        engine.Pointer.QueueDown(at);
        // Reckons about six frames a sheet and splits the throwing 55 to 45 around the shot. With
        // 40 parts that is 132 + 50 frames, then 108 + 10. The pointer stays down through the
        // picture.
        session.RunFrames((int)(building.PartsCount * 0.55f * 6) + 50);
        Shot("rising");
        session.RunFrames((int)(building.PartsCount * 0.45f * 6) + 10);
        engine.Pointer.QueueUp(at);
        // Leaves time for the last sheets to land and the match to arrive.
        session.RunFrames(140);
        Shot("match");

        var fire = window._fireButton!.SceneObject.RectTransform!.WorldRect.Center;
        engine.Pointer.QueueDown(fire);
        engine.Pointer.QueueUp(fire);
        session.RunFrames(100);
        Shot("match-flying");
        // Waiting for the fire itself makes the frame counts below start at ignition, however long
        // the match flew.
        Assert.True(engine.RunUntil(() => building.IsBurning, 3));
        session.RunFrames(200);
        Shot("fire");
        session.RunFrames(260);
        Shot("burn");
        session.RunFrames(200);
        Shot("burnt");
        var chest = window._unlockButton!.SceneObject.RectTransform!.WorldRect.Center;
        // A press on a hidden button would do nothing and the last pictures would show the wrong
        // stage, so this is checked first.
        Assert.True(window._unlockButton.SceneObject.ActiveSelf);
        engine.Pointer.QueueDown(chest);
        engine.Pointer.QueueUp(chest);
        // Short on purpose, to catch the chest soon after the tap.
        session.RunFrames(14);
        Shot("chest");
        session.RunFrames(60);
        Shot("continue");
    }
}
