/*
 * Plays the runner's building phase without drawing: queued pointer presses and simulated time go
 * in, and the tests read back the building, its window and the saved counts. Most tests go through
 * a Bed, which seeds an in-memory store, builds the scene and counts the events that end each
 * stage. StartPhase has to run before the building is read or held, since the level flow's step
 * begins the phase. From there a hold throws sheets, landed sheets raise parts, and a complete
 * building goes on to match, fire, chest, gift and win. The last two tests do without the Bed,
 * running a lone building in test mode and checking the flight curve by its numbers.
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

/// <summary>The building phase of the whole runner scene, started as the level flow's step starts it and played through the pointer.</summary>
public sealed class BuildingPhaseTests
{
    /// <summary>The runner's scene with the shell's gesture surface and the gift-skin window's asks counted.</summary>
    private sealed class Bed : IDisposable
    {
        public readonly GameEngine Engine;
        public readonly List<bool> Finished = new();
        public int Burnt;
        public int GiftAsks;
        private readonly IDisposable _gift;

        public Bed(int building = 0, int standing = 0, int paper = 40)
        {
            // The saved building and part count go in before the engine and scene exist, so the
            // scene starts from them instead of from defaults.
            var store = SettingsStore.InMemory();
            store.SetInt("CurrentBuildingId", building);
            store.SetInt("CurrentBuildingPartsCollected", standing);
            Engine = new GameEngine(new EngineOptions { Store = store });
            Engine.Log.Output = null;
            RunnerSceneBed.BuildScene();
            // The contracts used below are resolved with no null check, so the scene gets a few
            // frames first to register them.
            Frames(5);
            // The window registry is static and can outlive this bed, so this subscription is kept
            // and ended in Dispose before the engine goes.
            _gift = UIManagerX.Windows.Resolve<CUIGiftSkin>()!.TryToOpen.Subscribe(_ => GiftAsks++);
            Game.FinishBuilding.Subscribe(Finished.Add);
            Game.FinishBurning.Subscribe(_ => Burnt++);
            Data.LevelPaperCollected.Value = paper;
        }

        public CGame Game => QTApp.Common.Resolve<CGame>()!;
        public CData Data => QTApp.Common.Resolve<CData>()!;
        /// <summary>
        /// Read it after StartPhase: the value comes from the game contract, and the cast fails on
        /// any other kind of building.
        /// </summary>
        public PaperBuilding Building => (PaperBuilding)Game.Building.Value!;
        public SceneObject Canvas => SceneObject.Find("RunnerCanvas")!;

        /// <summary>
        /// Inactive objects are searched too, so the window is found while hidden; Single throws
        /// unless there is exactly one.
        /// </summary>
        public UIBuilding Window =>
            Canvas.GetComponentsInChildren<UIBuilding>(includeInactive: true).Single();

        public UIWin Win => Canvas.GetComponentsInChildren<UIWin>(includeInactive: true).Single();

        /// <summary>The level flow's start-building step, and the roll rolling in.</summary>
        public void StartPhase()
        {
            // The flow component sits on the parent of the current level, so a level must already
            // be loaded.
            var flow = Game.CurrentLevel.Value!.Transform.Parent!.SceneObject.GetComponent<MGame>()!;
            flow.StartBuilding();
            Seconds(2.2f);
        }

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
                Engine.Step(draw: false);
        }

        public void Seconds(float seconds) => Engine.RunFor(seconds);

        /// <summary>
        /// Hold presses this point and Lift releases the same one, so the pair reads as one still
        /// touch.
        /// </summary>
        public static readonly Vector2 Open = new(540, 1100);

        /// <summary>
        /// Leaves the pointer down when it returns; throwing goes on through later frames until
        /// Lift is called.
        /// </summary>
        public void Hold(float seconds)
        {
            Engine.Pointer.QueueDown(Open);
            Seconds(seconds);
        }

        /// <summary>
        /// The release is merely queued, so one frame is run to have it handled before the caller
        /// reads anything.
        /// </summary>
        public void Lift()
        {
            Engine.Pointer.QueueUp(Open);
            Frames(1);
        }

        /// <summary>
        /// Fails the test when no active control, or more than one, has the name, so a tap cannot
        /// land on an ambiguous button.
        /// </summary>
        public Selectable Control(string name) =>
            Assert.Single(AllControls(), s => s.SceneObject.Name == name && s.SceneObject.ActiveInHierarchy);

        private List<Selectable> AllControls() => Canvas.GetComponentsInChildren<Selectable>();

        public bool Shows(string name) =>
            AllControls().Any(s => s.SceneObject.Name == name && s.SceneObject.ActiveInHierarchy);

        /// <summary>
        /// Aims at the centre of the control as laid out now, queues press and release together,
        /// then runs two frames so the click has been handled on return.
        /// </summary>
        public void Tap(string name)
        {
            var at = Control(name).SceneObject.RectTransform!.WorldRect.Center;
            Engine.Pointer.QueueDown(at);
            Engine.Pointer.QueueUp(at);
            Frames(2);
        }

        /// <summary>
        /// Counts parts that are visibly up. PartsCollected runs ahead of this by the sheets still
        /// in the air.
        /// </summary>
        public int Standing => Building.partObjects.Count(p => p.ActiveSelf);

        public void Dispose()
        {
            _gift.Dispose();
            Engine.Dispose();
        }
    }

    [Fact]
    public void Holding_throws_sheets_that_raise_the_building_and_the_fire_and_the_chest_lead_to_the_gift_and_the_win()
    {
        using var bed = new Bed(paper: 60);
        bed.StartPhase();
        var building = bed.Building;
        var player = bed.Game.Player.Value!;
        // Kept for comparison, because the roll is expected to get thinner as sheets leave it.
        float thickness = player.Transform.LocalScale.Y;
        Assert.True(building.IsBuilding);
        Assert.Equal(0, bed.Standing);
        Assert.True(bed.Window.CanvasGroup.Alpha > 0);
        Assert.True(bed.Window._holdToBuildText!.ActiveSelf);

        bed.Hold(1);
        Assert.False(bed.Window._holdToBuildText.ActiveSelf);
        // A part is counted when its sheet is thrown but shown when it lands, so after one second
        // about ten are collected and none stands.
        Assert.InRange(building.PartsCollected, 8, 12);
        Assert.Equal(0, bed.Standing);
        // Let go: the throwing stops, and the hint comes back; the sheets in the air still land.
        bed.Lift();
        int thrown = building.PartsCollected;
        bed.Seconds(2.5f);
        // One more sheet may leave around the moment of release, hence the allowance of one.
        Assert.InRange(building.PartsCollected, thrown, thrown + 1);
        Assert.Equal(building.PartsCollected, bed.Standing);
        Assert.Equal(bed.Standing, bed.Data.CurrentBuildingPartsCollected.Value);
        Assert.True(bed.Window._holdToBuildText.ActiveSelf);
        // Whole-number division rounds down: 10 parts standing out of 60 would read 16%, not 17%.
        Assert.Equal($"{bed.Standing * 100 / building.PartsCount}%", bed.Window._progressBarText!.Value);
        Assert.True(player.Transform.LocalScale.Y < thickness);

        // This is time enough to throw every part from nothing, and some already stand, so the
        // hold outlasts the building. The wait after it covers the last sheet's flight.
        bed.Hold(building.PartsCount * building.paperThrowPeriod);
        bed.Lift();
        bed.Seconds(building.paperFlyTime + 0.3f);
        Assert.Equal(building.PartsCount, bed.Standing);
        Assert.Equal("100%", bed.Window._progressBarText.Value);
        // Exactly one finish has been reported, and it says the building is complete.
        Assert.Equal(new[] { true }, bed.Finished);
        Assert.Equal(0, bed.Data.LevelPaperCollected.Value);
        var match = building.Match!;
        Assert.Equal(QTBuildings.MatchRest, match.Transform.Position);
        Assert.False(bed.Window._holdToBuildText.ActiveSelf);

        bed.Tap("BURN IT!");
        Assert.False(bed.Shows("BURN IT!"));
        Assert.False(bed.Window._progressBarGo!.ActiveSelf);
        // Stops as soon as the fire catches, or after the match's flight and half a second more.
        // The result is not read here, so the next line asserts the state itself.
        bed.Engine.RunUntil(() => building.IsBurning, building.matchFlyTime + 0.5f);
        Assert.True(building.IsBurning);
        Assert.True(match.IsDestroyed);
        Assert.NotNull(building.Fire);
        var burn = building.BurnMaterial!;
        // Every part must hold the very same material instance, so that one change of the dissolve
        // amount burns the whole building.
        Assert.All(
            building.partObjects,
            p => Assert.Same(burn, p.GetComponent<MeshRenderer>()!.Materials[1])
        );

        bed.Engine.RunUntil(() => bed.Burnt > 0, 12);
        Assert.Equal(1, bed.Burnt);
        Assert.InRange(burn.GetFloat("_DissolveAmount"), 0.95f, 1);
        Assert.Equal(Color.Black, burn.GetColor("_Color2"));
        // By the end of the burn each part has come down to about ground level, whatever height it
        // stood at.
        Assert.All(building.partObjects, p => Assert.InRange(p.Transform.Position.Y, -0.01f, 0.3f));
        Assert.NotNull(building.Chest);
        // The building burnt its own copy: the designer's material is as it was.
        Assert.Equal(0, building.burnMat!.GetFloat("_DissolveAmount"));
        Assert.Equal(Color.White, building.burnMat.GetColor("_Color2"));

        bed.Tap("OPEN CHEST");
        Assert.False(bed.Shows("OPEN CHEST"));
        // The gift is not asked for at once: nothing after half a second, one ask by 1.2 seconds,
        // which leaves the chest time to open.
        bed.Seconds(0.5f);
        Assert.Equal(0, bed.GiftAsks);
        bed.Seconds(0.7f);
        Assert.Equal(1, bed.GiftAsks);
        Assert.True(
            building.Chest!.GetComponentInChildren<Animator>()!.GetCurrentStateInfo(0).IsName("Open")
        );
        // The finished building's gift comes over the window; passing on it leads back there.
        bed.Seconds(1.2f);
        bed.Tap("NO THANKS");

        bed.Tap("CONTINUE");
        bed.Frames(5);
        Assert.False(bed.Shows("CONTINUE"));
        Assert.True(bed.Win.CanvasGroup.Alpha > 0);
    }

    /// <summary>
    /// In the first case 4 saved parts and 3 sheets make 7. In the second there are no sheets at
    /// all, so the phase must end by itself with the 2 parts it began with. Neither completes the
    /// building, so the finish reports false.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 7, false)]
    [InlineData(2, 0, 2, false)]
    public void A_phase_short_of_sheets_stands_what_it_can_and_lets_the_player_go_on(
        int standing,
        int paper,
        int after,
        bool complete
    )
    {
        using var bed = new Bed(building: 1, standing: standing, paper: paper);
        bed.StartPhase();
        var building = bed.Building;
        // Parts saved from an earlier visit stand before anything is thrown.
        Assert.Equal(standing, bed.Standing);
        bed.Hold(1);
        bed.Lift();
        bed.Seconds(building.paperFlyTime + 0.3f);
        Assert.Equal(after, bed.Standing);
        Assert.Equal(after, bed.Data.CurrentBuildingPartsCollected.Value);
        Assert.Equal(new[] { complete }, bed.Finished);
        Assert.Equal($"{after * 100 / building.PartsCount}%", bed.Window._progressBarText!.Value);
        // An incomplete building gets no match and no burn button, but the way on must still be
        // open or the player would be stuck.
        Assert.Null(building.Match);
        Assert.True(bed.Shows("CONTINUE"));
        Assert.False(bed.Shows("BURN IT!"));
    }

    [Fact]
    public void Surplus_sheets_stay_on_the_roll_once_the_last_part_is_aimed_at()
    {
        using var bed = new Bed(building: 2, paper: 100);
        bed.StartPhase();
        var building = bed.Building;
        // Holds one second longer than the whole building needs, so the throwing has to stop at
        // the part count and not at the release.
        bed.Hold(building.PartsCount * building.paperThrowPeriod + 1);
        bed.Lift();
        bed.Seconds(building.paperFlyTime + 0.3f);
        Assert.Equal(building.PartsCount, building.PartsCollected);
        Assert.Equal(new[] { true }, bed.Finished);
        // A roll emptied of sheets would have no thickness left; the unused ones keep it above
        // zero.
        Assert.True(bed.Game.Player.Value!.Transform.LocalScale.Y > 0);
    }

    [Fact]
    public void The_burn_starts_once_whichever_way_the_match_lights_it()
    {
        // A saved count of 100 covers the whole building, so it finishes as complete with no press
        // at all.
        using var bed = new Bed(standing: 100);
        bed.StartPhase();
        var building = bed.Building;
        bed.Seconds(building.paperFlyTime + 0.3f);
        Assert.Equal(new[] { true }, bed.Finished);
        building.StartBurning(null, building.Transform.Position);
        var fire = building.Fire;
        // The second call gives another place on purpose. The first fire must stay, and the burn
        // must be reported once, not twice.
        building.StartBurning(null, Vector3.Zero);
        Assert.Same(fire, building.Fire);
        bed.Seconds(11);
        Assert.Equal(1, bed.Burnt);
    }

    [Fact]
    public void In_test_mode_a_building_plays_on_its_own_and_its_restart_starts_again_from_no_parts()
    {
        using var engine = new GameEngine(new EngineOptions { Store = SettingsStore.InMemory() });
        engine.Log.Output = null;
        var start = new SceneObject("Throw from").At(new Vector3(0, 0.5f, -2));
        var obj = QTBuildings.Tower().Instantiate();
        var building = obj.GetComponent<PaperBuilding>()!;
        // Switched off while the test flag and throw point are set, so both are in place when it
        // is enabled again.
        building.SceneObject.SetActive(false);
        building.test = true;
        building.startObj = start.Transform;
        building.SceneObject.SetActive(true);
        engine.Step(draw: false);
        building.StartBuilding();
        // No pointer is pressed: the wait is the throwing time of all parts, plus one flight for
        // the last sheet and a small margin.
        engine.RunFor(building.PartsCount * building.paperThrowPeriod + building.paperFlyTime + 0.3f);
        Assert.All(building.partObjects, p => Assert.True(p.ActiveSelf));
        engine.RunUntil(() => building.IsBurning, 1 + building.matchFlyTime + 0.5f);
        Assert.True(building.IsBurning);
        engine.RunFor(11);
        Assert.NotNull(building.Chest);

        building.Restart();
        engine.Step(draw: false);
        Assert.False(building.IsBurning);
        Assert.Equal(0, building.PartsActivated);
        Assert.All(building.partObjects, p => Assert.False(p.ActiveSelf));
        engine.RunFor(1);
        // A second after the restart some parts are still missing, which shows the count began
        // again from zero.
        Assert.True(building.PartsActivated < building.PartsCount);
        // Test mode must leave the player's saved progress untouched, even after a full build and
        // a restart.
        Assert.Equal(0, engine.Store.GetInt("CurrentBuildingPartsCollected", 0));
    }

    [Fact]
    public void A_flight_curve_steps_through_its_points_from_the_start_and_lands_on_the_end()
    {
        // The middle argument is the control point that pulls the arc up; the curve itself does
        // not reach it.
        var curve = PaperBuilding.BezierCurve.BuildCurve(
            Vector3.Zero,
            new Vector3(0, 4, 2),
            new Vector3(0, 0, 4),
            4
        );
        // The points lie at quarters of the way, except that the fourth is the end itself and not
        // the three-quarter point. At one quarter the height is 2 × 0.25 × 0.75 × 4 = 1.5. At one
        // half it is 2, half the control point's height.
        Assert.Equal(
            new[] { Vector3.Zero, new Vector3(0, 1.5f, 1), new Vector3(0, 2, 2), new Vector3(0, 0, 4) },
            curve.Points
        );
        Assert.Equal(0, curve.CurrentPoint);
        // Plain scaling would give 5 / 4 = 1.25; an input past the range is held at the range's
        // end.
        Assert.Equal(1, PaperBuilding.BezierCurve.Remap(5, 0, 4, 0, 1));
    }
}
