using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Rounds;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Play;

/// <summary>Plays the asked number of rounds without a window and sums them up.</summary>
public static class PlayRun
{
    /// <summary>The options that stand in for the shipped game in tests: another scene list and first scene.</summary>
    public sealed record Game(IReadOnlyList<SceneDefinition> Scenes, string FirstScene);

    public static PlaySummary Run(
        PlayCommand command,
        TextWriter? progress = null,
        TextWriter? diagnostics = null,
        Game? game = null,
        Func<string, IGameStrategy?>? strategies = null
    )
    {
        using var session = new GameSession(
            command.Seed,
            command.MaxRoundSeconds,
            game?.Scenes,
            game?.FirstScene,
            command.StoreFolder
        );
        session.Diagnostics = diagnostics;
        var bot = BotFactory.Create(command.Bot, command.Game, strategies);
        var counted = new List<RoundRecord>();
        var ledger = new EconomyLedger();
        session.Rounds.RoundStarted += _ => ledger.RoundStarted();
        int passedOver = 0;
        session.Rounds.RoundEnded += round =>
        {
            if (
                command.Game is null
                || string.Equals(round.Game, command.Game, StringComparison.OrdinalIgnoreCase)
            )
            {
                counted.Add(round);
                passedOver = 0;
            }
            // The rotation brings every game round within one turn; a game it skips would never come.
            else if (++passedOver > GameNames.All.Count)
                session.Rounds.Abandon($"{command.Game} did not come up in {passedOver} rounds");
            progress?.WriteLine(
                $"round {session.Rounds.Finished}: {round.Game} ended on frame {round.EndFrame}"
                    + (counted.Contains(round) ? "" : " (not counted)")
                    + (ledger.Note is { } note ? $"; {note}" : "")
            );
        };

        // The early measure waits for a tenth of the rounds, and for at least one.
        int earlyAfter = Math.Max(1, command.Rounds / 10);
        double? heapEarly = null;
        while (!session.Rounds.Stalled)
        {
            bool done = counted.Count >= command.Rounds;
            if ((done || (heapEarly is null && counted.Count >= earlyAfter)) && LobbyScreen.IsAtMenu(session))
            {
                heapEarly ??= HeapMb();
                if (done)
                    break;
            }
            session.RunBot(bot.Step);
            session.Step();
        }
        if (session.Rounds.StallReason is { } reason)
            diagnostics?.WriteLine($"[stall] {reason}");

        return new PlaySummary
        {
            Rounds = counted.Count,
            Wins = counted.Count(r => r.Won == true),
            Losses = counted.Count(r => r.Won == false),
            Errors = session.Errors,
            Stalls = session.Rounds.Stalled ? 1 : 0,
            HeapMbEarly = heapEarly,
            HeapMbLate = HeapMb(),
            Bot = command.Bot.ToString().ToLowerInvariant(),
            Seed = command.Seed,
            Game = command.Game,
            Frames = session.Frame,
            PointerEvents = session.Pointer.EventCount,
            PointerTrace = session.Pointer.Trace.ToString("x16"),
            Stall = session.Rounds.StallReason,
        };
    }

    private static double HeapMb() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, 1);
}
