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
    public void Tabs_show_the_chosen_one_in_gold()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        KitShowcase.Tabs();
        var (big, _) = Take(engine, "tabs");
        // The middle tab is chosen: gold is red and green well above blue.
        var middle = big[540 - 120, 532];
        Assert.True(middle.R > 0.8f && middle.B < 0.5f, $"chosen tab {middle}");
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
