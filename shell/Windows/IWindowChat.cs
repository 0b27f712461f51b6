using Glowdeck.Engine;

namespace Vorlane7.Glowdeck.UI;

/// <summary>
/// The chat as the windows switch it: stopped while a window comes and goes, the lobby between
/// rounds, the in-game lines during one, the donations after it.
/// </summary>
public interface IWindowChat
{
    void StopChat();
    void ActivateInLobbyMessages();
    void ActivateInGameMessages();
    void ActivateRoundEndMessages(bool victory, int reward);
}

/// <summary>
/// Where the windows find the chat: the chat manager hands itself over when it registers. The
/// windows ask at every switch, so a chat that arrives after them is still heard.
/// </summary>
public static class WindowChat
{
    private static readonly RunLocal<IWindowChat?> s_current = new(() => null);

    public static IWindowChat? Current => s_current.Value;

    public static void Use(IWindowChat? chat) => s_current.Value = chat;
}
