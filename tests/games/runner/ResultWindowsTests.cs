/*
 * Checks what the win, fail and revive windows do to the game's reward, its ad multiplier and the
 * reported results. Open raises a window through its contract's command and runs frames; the tests
 * then tap controls by name and read the window's fields, the game's values and the track's
 * results. Reward and multiplier are set before a window opens, because its amounts are worked out
 * on opening. The last test draws the windows with the real renderer and returns early, checking
 * nothing, when there is no display.
 */
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace.Components;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.UI;
using Xunit;
using Bed = Glowdeck.Tests.Games.Runner.RunnerInterface;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The win, fail and revive windows, opened by their contracts over a course and played through the pointer.</summary>
public sealed class ResultWindowsTests
{
    private static void Open<T>(Bed bed, int frames = 40)
        where T : Contract, IWindowContract
    {
        var contract = UIManagerX.Windows.Resolve<T>()!;
        // Open is found by name on T, so a contract lacking a property of that name, or holding
        // another type of command, breaks here at run time and not at compile time.
        var open = (ReactiveCommand<Unit>)typeof(T).GetProperty("Open")!.GetValue(contract)!;
        open.Execute(Unit.Default);
        bed.Track.Frames(frames);
    }

    /// <summary>
    /// Looks through the controls of the whole interface and gives false for a missing or inactive
    /// one, where the bed's Control would fail the test.
    /// </summary>
    private static bool Showing(Bed bed, string control) =>
        bed
            .Manager.SceneObject.GetComponentsInChildren<Selectable>()
            .Any(s => s.SceneObject.Name == control && s.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Reward times multiplier gives the shown amount: 30 x 2 = 60, and 7 x 1.5 = 10.5 comes out as
    /// 10. The offers fit the larger of three times that amount and that amount plus 100: 60 gives
    /// 180 rather than 160, 10 gives 110 rather than 30. A multiplier of 0 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(30, 2f, "60", "BONUS x 2", "+180")]
    [InlineData(7, 1.5f, "10", "BONUS x 1.5", "+110")]
    [InlineData(0, 1f, "0", "BONUS x 1", "+100")]
    // Shown before any level's end has set the multiplier: the reward is kept as collected.
    [InlineData(12, 0f, "12", "BONUS x 1", "+112")]
    public void The_win_multiplies_the_reward_once_a_level_and_offers_the_advert_on_the_result(
        int reward,
        float multiplier,
        string shown,
        string bonus,
        string offer
    )
    {
        using var bed = new Bed();
        var game = bed.Track.Game;
        game.CurrentReward.Value = reward;
        game.CurrentMultiplier.Value = multiplier;
        Assert.False(bed.Window<UIWin>().confettiFX!.ActiveSelf);
        Open<CUIWin>(bed);
        var win = bed.Window<UIWin>();
        Assert.True(bed.Shows<UIWin>());
        // The product is written back to the game's reward, not just shown, so multiplying again
        // at a second showing would change what the player has earned.
        Assert.Equal(int.Parse(shown), game.CurrentReward.Value);
        Assert.Equal(shown, win.rewardAmountText!.Value);
        Assert.Equal(bonus, win.bonusText!.Value);
        Assert.Equal(offer, win.adRewardText!.Value);
        Assert.True(win.confettiFX!.ActiveSelf);

        // A window above it closes and it shows again: the reward stays the level's.
        Open<CUIRateUs>(bed);
        bed.Tap("LATER");
        Assert.True(bed.Shows<UIWin>());
        Assert.True(win.confettiFX.ActiveSelf);
        Assert.Equal(int.Parse(shown), game.CurrentReward.Value);
        Assert.Equal(shown, win.rewardAmountText.Value);
    }

    [Fact]
    public void Next_level_waits_a_moment_then_goes_back_and_moves_on_raising_the_ad_multiplier()
    {
        using var bed = new Bed();
        var game = bed.Track.Game;
        int next = 0;
        game.LoadNextLevel.Subscribe(_ => next++);
        game.CurrentReward.Value = 20;
        game.CurrentMultiplier.Value = 1;
        // NEXT comes in between 50 and 65 frames after opening, and the checks on both sides pin
        // down that delay.
        Open<CUIWin>(bed, frames: 50);
        Assert.False(Showing(bed, "NEXT"));
        bed.Track.Frames(15);
        Assert.True(Showing(bed, "NEXT"));
        Assert.False(Showing(bed, "CLAIM"));

        bed.Tap("NEXT");
        Assert.Equal(1, next);
        Assert.False(bed.Shows<UIWin>());
        Assert.True(bed.Shows<UIGameplay>());
        Assert.Equal(4, bed.Track.Data.CurrentAdMultiplier.Value);
        Assert.False(bed.Window<UIWin>().confettiFX!.ActiveSelf);

        // A new level is multiplied again.
        game.CurrentLevel.Value = new SceneObject("Next level").AddComponent<Level>();
        game.CurrentReward.Value = 20;
        game.CurrentMultiplier.Value = 2;
        Open<CUIWin>(bed);
        // 20 x 2 = 40, and the ad multiplier, raised to 4 by the earlier NEXT, offers 40 x 4 =
        // 160.
        Assert.Equal(40, game.CurrentReward.Value);
        Assert.Equal("+160", bed.Window<UIWin>().adRewardText!.Value);
    }

    [Fact]
    public void With_a_building_under_way_next_level_asks_for_the_gift_skin_instead()
    {
        using var bed = new Bed();
        var gift = UIManagerX.Windows.Resolve<CUIGiftSkin>()!;
        int asked = 0;
        using var counting = gift.TryToOpen.Subscribe(_ => asked++);
        int next = 0;
        bed.Track.Game.LoadNextLevel.Subscribe(_ => next++);
        // Three collected parts make NEXT execute the gift skin's TryToOpen in place of
        // LoadNextLevel. The win stays open, yet the ad multiplier still goes from 3 to 4.
        bed.Track.Data.CurrentBuildingPartsCollected.Value = 3;
        Open<CUIWin>(bed, frames: 70);
        bed.Tap("NEXT");
        Assert.Equal((1, 0), (asked, next));
        Assert.True(bed.Shows<UIWin>());
        Assert.Equal(4, bed.Track.Data.CurrentAdMultiplier.Value);
    }

    [Fact]
    public void The_fail_shows_the_reward_as_collected_and_try_again_only_raises_the_ad_multiplier_to_its_cap()
    {
        using var bed = new Bed();
        bed.Track.Game.CurrentReward.Value = 60;
        bed.Track.Game.CurrentMultiplier.Value = 2;
        Open<CUIFail>(bed, frames: 50);
        var fail = bed.Window<UIFail>();
        // The level's multiplier of 2 is left out here: the amount stays 60, and the offer is 60 x
        // 3 = 180.
        Assert.Equal("60", fail.rewardAmountText!.Value);
        Assert.Equal("+180", fail.adRewardText!.Value);
        Assert.False(Showing(bed, "TRY AGAIN"));
        bed.Track.Frames(15);

        var multipliers = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            bed.Tap("TRY AGAIN");
            multipliers.Add(bed.Track.Data.CurrentAdMultiplier.Value);
        }
        // From the starting 3 the taps give 4, then 5, and the third stays at 5. The window stays
        // open, which lets the same button be tapped again.
        Assert.Equal(new[] { 4f, 5f, 5f }, multipliers);
        Assert.True(bed.Shows<UIFail>());
        Assert.Empty(bed.Track.Results);
        Assert.Equal(60, bed.Track.Game.CurrentReward.Value);
    }

    [Fact]
    public void The_revive_countdown_ends_the_level_as_lost_once_when_it_runs_out()
    {
        using var bed = new Bed();
        var preview = new Sprite(new Texture(4, 4));
        bed.Track.Collection.SelectedItem.Value = new CollectionItem { Id = 0, Preview = preview };
        Open<CUIRevive>(bed, frames: 1);
        var revive = bed.Window<UIRevive>();
        Assert.Same(preview, revive.skinPreview!.Sprite);
        Assert.False(Showing(bed, "NO, THANKS"));
        bed.Track.Frames(150);
        Assert.True(Showing(bed, "NO, THANKS"));
        // After 151 frames the timer stands near half, which fits a countdown of five seconds at
        // 60 frames a second.
        Assert.InRange(revive.timer!.Value, 0.4f, 0.6f);
        Assert.Empty(bed.Track.Results);
        bed.Engine.RunUntil(() => bed.Track.Results.Count > 0, 3);
        Assert.InRange(bed.Engine.Time.Time, 5, 5.2);
        bed.Track.Frames(120);
        Assert.Equal(new[] { false }, bed.Track.Results);
    }

    [Fact]
    public void No_thanks_ends_the_level_as_lost_and_stops_the_countdown()
    {
        using var bed = new Bed();
        Open<CUIRevive>(bed, frames: 70);
        bed.Tap("NO, THANKS");
        Assert.Equal(new[] { false }, bed.Track.Results);
        // With the 110 frames already run this goes well past the five-second countdown, so one
        // still running would have added a second loss.
        bed.Track.Frames(300);
        Assert.Equal(new[] { false }, bed.Track.Results);
    }

    [Fact]
    public void Each_result_window_sits_whole_over_the_course_in_type_never_under_thirty_pixels()
    {
        if (WindowTest.NoDisplay())
            return;
        using var bed = new Bed(level: 7, money: 1250);
        bed.Track.Game.CurrentReward.Value = 45;
        bed.Track.Game.CurrentMultiplier.Value = 1.5f;
        bed.Track.Collection.SelectedItem.Value = new CollectionItem
        {
            Id = 0,
            Preview = QTSkinLooks.Preview(QTSkins.Basics[2]),
        };
        using var session = DesktopSession.Open(
            bed.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        const int w = 1080,
            h = 1920;
        // Runs past the late button's delay, then draws one more frame after Chase so that the
        // capture comes after it. The picture is saved before the layout check, so a failing
        // window still leaves its picture.
        void Shot(string name, UIBaseX window)
        {
            session.RunFrames(70);
            bed.Track.Chase();
            session.RunFrames(1);
            PngWriter.Save(WindowTest.PicturePath(name), session.Capture(w, h), w, h);
            WindowChecks.KeepsItsPartsApart(window, w, h);
        }

        UIManagerX.Windows.Resolve<CUIWin>()!.Open.Execute(Unit.Default);
        Shot("quiltrace-window-win.png", bed.Window<UIWin>());
        // Closed before the next one opens, to keep a single window in the picture. The win has by
        // now multiplied the shared reward, so the fail starts from that amount.
        bed.Window<UIWin>().Close();
        UIManagerX.Windows.Resolve<CUIFail>()!.Open.Execute(Unit.Default);
        Shot("quiltrace-window-fail.png", bed.Window<UIFail>());
        bed.Window<UIFail>().Close();
        UIManagerX.Windows.Resolve<CUIRevive>()!.Open.Execute(Unit.Default);
        Shot("quiltrace-window-revive.png", bed.Window<UIRevive>());
    }
}
