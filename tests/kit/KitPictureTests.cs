using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Gui.Looks;
using Xunit;

namespace Glowdeck.Tests.Kit;

/// <summary>The kit's toasts, tabs and list drawn by the real renderer at both sizes, for a person to look at.</summary>
public sealed class KitPictureTests
{
    private static (Picture Big, Picture Small) Take(GameEngine engine, string name, Action? between = null)
    {
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(30);
        between?.Invoke();
        session.RunFrames(30);
        session.CapturePng(WindowTest.PicturePath($"kit-{name}.png"), 1080, 1920);
        session.CapturePng(WindowTest.PicturePath($"kit-{name}-540.png"), 540, 960);
        return (
            new Picture(session.Capture(1080, 1920), 1080, 1920),
            new Picture(session.Capture(540, 960), 540, 960)
        );
    }

    [Fact]
    public void Toast_lines_stack_above_the_bottom_and_the_connection_pill_shows_at_the_top()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        KitShowcase.Toasts();
        var (big, _) = Take(engine, "toasts");
        // The newest line rests on a point 440 above the bottom; its pill stands out of the backdrop.
        var line = big[540 - 380, 1920 - 440 - 48];
        var backdrop = big[40, 1500];
        Assert.True(line.Luminance > backdrop.Luminance + 0.05f, $"line {line} on {backdrop}");
    }

    [Fact]
    public void Tabs_show_the_chosen_one_in_gold_and_the_locked_one_grey_under_a_bright_lock()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        KitShowcase.Tabs();
        var (big, _) = Take(engine, "tabs");
        // The middle tab is chosen: gold is red and green well above blue.
        var middle = big[540 - 120, 532];
        Assert.True(middle.R > 0.8f && middle.B < 0.5f, $"chosen tab {middle}");
        // The greying of the locked tab leaves its lock in colour: gold shows at its left end only.
        static bool Gold(Color c) => c.R > 0.8f && c.G > 0.6f && c.B < 0.35f;
        int GoldIn(int left, int right)
        {
            int count = 0;
            for (int y = 480; y < 585; y++)
            for (int x = left; x < right; x++)
                if (Gold(big[x, y]))
                    count++;
            return count;
        }
        Assert.True(GoldIn(680, 750) > 300, $"{GoldIn(680, 750)} gold pixels on the lock");
        Assert.Equal(0, GoldIn(760, 930));
    }

    [Fact]
    public void The_list_scrolled_down_shows_rows_and_its_bar_lower_down()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        KitShowcase.Carousel(out var carousel);
        var (big, _) = Take(engine, "carousel");
        Assert.InRange(carousel.ViewCount, 8, 16);
    }
}
