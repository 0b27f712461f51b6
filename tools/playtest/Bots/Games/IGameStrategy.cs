using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots.Games;

/// <summary>
/// How the skilled bot plays one mini-game to win. One is made for each round of its game, so it
/// may keep what it learns in fields; its step runs before every frame of the round.
/// </summary>
public interface IGameStrategy
{
    void Step(GameSession session);
}
