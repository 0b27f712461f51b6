using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Shots;

/// <summary>
/// The screens that a round does not open by itself, opened during their game's first round
/// through the same contracts that the game's own code executes, pictured once they have settled
/// and closed again, while the round is held still. A screen of another game takes one more line
/// here (and the game one line in <see cref="Pauses"/> if its round must be held still).
/// </summary>
public static class OpenedScreens
{
    /// <summary>
    /// A screen's picture name, its game, how to open it, the control that shows it is up (a
    /// caption or object name that must be tappable by the time of the picture; none to take it
    /// on trust), how to close it, and how long it settles.
    /// </summary>
    public sealed record Screen(
        string Name,
        string Game,
        Action<GameSession> Open,
        string? ShownBy,
        Action<GameSession> Close,
        float SettleSeconds = ShotsRun.SettleSeconds
    );

    /// <summary>How a game's round is held still while its screens are pictured, and how it plays on afterwards.</summary>
    public sealed record Pause(string Game, Action<GameSession> Hold, Action<GameSession> Resume);

    public static readonly IReadOnlyList<Pause> Pauses =
    [
        new(Runner, RunnerScreens.ToLobby, RunnerScreens.PlayOn),
        new(Shooter, ShooterScreens.Hold, ShooterScreens.PlayOn),
    ];

    public static readonly IReadOnlyList<Screen> All =
    [
        // A restart leaves the roll here, waiting for Play; the round holds it here while it is pictured.
        new("quiltrace-lobby", Runner, _ => { }, "PLAY", _ => { }),
        new("quiltrace-building", Runner, RunnerScreens.StartBuilding, null, RunnerScreens.EndBuilding, 3),
        // The result windows offer their buttons after a delay; they are pictured with them.
        new("quiltrace-win", Runner, RunnerScreens.Win.Open, "NEXT", RunnerScreens.Win.Close, 1.8f),
        new("quiltrace-fail", Runner, RunnerScreens.Fail.Open, "TRY AGAIN", RunnerScreens.Fail.Close, 1.8f),
        // Pictured once its no-thanks button has come up, long before its countdown ends the level.
        new(
            "quiltrace-revive",
            Runner,
            RunnerScreens.Revive.Open,
            "NO, THANKS",
            RunnerScreens.Revive.Close,
            1.3f
        ),
        new(
            "quiltrace-collection",
            Runner,
            RunnerScreens.Collection.Open,
            "CLOSE SKINS",
            RunnerScreens.Collection.Close
        ),
        new(
            "quiltrace-gift-skin",
            Runner,
            RunnerScreens.GiftSkin.Open,
            "GIFT NEXT",
            RunnerScreens.GiftSkin.Close
        ),
        new("quiltrace-rate-us", Runner, RunnerScreens.RateUs.Open, "RATE", RunnerScreens.RateUs.Close),
        new(
            "quiltrace-developer",
            Runner,
            RunnerScreens.DevPanel.Open,
            "RESET",
            RunnerScreens.DevPanel.Close
        ),
        new("zestmark-settings", Shooter, ShooterScreens.Settings.Open, null, ShooterScreens.Settings.Close),
        new("zestmark-lobby", Shooter, ShooterScreens.Lobby.Open, "SKINS", ShooterScreens.Lobby.Close),
        new("zestmark-win", Shooter, ShooterScreens.Win.Open, "CONTINUE", ShooterScreens.Win.Close, 1.8f),
        new("zestmark-fail", Shooter, ShooterScreens.Fail.Open, "CONTINUE", ShooterScreens.Fail.Close, 1.8f),
        new(
            "zestmark-developer",
            Shooter,
            ShooterScreens.Developer.Open,
            "RESET",
            ShooterScreens.Developer.Close
        ),
        new("zestmark-rate-us", Shooter, ShooterScreens.RateUs.Open, "RATE", ShooterScreens.RateUs.Close),
        new(
            "zestmark-collection",
            Shooter,
            ShooterScreens.Collection.Open,
            "CLOSE SKINS",
            ShooterScreens.Collection.Close
        ),
        new(
            "zestmark-gift-skin",
            Shooter,
            ShooterScreens.GiftSkin.Open,
            "GIFT NEXT",
            ShooterScreens.GiftSkin.Close,
            1.8f
        ),
        new(
            "zestmark-chest-room",
            Shooter,
            ShooterScreens.ChestRoom.Open,
            null,
            ShooterScreens.ChestRoom.Close
        ),
        new("zestmark-loading", Shooter, ShooterScreens.Loading.Open, null, ShooterScreens.Loading.Close),
    ];

    private const string Runner = GameNames.Quiltrace;
    private const string Shooter = GameNames.Zestmark;

    public static Pause? PauseOf(string game) =>
        Pauses.FirstOrDefault(pause => string.Equals(pause.Game, game, StringComparison.OrdinalIgnoreCase));

    public static IEnumerable<Screen> Of(string game) =>
        All.Where(screen => string.Equals(screen.Game, game, StringComparison.OrdinalIgnoreCase));
}
