/*
 * Plays the collection and gift screens by taps and swipes, and checks skins, money and stored
 * progress. Each test starts a ShooterScreens bed with prepared settings, shows a screen, and
 * reads the results from the bed's data and collection. What is stored must be set before the bed
 * is built, since it is handed to the constructor.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Tests.Games.Arcade;
using Vorlane7.Gui;
using Vorlane7.Zestmark.Content;
using Vorlane7.Zestmark.Gui;
using Vorlane7.Zestmark.UI;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>The shooter's collection and gift screens on its shipped scene, played through the pointer.</summary>
public sealed class ShooterSkinScreensTests
{
    /// <summary>
    /// Writes a JSON array of 18 entries in which the position is the skin's id. Id 0 is unlocked
    /// whatever is passed, so Skins(3) leaves 0 and 3 open.
    /// </summary>
    private static Action<SettingsStore> Skins(params int[] unlocked) =>
        store =>
            store.SetString(
                "SkinItemsData",
                "["
                    + string.Join(
                        ",",
                        Enumerable
                            .Range(0, 18)
                            .Select(id => unlocked.Contains(id) || id == 0 ? "{\"IsUnlocked\":true}" : "{}")
                    )
                    + "]"
            );

    private static Vector2 CellAt(CollectionScreen screen, int page, int index) =>
        screen.Cells[page][index].button!.SceneObject.RectTransform!.WorldRect.Center;

    [Fact]
    public void A_tapped_unlocked_skin_is_worn_and_a_purchase_lights_locked_cells_then_unlocks_and_wears_the_skin()
    {
        using var bed = new ShooterScreens(money: 5000, stored: Skins(3));
        var screen = bed.Show<CollectionScreen>(DisplayMode.DialogHideScreen);
        Assert.Equal(new[] { 9, 9 }, screen.Cells.Select(page => page.Count));
        // Skin 5 is locked, so the tap must leave skin 0 selected.
        bed.Tap(CellAt(screen, 0, 5));
        Assert.Equal(0, bed.Data.SelectedSkinId.Value);
        bed.Tap(CellAt(screen, 0, 3));
        Assert.Equal(3, bed.Data.SelectedSkinId.Value);
        Assert.Same(bed.Collection.GetItem(3), bed.Collection.SelectedItem.Value);
        Assert.True(screen.Cells[0][3].selectedView!.ActiveSelf);

        int money = bed.Data.Money.Value;
        var cells = screen.Cells[0];
        var lit = new List<int>();
        int? litNow = null;
        // Steps a single frame, so that the run of lights is watched from its start.
        bed.Tap("BUY", frames: 1);
        Assert.False(screen.closeButton!.IsInteractable);
        // The purchase is settled at once: the skin is unlocked and the money gone while the
        // lights still run. The cell shows it only at the end, which is what the loop below waits
        // for.
        var bought = Assert.Single(bed.Collection.Items[0], s => s.IsUnlocked && s.Id is not (0 or 3));
        Assert.True(bed.Data.Money.Value < money);
        for (int frame = 0; frame < 60 * 8 && !cells[bought.Id].IsUnlocked.Value; frame++)
        {
            var on = cells.Where(c => c.searchBorder!.Color.A > 0.5f).Select(c => c.Id).ToList();
            Assert.True(on.Count <= 1);
            // Notes a light only when it changes. A dark frame resets litNow, so the same cell lit
            // again after a gap is added twice and fails the check on neighbours below.
            if (on.Count == 1 && on[0] != litNow)
                lit.Add(on[0]);
            litNow = on.Count == 1 ? on[0] : null;
            bed.Frames(1);
        }
        // A light for each of the seven locked cells and ten more, never one twice running,
        // never on a skin already owned.
        Assert.Equal(17, lit.Count);
        Assert.DoesNotContain(0, lit);
        Assert.DoesNotContain(3, lit);
        Assert.All(lit.Zip(lit.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        bed.Frames(10);
        Assert.Equal(bought.Id, bed.Data.SelectedSkinId.Value);
        Assert.Same(bought, bed.Collection.SelectedItem.Value);
        Assert.True(screen.closeButton.IsInteractable);
    }

    [Fact]
    public void Free_coins_pay_the_sum_on_their_button_and_the_last_locked_skin_of_a_page_unlocks_at_once_taking_the_offer_away()
    {
        // Ids 0 to 7 are owned, which leaves 8 as the page's only locked skin and makes the
        // outcome of the purchase certain.
        using var bed = new ShooterScreens(money: 5000, stored: Skins(1, 2, 3, 4, 5, 6, 7));
        var screen = bed.Show<CollectionScreen>(DisplayMode.DialogHideScreen);
        int gift = ZMManagers.CollectionAdReward;
        Assert.True(gift > 0);
        Assert.Equal("+" + gift, screen.adRewardText!.Value);
        int clicks = bed.Clicks;
        bed.Tap("FREE COINS");
        Assert.Equal(5000 + gift, bed.Data.Money.Value);
        Assert.Equal(clicks + 1, bed.Clicks);
        // With one skin left there is no run of lights to wait for: the cell is open as soon as
        // the tap returns.
        bed.Tap("BUY");
        Assert.True(screen.Cells[0][8].IsUnlocked.Value);
        Assert.Equal(8, bed.Data.SelectedSkinId.Value);
        Assert.False(bed.Has("BUY"));
        Assert.False(bed.Has("FREE COINS"));
        Assert.True(screen.closeButton!.IsInteractable);
    }

    [Fact]
    public void A_swipe_turns_to_the_second_page_whose_offer_short_money_keeps_shut()
    {
        using var bed = new ShooterScreens(money: 600);
        var screen = bed.Show<CollectionScreen>(DisplayMode.DialogHideScreen);
        PageSwipe.ToNext(bed.Engine, screen.viewport!.WorldRect.Center, n => bed.Frames(n));
        Assert.Equal(1, screen.CurrentPage);
        Assert.False(screen.buyButton!.IsInteractable);
        // The tap is made although the button is shut, to show that it neither takes money nor
        // unlocks a skin.
        bed.Tap("BUY");
        Assert.Equal(600, bed.Data.Money.Value);
        Assert.All(bed.Collection.Items[1], s => Assert.False(s.IsUnlocked));
    }

    /// <summary>
    /// Progress and step are added: 20 + 10 shows 30% and is stored. 90 + 30 shows 120%, uncapped,
    /// and the bar is stored as 0, so the surplus of 20 is not carried over.
    /// </summary>
    [Theory]
    [InlineData(20, 10, "30%", false, 30)]
    [InlineData(90, 10, "100%", true, 0)]
    [InlineData(90, 30, "120%", true, 0)]
    public void Each_showing_runs_the_gift_bar_a_step_and_a_full_bar_offers_a_skin_and_starts_again(
        int progress,
        int step,
        string label,
        bool offers,
        int stored
    )
    {
        using var bed = new ShooterScreens(stored: s => s.SetInt("giftSkinProgress", progress));
        // Set before the screen is shown, because the showing itself adds the step.
        bed.Config.Core.giftSkinStep = step;
        var screen = bed.Show<GiftSkinScreen>();
        Assert.False(bed.Has("NO THANKS"));
        bed.Frames(30);
        Assert.Equal(label, screen.progressBarLabel!.Value);
        Assert.Equal(stored, bed.Data.GiftSkinProgress.Value);
        Assert.Equal(offers, bed.Has("GET SKIN"));
        Assert.Equal(!offers, bed.Has("GIFT NEXT"));
        Assert.Equal(!offers, screen.giftBox!.ActiveSelf);
        if (!offers)
        {
            bed.Tap("GIFT NEXT");
            Assert.Null(bed.Shown<GiftSkinScreen>());
            Assert.Equal(1, bed.NextLevels);
            return;
        }
        // The way to decline comes only after this delay; it was absent when the screen opened.
        bed.Seconds(bed.Config.Core.continueButtonDelayTime);
        Assert.True(bed.Has("NO THANKS"));
        var gift = screen.Gift!;
        // Kept to show that taking the gift changes the collection's selected item but not yet the
        // stored id.
        int before = bed.Data.SelectedSkinId.Value;
        bed.Tap("GET SKIN");
        Assert.True(gift.IsUnlocked);
        Assert.Same(gift, bed.Collection.SelectedItem.Value);
        // The stored choice follows at the collection's next showing.
        Assert.Equal(before, bed.Data.SelectedSkinId.Value);
        Assert.Equal(1, bed.NextLevels);
        bed.Show<CollectionScreen>(DisplayMode.DialogHideScreen);
        Assert.Equal(gift.Id, bed.Data.SelectedSkinId.Value);
    }

    [Fact]
    public void The_gift_screen_keeps_the_gear_behind_its_backdrop_and_gives_it_back_as_it_goes()
    {
        using var bed = new ShooterScreens();
        // Fetched before the gift screen opens, so the same menu is watched while covered and
        // after.
        var settings = bed.Shown<SettingsMenu>()!;
        bed.Show<GiftSkinScreen>();
        bed.Frames(30);
        Assert.True(settings.gearGroup!.Alpha < 0.5f, $"gear alpha {settings.gearGroup.Alpha}");
        // A tap on the gear lands on the backdrop beneath: the menu stays shut.
        bed.Tap("SETTINGS");
        Assert.False(settings.settingsMenu!.ActiveSelf);

        bed.Tap("GIFT NEXT");
        Assert.Null(bed.Shown<GiftSkinScreen>());
        Assert.Equal(1, settings.gearGroup.Alpha);
        bed.Tap("SETTINGS");
        Assert.True(settings.settingsMenu.ActiveSelf);
    }

    [Fact]
    public void With_every_skin_owned_the_gift_screen_leaves_at_once_and_keeps_the_bar()
    {
        using var bed = new ShooterScreens(stored: s =>
        {
            // Skins returns an action, which is run here on the same store so that both settings
            // are in place.
            Skins(Enumerable.Range(0, 18).ToArray())(s);
            s.SetInt("giftSkinProgress", 40);
        });
        bed.Show<GiftSkinScreen>();
        // No frames are stepped in between: the screen must be gone when Show returns, having
        // asked for the next level once and added no step to the 40.
        Assert.Null(bed.Shown<GiftSkinScreen>());
        Assert.Equal(1, bed.NextLevels);
        Assert.Equal(40, bed.Data.GiftSkinProgress.Value);
    }
}
