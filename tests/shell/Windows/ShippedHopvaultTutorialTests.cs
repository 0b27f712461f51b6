using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Glowdeck.Tests.Games.Puzzles;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Windows;

/// <summary>The Hopvault hint over the shipped game's own first board.</summary>
public sealed class ShippedHopvaultTutorialTests
{
    private static HVShippedGame StartWithHint()
    {
        var game = HVShippedGame.Start();
        // Set after the start, when the configuration can be resolved, and before the round is
        // launched with it.
        Managers.Resolve<MConfig>()!.Core.GamesParameters![GameType.Hopvault].TutorialUI = typeof(UIPTutorHV);
        return game;
    }

    private static (SceneObject Hint, RectTransform Finger) Hint(HVShippedGame game)
    {
        var panel = game.UI.ResolveUIEntity<UIPTutorHV>()!;
        return (panel._tutorO!, panel._finterParent!);
    }

    [Fact]
    public void The_finger_leads_to_the_first_boards_tutor_tile_and_goes_once_it_has_turned()
    {
        using var game = StartWithHint();
        var level = game.PlayUntilLevelShows();
        var (hint, finger) = Hint(game);
        var tutor = level.TutorTarget!;
        var camera = game.Games.CurrentGameCam.Value!;
        var tile = camera.WorldToScreenPoint(tutor.Transform.Position);

        Assert.True(hint.ActiveInHierarchy);
        // Both points are in screen pixels; the margin of 2 absorbs rounding.
        Assert.True(Vector2.Distance(new(tile.X, tile.Y), finger.WorldRect.Center) < 2);

        int turns = 0;
        // Watched before the tap, so the turn cannot be missed. The hint is checked as soon as the
        // wait sees the turn finished.
        using var watch = tutor.OnRotated.Subscribe(_ => turns++);
        game.TapTile(tutor);
        Assert.True(game.Engine.RunUntil(() => turns > 0, 3));
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_board_with_its_hint_for_a_person_to_look_at()
    {
        if (WindowTest.NoDisplay())
            return;
        using var game = StartWithHint();
        game.PlayUntilLevelShows();
        using var session = DesktopSession.Open(
            game.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(20);
        session.CapturePng(WindowTest.PicturePath("shell-tutor-hopvault-shipped.png"), 540, 960);
        // Makes sure the saved picture was taken with the hint still showing.
        Assert.True(Hint(game).Hint.ActiveInHierarchy);
    }
}
