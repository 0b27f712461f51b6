/*
 * Turns the argument list into one Command record, or throws a UsageException whose message names
 * the mistake. Parse picks the command by the first argument, Options.Read sorts the rest by that
 * command's own lists of valued options and flags, and the matching parse method folds the named
 * pairs into a record with the converters at the bottom. An option that is not given keeps the
 * default set in its record. Nothing is kept between calls.
 */
using System.Globalization;
using Glowdeck.Playtest.Bots.Games;

namespace Glowdeck.Playtest.Cli;

/// <summary>Reads the tool's arguments; every mistake becomes a <see cref="UsageException"/> that names it.</summary>
public static class CommandLine
{
    /// <summary>
    /// Parsing does not read this text, so a new option or game has to be written here as well. The
    /// blank line at the end makes the text end in a line break.
    /// </summary>
    public const string Usage = """
        usage:
          play [--rounds N] [--seed S] [--bot skilled|idle|monkey] [--game NAME] [--max-round-seconds T] [--store DIR] [--window]
          shots DIR [--seed S] [--small] [--max-screen-seconds T]
          bench [--seed S] [--warmup T] [--seconds T]
          sounds
        games: Hopvault, Binvora, Quiltrace, Zestmark

        """;

    /// <summary>
    /// Command names must match exactly, case included. The help forms ignore whatever follows
    /// them.
    /// </summary>
    public static Command Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0)
            throw new UsageException("no command given: expected play, shots, bench or sounds");
        var rest = args.Skip(1).ToList();
        return args[0] switch
        {
            "help" or "--help" or "-h" => new HelpCommand(),
            "play" => ParsePlay(
                Options.Read(
                    "play",
                    rest,
                    valued: ["--rounds", "--seed", "--bot", "--game", "--max-round-seconds", "--store"],
                    flags: ["--window"]
                )
            ),
            "shots" => ParseShots(
                Options.Read("shots", rest, valued: ["--seed", "--max-screen-seconds"], flags: ["--small"])
            ),
            "sounds" => rest.Count == 0
                ? new SoundsCommand()
                : throw new UsageException($"sounds takes no argument '{rest[0]}'"),
            "bench" => ParseBench(Options.Read("bench", rest, valued: ["--seed", "--warmup", "--seconds"])),
            _ => throw new UsageException(
                $"unknown command '{args[0]}': expected play, shots, bench or sounds"
            ),
        };
    }

    private static PlayCommand ParsePlay(Options o)
    {
        if (o.Positional.Count > 0)
            throw new UsageException($"play takes no argument '{o.Positional[0]}'");
        var play = new PlayCommand();
        // Read has already refused unlisted names, so the last arm can only be
        // --max-round-seconds. An option added to the valued list without an arm of its own would
        // be read as that limit.
        foreach (var (name, value) in o.Named)
            play = name switch
            {
                "--rounds" => play with { Rounds = PositiveInt(name, value) },
                "--seed" => play with { Seed = Seed(value) },
                "--bot" => play with { Bot = Bot(value) },
                "--game" => play with { Game = Game(value) },
                "--store" => play with { StoreFolder = Folder(name, value) },
                "--window" => play with { Window = true },
                _ => play with { MaxRoundSeconds = PositiveSeconds(name, value) },
            };
        return play;
    }

    private static ShotsCommand ParseShots(Options o)
    {
        if (o.Positional.Count == 0)
            throw new UsageException("shots needs the folder to save pictures in");
        if (o.Positional.Count > 1)
            throw new UsageException($"shots takes one folder, not also '{o.Positional[1]}'");
        var shots = new ShotsCommand(o.Positional[0]);
        foreach (var (name, value) in o.Named)
            shots = name switch
            {
                "--seed" => shots with { Seed = Seed(value) },
                "--small" => shots with { Small = true },
                _ => shots with { MaxScreenSeconds = PositiveSeconds(name, value) },
            };
        return shots;
    }

    private static BenchCommand ParseBench(Options o)
    {
        if (o.Positional.Count > 0)
            throw new UsageException($"bench takes no argument '{o.Positional[0]}'");
        var bench = new BenchCommand();
        // Here the last arm stands for --seconds. MaxSceneSeconds has no option and keeps its
        // default.
        foreach (var (name, value) in o.Named)
            bench = name switch
            {
                "--seed" => bench with { Seed = Seed(value) },
                "--warmup" => bench with { WarmupSeconds = PositiveSeconds(name, value) },
                _ => bench with { SampleSeconds = PositiveSeconds(name, value) },
            };
        return bench;
    }

    /// <summary>
    /// A blank gets this far through "--store=", which Read accepts with an empty value.
    /// </summary>
    private static string Folder(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{name} needs a folder") : value;

    /// <summary>
    /// Digits only: "+5", " 5" and "1,000" are refused, as are 0 and anything too big for an int.
    /// </summary>
    private static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new UsageException($"{name} needs a whole number above zero, not '{value}'");

    /// <summary>
    /// Takes "1.5" and "1e2" (100) whatever the machine's culture. NaN fails the comparison with
    /// zero, and infinity needs the check of its own.
    /// </summary>
    private static float PositiveSeconds(string name, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s)
        && s > 0
        && float.IsFinite(s)
            ? s
            : throw new UsageException($"{name} needs a number of seconds above zero, not '{value}'");

    /// <summary>
    /// Zero is a valid seed here, unlike the counts and times; a sign is refused.
    /// </summary>
    private static ulong Seed(string value) =>
        ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong s)
            ? s
            : throw new UsageException($"--seed needs a whole number from 0 up, not '{value}'");

    private static BotKind Bot(string value) =>
        value.ToLowerInvariant() switch
        {
            "skilled" => BotKind.Skilled,
            "idle" => BotKind.Idle,
            "monkey" => BotKind.Monkey,
            _ => throw new UsageException($"--bot is skilled, idle or monkey, not '{value}'"),
        };

    /// <summary>
    /// Stores the spelling that GameNames returns rather than the one typed; a null from it means
    /// an unknown game.
    /// </summary>
    private static string Game(string value) =>
        GameNames.Canonical(value)
        ?? throw new UsageException($"--game is one of {string.Join(", ", GameNames.All)}, not '{value}'");

    /// <summary>Options as given: "--name value" or "--name=value", flags alone, the rest positional.</summary>
    private sealed record Options(List<(string Name, string Value)> Named, List<string> Positional)
    {
        /// <summary>
        /// Walks the arguments once, keeping their order: "--rounds 3 --seed=7 --window" gives
        /// (--rounds, 3), (--seed, 7) and (--window, empty).
        /// </summary>
        public static Options Read(string command, List<string> args, string[] valued, string[]? flags = null)
        {
            var named = new List<(string, string)>();
            var positional = new List<string>();
            flags ??= [];
            var seen = new HashSet<string>();
            for (int i = 0; i < args.Count; i++)
            {
                string arg = args[i];
                // Only a double dash marks an option, so "-5" standing alone is positional.
                if (!arg.StartsWith("--", StringComparison.Ordinal))
                {
                    positional.Add(arg);
                    continue;
                }
                string name = arg,
                    value = "";
                // Splits at the first equals sign only, so "--store=a=b" keeps "a=b" as its value.
                int eq = arg.IndexOf('=');
                if (eq > 0)
                    (name, value) = (arg[..eq], arg[(eq + 1)..]);
                bool flag = flags.Contains(name);
                if (!flag && !valued.Contains(name))
                    throw new UsageException($"{command} has no option {name}");
                if (flag && eq > 0)
                    throw new UsageException($"{name} takes no value");
                if (!flag && eq < 0)
                {
                    // "--rounds --window" is reported as a missing value instead of swallowing the
                    // flag. A value that itself begins with two dashes has to be given in the "="
                    // form.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        throw new UsageException($"{arg} needs a value");
                    // Moves the index on too, so the loop does not meet the value again as a
                    // positional argument.
                    value = args[++i];
                }
                // The name no longer carries its value here, so "--seed 1 --seed=2" counts as a
                // repeat.
                if (!seen.Add(name))
                    throw new UsageException($"{name} is given twice");
                named.Add((name, value));
            }
            return new Options(named, positional);
        }
    }
}
