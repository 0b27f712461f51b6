using Glowdeck.Desktop;
using Glowdeck.Tests.Desktop;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Chat;

/// <summary>The main scene drawn by the real renderer with the lobby chat running and with the round-end donations.</summary>
public sealed class ChatPictureTests
{
    [Fact]
    public void The_lobby_chat_and_the_round_end_donations_are_drawn_in_the_room()
    {
        if (WindowTest.NoDisplay())
            return;
        using var game = TestGame.Start();
        var chat = Managers.Resolve<MChat>()!;
        using var session = DesktopSession.Open(
            game.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        chat.ActivateInLobbyMessages.Execute(Unit.Default);
        session.RunFrames(60 * 8);
        session.CapturePng(WindowTest.PicturePath("chat-lobby.png"));

        game.Tap("PLAY");
        Assert.True(game.Engine.RunUntil(() => game.Window is UIWGameplay, 10));
        chat.ActivateInGameMessages.Execute(Unit.Default);
        // The stand-in game settles half a second after it starts, just as the fade has cleared.
        session.RunFrames(29);
        session.CapturePng(WindowTest.PicturePath("chat-round.png"));

        var roundEnd = game.WaitFor<UIWRoundEnd>();
        chat.ActivateRoundEndMessages.Execute((roundEnd.Victory, roundEnd.Reward));
        session.RunFrames(60 * 2);
        session.CapturePng(WindowTest.PicturePath("chat-round-end.png"));
    }
}
