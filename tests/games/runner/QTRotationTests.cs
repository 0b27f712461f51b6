/*
 * Plays the shipped game from its menu with bots and checks how the runner behaves as one game
 * among others. Each loop lets the bot act, then steps the session, until enough runner rounds
 * have ended, the rounds stall or 600 seconds pass. The checks afterwards read the round records,
 * the money seen in the runner and in the shell, and any runner components left in the scenes.
 */
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Rounds;
using Glowdeck.Playtest.Session;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Quiltrace.Managers;
using Xunit;
using QTApp = Vorlane7.Quiltrace.App;
using ShellData = Vorlane7.Glowdeck.AppManagers.MData;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The runner in the shipped game's rotation, played through the pointer.</summary>
public sealed class QTRotationTests
{
    [Fact]
    public void Skilled_runs_reach_the_finish_keep_their_coins_and_leave_nothing_of_the_runner()
    {
        using var session = new GameSession(seed: 21, maxRoundSeconds: 60);
        session.Diagnostics = null;
        var skilled = new SkilledBot(GameStrategies.For, shops: false);
        var bot = new GameFilterBot(GameNames.Quiltrace, skilled, skilled);
        // Minus one marks that the runner's data has not been seen yet; afterwards this keeps the
        // last value read, even once that data is gone.
        int runnerMoney = -1;
        var shellMoney = new List<int>();
        IDisposable? watch = null;
        var afterRounds = new List<(int RunnerMoney, List<int> ShellMoney)>();
        var leftovers = new List<string>();
        int seen = 0;
        // Clearing at each round start means the list holds only the shell's money changes since
        // the latest round began.
        session.Rounds.RoundStarted += _ => shellMoney.Clear();
        while (afterRounds.Count < 3 && !session.Rounds.Stalled && session.Seconds < 600)
        {
            session.RunBot(bot.Step);
            session.Step();
            // The shell's data may not be there in the first steps, so this tries again each step
            // until it can subscribe, and then only once.
            if (watch is null && Managers.Resolve<ShellData>() is { } shell)
                watch = shell.Money.Subscribe(shellMoney.Add);
            if (QTApp.Common.Resolve<CData>() is { } data)
                runnerMoney = data.Money.Value;
            int finished = Runs(session).Count();
            // Once the round-end window has been continued from, the shell is back at its menu.
            if (finished > seen && !session.Rounds.InRound && LobbyScreen.IsAtMenu(session))
            {
                seen = finished;
                // The list is copied because the next round start empties it.
                afterRounds.Add((runnerMoney, shellMoney.ToList()));
                leftovers.AddRange(RunnerLeftovers(session.Engine));
            }
        }
        watch?.Dispose();

        // The loop can also end by a stall or by time, so the stall reason and the error count are
        // checked before the samples.
        Assert.Null(session.Rounds.StallReason);
        Assert.Equal(0, session.Errors);
        Assert.Equal(3, afterRounds.Count);
        Assert.All(Runs(session), r => Assert.True(r.Won, "a runner round was lost"));
        // Coins picked up on the course stay: the shell takes the runner's money over and pays its
        // reward on top of it.
        Assert.All(
            afterRounds,
            a =>
            {
                // The runner's total must appear among the shell's values and the last value must
                // be higher: a list of 120, 170 passes for a runner total of 120.
                Assert.Contains(a.RunnerMoney, a.ShellMoney);
                Assert.True(a.ShellMoney[^1] > a.RunnerMoney, string.Join(", ", a.ShellMoney));
            }
        );
        Assert.True(afterRounds[^1].RunnerMoney > afterRounds[0].RunnerMoney);
        Assert.Empty(leftovers);
        Assert.Null(QTApp.Common.Resolve<CGame>());
        Assert.Null(QTApp.Common.Resolve<CData>());
    }

    [Fact]
    public void Not_steering_wins_the_first_two_levels_and_then_loses()
    {
        using var session = new GameSession(seed: 22, maxRoundSeconds: 60);
        session.Diagnostics = null;
        // The idle bot takes the runner and the skilled bot the other games, so the rotation keeps
        // moving while the runner goes unsteered.
        var bot = new GameFilterBot(GameNames.Quiltrace, new IdleBot(), new SkilledBot(GameStrategies.For, shops: false));
        while (Runs(session).Count() < 4 && !session.Rounds.Stalled && session.Seconds < 600)
        {
            session.RunBot(bot.Step);
            session.Step();
        }

        Assert.Null(session.Rounds.StallReason);
        Assert.Equal(0, session.Errors);
        // The outcome is nullable, so a round that ended without one would fail the comparison
        // instead of passing as a loss.
        Assert.Equal(new bool?[] { true, true, false, false }, Runs(session).Select(r => r.Won).Take(4));
    }

    /// <summary>
    /// The query is evaluated afresh at each use, so the loops that count it see rounds as they
    /// end.
    /// </summary>
    private static IEnumerable<RoundRecord> Runs(GameSession session) =>
        session.Rounds.Rounds.Where(r => r.Ended && r.Game == GameNames.Quiltrace);

    /// <summary>Every scene object still about whose components come from the runner.</summary>
    private static IEnumerable<string> RunnerLeftovers(GameEngine engine)
    {
        // Components are recognised by their assembly, and inactive ones are included, so a hidden
        // object left behind is reported too.
        var runner = typeof(QTApp).Assembly;
        return engine
            .Scenes.AllScenes.SelectMany(s => s.Roots)
            .SelectMany(r => r.GetComponentsInChildren<Component>(includeInactive: true))
            .Where(c => c.GetType().Assembly == runner)
            .Select(c => $"{c.SceneObject.Name} ({c.GetType().Name})")
            .Distinct()
            .ToList();
    }
}
