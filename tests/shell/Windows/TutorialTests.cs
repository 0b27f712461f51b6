/*
 * Checks when each tutorial hint shows, where its finger points and what makes it go. StartRound
 * opens a round with the chosen panel. For the Hopvault and Binvora hints HopvaultBoard then
 * supplies a camera, a level and tiles; the Zestmark and Quiltrace hints need only pointer input.
 * ShellScreenPictures uses StartRound too.
 */
using System.Numerics;
using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Windows;

public sealed class TutorialTests
{
    /// <summary>A round that goes on until the test is done, with the hint of the given panel over it.</summary>
    internal static TestGame StartRound(Type tutorial, SettingsStore? store = null)
    {
        var game = TestGame.Start(store, new StandInRound { Reports = 0 });
        // Whichever panel is tested, it goes into the Hopvault entry, as that is the game PLAY
        // launches here. It must be in place before the tap.
        var launch = Managers.Resolve<MConfig>()!.Core.GamesParameters![GameType.Hopvault];
        launch.TutorialUI = tutorial;
        game.Tap("PLAY");
        game.WaitFor<UIWGameplay>();
        // The caller owns the running game and has to dispose it.
        return game;
    }

    /// <summary>
    /// Inactive panels are searched too, so a hidden hint can still be found and checked. The exact
    /// type match leaves out derived panels, and Single fails on none or several.
    /// </summary>
    private static SceneObject Hint(TestGame game, Type panel) =>
        game
            .UI.SceneObject.GetComponentsInChildren<Tesselkit.Core.UI.UIPanel>(includeInactive: true)
            .Single(p => p.GetType() == panel)
            .SceneObject.Transform.Find("Hint")!
            .SceneObject;

    private static Vector2 FingerAt(TestGame game, Type panel) =>
        Hint(game, panel).Transform.Find("Finger")!.SceneObject.RectTransform!.WorldRect.Center;

    [Fact]
    public void The_Hopvault_finger_points_at_the_tutor_tile_until_that_tile_has_turned()
    {
        using var game = StartRound(typeof(UIPTutorHV));
        var board = HopvaultBoard.Publish(game);
        var hint = Hint(game, typeof(UIPTutorHV));
        Assert.True(hint.ActiveInHierarchy);
        Assert.True(Vector2.Distance(board.OnScreen(board.Tutor), FingerAt(game, typeof(UIPTutorHV))) < 2);

        // The hint lies over the board yet lets the taps through to the tiles.
        Assert.True(board.Tap(board.AnotherTile));
        // Only the tutor tile's own turn ends the hint; a turn of another tile must leave it.
        Assert.True(hint.ActiveInHierarchy);
        Assert.True(board.Tap(board.Tutor));
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void A_Hopvault_level_without_a_tutor_tile_keeps_the_hint_where_it_stands()
    {
        using var game = StartRound(typeof(UIPTutorHV));
        // Taken before the board is published, so it is the finger's resting place. The later
        // comparison is exact because the finger should not move at all.
        var before = FingerAt(game, typeof(UIPTutorHV));
        var board = HopvaultBoard.Publish(game, index: 1);
        game.Engine.RunFor(0.5f);

        Assert.Null(board.Level.TutorTarget);
        Assert.True(Hint(game, typeof(UIPTutorHV)).ActiveInHierarchy);
        Assert.Equal(before, FingerAt(game, typeof(UIPTutorHV)));
    }

    [Theory]
    [InlineData(typeof(UIPTutorHV), "HopvaultLevel")]
    [InlineData(typeof(UIPTutorBinvora), "BinvoraLevel")]
    public void A_puzzle_past_its_first_level_shows_no_finger(Type panel, string counter)
    {
        var store = SettingsStore.InMemory();
        // A counter of 1 means the first level is done. The board and the target below give both
        // panels what they would need to show a finger, so only the counter can keep it away.
        store.SetInt(counter, 1);
        using var game = StartRound(panel, store);
        var board = HopvaultBoard.Publish(game);
        game.Games.CurrentBinvoraTutorFingerTarget.Value = board.Tutor.Transform;
        game.Engine.RunFor(1);

        Assert.False(Hint(game, panel).ActiveInHierarchy);
    }

    [Fact]
    public void The_Binvora_finger_follows_the_tutorial_step_and_goes_when_the_steps_run_out()
    {
        using var game = StartRound(typeof(UIPTutorBinvora));
        var board = HopvaultBoard.Publish(game); // any camera and a few things to point at
        var hint = Hint(game, typeof(UIPTutorBinvora));
        var target = game.Games.CurrentBinvoraTutorFingerTarget;
        Assert.False(hint.ActiveInHierarchy);

        foreach (var tile in new[] { board.Tutor, board.AnotherTile })
        {
            // No frame runs between this and the checks, so the panel has to show the hint and
            // place the finger within the assignment itself.
            target.Value = tile.Transform;
            Assert.True(hint.ActiveInHierarchy);
            // This finger points PointAbove along the tile's up direction, not at its position as
            // the Hopvault finger does.
            var top = board.OnScreen(tile, above: UIPTutorBinvora.PointAbove);
            Assert.True(Vector2.Distance(top, FingerAt(game, typeof(UIPTutorBinvora))) < 2);
        }
        target.Value = null;
        Assert.False(hint.ActiveInHierarchy);
    }

    /// <summary>
    /// A screen point for the hints that react to any press, so no tile has to lie under it.
    /// </summary>
    private static readonly Vector2 Field = new(540, 900);

    [Fact]
    public void The_Zestmark_hint_stays_until_the_player_has_pressed_and_released()
    {
        using var game = StartRound(typeof(UIPTutorZMRK));
        var hint = Hint(game, typeof(UIPTutorZMRK));
        // Waiting alone must not dismiss the hint.
        game.Engine.RunFor(2);
        Assert.True(hint.ActiveInHierarchy);

        // Down and up are queued half a second apart so that the hint can be checked in mid-press:
        // it goes on release.
        game.Engine.Pointer.QueueDown(Field);
        game.Engine.RunFor(0.5f);
        Assert.True(hint.ActiveInHierarchy);
        game.Engine.Pointer.QueueUp(Field);
        game.Engine.Step();
        Assert.False(hint.ActiveInHierarchy);

        // A later tap and two more seconds show that it does not come back.
        game.TapAt(Field);
        game.Engine.RunFor(2);
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void The_Quiltrace_hint_hides_while_the_pointer_is_down_and_returns_a_second_after_release()
    {
        using var game = StartRound(typeof(UIPTutorQT));
        var hint = Hint(game, typeof(UIPTutorQT));
        Assert.True(hint.ActiveInHierarchy);

        // Done twice, because this hint must return after every press, not just the first.
        for (int press = 0; press < 2; press++)
        {
            game.Engine.Pointer.QueueDown(Field);
            game.Engine.Step();
            Assert.False(hint.ActiveInHierarchy);
            // Held longer than the one-second delay, which shows that the delay runs from the
            // release and not from the press.
            game.Engine.RunFor(2);
            Assert.False(hint.ActiveInHierarchy);

            game.Engine.Pointer.QueueUp(Field);
            // Brackets the second: 0.9 is still too early, and 0.9 + 0.2 = 1.1 is past it.
            game.Engine.RunFor(0.9f);
            Assert.False(hint.ActiveInHierarchy);
            game.Engine.RunFor(0.2f);
            Assert.True(hint.ActiveInHierarchy);
        }
    }
}
