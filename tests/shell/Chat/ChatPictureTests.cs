using Glowdeck.Art;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using R3;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Chat;

/// <summary>The main scene drawn by the real renderer: the lobby chat, the chat over a round, and the round-end donations.</summary>
public sealed class ChatPictureTests
{
    [Fact]
    public void The_chat_is_drawn_in_the_room_between_rounds_and_in_the_low_band_during_one()
    {
        if (WindowTest.NoDisplay())
            return;
        using var game = ChatGame.Start();
        using var session = DesktopSession.Open(
            game.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        game.Chat.ActivateInLobbyMessages.Execute(Unit.Default);
        session.RunFrames(60 * 8);
        var lobby = Take(session, "chat-lobby.png");
        // Rows from the top: the viewers' cyan names sit in the room's lower part, above the buttons.
        Assert.True(Count(lobby, 1200, 1450, IsName) > 400, "names in the room");
        Assert.Equal(0, Count(lobby, 1450, 1920, IsName));

        game.TapButton("PLAY");
        game.WaitFor<UIWGameplay>();
        game.Chat.ActivateInGameMessages.Execute(Unit.Default);
        session.RunFrames(60 * 6);
        var round = Take(session, "chat-round.png");
        Assert.Equal(0, Count(round, 300, 1450, IsFaintName));
        Assert.True(Count(round, 1450, 1920, IsFaintName) > 400, "names in the low band");

        game.FinishRound();
        var roundEnd = game.WaitFor<UIWRoundEnd>();
        game.Posts.Clear();
        game.Chat.ActivateRoundEndMessages.Execute((roundEnd.Victory, roundEnd.Reward));
        for (int frame = 0; frame < 60 * 10 && !game.Donations.Any(); frame++)
            session.RunFrames(1);
        // Grown in, and its sparkle on the way.
        session.RunFrames(20);
        var donations = Take(session, "chat-round-end.png");
        // Right of the avatars, only a donation's ring and amount are gold.
        Assert.True(
            Count(donations, 1200, 1450, IsGold, fromColumn: 100) > 300,
            "a gold-ringed donation in the room"
        );
    }

    private static Picture Take(DesktopSession session, string name)
    {
        const int w = 1080,
            h = 1920;
        var rgba = session.Capture(w, h);
        PngWriter.Save(WindowTest.PicturePath(name), rgba, w, h);
        return new Picture(rgba, w, h);
    }

    private static int Count(
        Picture picture,
        int fromRow,
        int toRow,
        Func<Color, bool> match,
        int fromColumn = 0
    )
    {
        int count = 0;
        for (int y = fromRow; y < toRow; y++)
        for (int x = fromColumn; x < picture.Width; x++)
            if (match(picture[x, y]))
                count++;
        return count;
    }

    private static bool IsName(Color c) => Picture.Distance(c, Palette.Cyan) < 0.12f;

    // Over a round the chat is translucent, so its cyan is mixed with what lies beneath.
    private static bool IsFaintName(Color c) => c.G > 0.45f && c.B > 0.5f && c.R < 0.35f;

    private static bool IsGold(Color c) => Picture.Distance(c, Palette.Gold) < 0.12f;
}
