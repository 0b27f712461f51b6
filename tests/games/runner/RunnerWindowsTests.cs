/*
 * Plays the runner's windows through the pointer: round and lobby, level strip, upgrades, settings
 * and layout. Each test creates a Bed, taps controls by their object names, and compares what the
 * windows show with the data and the store behind them. The upgrade and lobby checks press RESTART
 * first, since a round opens in play and the lobby comes only after it. The last test draws the
 * windows in a hidden desktop session and needs a display.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Kestrune.Common.Modules.UI;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Quiltrace._Components;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.UI;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;
using Bed = Glowdeck.Tests.Games.Runner.RunnerInterface;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

public sealed class RunnerWindowsTests
{
    [Fact]
    public void A_round_opens_in_play_and_its_restart_leads_to_the_lobby_whose_play_starts_at_the_press()
    {
        using var bed = new Bed();
        Assert.True(bed.Shows<UITopPanel>() && bed.Shows<UIGameplay>());
        Assert.False(bed.Shows<UILobby>());
        Assert.Equal("LEVEL 3", bed.Window<UIGameplay>().levelText!.Value);

        bed.Tap("RESTART");
        Assert.Equal(1, bed.Restarts);
        Assert.Equal(1, bed.Clicks);
        Assert.True(bed.Shows<UILobby>() && bed.Shows<UITopPanel>());
        Assert.False(bed.Shows<UIGameplay>());

        // The finger goes down on play and slides off before it lifts: play still starts.
        var at = bed.At("PLAY");
        bed.Engine.Pointer.QueueDown(at);
        bed.Track.Frames(1);
        // The press was handled in the frame before, and the lift lands 600 pixels away, so a
        // start counted below can only come from the press and not from a completed click.
        bed.Engine.Pointer.QueueMove(at + new Vector2(0, -600));
        bed.Engine.Pointer.QueueUp(at + new Vector2(0, -600));
        bed.Track.Frames(2);
        Assert.Equal(1, bed.Starts);
        Assert.True(bed.Shows<UIGameplay>());
        Assert.False(bed.Shows<UILobby>());
    }

    /// <summary>
    /// Levels count from 0 and come in groups of five. Level 7 is titled LEVEL 8, its group starts
    /// at 5 and so shows 6 to 10, and 7 - 5 = 2 makes the third slot current. Level 4 closes its
    /// group and is titled as the bonus level instead of LEVEL 5.
    /// </summary>
    [Theory]
    [InlineData(4, "BONUS LEVEL", new[] { 1, 2, 3, 4, 5 }, 4)]
    [InlineData(5, "LEVEL 6", new[] { 6, 7, 8, 9, 10 }, 0)]
    [InlineData(7, "LEVEL 8", new[] { 6, 7, 8, 9, 10 }, 2)]
    public void The_title_and_the_level_strip_follow_the_group_of_levels(
        int level,
        string title,
        int[] numbers,
        int current
    )
    {
        using var bed = new Bed(level);
        Assert.Equal(title, bed.Window<UIGameplay>().levelText!.Value);
        var slots = bed.Window<UILobby>().levelProgressToggles;
        Assert.Equal(numbers.Select(n => n.ToString()), slots.Select(s => s.lvlNum!.Value));
        // Slots before the current one are switched on; the current one stays off and is marked by
        // its active view alone.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < current), slots.Select(s => s.toggle!.IsOn));
        Assert.Equal(
            Enumerable.Range(0, 5).Select(i => i == current),
            slots.Select(s => s.activeView!.ActiveSelf)
        );
    }

    [Fact]
    public void The_speed_upgrade_sells_each_level_of_its_table_and_then_shows_its_maximum()
    {
        using var bed = new Bed(money: 1000);
        bed.Tap("RESTART");
        var speed = bed.Window<UILobby>().speedBtn!;
        var labels = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Read before the tap, so the list holds the label each purchase was made from.
            labels.Add(speed.levelLabel!.Value);
            bed.Tap("BUY SPEED");
        }
        Assert.Equal(new[] { "LEVEL 1", "LEVEL 2", "LEVEL 3" }, labels);
        Assert.Equal("LEVEL 4", speed.levelLabel!.Value);
        // The three purchases cost 600 together, taken from the 1000 the test began with.
        Assert.Equal(400, bed.Track.Data.Money.Value);
        // The stored level counts from 0, so 3 is what the label shows as LEVEL 4.
        Assert.Equal(3, bed.Engine.Store.GetInt("SpeedUpgradeLvl"));
        Assert.True(speed.IsMax && speed.maxButton!.ActiveSelf);
        Assert.False(speed.buyButton!.SceneObject.ActiveSelf);

        // Short of money the size upgrade greys, and a tap on it sells nothing.
        bed.Track.Data.Money.Value = 100;
        // No frame runs after the money changes, so the button has to follow the value at once.
        Assert.False(bed.Control("BUY SIZE").IsInteractable);
        bed.Tap("BUY SIZE");
        Assert.Equal(0, bed.Track.Data.StartSizeUpgradeLvl.Value);
    }

    [Fact]
    public void A_stored_level_past_the_table_shows_the_maximum_at_once()
    {
        using var track = new Bed();
        // The test above reaches the maximum at 3. A value of 9 shows that the maximum also holds
        // beyond the last level and not just on it, and it must show without a frame in between.
        track.Track.Data.SpeedUpgradeLvl.Value = 9;
        Assert.True(track.Window<UILobby>().speedBtn!.IsMax);
    }

    [Fact]
    public void The_settings_switch_sound_and_vibration_and_grey_their_icons_while_off()
    {
        using var bed = new Bed();
        var panel = bed.Window<UITopPanel>();
        bed.Tap("SETTINGS");
        Assert.True(panel.settingsMenu!.ActiveSelf);
        // The panel has no use for its rate and developer buttons, so neither shows.
        Assert.False(panel.rateUsButton!.SceneObject.ActiveInHierarchy);
        Assert.False(panel.devButton!.SceneObject.ActiveInHierarchy);

        bed.Tap("SOUND");
        Assert.False(bed.Track.Data.SoundEnabled.Value);
        // The switch is also written to the store, as 0 for off, under the key a later start
        // reads.
        Assert.Equal(0, bed.Engine.Store.GetInt("Sound"));
        Assert.Equal(panel.disabledIconColor, Icon(panel.soundButton!).Color);
        bed.Tap("SOUND");
        Assert.Equal(panel.enabledIconColor, Icon(panel.soundButton!).Color);

        // The vibration contract is registered with the shared modules, not with QTApp.Common.
        var vibrations = AllModules.All.Resolve<CVibrationsManager>()!;
        bed.Tap("VIBRATION");
        Assert.False(vibrations.VibrationsEnabled.Value);
        Assert.Equal(panel.disabledIconColor, Icon(panel.vibrationButton!).Color);

        bed.Tap("SETTINGS");
        Assert.False(panel.settingsMenu.ActiveSelf);
        // One click for each tap: settings twice, sound twice and vibration once.
        Assert.Equal(5, bed.Clicks);
    }

    /// <summary>
    /// Relies on the button keeping its picture at Face/Icon; a button built otherwise fails here
    /// on a null and not on a colour.
    /// </summary>
    private static Image Icon(Button button) =>
        button.SceneObject.Transform.Find("Face/Icon")!.SceneObject.GetComponent<Image>()!;

    [Fact]
    public void Each_window_over_the_course_keeps_its_parts_apart_and_on_the_screen()
    {
        if (WindowTest.NoDisplay())
            return;
        using var bed = new Bed(level: 7, money: 1250);
        using var session = DesktopSession.Open(
            bed.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        const int w = 1080,
            h = 1920;
        // The session's frames do not pass through Track.Frames, which moves the camera after each
        // step. So the camera is set by hand once the windows have settled, and one more frame
        // draws the course from there.
        void Shot(string name)
        {
            session.RunFrames(30);
            bed.Track.Chase();
            session.RunFrames(1);
            PngWriter.Save(WindowTest.PicturePath(name), session.Capture(w, h), w, h);
        }
        Shot("quiltrace-window-run.png");
        bed.Tap("SETTINGS");
        Shot("quiltrace-window-settings.png");
        // Closes the menu again, so that the lobby is pictured and measured without it.
        bed.Tap("SETTINGS");
        bed.Tap("RESTART");
        Shot("quiltrace-window-lobby.png");

        var parts = new[] { "PLAY", "SKINS", "BUY SPEED", "BUY SIZE", "SETTINGS" }
            .Select(n => bed.Control(n).SceneObject.RectTransform!.WorldRect)
            .ToList();
        // The rectangles are measured in the same 1080 by 1920 pixels as the picture, with edges
        // that touch the border allowed.
        foreach (var part in parts)
            Assert.True(part.X >= 0 && part.Y >= 0 && part.X + part.Width <= w && part.Y + part.Height <= h);
        // Starting j after i compares each pair once, 10 pairs for the five parts, and never a
        // part with itself.
        for (int i = 0; i < parts.Count; i++)
        for (int j = i + 1; j < parts.Count; j++)
            Assert.False(parts[i].Overlaps(parts[j]), $"{i} and {j} overlap");
    }
}
