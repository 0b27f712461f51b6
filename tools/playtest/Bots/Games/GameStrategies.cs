namespace Glowdeck.Playtest.Bots.Games;

/// <summary>The per-game strategies, by game name; a game with none is left alone, and its rounds stall.</summary>
public static class GameStrategies
{
    private static readonly Dictionary<string, Func<IGameStrategy>> s_byGame = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        [GameNames.Hopvault] = () => new HopvaultStrategy(),
        [GameNames.Binvora] = () => new BinvoraStrategy(),
        [GameNames.Quiltrace] = () => new QuiltraceStrategy(),
        [GameNames.Zestmark] = () => new ZestmarkStrategy(),
    };

    public static IReadOnlyCollection<string> Games => s_byGame.Keys;

    /// <summary>A new strategy for a round of that game, or null when the game has none.</summary>
    public static IGameStrategy? For(string game) => s_byGame.TryGetValue(game, out var make) ? make() : null;
}
