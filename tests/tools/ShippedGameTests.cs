/*
 * Runs the tool on the shipped game, through PlayRun and ShotsRun in this process and once more as
 * a separate dotnet process. The in-process tests read the returned summary or the saved pictures;
 * RunTool serves the test that needs the exit code and the printed text. Tests that take pictures
 * work in a temporary folder, which they delete even when an assertion fails.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Play;
using Glowdeck.Playtest.Shots;
using Xunit;

namespace Glowdeck.Tests.Tools;

/// <summary>The tool on the game as it ships today.</summary>
public sealed class ShippedGameTests
{
    // Holds only while the game stops at its cover; once the lobby is in, a round begins and this
    // test gives way to rounds played through the lobby.
    [Fact]
    public void While_the_game_stops_at_its_cover_one_round_is_a_clean_stall()
    {
        var summary = PlayRun.Run(new PlayCommand { Rounds = 1, MaxRoundSeconds = 3 });

        Assert.Equal((0, 1, 0), (summary.Rounds, summary.Stalls, summary.Errors));
        Assert.Equal("no round began within 3 s of the start", summary.Stall);
        // The early heap reading depends on finished rounds, and here none even began.
        Assert.Null(summary.HeapMbEarly);
    }

    [Fact]
    public void The_same_seed_plays_the_shipped_game_the_same_way()
    {
        var command = new PlayCommand
        {
            Bot = BotKind.Monkey,
            Seed = 5,
            MaxRoundSeconds = 10,
        };
        var first = PlayRun.Run(command);
        var again = PlayRun.Run(command);

        // Two runs in which the monkey did nothing would also be equal, so some input must be
        // shown first.
        Assert.True(first.PointerEvents > 0);
        Assert.Equal(RoundTests.WithoutHeap(first), RoundTests.WithoutHeap(again));
    }

    [Fact]
    public void The_tool_ends_with_the_summary_line_and_a_non_zero_exit_on_a_stall_or_bad_usage()
    {
        var (code, stdout, _) = RunTool("play --rounds 1 --max-round-seconds 2 --seed 9");
        // Other output may come before the summary, so only the last line that is not empty is
        // read as JSON.
        var last = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        var summary = PlaySummary.FromJson(last);
        Assert.Equal(1, code);
        Assert.Equal((1, 9UL), (summary.Stalls, summary.Seed));
        // Looked for in the raw text because FromJson alone would not notice a renamed field if
        // writer and reader changed together.
        foreach (
            string field in new[]
            {
                "rounds",
                "wins",
                "losses",
                "errors",
                "stalls",
                "heapMbEarly",
                "heapMbLate",
            }
        )
            Assert.Contains($"\"{field}\":", last);

        (code, _, string stderr) = RunTool("play --bot lazy");
        // The exit code tells the two failures apart: 1 for a run that stalled, 2 for a command
        // line that was refused.
        Assert.Equal(2, code);
        Assert.Contains("--bot is skilled, idle or monkey, not 'lazy'", stderr);
    }

    [Fact]
    public void Shots_saves_the_cover_at_full_and_half_size_and_names_the_screens_it_could_not_reach()
    {
        // The early return makes the test pass without checking anything when DISPLAY is unset or
        // empty.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return; // pictures need a display; ./test.sh always provides one
        string folder = Directory.CreateTempSubdirectory("glowdeck-shots-").FullName;
        try
        {
            // Small asks for the half-size copy as well, saved with -540 after the name. The
            // two-second limit keeps the wait short for screens that do not come up.
            var result = ShotsRun.Run(new ShotsCommand(folder) { Small = true, MaxScreenSeconds = 2 });

            Assert.Equal((1080, 1920), PngSize(Path.Combine(folder, "cover.png")));
            Assert.Equal((540, 960), PngSize(Path.Combine(folder, "cover-540.png")));
            Assert.Equal(0, result.Errors);
            // Saved and missing names are joined, so the lobby may be in either; what fails is a
            // lobby mentioned in neither.
            var reached = result.Saved.Select(Path.GetFileNameWithoutExtension).Concat(result.Missing);
            Assert.Contains("lobby", reached);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Shots_pictures_each_listed_screen_with_its_control_up_and_the_round_still_ends()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        string folder = Directory.CreateTempSubdirectory("glowdeck-shots-").FullName;
        try
        {
            var result = ShotsRun.Run(new ShotsCommand(folder));

            Assert.Empty(result.Missing);
            Assert.Equal(0, result.Errors);
            var saved = result.Saved.Select(Path.GetFileNameWithoutExtension).ToHashSet();
            // Goes through the tool's own list, so a screen added to OpenedScreens.All is required
            // here without a change to the test.
            Assert.All(OpenedScreens.All, screen => Assert.Contains(screen.Name, saved));
            // The games after the runner are pictured only once its held round has played on to its end.
            Assert.Contains("binvora", saved);
            Assert.Contains("zestmark", saved);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reads the size from the file's first 24 bytes: an 8-byte signature with "PNG" at 1 to 3, the
    /// length and type of the header chunk, then width at 16 and height at 20, both big-endian. A
    /// file shorter than that throws at AsSpan.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(0, 24);
        Assert.True(header[1..4].SequenceEqual("PNG"u8), $"{path} is not a PNG");
        return (
            BinaryPrimitives.ReadInt32BigEndian(header[16..]),
            BinaryPrimitives.ReadInt32BigEndian(header[20..])
        );
    }

    private static (int Code, string Stdout, string Stderr) RunTool(string arguments)
    {
        // The tool's dll is expected in the same folder as the running tests.
        string dll = Path.Combine(AppContext.BaseDirectory, "Glowdeck.Playtest.dll");
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info)!;
        // Both reads start before the wait. If one pipe were left unread, the tool could fill it
        // and block, and the wait would run out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the tool did not finish");
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
