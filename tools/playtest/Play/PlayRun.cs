using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Rounds;
using Glowdeck.Playtest.Session;
using R3;

namespace Glowdeck.Playtest.Play;

/// <summary>Plays the asked number of rounds, without a window unless asked, and sums them up.</summary>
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
        // Subscriptions are tracked from before the game starts, so that every one can be counted.
        bool wasTracking = ObservableTracker.EnableTracking;
        ObservableTracker.EnableTracking = true;
        // Subscriptions that an earlier run in this process left are not this run's.
        int before = 0;
        ObservableTracker.ForEachActiveTask(t => before = Math.Max(before, t.TrackingId));
        try
        {
            return Play(command, progress, diagnostics, game, strategies, before);
        }
        finally
        {
            ObservableTracker.EnableTracking = wasTracking;
        }
    }

    private static PlaySummary Play(
        PlayCommand command,
        TextWriter? progress,
        TextWriter? diagnostics,
        Game? game,
        Func<string, IGameStrategy?>? strategies,
        int subscriptionsBefore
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
        DesktopSession? window = null;
        if (command.Window)
        {
            window = session.OpenWindow(new WindowOptions { Hidden = true, VSync = false });
            // The renderer frees what an unloaded scene alone used only as it draws frames.
            session.DrawsEachFrame = true;
        }
        var bot = BotFactory.Create(command.Bot, command.Game, strategies);
        var counted = new List<RoundRecord>();
        var ledger = new EconomyLedger();
        session.Rounds.RoundStarted += _ => ledger.RoundStarted();
        int passedOver = 0;
        var counts = new MenuCounts();
        long? readAfter = null;
        long? settleBy = null;
        session.Rounds.RoundEnded += round =>
        {
            readAfter = (round.EndFrame ?? session.Frame) + SettleFrames;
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

        // The early measure waits for a tenth of the rounds, and for every game to have been played
        // once: a game's first round builds what it keeps for the run (meshes, sprites, levels), and
        // that is no growth.
        int oneTurn = command.Game is null ? GameNames.All.Count : 1;
        int earlyAfter = Math.Min(command.Rounds, Math.Max(oneTurn, command.Rounds / 10));
        double? heapEarly = null;
        while (!session.Rounds.Stalled)
        {
            if (readAfter is { } due && LobbyScreen.IsAtMenu(session))
            {
                // The bot waits at the menu until what the round left behind has had time to go,
                // then for the screen's last frame waits to end, such as the frame a fade keeps
                // after it: a count read there is a moment, not what stays. A wait that never
                // ends is still there once the second wait is up.
                if (session.Frame >= due)
                    settleBy ??= session.Frame + SettleFrames;
                if (
                    session.Frame < due
                    || (session.Frame < settleBy && session.Engine.CountLive().Awaits > 0)
                )
                {
                    session.Step();
                    continue;
                }
                settleBy = null;
                readAfter = null;
                var reading = Read(session, window, subscriptionsBefore);
                // Held to the menu once every game has had its first round, for the same reason as
                // the early heap measure: each game's first round registers and builds for the run.
                if (PlayedGames(session) >= GameNames.All.Count)
                    counts.Add(reading);
                progress?.WriteLine(
                    $"menu after round {session.Rounds.Finished}: heap {HeapMb()} MB, "
                        + string.Join(", ", reading.Select(c => $"{c.Key} {c.Value}"))
                );
            }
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

        var growing = counts.Growing();
        foreach (string name in growing)
            diagnostics?.WriteLine(
                $"[leak] {name} keeps growing at the menu: {counts.First![name]} at the first reading, {counts.Last![name]} at the end"
            );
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
            CountsFirst = counts.First,
            CountsLast = counts.Last,
            CountsOff = counts.Off(),
            Growing = growing,
        };
    }

    /// <summary>Frames after a round's scene unloads before the menu is counted: the renderer's grace and some.</summary>
    internal const int SettleFrames = 60;

    private static SortedDictionary<string, int> Read(
        GameSession session,
        DesktopSession? window,
        int subscriptionsBefore
    )
    {
        var reading = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (name, value) in session.Engine.CountLive().Named())
            reading[Camel(name)] = value;
        int subscriptions = 0;
        ObservableTracker.ForEachActiveTask(t =>
        {
            if (t.TrackingId > subscriptionsBefore)
                subscriptions++;
        });
        reading["subscriptions"] = subscriptions;
        if (window is not null)
        {
            var held = window.Renderer.Held;
            reading["gpuTextures"] = held.Textures;
            reading["gpuBuffers"] = held.Buffers;
        }
        return reading;
    }

    private static string Camel(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    private static int PlayedGames(GameSession session) =>
        session.Rounds.Rounds.Where(r => r.Ended).Select(r => r.Game).Distinct().Count();

    private static double HeapMb() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, 1);
}
