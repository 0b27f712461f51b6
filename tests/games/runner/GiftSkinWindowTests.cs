/*
 * Plays the window that fills a progress bar at each showing and offers a locked skin when the bar
 * is full. Bed seeds the store, builds the scene over it, sets the step and counts requests for
 * the next level; tests open the window through its contract, run frames for its animation and tap
 * its buttons. Progress lives in the store, so it carries from one showing to the next. Where an
 * advert is needed, the test registers a bare ads contract and plays the advert's part by sending
 * the closing result itself.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Ads;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.UI;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The gift-skin window, opened by its contract as the game's other windows would, and played through the pointer.</summary>
public sealed class GiftSkinWindowTests
{
    /// <summary>
    /// Owns the scene and keeps the count of next-level requests, which is how the tests tell that
    /// the window has handed the game on.
    /// </summary>
    private sealed class Bed : IDisposable
    {
        public readonly RunnerSceneBed Scene;
        public int NextLevels;

        public Bed(
            int progress,
            int step = 10,
            bool allUnlocked = false,
            Action<SettingsStore>? stored = null
        )
        {
            // Everything is written before the scene is built, since the scene takes its data from
            // the store. The caller's own values go in ahead of the unlocked list, so allUnlocked
            // wins if both write the skins.
            var store = SettingsStore.InMemory();
            store.SetInt("GiftSkinProgress", progress);
            stored?.Invoke(store);
            if (allUnlocked)
                store.SetString(
                    "SkinItemsData",
                    "[" + string.Join(",", Enumerable.Repeat("{\"IsUnlocked\":true}", 18)) + "]"
                );
            Scene = new RunnerSceneBed(store);
            // The step belongs to the scene's own config and so can be set only once the scene
            // exists, but it must be set before the first showing.
            SceneObject.Find(QTScene.Name)!.GetComponent<MConfig>()!.coreConfig!.giftSkinStep = step;
            Scene.Game.LoadNextLevel.Subscribe(_ => NextLevels++);
        }

        public UIGiftSkin Window => Scene.Window<UIGiftSkin>();
        /// <summary>
        /// The fallback of -1 keeps a missing value apart from a bar that was reset to 0.
        /// </summary>
        public int Stored => Scene.Store.GetInt("GiftSkinProgress", -1);

        /// <summary>
        /// Seventy frames cover the bar's run and the delayed refusal button; a test that wants to
        /// look before that button appears passes fewer.
        /// </summary>
        public void TryToOpen(int frames = 70)
        {
            UIManagerX.Windows.Resolve<CUIGiftSkin>()!.TryToOpen.Execute(Unit.Default);
            Scene.Frames(frames);
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// A step of 10 takes 20 to 30 and leaves the gift box showing. From 90 a step of 10 fills the
    /// bar exactly, and a step of 30 gives a label of 120% while the filling stops at 1. A full bar
    /// stores 0 in both cases, so the 20 beyond the top is not carried over.
    /// </summary>
    [Theory]
    [InlineData(20, 10, "30%", 0.3f, false, 30)]
    [InlineData(90, 10, "100%", 1f, true, 0)]
    [InlineData(90, 30, "120%", 1f, true, 0)]
    public void Each_showing_runs_the_bar_a_step_and_a_full_bar_offers_a_locked_skin_and_starts_again(
        int progress,
        int step,
        string label,
        float fill,
        bool offers,
        int stored
    )
    {
        using var bed = new Bed(progress, step);
        bed.TryToOpen();
        var window = bed.Window;
        Assert.True(bed.Scene.Shows<UIGiftSkin>());
        Assert.Equal(label, window.progressBarLabel!.Value);
        Assert.Equal(fill, window.progressBarFilling!.Value, 3);
        Assert.Equal(stored, bed.Stored);
        Assert.Equal(offers, window.adButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(offers, window.giftSkinPreview!.SceneObject.ActiveInHierarchy);
        Assert.Equal(!offers, window.giftBox!.ActiveInHierarchy);
        Assert.Equal(!offers, window.nextButton!.SceneObject.ActiveInHierarchy);
        if (offers)
        {
            var gift = window.Gift!;
            Assert.False(gift.IsUnlocked);
            Assert.Same(gift.Preview, window.giftSkinPreview.Sprite);
        }
    }

    /// <summary>
    /// Nine showings of 10 each store 90 without a gift, and the tenth reaches 100 and resets the
    /// bar. Each of the nine is left by the next button, hence nine requests for the next level.
    /// </summary>
    [Fact]
    public void The_tenth_showing_from_nothing_brings_the_gift_and_next_leaves_for_the_next_level()
    {
        using var bed = new Bed(progress: 0);
        for (int showing = 1; showing < 10; showing++)
        {
            bed.TryToOpen();
            Assert.Null(bed.Window.Gift);
            bed.Scene.Tap("GIFT NEXT");
            Assert.False(bed.Scene.Shows<UIGiftSkin>());
        }
        Assert.Equal(9, bed.NextLevels);
        Assert.Equal(90, bed.Stored);
        bed.TryToOpen();
        Assert.NotNull(bed.Window.Gift);
        Assert.Equal(0, bed.Stored);
    }

    [Fact]
    public void No_thanks_comes_a_moment_after_the_offer_and_without_an_advert_the_gift_button_does_nothing()
    {
        using var bed = new Bed(progress: 90);
        // After 50 frames the offer is up but its refusal is still hidden; 20 more bring it in. No
        // ads service is registered, so the gift button has nobody to ask and the window must stay
        // as it was.
        bed.TryToOpen(frames: 50);
        var window = bed.Window;
        Assert.False(window.noButton!.SceneObject.ActiveInHierarchy);
        bed.Scene.Frames(20);
        Assert.True(window.noButton.SceneObject.ActiveInHierarchy);

        bed.Scene.Tap("GET SKIN");
        Assert.True(bed.Scene.Shows<UIGiftSkin>());
        Assert.False(window.Gift!.IsUnlocked);
        Assert.Equal(0, bed.NextLevels);

        bed.Scene.Tap("NO THANKS");
        Assert.False(bed.Scene.Shows<UIGiftSkin>());
        Assert.Equal(1, bed.NextLevels);
        Assert.False(window.Gift.IsUnlocked);
    }

    [Fact]
    public void A_video_watched_to_the_end_gives_the_skin_to_wear_and_store_and_leaves_for_the_next_level()
    {
        using var bed = new Bed(progress: 90);
        // The service has no behaviour of its own: it notes the requests and waits for the test to
        // report how the advert ended. It is registered before the window opens.
        var ads = Contract<CAdsService>.Get(new SceneObject("Ads"));
        var asked = new List<string>();
        ads.TryShowRewarded.Subscribe(asked.Add);
        AllModules.All.Register(ads);
        bed.TryToOpen();
        var gift = bed.Window.Gift!;

        bed.Scene.Tap("GET SKIN");
        // False stands for an advert closed before its end. The skin stays locked and the offer
        // stays open, so the player can ask again.
        ads.OnRewardedAdClosed.Execute(false);
        bed.Scene.Frames(5);
        Assert.False(gift.IsUnlocked);
        Assert.True(bed.Scene.Shows<UIGiftSkin>());

        bed.Scene.Tap("GET SKIN");
        ads.OnRewardedAdClosed.Execute(true);
        bed.Scene.Frames(5);
        Assert.Equal(new[] { "", "" }, asked);
        Assert.True(gift.IsUnlocked);
        Assert.Equal(gift.Id, bed.Scene.Data.SelectedSkinId.Value);
        Assert.False(bed.Scene.Shows<UIGiftSkin>());
        Assert.Equal(1, bed.NextLevels);

        // The first game is ended before another is built over the same store, so the unlock and
        // the choice must have been saved by then.
        bed.Scene.Engine.Dispose();
        using var again = new RunnerSceneBed(bed.Scene.Store);
        Assert.True(again.Collection.GetItem(gift.Id)!.IsUnlocked);
        Assert.Equal(gift.Id, again.Data.SelectedSkinId.Value);
    }

    [Fact]
    public void With_every_skin_unlocked_the_window_stays_shut_and_the_bar_keeps_its_fill()
    {
        // TryToOpen looks for a locked skin first and, finding none, neither opens the window nor
        // adds the step, so 90 stays 90.
        using var bed = new Bed(progress: 90, allUnlocked: true);
        bed.TryToOpen();
        Assert.False(bed.Scene.Shows<UIGiftSkin>());
        Assert.Equal(90, bed.Stored);

        // Opened all the same, it has nothing to give.
        UIManagerX.Windows.Resolve<CUIGiftSkin>()!.Open.Execute(Unit.Default);
        bed.Scene.Frames(70);
        Assert.Null(bed.Window.Gift);
        Assert.False(bed.Window.adButton!.SceneObject.ActiveInHierarchy);
        Assert.True(bed.Window.nextButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(100, bed.Stored);
    }

    [Fact]
    public void A_finished_building_brings_the_gift_at_once_begins_the_next_building_and_its_gift_leads_to_the_win()
    {
        // The last building is used so that moving on has to wrap round to building 0.
        int last = QTScene.Core().buildingTemplates.Count - 1;
        using var bed = new Bed(
            progress: 40,
            stored: s =>
            {
                s.SetInt("CurrentBuildingId", last);
                // More than any building has: the last one stands complete.
                s.SetInt("CurrentBuildingPartsCollected", 1000);
            }
        );
        var ads = Contract<CAdsService>.Get(new SceneObject("Ads"));
        AllModules.All.Register(ads);
        bed.TryToOpen();
        var window = bed.Window;
        Assert.NotNull(window.Gift);
        Assert.False(window.progressBarGO!.ActiveInHierarchy);
        // The finished building brings the gift without touching the bar, so the stored 40 neither
        // grows nor resets, while the building's id and its parts start again from 0.
        Assert.Equal(40, bed.Stored);
        Assert.Equal(0, bed.Scene.Data.CurrentBuildingId.Value);
        Assert.Equal(0, bed.Scene.Data.CurrentBuildingPartsCollected.Value);

        bed.Scene.Tap("GET SKIN");
        ads.OnRewardedAdClosed.Execute(true);
        bed.Scene.Frames(5);
        Assert.True(window.Gift!.IsUnlocked);
        Assert.True(bed.Scene.Shows<UIWin>());
        // After a building's gift the win window takes over, so the next level must not be asked
        // for yet.
        Assert.Equal(0, bed.NextLevels);
    }
}
