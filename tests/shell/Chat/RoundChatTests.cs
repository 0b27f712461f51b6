using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Chat;

public sealed class RoundChatTests
{
    [Fact]
    public void Round_end_donations_add_up_to_the_reward_among_positive_messages_up_to_the_configured_count()
    {
        using var game = ChatGame.Start();
        game.TapButton("PLAY");
        game.WaitFor<UIWGameplay>();
        game.FinishRound();
        var roundEnd = game.WaitFor<UIWRoundEnd>();
        int count = game.Config.RoundEndMessagesCount;
        float spread = game.Config.RoundEndMessagesApeeranceTime;
        var donationsSeen = new HashSet<int>();

        // Ten passes give each number of donations from one to three a chance to turn up, which
        // the last assertion needs. The small rewards probe the edges: 0 leaves nothing to share,
        // while 1 and 2 can be less than the number of shares.
        foreach (int reward in new[] { roundEnd.Reward, 0, 1, 1311, roundEnd.Reward, 7, 100, 60, 59, 2 })
        {
            // Stops what the previous pass may still have running before the list is cleared, so
            // that its posts are not counted in this one.
            game.Chat.StopChat.Execute(Unit.Default);
            game.Posts.Clear();
            double start = game.Now;
            // Even rewards are sent as wins and odd ones as losses. The messages must be positive
            // in both cases.
            game.Chat.ActivateRoundEndMessages.Execute((reward % 2 == 0, reward));
            game.Engine.RunFor(spread + 2);

            Assert.Equal(count, game.Posts.Count);
            var amounts = game.Donations.Select(d => d.Amount!.Value).ToList();
            Assert.InRange(amounts.Count, 1, 3);
            Assert.Equal(reward, amounts.Sum());
            Assert.All(amounts, a => Assert.True(a >= 0));
            Assert.All(game.Messages, m => Assert.Contains(m.Message, ChatLines.Positive));
            // The first post comes inside Execute, before the clock moves, so the two times can be
            // compared for exact equality.
            Assert.Equal(start, game.Posts[0].Time);
            Assert.True(game.Posts[^1].Time - start < spread, "spread over the configured time");
            donationsSeen.Add(amounts.Count);
        }
        Assert.Equal(new[] { 1, 2, 3 }, donationsSeen.Order());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    public void The_round_end_posts_exactly_its_count_of_messages_and_then_falls_silent(int count, int posted)
    {
        using var game = ChatGame.Start();
        game.Config.RoundEndMessagesCount = count;
        game.Chat.StopChat.Execute(Unit.Default);
        game.Posts.Clear();

        game.Chat.ActivateRoundEndMessages.Execute((true, 90));
        game.Engine.RunFor(10);

        Assert.Equal(posted, game.Posts.Count);
        Assert.True(game.Donations.Sum(d => d.Amount!.Value) <= 90);
        // Up to three donations may be drawn. With fewer than three posts there may not be room
        // for all the shares, so the sum is only bounded by 90; from three posts on, the full 90
        // must arrive.
        if (count >= 3)
            Assert.Equal(90, game.Donations.Sum(d => d.Amount!.Value));
    }

    [Fact]
    public void During_a_round_every_third_tap_brings_a_positive_message_and_the_chat_sits_low_faint_and_untouchable()
    {
        using var game = ChatGame.Start();
        game.TapButton("PLAY");
        game.WaitFor<UIWGameplay>();
        int actions = 0;
        using var counting = Managers.Resolve<MGames>()!.PlayersAction.Subscribe(_ => actions++);

        // Low on the screen, below the play field, faint, and a tap on it goes to the gesture surface beneath.
        var area = game.ChatArea.WorldRect;
        // WorldRect counts from the bottom of a screen 1920 high, so row 1450 from the top is y =
        // 470, and the chat's upper edge may not pass it.
        Assert.True(
            area.YMax <= 1920 - 1450,
            $"the chat's top is at {1920 - area.YMax} from the screen's top"
        );
        Assert.True(SceneObject.Find("Chat")!.GetComponent<CanvasGroup>()!.Alpha < 1);
        game.Chat.NewMessage.Execute((game.Config.Viewers[0], "over the play field"));
        game.Engine.Step();
        var entry = game.ShownEntries()[0].SceneObject.RectTransform!.WorldRect;
        Assert.Equal("GestureSurface", InterfaceSystem.Of(game.Engine).ElementAt(entry.Center)?.Name);

        game.Chat.ActivateInGameMessages.Execute(Unit.Default);
        // Cleared after the activation, so that the message posted by hand above and anything the
        // activation posts at once stay out of the counts.
        game.Posts.Clear();
        for (int tap = 1; tap <= 9; tap++)
        {
            game.TapGestures(area.Center);
            Assert.Equal(tap, actions);
            // Integer division gives 0 for taps 1 and 2, 1 for taps 3 to 5, and 3 for tap 9. Only
            // positive lines are counted, since other kinds may arrive in the meantime.
            Assert.Equal(tap / 3, game.Messages.Count(m => ChatLines.Positive.Contains(m.Message)));
        }
        game.Engine.RunFor(20);
        Assert.Contains(game.Messages, m => ChatLines.Negative.Contains(m.Message));
        Assert.Contains(game.Messages, m => ChatLines.Neutral.Contains(m.Message));

        game.FinishRound();
        game.WaitFor<UIWRoundEnd>();
        var back = game.ChatArea.WorldRect;
        // Y is the lower edge, so this holds the whole chat above y = 470, the line it had to stay
        // below during the round.
        Assert.True(back.Y >= 1920 - 1450, "between rounds the chat stays above the buttons' band");
        Assert.Equal(1, SceneObject.Find("Chat")!.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Each draw is the fraction taken from what is left, cut to a whole number, and the last share
    /// is the remainder. For 57 with draws 0.1 and 0.8, 5.7 gives 5 and leaves 52, then 41.6 gives
    /// 41 and leaves 11; reversed, that is 11, 41, 5. A split into n shares uses n - 1 draws, so a
    /// single donation uses none.
    /// </summary>
    [Theory]
    [InlineData(100, 3, new[] { 0.5f, 0.5f }, new[] { 25, 25, 50 })]
    [InlineData(0, 3, new[] { 0.3f, 0.7f }, new[] { 0, 0, 0 })]
    [InlineData(57, 3, new[] { 0.1f, 0.8f }, new[] { 11, 41, 5 })]
    [InlineData(100, 2, new[] { 0.3f }, new[] { 70, 30 })]
    [InlineData(60, 2, new[] { 0.9f }, new[] { 6, 54 })]
    [InlineData(57, 1, new float[0], new[] { 57 })]
    public void A_reward_splits_into_shares_posted_last_taken_first(
        int reward,
        int donations,
        float[] draws,
        int[] posted
    )
    {
        // Dequeue throws on an empty queue, so one draw too many fails here, and the Empty check
        // below catches one too few.
        var next = new Queue<float>(draws);
        Assert.Equal(posted, DonationSplit.Split(reward, donations, (_, _) => next.Dequeue()));
        Assert.Empty(next);
    }
}
