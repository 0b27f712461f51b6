using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Glowdeck.Configs;

/// <summary>The simulated chat: its pace, its fake viewers and its four lists of lines.</summary>
public sealed class ChatConfig
{
    public Color UsernamesColor = Color.White;

    /// <summary>Seconds of pause after each lobby message, from x to y.</summary>
    public Vector2 InLobbyMessagesInterval;

    /// <summary>Player actions per positive message during a round.</summary>
    public int PositiveMessagesActionsInterval;

    public Vector2 NegativeMessagesInterval;
    public Vector2 NeutralMessagesInterval;
    public float RoundEndMessagesApeeranceTime;

    /// <summary>Round-end messages, donations included.</summary>
    public int RoundEndMessagesCount;

    public List<ViewerData> Viewers = new();
    public List<string> InLobbyMessages = new();
    public List<string> PositiveMessages = new();
    public List<string> NeutralMessages = new();
    public List<string> NegativeMessages = new();
}

/// <summary>A fake viewer of the chat.</summary>
public sealed class ViewerData
{
    public string Username = "";
    public Sprite? Avatar;
}
