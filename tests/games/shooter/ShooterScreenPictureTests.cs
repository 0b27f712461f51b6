/*
 * Opens the shooter's screens one after another over a running level, saves a picture of each in
 * two sizes and checks the layout. One `ShooterScreens` bed and one hidden desktop session serve
 * the whole walk, so the order matters: each step starts from what the previous one left open, and
 * dialogs are closed before the next screen is shown. The local function `Shot` does the waiting,
 * saving and checking.
 */
using _Scripts._UI;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Glowdeck.Tests.Games.Runner;
using R3;
using Vorlane7.Gui;
using Vorlane7.Zestmark.Gui;
using Vorlane7.Zestmark.Managers;
using Vorlane7.Zestmark.UI;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>Every screen of the shooter over its level, drawn by the real renderer for a person to look at.</summary>
public sealed class ShooterScreenPictureTests
{
    private const int W = 1080,
        H = 1920;

    [Fact]
    public void Each_screen_sits_whole_on_the_screen_with_its_parts_apart()
    {
        // Without a display nothing can be drawn, so the test ends here and counts as passed.
        if (WindowTest.NoDisplay())
            return;
        using var bed = new ShooterScreens(
            level: 7,
            money: 2400,
            stored: s =>
            {
                s.SetString(
                    "SkinItemsData",
                    "[{\"IsUnlocked\":true},{},{\"IsUnlocked\":true},{},{\"IsUnlocked\":true}]"
                );
                s.SetInt("SelectedSkinId", 2);
                // Progress 90 is for the picture of the offered gift. It is lowered to 30 further
                // down for the picture of the gift still filling.
                s.SetInt("giftSkinProgress", 90);
                s.SetInt("keys", 2);
                s.SetInt("Sound", 1);
            }
        );
        using var session = DesktopSession.Open(
            bed.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        void Shot(string name, GuiControllerBase? screen, int frames = 40)
        {
            // The wait lets the screen finish moving in, so that the pictures and the layout
            // checks see it at rest.
            session.RunFrames(frames);
            PngWriter.Save(WindowTest.PicturePath($"zestmark-{name}.png"), session.Capture(W, H), W, H);
            PngWriter.Save(
                WindowTest.PicturePath($"zestmark-{name}-540.png"),
                session.Capture(540, 960),
                540,
                960
            );
            if (screen is null)
                return;
            // The gear stands above every screen, so a screen's coins must stay clear of it.
            var gear = bed.Shown<SettingsMenu>()!.settingsButton!.SceneObject.RectTransform!.WorldRect;
            // An object appears once for each of its components, so `Distinct` reduces it to one
            // before the check.
            var coins = screen
                .SceneObject.GetComponentsInChildren<Component>()
                .Select(c => c.SceneObject)
                .Where(o => o is { Name: "Money", ActiveInHierarchy: true })
                .Distinct()
                .ToList();
            Assert.All(
                coins,
                o =>
                    Assert.False(
                        o.RectTransform!.WorldRect.Overlaps(gear),
                        $"{name}: the coins lie under the gear"
                    )
            );
            // Collection items scrolled out of the viewport are left out, judged by their centre.
            // Parts that belong to no item are always checked, as is everything on a screen
            // without a viewport.
            WindowChecks.KeepsItsPartsApart(
                screen.SceneObject,
                W,
                H,
                inSight: obj =>
                    obj.GetComponentInParent<UICollectionItem>() is null
                    || (screen as CollectionScreen)?.viewport?.WorldRect is not { } view
                    || view.Contains(obj.RectTransform!.WorldRect.Center)
            );
        }

        bed.Arena.Start();
        // The enemies hold still while the screens are pictured.
        foreach (var agent in bed.Arena.Root.GetComponentsInChildren<NavigationAgent>())
            agent.Enabled = false;
        Shot("in-level", bed.Shown<GameScreen>());
        bed.Tap("SETTINGS");
        Shot("settings", bed.Shown<SettingsMenu>());
        // The second tap closes the menu again, so it does not cover the lobby.
        bed.Tap("SETTINGS");

        Shot("lobby", bed.Show<LobbyScreen>());
        // The button disappears at the last gun, which ends the loop.
        while (bed.Has("NEXT GUN"))
            bed.Tap("NEXT GUN");
        Shot("lobby-locked-gun", bed.Shown<LobbyScreen>());

        // Gives the win and fail screens a reward to show.
        bed.Game.CurrentReward.Value = 12;
        Shot("win", bed.Show<WinScreen>(), frames: 120);
        Shot("fail", bed.Show<FailScreen>(), frames: 120);
        Shot("developer", bed.Show<DevPanel>(DisplayMode.DialogHideScreen));
        bed.Tap("CLOSE");
        // The prompt is requested by its command, as the game does it, and not opened through the
        // manager.
        Vorlane7.Zestmark.App.Common.Resolve<CRateUs>()!.RateUs.Execute(Unit.Default);
        Shot("rate-us", bed.Shown<RateUsScreen>());
        bed.Tap("LATER");

        var collection = bed.Show<CollectionScreen>(DisplayMode.DialogHideScreen);
        Shot("collection", collection);
        // The centre is read first so that the tap can last a single frame. The picture 50 frames
        // later then catches the drawing while it is running.
        var buy = bed.Control("BUY").SceneObject.RectTransform!.WorldRect.Center;
        bed.Tap(buy, frames: 1);
        Shot("collection-drawing", collection, frames: 50);
        // Lets the drawing come to its end before the page is turned.
        session.RunFrames(400);
        collection.scroll!.GoToPage(1);
        Shot("collection-second-page", collection);
        bed.Tap("CLOSE SKINS");

        Shot("gift-offered", bed.Show<GiftSkinScreen>(), frames: 90);
        bed.Tap("NO THANKS");
        bed.Data.GiftSkinProgress.Value = 30;
        Shot("gift-filling", bed.Show<GiftSkinScreen>(), frames: 90);
        Shot("chest-room-over-level", bed.Show<ChestsScreen>());
    }
}
