using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots;

/// <summary>
/// Puts a bot on the rounds of one game only: the rotation's other games are played by another
/// bot, so that the rotation comes round to the chosen game again.
/// </summary>
public sealed class GameFilterBot(string game, IBot bot, IBot otherGames) : IBot
{
    public void Step(GameSession session)
    {
        if (session.Rounds.CurrentGame is { } current && !IsChosen(current))
            otherGames.Step(session);
        else
            bot.Step(session);
    }

    public bool IsChosen(string current) => string.Equals(current, game, StringComparison.OrdinalIgnoreCase);
}
