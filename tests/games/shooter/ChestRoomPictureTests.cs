/*
 * Plays through the chest room under a hidden desktop session and saves a PNG at two sizes at four
 * moments. Taps and waits go through the screen bed, captures through the session, and both share
 * one engine. Two assertions check that the leave and continue buttons show when due.
 */
using _Scripts._UI;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Zestmark.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>The chest room drawn by the real renderer, shut, opening, out of keys and with every prize won.</summary>
public sealed class ChestRoomPictureTests
{
    [Fact]
    public void The_room_is_pictured_before_and_after_its_chests_open()
    {
        // With no display the test ends here and passes without checking anything.
        if (WindowTest.NoDisplay())
            return;
        using var bed = new ShooterScreenBed(
            new[] { ZMChestRoom.Screen() },
            stored: s => s.SetInt("Money", 1250)
        );
        using var session = DesktopSession.Open(
            bed.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        var screen = bed.Show<ChestsScreen>();
        void Shot(string name)
        {
            session.RunFrames(3);
            foreach (var (w, h, suffix) in new[] { (1080, 1920, ""), (540, 960, "-540") })
                PngWriter.Save(WindowTest.PicturePath($"{name}{suffix}.png"), session.Capture(w, h), w, h);
        }

        Shot("zestmark-chest-room");
        bed.Tap(screen.chestUIs[0].LockedButton!.SceneObject);
        bed.Seconds(1);
        bed.Tap(screen.chestUIs[1].LockedButton!.SceneObject);
        // By now the first chest has had over a second to open, while 0.2 s catches the second one
        // midway.
        bed.Seconds(0.2f);
        Shot("zestmark-chest-room-opening");
        bed.Tap(screen.chestUIs[2].LockedButton!.SceneObject);
        bed.Seconds(2);
        Shot("zestmark-chest-room-opened");
        Assert.True(screen.noButton!.SceneObject.ActiveInHierarchy);

        foreach (var chest in screen.chestUIs.Skip(3))
        {
            // Three keys are spent by now, so the six chests left need a refill before the first
            // and the fourth of them.
            if (bed.Data.Keys.Value == 0)
                bed.Tap(ZMChestRoom.MoreKeysCaption);
            bed.Tap(chest.LockedButton!.SceneObject);
        }
        bed.Seconds(1);
        Shot("zestmark-chest-room-finished");
        Assert.True(screen.continueBtn!.SceneObject.ActiveInHierarchy);
    }
}
