/*
 * Checks the start and end of the game as a separate process, through ShippedProgram: a refusal to
 * run without a display, and a clean exit on SIGTERM once its window is visible. Each test gets
 * its own temporary data folder, deleted afterwards.
 */
using Xunit;

namespace Glowdeck.Tests.App;

public sealed class StartTests : IDisposable
{
    private readonly string _dataHome = Directory.CreateTempSubdirectory("glowdeck-app-").FullName;

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_non_zero()
    {
        using var game = new ShippedProgram(display: null, _dataHome);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.NotEqual(0, game.ExitCode);
        // Empty entries are dropped, so the newline that ends the message does not count as a
        // second line.
        var lines = game.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("display", lines[0], StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_window_opens_and_a_terminated_game_exits_cleanly()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return; // only under a display; ./test.sh always provides one
        using var game = new ShippedProgram(display, _dataHome);
        // With --sync xdotool blocks until a matching window appears, so the time limit is what
        // ends a hopeless search, giving null.
        string? window = ShippedProgram.Run(
            "xdotool",
            $"search --sync --all --onlyvisible --pid {game.Id} --name Glowdeck",
            TimeSpan.FromSeconds(30)
        );
        Assert.False(string.IsNullOrWhiteSpace(window), "no Glowdeck window appeared\n" + game.StandardError);

        game.Terminate();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)));
        // A process ended by an unhandled SIGTERM would be reported as 143 (128 + 15), so zero
        // shows that the game shut itself down.
        Assert.Equal(0, game.ExitCode);
    }
}
