/*
 * Tests the feedback the player gets: sounds, vibrations, and the menu camera's size on screens of
 * different heights. The sound tests run the shell through TestGame and read what MSound's source
 * has played. The vibration checks put a recorder in Haptics.Device, which is static, so each of
 * them installs its own. The camera and the vibration manager are also tested on bare objects,
 * filled while inactive and then switched on.
 */
using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using Glowdeck.Tests.Shell.Shop;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell;

public sealed class FeedbackTests
{
    /// <summary>
    /// Answers IsSupported as the test chooses and keeps each call as text, such as 40ms@90 for 40
    /// milliseconds at amplitude 90, so that order and arguments can be compared together.
    /// </summary>
    private sealed class RecordingHaptics(bool supported) : IHaptics
    {
        public readonly List<string> Played = new();

        public bool IsSupported => supported;

        public void Vibrate(int milliseconds, int amplitude) => Played.Add($"{milliseconds}ms@{amplitude}");

        public void VibrateDefault() => Played.Add("haptic");
    }

    [Fact]
    public void Clicks_make_no_sound_and_no_vibration_until_the_player_switches_them_on()
    {
        using var game = TestGame.Start();
        var haptics = new RecordingHaptics(supported: false);
        Haptics.Device = haptics;
        var sounds = Managers.Resolve<MSound>()!._soundSource!;

        // Executing the command stands for a click, so no button has to be found or tapped.
        game.UI.UiButtonClicked.Execute(Unit.Default);
        Assert.Equal(0, sounds.OneShotCount);
        Assert.Empty(haptics.Played);
        Assert.True(sounds.Mute);

        game.Data.SoundEnabled.Value = true;
        game.Data.VibrationEnabled.Value = true;
        game.UI.UiButtonClicked.Execute(Unit.Default);
        Assert.Equal(1, sounds.OneShotCount);
        Assert.False(sounds.Mute);
        // The recorder reports no haptics, so the click arrives as a timed vibration. The one
        // entry also shows that the click made before the switch was not kept for later.
        Assert.Equal(new[] { "10ms@10" }, haptics.Played);

        game.Data.SoundEnabled.Value = false;
        Assert.True(Managers.Resolve<MSound>()!._musicSource!.Mute);
    }

    [Fact]
    public void The_shop_sliding_a_purchase_a_new_look_a_win_a_loss_and_the_credited_coins_each_make_their_sound()
    {
        var store = SettingsStore.InMemory();
        // Put in the store before the game starts, so that the player already has the money for
        // the purchase below.
        store.SetInt("Money", 1000);
        using var game = TestGame.Start(store);
        game.Data.SoundEnabled.Value = true;
        var sounds = Managers.Resolve<MSound>()!._soundSource!;

        game.Tap("SHOP");
        Assert.Contains(SoundNames.PanelSlide, sounds.OneShotNames);
        var shop = game.Shop();
        // The panel moves for _showAnimationDuration; the extra 0.1 seconds let it come to rest
        // before anything in it is tapped.
        game.Engine.RunFor(shop._showAnimationDuration + 0.1f);
        game.Buy(ItemType.Poster1);
        Assert.Equal(1, game.Data.StreamerItemsLevels[ItemType.Poster1].Value);
        Assert.Contains(SoundNames.Purchase, sounds.OneShotNames);
        Assert.Contains(SoundNames.Pop, sounds.OneShotNames);
        game.TapOn(shop._closeButton!);
        game.Engine.RunFor(shop._showAnimationDuration + 0.1f);

        game.PlayRound();
        Assert.Contains(SoundNames.WinFanfare, sounds.OneShotNames);
        Assert.DoesNotContain(SoundNames.Lose, sounds.OneShotNames);
        game.Tap("CONTINUE");
        Assert.Contains(SoundNames.Coin, sounds.OneShotNames);

        game.WaitFor<UIWMain>();
        game.Engine.RunFor(shop._showAnimationDuration + 0.1f);
        // The shop may be open again after the return to the main window. If so, it is closed and
        // given time to slide away before the next round.
        if (game.UI.ShowedPanels.Contains(shop))
        {
            game.TapOn(shop._closeButton!);
            game.Engine.RunFor(shop._showAnimationDuration + 0.1f);
        }
        game.Round.Win = false;
        game.PlayRound();
        Assert.Contains(SoundNames.Lose, sounds.OneShotNames);
        // The first round's fanfare was in this same list, so it must be gone by now. The check
        // holds only while the names do not pile up over the session.
        Assert.DoesNotContain(SoundNames.WinFanfare, sounds.OneShotNames);
        Assert.Equal(0, game.Engine.Log.ErrorCount);
    }

    /// <summary>
    /// Builds a manager that knows a single vibration type, with no shell around it. The
    /// configuration goes in while the object is inactive, so that it is there when activation
    /// starts the manager; vibrations are enabled after that.
    /// </summary>
    private static (MVibrations manager, RecordingHaptics haptics) Vibrations(
        bool supported,
        VibrationParameters parameters
    )
    {
        var haptics = new RecordingHaptics(supported);
        Haptics.Device = haptics;
        var obj = new SceneObject("VibrationsManager");
        obj.SetActive(false);
        var manager = obj.AddComponent<MVibrations>();
        manager._vibrationsConfig = new Vorlane7.Glowdeck.Configs.VibrationsConfig();
        manager._vibrationsConfig.Vibrations.Add(VibrationsTypes.UIButtonClick, parameters);
        obj.SetActive(true);
        manager.VibrationsEnabled.Value = true;
        return (manager, haptics);
    }

    [Fact]
    public void Default_vibrations_closer_than_the_interval_are_one_and_each_request_restarts_the_interval()
    {
        using var engine = new GameEngine();
        engine.Log.Output = null;
        // With neither haptics nor the custom flag only the default vibration is left, so the 40
        // and 90 given here must not show up in the record.
        var (manager, haptics) = Vibrations(false, new(HapticTypes.Selection, false, 40, 90));

        manager.PlayVibration(VibrationsTypes.UIButtonClick);
        engine.Step();
        manager.PlayVibration(VibrationsTypes.UIButtonClick);
        manager.PlayVibration(VibrationsTypes.UIButtonClick);
        engine.Step();
        manager.PlayVibration(VibrationsTypes.UIButtonClick);

        // Four requests give three vibrations. The first plays, and the second plays because a
        // step has passed since; the third falls in the same frame as the second and is dropped;
        // the fourth plays after another step.
        Assert.Equal(new[] { "10ms@10", "10ms@10", "10ms@10" }, haptics.Played);
    }

    /// <summary>
    /// Support for haptics outweighs the custom flag: with it both rows play the haptic, and the 40
    /// and 90 matter only on the device without.
    /// </summary>
    [Theory]
    [InlineData(false, true, "40ms@90")]
    [InlineData(true, true, "haptic")]
    [InlineData(true, false, "haptic")]
    public void A_device_with_haptics_plays_the_pattern_and_one_without_the_custom_vibration(
        bool supported,
        bool custom,
        string played
    )
    {
        using var engine = new GameEngine();
        engine.Log.Output = null;
        var (manager, haptics) = Vibrations(supported, new(HapticTypes.Success, custom, 40, 90));
        manager.PlayVibration(VibrationsTypes.UIButtonClick);
        // Both requests fall in one frame and both play, so the interval that merges default
        // vibrations does not hold back these two kinds.
        manager.PlayVibration(VibrationsTypes.UIButtonClick);
        Assert.Equal(new[] { played, played }, haptics.Played);
    }

    /// <summary>
    /// The orthographic size covers half the visible height, so keeping the width means scaling it
    /// with the screen's height: 10 * 2400 / 1920 = 12.5. At 1920 the factor is 1, and with the
    /// option off the size stays 10.
    /// </summary>
    [Theory]
    [InlineData(1920, true, 10)]
    [InlineData(2400, true, 12.5)]
    [InlineData(2400, false, 10)]
    public void The_menu_camera_keeps_its_visible_width_on_a_taller_screen(int height, bool apply, float size)
    {
        using var engine = new GameEngine(new EngineOptions { ScreenHeight = height });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 10;
        var obj = new SceneObject("CameraManager");
        obj.SetActive(false);
        var manager = obj.AddComponent<MCamera>();
        manager._mainCamera = camera;
        manager._applyReferenceOrthographicSize = apply;
        obj.SetActive(true);
        // Switching the object off and on again shows that the size is scaled only once; a second
        // scaling would give 12.5 * 1.25 = 15.625.
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal(size, camera.OrthographicSize, 4);
        Assert.Same(manager, Managers.Resolve<MCamera>());
    }
}
