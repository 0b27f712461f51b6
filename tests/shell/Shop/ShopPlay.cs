/*
 * Extends the test game with the steps a player takes in the shop: opening it, changing tabs and
 * buying. Taps on buttons go through the engine's pointer queue at the button's centre, so a
 * covered, hidden or disabled button behaves as it would for a player. The shop must be open
 * before tabs or rows are used.
 */
using Glowdeck.Engine;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Shop;

/// <summary>The shipped game with its shop, played through the pointer.</summary>
internal static class ShopPlay
{
    public static UIPShop Shop(this TestGame game) => game.UI.ResolveUIEntity<UIPShop>()!;

    /// <summary>Taps the main window's shop button and waits for the sheet to settle.</summary>
    public static UIPShop OpenShop(this TestGame game)
    {
        game.Tap("SHOP");
        var shop = game.Shop();
        Assert.True(
            game.Engine.RunUntil(() => game.UI.ShowedPanels.Contains(shop), 2),
            "the shop did not open"
        );
        // The panel counts as shown before its slide ends; the extra 0.1 s carries it past the
        // last frame of the animation.
        game.Engine.RunFor(shop._showAnimationDuration + 0.1f);
        return shop;
    }

    public static void TapTab(this TestGame game, string caption) =>
        game.TapOn(
            game.Shop()
                .SceneObject.GetComponentsInChildren<Button>()
                .Single(b => b.SceneObject.GetComponentInChildren<Text>()?.Value == caption)
        );

    /// <summary>The row that shows the item; it must be on the current tab.</summary>
    public static UIEShopEntry Row(this TestGame game, ItemType type) =>
        game.Shop().Entries.Single(e => e.SceneObject.ActiveSelf && e.ItemType == type);

    public static void Buy(this TestGame game, ItemType type, int times = 1)
    {
        // The row is looked up again for each purchase, so it must still be on the current tab
        // after the one before.
        for (int i = 0; i < times; i++)
            game.TapOn(game.Row(type)._buyButton!);
    }

    public static void TapOn(this TestGame game, Button button)
    {
        var centre = button.SceneObject.RectTransform!.WorldRect.Center;
        // Press and release are both queued before a single step, so the whole tap is handled in
        // one frame. Nothing checks that the button responded.
        game.Engine.Pointer.QueueDown(centre);
        game.Engine.Pointer.QueueUp(centre);
        game.Engine.Step();
    }

    public static SceneObject Spot(ItemType type) => SceneObject.Find(ItemsRoom.SpotName(type))!;

    public static MConfig Config => Tesselkit.Core.ManagersCore.Managers.Resolve<MConfig>()!;
}
