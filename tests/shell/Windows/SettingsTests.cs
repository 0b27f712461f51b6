/*
 * Checks the settings panel: opening and closing it, its two switches and the button for the store
 * page. Each test starts its own game, presses controls through ScreenTaps and then reads the
 * panel's parts or the store. SETTINGS is pressed before a switch or button is used, because the
 * lookup by name sees only active controls.
 */
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Windows;

public sealed class SettingsTests
{
    [Fact]
    public void The_gear_opens_and_closes_the_settings_and_they_open_closed_at_every_showing()
    {
        using var game = TestGame.Start();
        var settings = WindowTests.Shown<UIPSettings>(game);
        Assert.False(settings._openedPart!.ActiveSelf);

        game.Press("SETTINGS");
        Assert.True(settings._openedPart.ActiveSelf);
        Assert.False(settings._closedBack!.ActiveSelf);
        game.Press("SETTINGS");
        Assert.False(settings._openedPart.ActiveSelf);
        Assert.True(settings._closedBack.ActiveSelf);

        // The panel is left open when the round starts, so it is the change of windows, not a
        // press, that has to close it.
        game.Press("SETTINGS");
        game.PlayRound();
        Assert.False(settings._openedPart.ActiveSelf);
    }

    [Theory]
    [InlineData("SOUND", "SoundEnabled")]
    [InlineData("VIBRATION", "VibrationEnabled")]
    public void A_settings_switch_flips_its_stored_flag_and_its_icon(string name, string key)
    {
        using var game = TestGame.Start();
        var settings = WindowTests.Shown<UIPSettings>(game);
        var icon = name == "SOUND" ? settings._soundIcon! : settings._vibrationIcon!;
        game.Press("SETTINGS");
        var toggle = (Toggle)game.Control(name);
        // A new player starts with sound and vibration off.
        Assert.False(toggle.IsOn);
        Assert.Equal(settings._disabledIconColor, icon.Color);

        game.Press(name);
        // Reading the store as well as the toggle shows that the press was saved as 1, not just
        // drawn.
        Assert.Equal(1, game.Store.GetInt(key));
        Assert.True(toggle.IsOn);
        Assert.Equal(settings._enabledIconColor, icon.Color);
        // The sound icon changes its picture as well as its colour; for vibration the colour alone
        // is checked.
        if (name == "SOUND")
            Assert.Same(Icons.GetPlain(Icon.Speaker), icon.Sprite);

        game.Press(name);
        Assert.Equal(0, game.Store.GetInt(key));
        Assert.False(toggle.IsOn);
        Assert.Equal(settings._disabledIconColor, icon.Color);
        if (name == "SOUND")
            Assert.Same(Icons.GetPlain(Icon.SpeakerOff), icon.Sprite);
    }

    [Fact]
    public void Rate_us_opens_the_store_page()
    {
        using var game = TestGame.Start();
        // Asked for before RATE US is pressed, so that the address is recorded. The cast below
        // throws if the engine hands back another opener.
        var opener = game.Engine.Service<IUrlOpener>(_ => new RecordingOpener());

        game.Press("SETTINGS");
        game.Press("RATE US");

        // Comparing the whole list also proves that one press opens one page.
        Assert.Equal(new[] { ShellWindows.StorePage }, ((RecordingOpener)opener).Opened);
        Assert.StartsWith("https://example.org/", ShellWindows.StorePage);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();

        public bool Open(string address)
        {
            Opened.Add(address);
            return true;
        }
    }
}
