/*
 * Checks the shooter's skin collection and gun upgrades on a ShooterStage set up with chosen
 * money, stored entries and prices. The skin tests send purchases through the collection's
 * BuyRandomSkinItem command and compare the money, the unlocked items and the store. The upgrade
 * tests wire an UpgradeButton to bare objects in Lobby, call Init with the gun to show, and click
 * the buy button's handler directly. Stored values must be given when the stage is built, because
 * the managers read them as they start.
 */
using System.Numerics;
using _Scripts._UI;
using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Managers;
using Xunit;
using ZMApp = Vorlane7.Zestmark.App;

namespace Glowdeck.Tests.Games.Shooter;

public sealed class ShooterCollectionTests
{
    /// <summary>
    /// The weight doubles as a mark on the skin: its red channel is a tenth of the weight, so a
    /// test can tell from the colour which configuration an item came from.
    /// </summary>
    private static CollectionConfig Page(int[] weights, params int[] prices) =>
        new()
        {
            skinItemConfigs = weights
                .Select(w => new SkinItemConfig { weight = w, paintColor = new Color(w / 10f, 0, 0) })
                .ToList(),
            skinPrices = prices.ToList(),
        };

    private static ShooterStage Stage(int money, params CollectionConfig[] pages) =>
        new(
            stored: store => store.SetInt("Money", money),
            configure: config => config.collectionConfig = pages.ToList()
        );

    [Fact]
    public void Skins_are_numbered_across_pages_read_their_own_stored_entry_and_carry_their_paint()
    {
        using var stage = new ShooterStage(
            stored: store =>
            {
                // Entries are matched to skins by number across the pages. Four entries serve
                // seven skins here: the fourth unlocks skin 3, the first of the second page, and
                // skins 4 to 6, which have no entry, stay locked.
                store.SetString("SkinItemsData", "[{\"IsUnlocked\":true},{},{},{\"IsUnlocked\":true}]");
                store.SetInt("SelectedSkinId", 3);
            },
            configure: config =>
                config.collectionConfig = new() { Page([1, 2, 3], 100), Page([4, 5, 6, 7], 100) }
        );
        var items = stage.Collection.Items.SelectMany(page => page).ToList();
        Assert.Equal(new[] { 3, 4 }, stage.Collection.Items.Select(page => page.Count));
        Assert.Equal(Enumerable.Range(0, 7), items.Select(i => i.Id));
        Assert.Equal(
            new[] { true, false, false, true, false, false, false },
            items.Select(i => i.IsUnlocked)
        );
        Assert.Same(items[3], stage.Collection.SelectedItem.Value);
        // Skin 3 was made with weight 4, so its red is 0.4.
        Assert.Equal(0.4f, stage.Collection.SelectedItem.Value!.PaintColor.R, 4);
    }

    [Fact]
    public void A_page_sells_at_its_rising_prices_and_stores_each_unlock_with_its_payment()
    {
        // Skin 0, on a page of its own, is every player's from the start.
        using var stage = Stage(1500, Page([1], 100), Page([1, 1, 1, 1, 1], 100, 200, 300));
        var paid = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            int before = stage.Data.Money.Value;
            stage.Collection.BuyRandomSkinItem.Execute(1);
            paid.Add(before - stage.Data.Money.Value);
            // The added 1 is skin 0, which lies on the first page but is stored in the same text.
            // Splitting on "true" gives one piece more than there are unlocked entries.
            int unlocked = 1 + stage.Collection.Items[1].Count(item => item.IsUnlocked);
            Assert.Equal(unlocked, stage.Engine.Store.GetString("SkinItemsData").Split("true").Length - 1);
        }
        // The price rises with the skins sold on the page and stays at the last one when the list
        // runs out.
        Assert.Equal(new[] { 100, 200, 300, 300, 300 }, paid);
        Assert.Equal(stage.Data.Money.Value, stage.Engine.Store.GetInt("Money"));
        // Every skin of the page is unlocked: the page still reports its last price, and sells nothing.
        Assert.Equal(300, stage.Managers.Collection.PagePrice(1));
        // The five purchases cost 1200 of 1500, so the 300 left would still cover the price; the
        // refusal comes from the page having no locked skin.
        stage.Collection.BuyRandomSkinItem.Execute(1);
        Assert.Equal(300, stage.Data.Money.Value);
    }

    /// <summary>
    /// In the first row skin 1 weighs nothing, which leaves skin 2 as the one possible draw. The
    /// second row is one coin short. The third has money enough, but its locked skins have no
    /// weight.
    /// </summary>
    [Theory]
    // money, weights of the page (skin 0 comes unlocked), the skin drawn or -1, the money left
    [InlineData(100, new[] { 1, 0, 5 }, 2, 0)]
    [InlineData(99, new[] { 1, 3, 5 }, -1, 99)]
    [InlineData(500, new[] { 1, 0, 0 }, -1, 500)]
    public void A_purchase_draws_only_skins_of_some_weight_and_charges_nothing_when_it_cannot_draw(
        int money,
        int[] weights,
        int drawn,
        int left
    )
    {
        using var stage = Stage(money, Page(weights, 100));
        var bought = new List<CollectionItem>();
        stage.Collection.OnItemBought.Subscribe(bought.Add);
        // The draw is random, so repeated tries give a wrong one more chance to show. In the first
        // row the first purchase spends all the money and the other four must add nothing.
        for (int i = 0; i < 5; i++)
            stage.Collection.BuyRandomSkinItem.Execute(0);
        Assert.Equal(drawn < 0 ? Array.Empty<int>() : [drawn], bought.Select(item => item.Id));
        Assert.Equal(left, stage.Data.Money.Value);
    }

    [Fact]
    public void Setting_the_skin_in_use_directly_leaves_the_stored_selection_alone()
    {
        using var stage = Stage(0, Page([1, 1, 1], 100));
        stage.Data.SelectedSkinId.Value = 2;
        Assert.Equal(2, stage.Collection.SelectedItem.Value!.Id);

        // The link runs one way: a new SelectedSkinId changes the selected item, but a new
        // selected item does not write back to the id.
        stage.Collection.SelectedItem.Value = stage.Collection.GetItem(1);

        Assert.Equal(2, stage.Engine.Store.GetInt("SelectedSkinId"));
    }

    /// <summary>A lobby upgrade button with its buy button, maximum view and texts, and a sound contract that records what it plays.</summary>
    private sealed class Lobby
    {
        public readonly UpgradeButton Upgrade;
        public readonly Button Buy;
        public readonly SceneObject Max;
        public readonly Text Price;
        public readonly Text Label;
        public readonly List<SoundType> Played = new();

        public Lobby(ShooterStage stage)
        {
            // The sound contract is registered only if the stage brought none, and the recording
            // starts before the first click.
            if (ZMApp.Common.Resolve<CSound>() is null)
                ZMApp.Common.Register(Contract<CSound>.Get(new SceneObject("Sound")));
            ZMApp.Common.Resolve<CSound>()!.PlaySound.Subscribe(Played.Add);
            var o = new SceneObject("Upgrade");
            Upgrade = o.AddComponent<UpgradeButton>();
            Upgrade.buyButton = Buy = new SceneObject("Buy", o.Transform).AddComponent<Button>();
            Upgrade.maxButton = Max = new SceneObject("Max", o.Transform);
            Upgrade.price = Price = new SceneObject("Price", o.Transform).AddComponent<Text>();
            Upgrade.levelLabel = Label = new SceneObject("Level", o.Transform).AddComponent<Text>();
        }

        /// <summary>
        /// Calls the button's own handler without a pointer position or a layout, so whether the
        /// click counts is left to the button and its Interactable flag.
        /// </summary>
        public void Click() =>
            ((IPointerClickHandler)Buy).OnPointerClick(new(Vector2.Zero, Vector2.Zero, Vector2.Zero, null));
    }

    /// <summary>
    /// The levels are a JSON list with one number per gun. Gun 0 has one price and so tops out at
    /// level 1; gun 1 has three and tops out at level 3.
    /// </summary>
    private static ShooterStage UpgradeStage(int money, string levels) =>
        new(
            stored: store =>
            {
                store.SetInt("Money", money);
                store.SetString("upgradeLevels", levels);
            },
            configure: config =>
                config.upgradeConfig = new UpgradesConfig
                {
                    upgrades = [new(0.5f, -0.05f, [10]), new(0.5f, -0.05f, [50, 60, 70])],
                }
        );

    [Fact]
    public void The_upgrade_button_follows_the_money_for_the_gun_it_shows()
    {
        using var stage = UpgradeStage(40, "[1,0]");
        var lobby = new Lobby(stage);
        lobby.Upgrade.Init(0);
        stage.Frames(1);
        Assert.True(lobby.Upgrade.IsTopLevel);
        Assert.True(lobby.Max.ActiveSelf);
        Assert.False(lobby.Buy.SceneObject.ActiveSelf);

        // The same button is pointed at another gun, so everything shown for gun 0, the maximum
        // view included, has to be replaced.
        lobby.Upgrade.Init(1);
        stage.Frames(1);
        Assert.False(lobby.Upgrade.IsTopLevel);
        Assert.False(lobby.Max.ActiveSelf);
        Assert.Equal("50", lobby.Price.Value);
        Assert.False(lobby.Buy.Interactable);
        stage.Data.Money.Value = 50;
        // No frame is stepped after the money changes: the button must react to the new value at
        // once.
        Assert.True(lobby.Buy.Interactable);
    }

    [Fact]
    public void Upgrading_sells_each_level_once_stores_the_levels_and_ends_at_the_maximum()
    {
        using var stage = UpgradeStage(1000, "[0,0]");
        var lobby = new Lobby(stage);
        lobby.Upgrade.Init(1);
        stage.Frames(1);
        var labels = new List<string> { lobby.Label.Value };
        for (int i = 0; i < 4; i++)
        {
            lobby.Click();
            labels.Add(lobby.Label.Value);
        }
        // The label is the stored level plus one, so three sales lead from 1 to 4. The fourth
        // click finds no price left and changes neither label nor money.
        Assert.Equal(new[] { "1", "2", "3", "4", "4" }, labels);
        Assert.Equal(1000 - 50 - 60 - 70, stage.Data.Money.Value);
        Assert.Equal("[0,3]", stage.Engine.Store.GetString("upgradeLevels"));
        Assert.Equal(3, lobby.Played.Count(s => s == SoundType.Upgrade));
        Assert.True(lobby.Upgrade.IsTopLevel);
    }

    [Fact]
    public void A_click_that_the_money_no_longer_covers_sells_nothing()
    {
        using var stage = UpgradeStage(50, "[0,0]");
        var lobby = new Lobby(stage);
        lobby.Upgrade.Init(1);
        stage.Frames(1);
        stage.Data.Money.Value = 49;
        // The drop to 49 has turned the button off. Turning it on by hand lets the click through,
        // so the sale itself has to check the money.
        lobby.Buy.Interactable = true;

        lobby.Click();

        Assert.Equal(49, stage.Data.Money.Value);
        Assert.Equal(new[] { 0, 0 }, stage.Data.UpgradeLevels.Value);
    }
}
