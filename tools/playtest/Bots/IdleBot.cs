using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots;

/// <summary>Presses only Play and Continue, and leaves every round to play itself out.</summary>
public sealed class IdleBot : IBot
{
    private readonly LobbyStrategy _lobby = new(shops: false);

    public void Step(GameSession session) => _lobby.Step(session);
}
