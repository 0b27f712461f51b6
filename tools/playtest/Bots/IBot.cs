using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots;

/// <summary>
/// A player that acts only through the session's pointer, though it may read the scenes to decide.
/// Its step runs before every frame; a bot that wants a slower pace keeps its own time.
/// </summary>
public interface IBot
{
    void Step(GameSession session);
}
