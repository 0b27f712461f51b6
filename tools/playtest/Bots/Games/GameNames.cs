namespace Glowdeck.Playtest.Bots.Games;

/// <summary>The mini-games of the rotation, by the names the rotation gives them.</summary>
public static class GameNames
{
    public const string Hopvault = "Hopvault";
    public const string Binvora = "Binvora";
    public const string Quiltrace = "Quiltrace";
    public const string Zestmark = "Zestmark";

    public static IReadOnlyList<string> All { get; } = [Hopvault, Quiltrace, Binvora, Zestmark];

    /// <summary>The rotation's spelling of a name given in any case, or null when it names no game.</summary>
    public static string? Canonical(string name) =>
        All.FirstOrDefault(g => string.Equals(g, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The game a loaded scene belongs to: the game its name contains, else the name itself.</summary>
    public static string OfScene(string sceneName) =>
        All.FirstOrDefault(g => sceneName.Contains(g, StringComparison.OrdinalIgnoreCase)) ?? sceneName;
}
