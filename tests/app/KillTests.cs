/*
 * Starts the game or its playtest program as a child process, kills it after a pseudo-random
 * delay, then opens the store folder it left behind from this process. The first test learns of
 * finished rounds from the child's output lines and compares their number with the rise of the
 * stored level. The second kills the program around its start and checks only that the store
 * loads. Within a test the kills share one folder, so each run begins from what the last kill
 * left.
 */
using System.Diagnostics;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Glowdeck.AppManagers;
using Xunit;

namespace Glowdeck.Tests.App;

/// <summary>
/// The game killed at random moments, with no chance to save: the store always loads, is never
/// found damaged, and keeps every round that ended more than a second before the kill. The runs
/// here are short; set GLOWDECK_KILLS to kill that many times instead.
/// </summary>
public sealed class KillTests : IDisposable
{
    private static readonly TimeSpan MostLost = TimeSpan.FromSeconds(1);

    private readonly string _home = Directory.CreateTempSubdirectory("glowdeck-kills-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// An unset, unreadable, zero or negative value falls back to 3 kills.
    /// </summary>
    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("GLOWDECK_KILLS"), out int n) && n > 0 ? n : 3;

    [Fact]
    public void Killed_in_mid_play_the_store_loads_and_keeps_all_but_the_last_second()
    {
        // The fixed seed repeats the same delays on each run of the test, though what the child is
        // doing at those moments still varies.
        var random = new Random(11);
        for (int kill = 0; kill < Kills; kill++)
        {
            // The store carries over from kill to kill, so the level is measured afresh before
            // each run.
            int levelBefore = StoredLevel(_home);
            var clock = Stopwatch.StartNew();
            var ended = new List<TimeSpan>();
            using var play = Start(
                Path.Combine(AppContext.BaseDirectory, "Glowdeck.Playtest.dll"),
                $"play --rounds 100000 --seed {kill + 1} --store \"{_home}\"",
                environment: [],
                line =>
                {
                    // Output lines arrive on another thread, hence the lock. A round is timed when
                    // its line arrives, which is no earlier than when it was printed.
                    if (line.StartsWith("round ", StringComparison.Ordinal))
                        lock (ended)
                            ended.Add(clock.Elapsed);
                }
            );
            // Between 2 and 12 seconds after the child was started.
            var killAt = TimeSpan.FromSeconds(2 + 10 * random.NextDouble());
            Thread.Sleep(killAt);
            if (play.HasExited)
                Assert.Fail($"the play run ended by itself with code {play.ExitCode}");
            // Taken before the kill, so the cutoff errs early: with 7.4 s here, only rounds
            // reported before 6.4 s must be in the store.
            var killedAt = clock.Elapsed;
            play.Kill();
            // Without a time limit this also waits for the redirected output to end, so late lines
            // are in the list before it is counted.
            play.WaitForExit();

            int kept;
            lock (ended)
                kept = ended.Count(t => t < killedAt - MostLost);
            AssertLoadsUndamaged(_home, $"kill {kill} at {killAt.TotalSeconds:0.00} s");
            int level = StoredLevel(_home);
            // At least, not exactly: rounds from the last second may or may not have been stored.
            Assert.True(
                level >= levelBefore + kept,
                $"kill {kill} at {killAt.TotalSeconds:0.00} s: {kept} rounds ended a second before it, "
                    + $"but the round counter went from {levelBefore} to {level} only"
            );
        }
    }

    [Fact]
    public void The_shipped_program_killed_at_any_moment_of_its_start_leaves_a_store_that_loads()
    {
        if (WindowTest.NoDisplay())
            return;
        var random = new Random(5);
        string dataHome = Path.Combine(_home, "data");
        for (int kill = 0; kill < Kills; kill++)
        {
            using var game = Start(
                Path.Combine(AppContext.BaseDirectory, "Glowdeck.dll"),
                "",
                environment:
                [
                    ("XDG_DATA_HOME", dataHome),
                    ("DISPLAY", Environment.GetEnvironmentVariable("DISPLAY")!),
                    ("SDL_AUDIO_DRIVER", "dummy"),
                ],
                _ => { }
            );
            // Between 0.2 and 5.2 seconds, to reach different points of the start.
            Thread.Sleep(TimeSpan.FromSeconds(0.2 + 5 * random.NextDouble()));
            game.Kill();
            game.WaitForExit();
            AssertLoadsUndamaged(Path.Combine(dataHome, "Glowdeck"), $"kill {kill}");
        }
    }

    private static int StoredLevel(string folder)
    {
        using var store = SettingsStore.Open(folder);
        return store.GetInt(MData.LevelKey);
    }

    private static void AssertLoadsUndamaged(string folder, string when)
    {
        // Opening comes first: an exception here fails the test, and a file that carries the
        // damaged infix once the store has been opened is found by the listing below.
        using (SettingsStore.Open(folder)) { }
        string[] damaged = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + SettingsFolder.DamagedInfix + "*")
            : [];
        Assert.True(
            damaged.Length == 0,
            $"{when}: the store was found damaged: {string.Join(", ", damaged)}"
        );
    }

    private static Process Start(
        string dll,
        string arguments,
        (string Name, string Value)[] environment,
        Action<string> onLine
    )
    {
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // These are added to the environment inherited from the test process, replacing variables
        // of the same name.
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        var process = Process.Start(info) ?? throw new InvalidOperationException($"{dll} did not start");
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                onLine(e.Data);
        };
        // Errors are read and dropped, because a child whose redirected pipe fills up would block
        // on its next write.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
