/*
 * Runs whole sessions of mixed games under a skilled bot until Hopvault has finished twenty-two
 * rounds, then checks that nothing stalled, no round of any game was lost and no error was
 * counted. The bot is wrapped in another that taps an open shop shut and otherwise hands the step
 * on. Each pass lets the bot act and then steps the session once.
 */
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Rounds;
using Glowdeck.Playtest.Session;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles;

public sealed class HVPlaytestTests
{
    [Fact]
    public void The_skilled_bot_wins_every_Hopvault_round_past_the_main_levels_without_an_error()
    {
        // These rounds are about the board, not the purchases: the bot keeps out of the shop and
        // closes it when the shell opens it between rounds.
        using var session = new GameSession(seed: 11, maxRoundSeconds: 60);
        session.Diagnostics = null;
        var bot = new ShopClosing(new SkilledBot(GameStrategies.For, shops: false));
        // Twenty-two Hopvault rounds reach the cycling levels; the other games' rounds come between.
        while (Finished(session).Count(r => r.Game == GameNames.Hopvault) < 22 && !session.Rounds.Stalled)
        {
            session.RunBot(bot.Step);
            session.Step();
        }

        // A stall also ends the loop, so this shows that the loop stopped on its round count.
        Assert.Null(session.Rounds.StallReason);
        Assert.All(Finished(session), r => Assert.True(r.Won, $"a {r.Game} round was lost"));
        Assert.Equal(0, session.Errors);
    }

    /// <summary>
    /// Relies on finished rounds lying at the front of the list.
    /// </summary>
    private static IEnumerable<RoundRecord> Finished(GameSession session) =>
        session.Rounds.Rounds.Take(session.Rounds.Finished);

    private sealed class ShopClosing(IBot inner) : IBot
    {
        /// <summary>
        /// Session time, in seconds, before which no further closing tap is sent.
        /// </summary>
        private double _nextTap;

        public void Step(GameSession session)
        {
            if (session.Rounds.InRound || LobbyScreen.IsAtMenu(session))
            {
                inner.Step(session);
                return;
            }
            // A button that is missing, disabled or not interactable gives null, which counts as
            // no shop to close.
            var close = session
                .Engine.Scenes.AllScenes.SelectMany(s => s.Roots)
                .SelectMany(r => r.GetComponentsInChildren<UIPShop>())
                .Select(shop => shop._closeButton)
                .FirstOrDefault(b => b is { IsActiveAndEnabled: true, Interactable: true });
            if (close is null || session.Seconds < _nextTap)
            {
                inner.Step(session);
                return;
            }
            session.Pointer.Tap(close.SceneObject.RectTransform!.WorldRect.Center);
            _nextTap = session.Seconds + LobbyStrategy.TapGap;
        }
    }
}
