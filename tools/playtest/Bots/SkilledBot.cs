using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Rounds;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots;

/// <summary>Plays each round to win with its game's strategy, and shops between rounds.</summary>
public sealed class SkilledBot(Func<string, IGameStrategy?> strategies, bool shops = true) : IBot
{
    private readonly LobbyStrategy _lobby = new(shops);
    private readonly HashSet<string> _reportedMissing = new();
    private RoundRecord? _round;
    private IGameStrategy? _strategy;

    public void Step(GameSession session)
    {
        if (session.Rounds.Current is not { } round)
        {
            // A strategy keeps what it read of its level; let it go with the level.
            _strategy = null;
            _lobby.Step(session);
            return;
        }
        if (round != _round)
        {
            _round = round;
            _strategy = strategies(round.Game);
            if (_strategy is null && _reportedMissing.Add(round.Game))
                session.Diagnostics?.WriteLine(
                    $"[playtest] no strategy plays {round.Game}; the bot leaves its rounds alone"
                );
        }
        _strategy?.Step(session);
    }
}
