/*
 * Plays the shooter's menus and result screens by taps and checks both what is shown and what
 * changes in the data. Each test that needs the scene builds its own `ShooterScreens` bed with the
 * level, money or keys it wants, opens a screen, taps controls by name or position, and reads
 * `Data`, `Game` or the bed's counters. Taps by name fail if the control is not visible, so they
 * also check that a button is there. The rating rule at the end is tested as plain arithmetic.
 */
using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.GameGraphics;
using Vorlane7.Gui;
using Vorlane7.Zestmark.Gui;
using Vorlane7.Zestmark.Managers;
using Vorlane7.Zestmark.UI;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>The shooter's screens on its shipped scene, played through the pointer.</summary>
public sealed class ShooterScreensTests
{
    [Fact]
    public void The_scene_opens_on_the_in_level_screen_whose_gear_opens_the_sound_and_vibration_switches()
    {
        using var bed = new ShooterScreens(level: 4, money: 120);
        var game = Assert.IsType<GameScreen>(bed.Shown<GameScreen>());
        Assert.NotNull(bed.Shown<SettingsMenu>());
        // Levels are stored from 0 and shown from 1, so level 4 reads as 5.
        Assert.Equal("LEVEL 5", game._levelText!.Value);
        Assert.Equal("120", game._moneyText!.Value);
        bed.Data.Keys.Value = 2;
        Assert.Equal(new[] { true, true, false }, game.keys.Select(k => k.IsOn));
        // The rating is not offered in the menu.
        Assert.False(bed.Has("RATE US"));

        // Both switches are turned on first, so that one tap on each has to turn it off.
        bed.Data.SoundEnabled.Value = true;
        var vibrations = AllModules.All.Resolve<CVibrationsManager>()!;
        vibrations.VibrationsEnabled.Value = true;
        bed.Tap("SETTINGS");
        var settings = bed.Shown<SettingsMenu>()!;
        Assert.True(settings.settingsMenu!.ActiveSelf);
        Assert.True(settings.soundToggle!.IsOn);
        bed.Tap(settings.soundToggle.SceneObject.RectTransform!.WorldRect.Center);
        Assert.False(bed.Data.SoundEnabled.Value);
        bed.Tap(settings.vibroToggle!.SceneObject.RectTransform!.WorldRect.Center);
        Assert.False(vibrations.VibrationsEnabled.Value);
        // The gear and the two switches make three. The last click is counted although the sound
        // is already off, since the bed counts requests to play and not what is heard.
        Assert.Equal(3, bed.Clicks);
        bed.Tap("SETTINGS");
        Assert.False(settings.settingsMenu.ActiveSelf);
    }

    [Fact]
    public void A_level_is_won_through_the_in_level_screen()
    {
        using var bed = new ShooterScreens();
        bed.Arena.Start();
        Assert.True(bed.Arena.PlayWell(), bed.Arena.Describe());
    }

    [Fact]
    public void The_lobby_shows_the_block_of_levels_steps_the_guns_locks_a_later_one_and_plays()
    {
        // Level 7 is shown as 8 and falls in the block from 6 to 10. The states expected below are
        // 0 for levels before it, 1 for the level itself and 2 for those after it.
        using var bed = new ShooterScreens(level: 7);
        // The hero, whose guns the lobby shows, stands on the level once play has begun.
        bed.Arena.Start();
        var lobby = bed.Show<LobbyScreen>();
        Assert.Equal(
            new[] { (0, 6), (0, 7), (1, 8), (2, 9), (2, 10) },
            lobby.levelProgressItems.Select(i => (i.State, int.Parse(i.levelLabel!.Value)))
        );
        Assert.False(bed.Has("DEV"));
        var guns = bed.Game.Player.Value!.guns;
        Assert.False(bed.Has("PREVIOUS GUN"));
        // Step to the last gun, which a later level brings.
        for (int i = 1; i < guns.Length; i++)
            bed.Tap("NEXT GUN");
        Assert.Equal(guns.Length - 1, bed.Data.SelectedGunId.Value);
        Assert.False(bed.Has("NEXT GUN"));
        // The gun in the hero's hand follows the lobby's selection, without a new level being
        // loaded.
        Assert.Same(guns[^1], bed.Game.Player.Value.gun);
        Assert.True(guns[^1].SceneObject.ActiveSelf);
        // A gun's `lvl` counts from 1 and the level number from 0, hence the subtraction. At level
        // 7 a gun with `lvl` 8 is open, and one with 9 is locked.
        bool locked = 7 < guns[^1].lvl - 1;
        Assert.Equal(locked, lobby.lockedGun!.ActiveSelf);
        Assert.Equal(!locked, bed.Has("PLAY"));
        if (locked)
            Assert.Equal("LVL" + guns[^1].lvl, lobby.lockedGunLabel!.Value);
        bed.Tap("PREVIOUS GUN");
        Assert.Equal(guns.Length - 2, bed.Data.SelectedGunId.Value);
        // Returns to the first gun, because a locked one takes the PLAY button away.
        while (bed.Data.SelectedGunId.Value > 0)
            bed.Tap("PREVIOUS GUN");
        // Starting the arena may already have been counted, so the test compares with the count at
        // this point.
        int starts = bed.Starts;
        bed.Tap("PLAY");
        // The second tap still finds the button, yet it must not start the level again.
        bed.Tap("PLAY");
        Assert.Equal(starts + 1, bed.Starts);
    }

    [Fact]
    public void The_lobby_skins_button_opens_the_collection_over_it()
    {
        using var bed = new ShooterScreens();
        bed.Show<LobbyScreen>();
        bed.Tap("SKINS");
        Assert.NotNull(bed.Shown<CollectionScreen>());
        bed.Tap("CLOSE SKINS");
        Assert.Null(bed.Shown<CollectionScreen>());
        // Closing the collection must bring back the lobby beneath it.
        Assert.True(bed.Has("PLAY"));
    }

    /// <summary>
    /// Pairs both results with both buttons, because each of the four ways has to pay exactly once.
    /// </summary>
    public static TheoryData<bool, string> ResultButtons =>
        new()
        {
            { true, "CLAIM x3" },
            { true, "CONTINUE" },
            { false, "CLAIM x3" },
            { false, "CONTINUE" },
        };

    [Theory]
    [MemberData(nameof(ResultButtons))]
    public void A_result_screen_pays_once_for_its_showing_however_often_either_button_is_pressed(
        bool win,
        string button
    )
    {
        using var bed = new ShooterScreens(money: 1000);
        bed.Game.CurrentReward.Value = 12;
        bed.Game.LvlNum.Value = 3;
        int table = bed.Config.Core.levelRewards[3];
        // A win adds the level's table reward to the 12 collected, while a loss pays the 12 alone.
        int reward = win ? 12 + table : 12;
        // The threefold offer has a lower limit: after a loss it is 36 or `minX3Reward`, whichever
        // is larger.
        int threefold = Math.Max(3 * reward, bed.Config.Core.minX3Reward);
        ResultScreen screen = win ? bed.Show<WinScreen>() : bed.Show<FailScreen>();
        Assert.Equal("+" + reward, screen.rewardText!.Value);
        Assert.Equal("+" + threefold, screen.adRewardText!.Value);
        // The button without the bonus is held back until the configured delay has passed.
        Assert.False(bed.Has("CONTINUE"));
        bed.Seconds(bed.Config.Core.continueButtonDelayTime);
        Assert.True(bed.Has("CONTINUE"));

        // Both positions are read while the buttons are visible. Looking them up by name after the
        // first press could fail, as the screen may be gone by then.
        var other = button == "CONTINUE" ? "CLAIM x3" : "CONTINUE";
        var at = bed.Control(button).SceneObject.RectTransform!.WorldRect.Center;
        var otherAt = bed.Control(other).SceneObject.RectTransform!.WorldRect.Center;
        // Presses that come in while the screen makes way for the next one pay nothing more.
        bed.Tap(at, frames: 2);
        // A win leads on to the gift screen within two frames, so the later presses land while the
        // screens are changing.
        if (win)
            Assert.NotNull(bed.Shown<GiftSkinScreen>());
        bed.Tap(at, frames: 2);
        bed.Tap(otherAt, frames: 2);
        bed.Frames(40);
        // One payment on top of the starting 1000, whatever the three presses hit.
        Assert.Equal(1000 + (button == "CONTINUE" ? reward : threefold), bed.Data.Money.Value);
        // A loss must restart the level a single time as well.
        if (!win)
            Assert.Equal(1, bed.Restarts);
    }

    [Fact]
    public void A_second_showing_pays_again()
    {
        using var bed = new ShooterScreens(money: 0);
        bed.Game.CurrentReward.Value = 10;
        bed.Show<FailScreen>();
        bed.Tap("CLAIM x3");
        int once = bed.Data.Money.Value;
        // Closing makes the next `Show` a new showing, which is what allows another payment.
        bed.Manager.Close<FailScreen>();
        bed.Frames(30);
        // The claim built the level again, which starts its collection afresh.
        bed.Game.CurrentReward.Value = 10;
        bed.Show<FailScreen>();
        bed.Tap("CLAIM x3");
        Assert.Equal(2 * once, bed.Data.Money.Value);
        // Rules out that the doubling above held merely because both payments were zero.
        Assert.True(once > 0);
    }

    [Fact]
    public void The_developer_panel_steps_levels_pays_adds_keys_wraps_the_quality_and_closes()
    {
        using var bed = new ShooterScreens(level: 2, money: 10);
        // The panel's quality button works on a `QualityManager`, so one is added and given a few
        // frames before the panel opens.
        new SceneObject("Quality").AddComponent<QualityManager>();
        bed.Frames(5);
        var panel = bed.Show<DevPanel>(DisplayMode.DialogHideScreen);
        bed.Tap("+500");
        bed.Tap("+1 KEY");
        bed.Tap("LEVEL +1");
        // 10 + 500 gives 510, the first key makes 1, and level 2 becomes 3. The level step also
        // asks for one restart.
        Assert.Equal(
            (510, 1, 3, 1),
            (bed.Data.Money.Value, bed.Data.Keys.Value, bed.Data.CurrentLevelNumber.Value, bed.Restarts)
        );
        bed.Tap("LEVEL -1");
        Assert.Equal(2, bed.Data.CurrentLevelNumber.Value);
        var quality = AllModules.All.Resolve<CQM>()!.QualityManager.Value!;
        // Starting from `Ultra` makes the next tap show the wrap back to `Low`.
        quality.SetQuality(Quality.Ultra);
        bed.Tap("QUALITY");
        Assert.Equal(Quality.Low, quality.Quality);
        Assert.Equal("Low", panel.qualityText!.Value);
        bed.Tap("CLOSE");
        Assert.Null(bed.Shown<DevPanel>());
        Assert.NotNull(bed.Shown<GameScreen>());
    }

    [Fact]
    public void The_shipped_scene_opens_the_chest_room_whose_keys_open_chests_and_whose_continue_leaves()
    {
        // Three keys are stored so that three chests can be opened, one key each.
        using var bed = new ShooterScreens(stored: s => s.SetInt("keys", 3));
        var room = bed.Show<_Scripts._UI.ChestsScreen>();
        foreach (var chest in room.chestUIs.Take(3))
        {
            bed.Tap(chest.LockedButton!.SceneObject.RectTransform!.WorldRect.Center);
            // Gives the opened chest time to finish before the next one is tapped.
            bed.Seconds(0.7f);
        }
        Assert.Equal(0, bed.Data.Keys.Value);
        Assert.Equal(3, room.chestUIs.Count(c => c.IsOpened));
        // The leaving button is tapped after this wait, once the keys are used up.
        bed.Seconds(1.6f);
        bed.Tap(room.noButton!.SceneObject.RectTransform!.WorldRect.Center);
        Assert.Null(bed.Shown<_Scripts._UI.ChestsScreen>());
    }

    [Fact]
    public void The_rating_prompt_comes_when_asked_and_goes_back_either_way()
    {
        using var bed = new ShooterScreens();
        var rateUs = Vorlane7.Zestmark.App.Common.Resolve<CRateUs>()!;
        // The second round also shows that the prompt can come again after it was put off with
        // LATER.
        foreach (var button in new[] { "LATER", "RATE" })
        {
            rateUs.RateUs.Execute(Unit.Default);
            bed.Frames(40);
            Assert.NotNull(bed.Shown<RateUsScreen>());
            bed.Tap(button);
            Assert.Null(bed.Shown<RateUsScreen>());
            Assert.NotNull(bed.Shown<GameScreen>());
        }
    }

    /// <summary>
    /// A prompt is due at positive multiples of the frequency: 5 and 10 for a frequency of 5, but
    /// not 7. Level 0 is excluded although it divides evenly, and a frequency of 0 turns the prompt
    /// off instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(7, 5, false)]
    [InlineData(10, 5, true)]
    [InlineData(5, 0, false)]
    public void The_lobby_asks_for_a_rating_every_so_many_levels(int level, int frequency, bool due) =>
        Assert.Equal(due, MRateUs.Due(level, frequency));
}
