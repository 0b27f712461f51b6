/*
 * Drives the skin collection window inside a full runner scene, from the lobby button to the
 * roll's texture. A test seeds a settings store with Stored, opens the window through
 * OpenCollection, taps with the pointer and runs frames, then compares the window's cells, the
 * game data and the player's material. The store outlives the scene bed, so restart tests dispose
 * the first bed and build a second over the same saved values. Frames must be run between a tap
 * and its checks wherever the window animates, because a purchase takes effect in stages.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Tests.Games.Arcade;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.UI;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The collection window as a player reaches it from the lobby and plays it through the pointer.</summary>
public sealed class CollectionWindowTests
{
    /// <summary>
    /// Writes the save data before any scene exists to read it. The array holds eighteen entries
    /// whose position is the skin id, and skin 0 is written as unlocked whatever the caller passes.
    /// Stored(0, 3) therefore gives no money, flags at positions 0 and 3, and empty objects
    /// elsewhere.
    /// </summary>
    private static SettingsStore Stored(int money, params int[] unlocked)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("Money", money);
        var entries = Enumerable.Range(0, 18).Select(id => unlocked.Contains(id) || id == 0);
        store.SetString(
            "SkinItemsData",
            "[" + string.Join(",", entries.Select(on => on ? "{\"IsUnlocked\":true}" : "{}")) + "]"
        );
        return store;
    }

    /// <summary>
    /// The caller owns the returned bed and must dispose it. The assertion stops a test here if the
    /// lobby button failed, so that later failures concern the window itself.
    /// </summary>
    private static RunnerSceneBed OpenCollection(SettingsStore store)
    {
        var bed = new RunnerSceneBed(store);
        bed.ToLobby();
        bed.Tap("SKINS");
        Assert.True(bed.Shows<UICollection>());
        return bed;
    }

    /// <summary>
    /// The index is the place within the page, not the skin id; the two agree on page 0 only. The
    /// position is read from the live layout at the moment of the call.
    /// </summary>
    private static Vector2 CellAt(RunnerSceneBed bed, int page, int index) =>
        bed.Window<UICollection>().Cells[page][index].button!.SceneObject.RectTransform!.WorldRect.Center;

    /// <summary>
    /// Reads the texture from the spawned player's own material, so comparing it by reference with
    /// an item's texture shows that the skin is really worn, not merely recorded as selected.
    /// </summary>
    private static Texture? RollTexture(RunnerSceneBed bed) =>
        bed.Game.Player.Value!.materialRenderer!.Material!.Texture;

    [Fact]
    public void The_skins_button_opens_two_pages_of_nine_and_a_tapped_unlocked_skin_is_worn_after_a_restart_too()
    {
        var store = Stored(money: 0, 3);
        using (var bed = OpenCollection(store))
        {
            var window = bed.Window<UICollection>();
            Assert.Equal(new[] { 9, 9 }, window.Cells.Select(page => page.Count));
            Assert.True(window.paginationParent!.SceneObject.ActiveInHierarchy);
            Assert.Equal(2, window.paginationParent.ChildCount);

            bed.Tap(CellAt(bed, 0, 5)); // locked: nothing happens
            Assert.Equal(0, bed.Data.SelectedSkinId.Value);
            bed.Tap(CellAt(bed, 0, 3));
            Assert.Equal(3, bed.Data.SelectedSkinId.Value);
            Assert.Same(bed.Collection.GetItem(3)!.PlayerTexture, RollTexture(bed));
            // Both marks are checked, since a new selection has to take the mark off the cell that
            // held it before.
            Assert.True(window.Cells[0][3].selectedView!.ActiveSelf);
            Assert.False(window.Cells[0][0].selectedView!.ActiveSelf);

            bed.Tap("CLOSE SKINS");
            Assert.False(bed.Shows<UICollection>());
            Assert.True(bed.Shows<UILobby>());
        }
        // The first bed is already disposed, so the choice can reach this scene only through the
        // shared store.
        using var again = new RunnerSceneBed(store);
        Assert.Equal(3, again.Data.SelectedSkinId.Value);
        Assert.Same(again.Collection.GetItem(3)!.PlayerTexture, RollTexture(again));
    }

    [Fact]
    public void A_purchase_lights_the_locked_cells_in_turn_then_unlocks_the_skin_it_wears_and_stores()
    {
        using var bed = OpenCollection(Stored(money: 1000));
        var window = bed.Window<UICollection>();
        var cells = window.Cells[0];
        // Skin 0 is everyone's from the start, so the page's first sale is at its second price.
        Assert.Equal("500", window.priceText!.Value);
        // Read from the game instead of assumed to be 1000, because the course can bank coins
        // while the lobby is reached.
        int money = bed.Data.Money.Value;
        Assert.True(window.buyButton!.IsInteractable);
        Assert.False(window.adButton!.SceneObject.ActiveInHierarchy);

        var lit = new List<int>();
        int? litNow = null;
        // The press is queued by hand and followed by a single frame, so the recording below
        // starts right after the purchase and misses no light.
        var buy = bed.Control("BUY").SceneObject.RectTransform!.WorldRect.Center;
        bed.Engine.Pointer.QueueDown(buy);
        bed.Engine.Pointer.QueueUp(buy);
        bed.Frames(1);
        Assert.False(window.closeButton!.IsInteractable);
        // Ownership and payment are settled within the first frame, while the cell's own
        // IsUnlocked turns true only when the lights have finished. The test learns the drawn skin
        // here and then waits for its cell.
        var bought = Assert.Single(bed.Collection.Items[0], s => s.IsUnlocked && s.Id != 0);
        Assert.Equal(money - 500, bed.Data.Money.Value);
        // The limit of 480 frames makes a stuck animation fail at the assertion after the loop
        // instead of hanging the run.
        for (int frame = 0; frame < 60 * 8 && !cells[bought.Id].IsUnlocked.Value; frame++)
        {
            var on = cells.Where(c => c.searchBorder!.EffectColor.A > 0.5f).Select(c => c.Id).ToList();
            Assert.True(on.Count <= 1);
            // A light lasts several frames, so only a change is recorded. Once all cells are dark
            // litNow returns to null, and the same cell lighting again would be added a second
            // time and caught by the neighbour check below.
            if (on.Count == 1 && on[0] != litNow)
                lit.Add(on[0]);
            litNow = on.Count == 1 ? on[0] : null;
            bed.Frames(1);
        }
        Assert.True(cells[bought.Id].IsUnlocked.Value);
        // One light for each of the eight locked cells and ten more, at random: the skin drawn
        // shows itself by its unlock.
        Assert.Equal(18, lit.Count);
        Assert.DoesNotContain(0, lit);
        // Pairs each light with the one after it, 17 pairs for 18 lights, so the search must move
        // to another cell each time.
        Assert.All(lit.Zip(lit.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        bed.Frames(30);
        Assert.Equal(bought.Id, bed.Data.SelectedSkinId.Value);
        Assert.Same(bought.PlayerTexture, RollTexture(bed));
        Assert.Equal(bought.Id, bed.Store.GetInt("SelectedSkinId"));
        Assert.True(window.closeButton.IsInteractable);
        // With two skins of the page now unlocked the offer has moved on one price, from 500 to
        // 800.
        Assert.Equal("800", window.priceText.Value);
    }

    [Fact]
    public void A_skin_bought_through_the_pointer_is_still_worn_when_the_store_and_the_scene_load_again()
    {
        // A real folder on disk is used here, so the purchase has to survive being written out and
        // read back, which a store in memory cannot show.
        string folder = Directory.CreateTempSubdirectory("glowdeck-runner-skins-").FullName;
        try
        {
            var store = SettingsStore.Open(folder);
            store.SetInt("Money", 1000);
            int bought;
            using (var bed = OpenCollection(store))
            {
                bed.Tap("BUY");
                // Skin 0 is worn at the start, so a selected id other than 0 marks the end of the
                // purchase. The loop gives up after 600 frames and leaves the failure to the
                // assertion.
                for (int frame = 0; frame < 60 * 10 && bed.Data.SelectedSkinId.Value == 0; frame++)
                    bed.Frames(1);
                bought = bed.Data.SelectedSkinId.Value;
                Assert.NotEqual(0, bought);
                Assert.Same(bed.Collection.GetItem(bought)!.PlayerTexture, RollTexture(bed));
            }
            // Quitting writes the store and lets its folder go for the next start.
            store.Dispose();

            using var reopened = SettingsStore.Open(folder);
            using var again = new RunnerSceneBed(reopened);
            Assert.Equal(bought, again.Data.SelectedSkinId.Value);
            Assert.True(again.Collection.GetItem(bought)!.IsUnlocked);
            // The payment stayed paid (the course banks a few coins of its own meanwhile).
            Assert.InRange(again.Data.Money.Value, 500, 550);
            Assert.Same(again.Collection.GetItem(bought)!.PlayerTexture, RollTexture(again));
        }
        finally
        {
            // The second scene and the reopened store are disposed when the try block ends, before
            // this runs, so they no longer hold the folder when it is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_last_locked_skin_of_a_page_unlocks_at_once_and_the_buy_button_leaves()
    {
        // Together with skin 0 these leave only skin 8 locked on the first page. There is nothing
        // to search among, so the results are checked straight after the tap.
        using var bed = OpenCollection(Stored(money: 5000, 1, 2, 3, 4, 5, 6, 7));
        var window = bed.Window<UICollection>();
        bed.Tap("BUY");
        Assert.True(window.Cells[0][8].IsUnlocked.Value);
        Assert.Equal(8, bed.Data.SelectedSkinId.Value);
        Assert.False(window.buyButton!.SceneObject.ActiveInHierarchy);
        Assert.True(window.closeButton!.IsInteractable);
        // The page's last price still shows.
        Assert.Equal("3000", window.priceText!.Value);
    }

    [Fact]
    public void A_swipe_turns_to_the_second_page_with_its_own_offer_and_short_money_keeps_buying_shut()
    {
        // 600 pays for the first page's offer of 500 but not for the first special price, so the
        // same money opens the button on one page and shuts it on the other.
        using var bed = OpenCollection(Stored(money: 600));
        var window = bed.Window<UICollection>();
        Assert.True(window.buyButton!.IsInteractable);
        // The swipe helper is handed the frame runner because a drag has to be spread over frames
        // to be followed by the scroll.
        PageSwipe.ToNext(bed.Engine, window.viewport!.WorldRect.Center, n => bed.Frames(n));
        Assert.Equal(1, window.CurrentPage);
        Assert.Equal(QTSkins.SpecialPrices[0].ToString(), window.priceText!.Value);
        Assert.False(window.buyButton.IsInteractable);
        var dots = window.paginationParent!.Children.Select(d =>
            d.SceneObject.GetComponent<Image>()!.Color.A
        );
        Assert.Equal(new[] { false, true }, dots.Select(a => a > 0.9f));

        int money = bed.Data.Money.Value;
        bed.Tap("BUY");
        Assert.Equal(money, bed.Data.Money.Value);
        Assert.All(bed.Collection.Items[1], s => Assert.False(s.IsUnlocked));
        // No drag: the tapped cell of the page shown would have answered, were it unlocked.
        Assert.Equal(1, window.CurrentPage);
    }

    [Fact]
    public void Opening_on_a_page_shows_that_page()
    {
        using var bed = new RunnerSceneBed(Stored(money: 0));
        bed.ToLobby();
        // Goes through the window's contract with a page number instead of the lobby button, which
        // is how a caller asks for a page other than the first.
        UIManagerX.Windows.Resolve<CUICollection>()!.OpenPage.Execute(1);
        bed.Frames(40);
        Assert.True(bed.Shows<UICollection>());
        Assert.Equal(1, bed.Window<UICollection>().CurrentPage);
        Assert.Equal(1, bed.Window<UICollection>().scroll!.Position, 2);
    }

    [Fact]
    public void A_window_enabled_again_lays_its_pages_out_afresh()
    {
        // The window is switched off and on before it is opened. Pages or dots added to the old
        // ones instead of replacing them would give four where two are expected.
        using var bed = new RunnerSceneBed(Stored(money: 0, 4));
        var window = bed.Window<UICollection>();
        window.SceneObject.SetActive(false);
        bed.Frames(2);
        window.SceneObject.SetActive(true);
        bed.Frames(2);
        window.Open();
        bed.Frames(40);
        Assert.Equal(2, window.scroll!.PageCount);
        Assert.Equal(2, window.paginationParent!.ChildCount);
        Assert.Equal(new[] { 9, 9 }, window.Cells.Select(page => page.Count));
        // A tap on a rebuilt cell shows that it still answers, which the counts alone would not.
        bed.Tap(CellAt(bed, 0, 4));
        Assert.Equal(4, bed.Data.SelectedSkinId.Value);
    }
}
