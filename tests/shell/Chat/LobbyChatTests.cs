/*
 * Tests the lobby chat in the running shell: the pace of its automatic messages and the layout of
 * messages posted by hand. The first test activates the lobby messages, plays for 30 seconds and
 * judges the recorded posts by their times. The second stops the chat beforehand, so that its own
 * messages stay the newest.
 */
using R3;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Chat;

public sealed class LobbyChatTests
{
    /// <summary>
    /// One frame at 60 a second plus a little for rounding. Posts fall on engine steps, so a gap
    /// may miss the configured interval by that much.
    /// </summary>
    private const float Frame = 1 / 60f + 1e-4f;

    [Fact]
    public void Lobby_messages_come_at_once_then_at_the_configured_pace_and_stop_with_the_chat()
    {
        using var game = ChatGame.Start();
        var pace = game.Config.InLobbyMessagesInterval;

        game.Posts.Clear();
        game.Chat.ActivateInLobbyMessages.Execute(Unit.Default);
        // This one is posted inside Execute, before the engine steps, so the bounds below count it
        // apart as the leading 1.
        var first = Assert.Single(game.Posts);
        game.Engine.RunFor(30);

        Assert.All(game.Posts, p => Assert.Contains(p.Message, ChatLines.InLobby));
        Assert.All(game.Posts, p => Assert.Contains(p.Viewer, game.Config.Viewers));
        // X is the shortest interval and Y the longest. With 2 and 5, say, 30 seconds would allow
        // from 1 + 6 = 7 to 1 + 15 + 1 = 17 posts.
        Assert.InRange(game.Posts.Count, 1 + (int)(30 / pace.Y), 1 + (int)(30 / pace.X) + 1);
        foreach (var (before, after) in game.Posts.Zip(game.Posts.Skip(1)))
            Assert.InRange(after.Time - before.Time, pace.X - Frame, pace.Y + Frame);

        game.Chat.StopChat.Execute(Unit.Default);
        int posted = game.Posts.Count;
        game.Engine.RunFor(10);
        Assert.Equal(posted, game.Posts.Count);
    }

    [Fact]
    public void The_view_shows_the_newest_message_on_top_with_the_viewer_and_a_coloured_name()
    {
        using var game = ChatGame.Start();
        game.Chat.StopChat.Execute(Unit.Default);
        var viewer = game.Config.Viewers[7];

        game.Chat.NewMessage.Execute((game.Config.Viewers[0], "first"));
        game.Chat.NewMessage.Execute((viewer, "hello there"));
        game.Engine.RunFor(0.5f);

        var top = game.ShownEntries()[0];
        Assert.Equal($"<color=#35D6E8>{viewer.Username}: </color>hello there", top._messageText!.Value);
        Assert.Same(viewer.Avatar, top._avatarImage!.Sprite);
        Assert.False(top.IsDonation);
        Assert.Equal(1, top.Transform.LocalScale.X);
        // Grown in and laid out: the newest sits at the top of the chat's place.
        var area = game.ChatArea.WorldRect;
        var rect = top.SceneObject.RectTransform!.WorldRect;
        Assert.InRange(area.YMax - rect.YMax, -0.5f, 0.5f);
        // Y grows upward, so the newest entry's lower edge must lie above the upper edge of the
        // second one, with no overlap.
        Assert.True(rect.Y > game.ShownEntries()[1].SceneObject.RectTransform!.WorldRect.YMax);
    }
}
