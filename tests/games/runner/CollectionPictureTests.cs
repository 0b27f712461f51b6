/*
 * Takes pictures of the collection and gift windows over the lobby, drawn in a hidden desktop
 * window from a prepared store. One test walks through a purchase, the second page and two gift
 * offers, and at each stop saves a picture and checks that the visible parts do not overlap.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace.UI;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The collection and gift windows over the course, as pictures a person looks at.</summary>
public sealed class CollectionPictureTests
{
    private const int W = 1080,
        H = 1920;

    [Fact]
    public void The_collection_and_the_gift_sit_whole_on_the_screen_with_their_parts_apart()
    {
        if (WindowTest.NoDisplay())
            return;
        var store = SettingsStore.InMemory();
        store.SetInt("Money", 2400);
        // Skins 0, 2 and 4 are unlocked and the empty entries are locked, so the first picture
        // shows both kinds of cell.
        store.SetString(
            "SkinItemsData",
            "[{\"IsUnlocked\":true},{},{\"IsUnlocked\":true},{},{\"IsUnlocked\":true}]"
        );
        store.SetInt("SelectedSkinId", 2);
        store.SetInt("GiftSkinProgress", 90);
        using var bed = new RunnerSceneBed(store);
        using var session = DesktopSession.Open(
            bed.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        // Runs the frames before capturing, so that opening and sliding have moved on; callers
        // give more where an animation takes longer.
        void Shot(string name, UIBaseX window, int frames = 40)
        {
            session.RunFrames(frames);
            PngWriter.Save(WindowTest.PicturePath(name), session.Capture(W, H), W, H);
            KeepsItsPartsApart(window);
        }

        bed.ToLobby();
        bed.Tap("SKINS");
        var collection = bed.Window<UICollection>();
        Shot("quiltrace-collection-first-page.png", collection);

        var buy = bed.Control("BUY").SceneObject.RectTransform!.WorldRect.Center;
        // No frame is run here: the 50 frames of the next shot both deliver the click and bring
        // the draw to its middle.
        bed.Engine.Pointer.QueueDown(buy);
        bed.Engine.Pointer.QueueUp(buy);
        Shot("quiltrace-collection-drawing.png", collection, frames: 50);
        // Lets the draw finish, so the next picture shows its outcome.
        session.RunFrames(400);
        Shot("quiltrace-collection-bought.png", collection);

        // Pages count from zero, so this is the second one.
        collection.scroll!.GoToPage(1);
        Shot("quiltrace-collection-second-page.png", collection);
        bed.Tap("CLOSE SKINS");

        UIManagerX.Windows.Resolve<CUIGiftSkin>()!.TryToOpen.Execute(Unit.Default);
        Shot("quiltrace-gift-offered.png", bed.Window<UIGiftSkin>(), frames: 90);
        bed.Tap("NO THANKS");
        store.SetInt("GiftSkinProgress", 0);
        bed.Data.GiftSkinProgress.Value = 30;
        UIManagerX.Windows.Resolve<CUIGiftSkin>()!.TryToOpen.Execute(Unit.Default);
        Shot("quiltrace-gift-filling.png", bed.Window<UIGiftSkin>(), frames: 90);
    }

    /// <summary>Cells slid out of the collection's viewport are out of sight.</summary>
    private static void KeepsItsPartsApart(UIBaseX window)
    {
        // Null for any window other than the collection, and then nothing is treated as out of
        // sight.
        var shown = (window as UICollection)?.viewport?.WorldRect;
        // An object outside the cells always counts as seen. A cell's object counts while its
        // centre lies in the viewport, so one cut by the edge is still checked if more than half
        // of it shows.
        WindowChecks.KeepsItsPartsApart(
            window,
            W,
            H,
            inSight: obj =>
                obj.GetComponentInParent<UICollectionItem>() is null
                || shown is not { } view
                || view.Contains(obj.RectTransform!.WorldRect.Center)
        );
    }
}
