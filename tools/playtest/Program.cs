/*
 * Turns the command line into one command, runs it and reports the outcome as the process exit
 * code. Main parses first, then hands the command to the handler for its type, and that handler's
 * return value becomes the exit code. Each handler starts the matching run and reduces its result
 * to Ok or Faults, while a command line that cannot be parsed ends in BadUsage before any run
 * starts.
 */
using Glowdeck.Desktop;
using Glowdeck.Playtest.Bench;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Play;
using Glowdeck.Playtest.Shots;
using Glowdeck.Playtest.Sounds;

namespace Glowdeck.Playtest;

/// <summary>Plays the shipped game with bots, or saves pictures of its screens; exits non-zero on any fault.</summary>
public static class Program
{
    public const int Ok = 0;
    public const int Faults = 1;
    public const int BadUsage = 2;

    public static int Main(string[] args)
    {
        // As the app does, so that the memory measured is the app's.
        ProcessMemory.UseFewArenas();
        Command command;
        try
        {
            command = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            // The reason and the usage text go to standard error here, whereas an asked-for help
            // prints the same text to standard output and succeeds.
            Console.Error.WriteLine($"playtest: {e.Message}");
            Console.Error.Write(CommandLine.Usage);
            return BadUsage;
        }
        return command switch
        {
            HelpCommand => Help(),
            PlayCommand play => Play(play),
            ShotsCommand shots => Shots(shots),
            BenchCommand bench => Bench(bench),
            SoundsCommand => Sounds(),
            _ => BadUsage,
        };
    }

    private static int Help()
    {
        Console.Out.Write(CommandLine.Usage);
        return Ok;
    }

    private static int Play(PlayCommand command)
    {
        var summary = PlayRun.Run(command, progress: Console.Out, diagnostics: Console.Error);
        // Progress lines share standard output, so the JSON must be written after the run has
        // returned to stay the last line.
        Console.Out.WriteLine(summary.ToJson());
        // Lost rounds do not fail the run; errors, stalls and counts that keep growing do.
        return summary.Failed ? Faults : Ok;
    }

    private static int Bench(BenchCommand command)
    {
        BenchRun.Result result;
        try
        {
            result = BenchRun.Run(command, Console.Out);
        }
        catch (DesktopUnavailableException e)
        {
            Console.Error.WriteLine($"playtest: bench needs a display: {e.Message}");
            return Faults;
        }
        // Expects one scene more than there are games, so with five games six scenes must be
        // measured; a missing start figure also makes the result incomplete.
        bool complete = result.Start is not null && result.Scenes.Count == 1 + GameNames.All.Count;
        return result.Errors > 0 || !complete ? Faults : Ok;
    }

    /// <summary>Fails when any clip reaches full scale, where it would clip.</summary>
    private static int Sounds() => SoundsRun.Run(Console.Out).Any(l => l.Peak >= 1) ? Faults : Ok;

    private static int Shots(ShotsCommand command)
    {
        ShotsRun.Result result;
        try
        {
            result = ShotsRun.Run(command, progress: Console.Out, diagnostics: Console.Error);
        }
        catch (DesktopUnavailableException e)
        {
            Console.Error.WriteLine($"playtest: shots needs a display: {e.Message}");
            return Faults;
        }
        Console.Out.WriteLine(
            $"{result.Saved.Count} pictures saved, {result.Missing.Count} screens missing, {result.Errors} errors"
        );
        // A screen that could not be pictured fails the run even when no error was counted.
        return result.Errors > 0 || result.Missing.Count > 0 ? Faults : Ok;
    }
}
