using Glowdeck.Art.Imaging;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Xunit;

namespace Glowdeck.Tests.Shell.Shop;

/// <summary>The lobby with the shop open, and a purchase landing in the room, drawn by the real renderer for a person to judge.</summary>
public sealed class ShopPictureTests
{
    private const int Width = 1080;
    private const int Height = 1920;

    [Fact]
    public void The_shop_covers_the_lower_half_and_a_purchase_lands_in_the_room_above()
    {
        if (WindowTest.NoDisplay())
            return;
        var store = SettingsStore.InMemory();
        store.SetInt("Money", 300);
        store.SetInt("StreamerItem[Chair]", 3);
        using var game = TestGame.Start(store);
        game.OpenShop();
        using var session = DesktopSession.Open(
            game.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(2);
        var open = Capture(session, "shop-open.png");

        game.Buy(ItemType.Poster1);
        session.RunFrames(12);
        var landing = Capture(session, "shop-purchase.png");
        game.TapTab("GEAR");
        session.RunFrames(2);
        Capture(session, "shop-gear.png");

        // The sheet's rim in the room tab's colour stays below the room's band.
        var rim = open.Find(c => Picture.Distance(c, ItemsShop.RoomTab) < 0.08f);
        Assert.True(rim.Count > 2000, $"rim pixels: {rim.Count}");
        Assert.InRange(rim.Centre.Y, Height - ItemsShop.SheetHeight, Height);
        // The new poster and its sparkles change the room above the sheet.
        int changed = 0;
        for (int y = 300; y < Height - ItemsShop.SheetHeight; y += 2)
        for (int x = 0; x < Width; x += 2)
            if (Picture.Distance(open[x, y], landing[x, y]) > 0.15f)
                changed++;
        Assert.True(changed > 2000, $"changed pixels in the room: {changed}");
    }

    private static Picture Capture(DesktopSession session, string name)
    {
        var rgba = session.Capture(Width, Height);
        PngWriter.Save(WindowTest.PicturePath(name), rgba, Width, Height);
        return new Picture(rgba, Width, Height);
    }
}
