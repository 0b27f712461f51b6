/*
 * Checks how CommandLine.Parse turns a command line into a command or a refusal. One table pairs
 * lines with the command object that must come out, the other pairs faulty lines with a fragment
 * of the message that a UsageException must carry. Both tests cut the line into arguments with
 * Split, which knows nothing of quotes, so no argument here can hold a space.
 */
using Glowdeck.Playtest.Cli;
using Xunit;

namespace Glowdeck.Tests.Tools;

public sealed class CommandLineTests
{
    /// <summary>
    /// Expected and parsed commands are separate objects, so the rows rely on commands comparing by
    /// value. An option that a line leaves out must keep the default of a freshly made command.
    /// Names are read in any case: IDLE gives BotKind.Idle, and quiltrace comes back in its listed
    /// spelling, Quiltrace.
    /// </summary>
    public static TheoryData<string, Command> Accepted =>
        new()
        {
            { "play", new PlayCommand() },
            {
                "play --rounds 40 --seed 7 --bot monkey",
                new PlayCommand
                {
                    Rounds = 40,
                    Seed = 7,
                    Bot = BotKind.Monkey,
                }
            },
            {
                "play --bot=IDLE --game quiltrace --max-round-seconds 12.5",
                new PlayCommand
                {
                    Bot = BotKind.Idle,
                    Game = "Quiltrace",
                    MaxRoundSeconds = 12.5f,
                }
            },
            {
                "play --store kept --rounds 3 --window",
                new PlayCommand
                {
                    StoreFolder = "kept",
                    Rounds = 3,
                    Window = true,
                }
            },
            {
                "play --seed 18446744073709551615",
                new PlayCommand { Seed = ulong.MaxValue }
            },
            { "shots out/pictures", new ShotsCommand("out/pictures") },
            {
                "shots --small pics --seed 3",
                new ShotsCommand("pics") { Small = true, Seed = 3 }
            },
            {
                "bench --seconds 4 --warmup 0.5",
                new BenchCommand { SampleSeconds = 4, WarmupSeconds = 0.5f }
            },
            { "sounds", new SoundsCommand() },
            { "--help", new HelpCommand() },
        };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_command_lines_read_as_meant(string line, Command expected) =>
        Assert.Equal(expected, CommandLine.Parse(Split(line)));

    /// <summary>
    /// Each message is only a fragment, so the wording around it may change freely. Close pairs
    /// mark the borders: in "--rounds --seed 3" the next option is not swallowed as a value, while
    /// in "--rounds -3" the -3 is read as a value and refused for its range.
    /// </summary>
    [Theory]
    [InlineData("", "no command")]
    [InlineData("fly", "unknown command 'fly'")]
    [InlineData("play --rounds", "--rounds needs a value")]
    [InlineData("play --rounds --seed 3", "--rounds needs a value")]
    [InlineData("play --rounds 0", "above zero, not '0'")]
    [InlineData("play --rounds -3", "above zero, not '-3'")]
    [InlineData("play --rounds 2.5", "whole number above zero, not '2.5'")]
    [InlineData("play --seed=-1", "--seed needs a whole number from 0 up, not '-1'")]
    [InlineData("play --bot= ", "not ''")]
    [InlineData("shots pics --small=yes", "--small takes no value")]
    [InlineData("play --bot lazy", "skilled, idle or monkey, not 'lazy'")]
    [InlineData("play --game Pong", "Hopvault, Quiltrace, Binvora, Zestmark, not 'Pong'")]
    [InlineData("play --max-round-seconds 0", "seconds above zero")]
    [InlineData("play --max-round-seconds NaN", "seconds above zero")]
    [InlineData("play --rounds 2 --rounds 3", "--rounds is given twice")]
    [InlineData("play --small", "play has no option --small")]
    [InlineData("play now", "play takes no argument 'now'")]
    [InlineData("shots", "shots needs the folder")]
    [InlineData("shots a b", "not also 'b'")]
    [InlineData("shots pics --bot idle", "shots has no option --bot")]
    [InlineData("bench pics", "bench takes no argument 'pics'")]
    [InlineData("sounds --loud", "sounds takes no argument '--loud'")]
    public void Mistakes_are_refused_with_a_message_that_names_them(string line, string message)
    {
        // Assert.Throws wants exactly UsageException, so a stray FormatException or a derived type
        // fails the row.
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(Split(line)));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all, which is the "no command" row, and
    /// leaves "play --bot= " as two arguments, the second with an empty value.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
