/*
 * Turns a command-line bot kind into a bot, wrapped in a filter when a single game is named.
 */
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Cli;

namespace Glowdeck.Playtest.Bots;

/// <summary>The bots of the command line, made from the lobby strategy and the per-game strategies.</summary>
public static class BotFactory
{
    public static IBot Create(
        BotKind kind,
        string? game = null,
        Func<string, IGameStrategy?>? strategies = null
    )
    {
        strategies ??= GameStrategies.For;
        IBot bot = kind switch
        {
            BotKind.Skilled => new SkilledBot(strategies),
            BotKind.Idle => new IdleBot(),
            BotKind.Monkey => new MonkeyBot(new SkilledBot(strategies)),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
        // The chosen bot also steps while no game is current; only other games' rounds go to the
        // separate skilled bot.
        return game is null ? bot : new GameFilterBot(game, bot, new SkilledBot(strategies));
    }
}
