using Vorlane7.Glowdeck.UI;

namespace Glowdeck.Tests.Shell.Windows;

/// <summary>Stands in for the chat and writes down every switch the windows give it.</summary>
internal sealed class ChatRecorder : IWindowChat
{
    public readonly List<string> Calls = new();

    public void StopChat() => Calls.Add("stop");

    public void ActivateInLobbyMessages() => Calls.Add("lobby");

    public void ActivateInGameMessages() => Calls.Add("in-game");

    public void ActivateRoundEndMessages(bool victory, int reward) =>
        Calls.Add($"round-end {(victory ? "win" : "loss")} {reward}");

    public static ChatRecorder Listen()
    {
        var chat = new ChatRecorder();
        WindowChat.Use(chat);
        return chat;
    }
}
