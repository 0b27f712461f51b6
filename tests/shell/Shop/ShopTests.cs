/*
 * Plays the shop through its buttons and checks rows, money, item levels, analytics and the looks
 * placed in the room. Most tests go through StartWith, which fills an in-memory store before the
 * game reads it, then open the shop and pick the tab that holds the item, since a row can be found
 * only on the current tab. An owned item climbs through several paid steps before its level rises,
 * whereas a first purchase takes one step. Levels count from 1 for an owned item but looks from 0,
 * so level 1 shows look 0.
 */
using Glowdeck.Engine;
using Vorlane7.Glowdeck;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.UI;
using Xunit;
using State = Vorlane7.Glowdeck.UI.UIEShopEntry.State;

namespace Glowdeck.Tests.Shell.Shop;

public sealed class ShopTests
{
    private static string LookName(ItemType type, int look) =>
        ShopPlay.Config.Core.StreamerItems!.Items[type].LeveledVariations[look].Template!.Name;

    /// <summary>
    /// Names of the looks now standing at the item's spot. Destroyed children are skipped because a
    /// replaced look can still be listed under its parent.
    /// </summary>
    private static string[] Looks(ItemType type) =>
        ShopPlay
            .Spot(type)
            .Transform.Children.Where(c => !c.SceneObject.IsDestroyed)
            .Select(c => c.SceneObject.Name)
            .ToArray();

    private static TestGame StartWith(int money, params (string key, int value)[] stored)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("Money", money);
        foreach (var (key, value) in stored)
            store.SetInt(key, value);
        return TestGame.Start(store);
    }

    /// <summary>
    /// Name of the opening effect's object, used to tell whether one is alive in the scene.
    /// </summary>
    private static string Fx => ShopPlay.Config.Core.StreamerItems!.OpenFx!.Name;

    [Fact]
    public void Buying_takes_each_price_once_raises_the_steps_then_the_level_and_the_room_shows_the_new_look()
    {
        using var game = StartWith(1000);
        game.OpenShop();
        Assert.Equal(new[] { LookName(ItemType.Monitor, 0) }, Looks(ItemType.Monitor));
        Assert.Null(SceneObject.Find(Fx));

        // The owned monitor is at level 1: three purchases at the second look's price.
        game.TapTab("GEAR");
        var monitor = game.Row(ItemType.Monitor);
        Assert.Equal(
            (State.InProgress, "UPGRADE", "Level 1", 220),
            (
                monitor.CurrentState,
                monitor._onButtonText!.Value,
                monitor._levelText!.Value,
                monitor.CurrentCost
            )
        );
        // The bar is read before the first purchase and after each one. It fills by thirds and
        // falls back to 0 on the third, when the level rises and the steps start over.
        var bar = new List<float> { monitor._progressBar!.Value };
        for (int i = 0; i < 3; i++)
        {
            game.Buy(ItemType.Monitor);
            bar.Add(monitor._progressBar.Value);
        }
        Assert.Equal(new[] { 0f, 1 / 3f, 2 / 3f, 0f }, bar);
        // 1000 - 660 leaves 340, so each step costs the full 220 and the price must not move to
        // 400 before the level does.
        Assert.Equal(1000 - 3 * 220, game.Data.Money.Value);
        Assert.Equal(2, game.Data.StreamerItemsLevels[ItemType.Monitor].Value);
        Assert.Equal(("Level 2", 400), (monitor._levelText.Value, monitor.CurrentCost));
        // Exactly one name is expected: the old look has to go when the new one arrives.
        Assert.Equal(new[] { LookName(ItemType.Monitor, 1) }, Looks(ItemType.Monitor));
        Assert.NotNull(SceneObject.Find(Fx));

        // A poster not yet bought takes one purchase at its first price.
        game.TapTab("ROOM");
        var poster = game.Row(ItemType.Poster1);
        Assert.Equal(
            (State.NotBought, "BUY", 50),
            (poster.CurrentState, poster._onButtonText!.Value, poster.CurrentCost)
        );
        Assert.Empty(Looks(ItemType.Poster1));
        game.Buy(ItemType.Poster1);
        // 340 - 50 leaves 290.
        Assert.Equal(1000 - 3 * 220 - 50, game.Data.Money.Value);
        Assert.Equal(1, game.Data.StreamerItemsLevels[ItemType.Poster1].Value);
        Assert.Equal(new[] { LookName(ItemType.Poster1, 0) }, Looks(ItemType.Poster1));
        Assert.Contains("+2% $", poster._nameText!.Value);

        // Long enough for the effects of both purchases to end and remove themselves.
        game.Engine.RunFor(3.2f);
        Assert.Null(SceneObject.Find(Fx));
        // The events carry the level and step held before the purchase: the monitor's third one
        // reports level 1, step 2, although it lifts the item to level 2, and the poster's first
        // reports level 0.
        var bought = game.Events(AnalyticsTracker.Item_bought)
            .Select(e => (e["id"], e["level"], e["upgrade"]));
        Assert.Equal(
            new (object?, object?, object?)[]
            {
                ("Monitor", 1, 0),
                ("Monitor", 1, 1),
                ("Monitor", 1, 2),
                ("Poster1", 0, 0),
            },
            bought
        );
    }

    [Fact]
    public void The_buy_button_answers_only_once_the_money_covers_the_price()
    {
        using var game = StartWith(40);
        game.OpenShop();
        var poster = game.Row(ItemType.Poster1);
        Assert.False(poster._buyButton!.Interactable);
        // This tap lands on a button that is not interactable; 40 coins are 10 short, so neither
        // money nor level may move.
        game.Buy(ItemType.Poster1);
        Assert.Equal((40, 0), (game.Data.Money.Value, game.Data.StreamerItemsLevels[ItemType.Poster1].Value));

        // The money changes while the shop is open, so the row must react to the value itself and
        // not only when it is opened. Exactly 50 is enough.
        game.Data.Money.Value = 50;
        Assert.True(poster._buyButton.Interactable);
        game.Buy(ItemType.Poster1);
        Assert.Equal((0, 1), (game.Data.Money.Value, game.Data.StreamerItemsLevels[ItemType.Poster1].Value));
    }

    [Fact]
    public void A_maxed_item_shows_MAX_and_its_last_look_and_sells_nothing()
    {
        // Level 3 is the chair's last, and 5000 coins make sure that money is not what stops the
        // sale.
        using var game = StartWith(5000, ("StreamerItem[Chair]", 3));
        game.OpenShop();
        game.TapTab("GEAR");
        var chair = game.Row(ItemType.Chair);

        Assert.Equal((State.Maxed, "MAX"), (chair.CurrentState, chair._levelText!.Value));
        Assert.False(chair._buyButton!.SceneObject.ActiveInHierarchy);
        // Compares the sprite by reference with the last look's preview, so a lookup by level that
        // ran past the list would not pass.
        Assert.Same(
            ShopPlay.Config.Core.StreamerItems!.Items[ItemType.Chair].LeveledVariations[^1].Preview,
            chair._previewImage!.Sprite
        );
        // The button is hidden, but the tap is still sent to the place where it lies.
        game.Buy(ItemType.Chair);
        Assert.Equal(5000, game.Data.Money.Value);
        Assert.Equal(3, game.Data.StreamerItemsLevels[ItemType.Chair].Value);
    }

    // A stored iteration at or past the count raises the level on the next purchase; a stored
    // level past the last look plays as maxed, and one below 0 as not bought.
    [Theory]
    [InlineData("Monitor", 1, 5, State.InProgress, 220, 2)]
    [InlineData("Monitor", 1, 2, State.InProgress, 220, 2)]
    [InlineData("Monitor", 7, 0, State.Maxed, 0, 7)]
    [InlineData("Poster1", -2, 0, State.NotBought, 50, 1)]
    public void Stored_values_out_of_range_play_as_the_nearest_sound_state(
        string item,
        int level,
        int iteration,
        State state,
        int price,
        int levelAfterOnePurchase
    )
    {
        // Traced by row: step 5 or step 2 of 3 at level 1 needs one more purchase at 220 to reach
        // level 2. Level 7 sells nothing and stays 7, so the stored number is not pulled back to
        // the last level. Level -2 is sold at the first price of 50 and becomes 1, not -1.
        var type = Enum.Parse<ItemType>(item);
        using var game = StartWith(
            1000,
            ($"StreamerItem[{item}]", level),
            ($"StreamerItemUI[{item}]", iteration)
        );
        game.OpenShop();
        // The tab comes from the item's configured category, because its row is active only there.
        game.TapTab(
            ShopPlay.Config.Core.StreamerItems!.Items[type].Category == ItemCategory.Room ? "ROOM" : "GEAR"
        );
        var row = game.Row(type);
        Assert.Equal(state, row.CurrentState);

        game.Buy(type);

        Assert.Equal(levelAfterOnePurchase, game.Data.StreamerItemsLevels[type].Value);
        // A maxed item must cost nothing even though its button is tapped.
        Assert.Equal(1000 - (state == State.Maxed ? 0 : price), game.Data.Money.Value);
    }

    [Fact]
    public void A_tab_tapped_while_the_shop_is_still_rising_is_taken()
    {
        using var game = StartWith(0);
        game.Tap("SHOP");
        var shop = game.Shop();
        // Stops partway through the slide; the next check confirms the sheet is still below its
        // resting place at 0, without which the test would prove nothing.
        game.Engine.RunFor(shop._showAnimationDuration * 0.6f);
        Assert.True(shop._expandablePart!.AnchoredPosition.Y < 0, "the shop had already risen");
        game.TapTab("GEAR");
        Assert.Equal(ItemCategory.Equipment, shop.CurrentCategory);
        // A full duration more than covers the remaining 40 %. The category is checked again
        // afterwards because the end of the slide must not reset the chosen tab.
        game.Engine.RunFor(shop._showAnimationDuration);
        Assert.Equal(0, shop._expandablePart.AnchoredPosition.Y);
        Assert.Equal(ItemCategory.Equipment, shop.CurrentCategory);
    }

    [Fact]
    public void Tabs_show_only_their_items_and_the_shop_slides_in_from_below_and_away_on_close()
    {
        using var game = StartWith(0);
        var shop = game.OpenShop();
        Assert.Equal(0, shop._expandablePart!.AnchoredPosition.Y);
        // The pattern is false both for an object that is not found and for one that is inactive,
        // so either way of hiding the button passes.
        Assert.False(SceneObject.Find("SHOP") is { ActiveInHierarchy: true });

        // ROOM comes last because the shop opens on it; in this order each tap really changes the
        // tab.
        var tabs = new (string caption, ItemCategory category)[]
        {
            ("CLOTHS", ItemCategory.Cloths),
            ("GEAR", ItemCategory.Equipment),
            ("ROOM", ItemCategory.Room),
        };
        foreach (var (caption, category) in tabs)
        {
            game.TapTab(caption);
            var shown = shop.Entries.Where(e => e.SceneObject.ActiveSelf).Select(e => e.ItemType);
            var expected = ShopPlay
                .Config.Core.StreamerItems!.Items.Where(i => i.Value.Category == category)
                .Select(i => i.Key);
            // Compares sequences, so the rows must also appear in the order of the configured
            // items.
            Assert.Equal(expected, shown);
            Assert.Equal(category, shop.CurrentCategory);
        }

        game.TapOn(shop._closeButton!);
        game.Engine.RunFor(shop._showAnimationDuration + 0.1f);
        Assert.DoesNotContain(shop, game.UI.ShowedPanels);
        Assert.True(SceneObject.Find("SHOP") is { ActiveInHierarchy: true });
    }
}
