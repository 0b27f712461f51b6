/*
 * Opens the rate-us and developer windows through their contracts and taps their buttons by label,
 * then checks which windows show and what was clicked, stored or changed. Every test builds its
 * own interface bed, and Open runs enough frames for the window to be ready before a tap. The last
 * test draws both windows in a hidden desktop session and checks their layout.
 */
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Quiltrace.UI;
using Xunit;
using Bed = Glowdeck.Tests.Games.Runner.RunnerInterface;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The two windows that nothing in a round opens, opened here by their contracts.</summary>
public sealed class RateUsAndDevPanelTests
{
    /// <summary>
    /// Records each address and reports success without opening anything, so a test can compare
    /// exactly what was asked for.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();

        public bool Open(string address)
        {
            Opened.Add(address);
            return true;
        }
    }

    private static void Open<T>(Bed bed)
        where T : WindowContract<T>, new()
    {
        // The contract is looked up by its type; if it were not registered, the call would throw
        // here.
        UIManagerX.Windows.Resolve<T>()!.Open.Execute(Unit.Default);
        bed.Track.Frames(40);
    }

    [Fact]
    public void Rate_us_covers_the_run_and_both_its_buttons_lead_back_the_rate_button_by_way_of_the_store_page()
    {
        using var bed = new Bed();
        // The opener is put in before the window is opened, and the cast throws if the engine
        // hands back any other kind.
        var opener = (RecordingOpener)bed.Engine.Service<IUrlOpener>(_ => new RecordingOpener());
        Assert.False(bed.Shows<UIRateUs>());

        Open<CUIRateUs>(bed);
        Assert.True(bed.Shows<UIRateUs>() && bed.Shows<UITopPanel>());
        Assert.False(bed.Shows<UIGameplay>());
        bed.Tap("LATER");
        Assert.False(bed.Shows<UIRateUs>());
        Assert.True(bed.Shows<UIGameplay>());
        Assert.Empty(opener.Opened);

        // The window is opened a second time because the first button has already closed it. Two
        // taps in all give the two clicks counted at the end.
        Open<CUIRateUs>(bed);
        bed.Tap("RATE");
        Assert.Equal(new[] { ShellWindows.StorePage }, opener.Opened);
        Assert.False(bed.Shows<UIRateUs>());
        Assert.True(bed.Shows<UIGameplay>());
        Assert.Equal(2, bed.Clicks);
    }

    [Fact]
    public void Rate_us_still_leads_back_where_the_platform_cannot_open_the_store_page()
    {
        using var bed = new Bed();
        // No recording opener is installed here, so the way back must not depend on the store page
        // having opened.
        Open<CUIRateUs>(bed);
        bed.Tap("RATE");
        Assert.False(bed.Shows<UIRateUs>());
        Assert.True(bed.Shows<UIGameplay>());
    }

    [Fact]
    public void The_developer_panel_steps_the_quality_round_and_tunes_the_steering_without_bounds()
    {
        using var bed = new Bed();
        var core = bed.Track.Core;
        Open<CUIDevPanel>(bed);
        var panel = bed.Window<UIDevPanel>();
        Assert.Equal("Low", panel.qualityText!.Value);
        Assert.Equal("SIDE SPEED: 2.5", panel.sideSpeedText!.Value);
        Assert.Equal("VISUAL ROT: 7.5", panel.visualRotText!.Value);
        Assert.Equal("TOUCH SENS: 100", panel.touchSensText!.Value);

        var shown = new List<string>();
        // Four taps climb three steps from Low and wrap round to it again. The stored value must
        // then be 0; the default of -1 would show that nothing was saved.
        for (int i = 0; i < 4; i++)
        {
            bed.Tap("QUALITY");
            shown.Add(panel.qualityText.Value);
        }
        Assert.Equal(new[] { "Medium", "High", "Ultra", "Low" }, shown);
        Assert.Equal(0, bed.Engine.Store.GetInt("qualitySettings", -1));
        Assert.Equal("Low", QualityConfigurations.Of(bed.Engine).Configuration.Name);

        // One tap moves the rotation by 0.5, from 7.5 to 8, and the touch sensitivity by 1, from
        // 100 to 99.
        bed.Tap("VISUAL ROT +");
        bed.Tap("TOUCH SENS -");
        Assert.Equal(8, core.playerMaxVisualRotationAngle);
        Assert.Equal("VISUAL ROT: 8", panel.visualRotText.Value);
        Assert.Equal(99, core.touchSensivityCoef);
        Assert.Equal("TOUCH SENS: 99", panel.touchSensText.Value);
        // Starting just above zero lets one step of 0.05 cross it: 0.02 becomes about -0.03. Only
        // the start of the text is compared, as the float may show further digits.
        core.playerMaxSideSpeed = 0.02f;
        bed.Tap("SIDE SPEED -");
        Assert.True(core.playerMaxSideSpeed < 0);
        Assert.StartsWith("SIDE SPEED: -0.03", panel.sideSpeedText.Value);
        // The developer's panel is quiet: none of its buttons clicks.
        Assert.Equal(0, bed.Clicks);
    }

    [Theory]
    [InlineData("LEVEL +1", 3, 4)]
    [InlineData("LEVEL -1", 3, 2)]
    [InlineData("LEVEL -1", 0, -1)]
    public void A_level_button_moves_the_counter_restarts_and_leads_to_the_lobby(
        string button,
        int from,
        int to
    )
    {
        // The starting levels include 0, where one step down gives -1: the counter has no floor.
        using var bed = new Bed(level: from);
        Open<CUIDevPanel>(bed);
        bed.Tap(button);
        Assert.Equal(to, bed.Track.Data.CurrentLevelNumber.Value);
        Assert.Equal(1, bed.Restarts);
        Assert.True(bed.Shows<UILobby>());
        Assert.False(bed.Shows<UIDevPanel>() || bed.Shows<UIGameplay>());
    }

    [Fact]
    public void Add_money_gives_five_hundred_and_reset_wipes_every_stored_key_and_quits()
    {
        using var bed = new Bed(money: 40);
        // This key is neither the money nor the runner's level number, so its absence after the
        // reset shows that the wipe goes beyond those two.
        bed.Engine.Store.SetInt("Level", 7);
        Open<CUIDevPanel>(bed);
        bed.Tap("+500");
        Assert.Equal(540, bed.Track.Data.Money.Value);
        Assert.Equal(540, bed.Engine.Store.GetInt("Money"));

        bed.Tap("RESET");
        Assert.False(bed.Engine.Store.HasKey("Money"));
        Assert.False(bed.Engine.Store.HasKey("QTCurrentLevelNumber"));
        Assert.False(bed.Engine.Store.HasKey("Level"));
        Assert.True(bed.Engine.QuitRequested);
    }

    [Fact]
    public void The_developer_panel_binds_nothing_until_the_quality_contract_is_there()
    {
        using var bed = new Bed(money: 40, quality: false);
        Open<CUIDevPanel>(bed);
        bed.Tap("+500");
        Assert.Equal(40, bed.Track.Data.Money.Value);

        // The window is already open when the quality manager arrives. Two frames later the same
        // button works without reopening, taking 40 to 540.
        bed.AddQualityManager();
        bed.Track.Frames(2);
        bed.Tap("+500");
        Assert.Equal(540, bed.Track.Data.Money.Value);
        Assert.Equal("Low", bed.Window<UIDevPanel>().qualityText!.Value);
    }

    [Fact]
    public void Both_windows_sit_whole_on_the_screen_over_the_course_in_type_never_under_thirty_pixels()
    {
        if (WindowTest.NoDisplay())
            return;
        using var bed = new Bed(level: 7, money: 1250);
        // Declared after the bed, the session is disposed first, while the engine it draws still
        // exists.
        using var session = DesktopSession.Open(
            bed.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        const int w = 1080,
            h = 1920;
        void Shot(string name, UIBaseX window)
        {
            session.RunFrames(30);
            // The camera is placed after the window has had 30 frames to settle, and one more
            // frame is drawn so that the capture shows the new view.
            bed.Track.Chase();
            session.RunFrames(1);
            PngWriter.Save(WindowTest.PicturePath(name), session.Capture(w, h), w, h);
            WindowChecks.KeepsItsPartsApart(window, w, h);
        }

        Open<CUIRateUs>(bed);
        Shot("quiltrace-window-rate-us.png", bed.Window<UIRateUs>());
        // The first window is closed before the second opens, so each picture and layout check has
        // one of them alone.
        bed.Tap("LATER");
        Open<CUIDevPanel>(bed);
        Shot("quiltrace-window-developer.png", bed.Window<UIDevPanel>());
    }
}
