using System.Diagnostics;

namespace Glowdeck.Tests.Desktop;

/// <summary>Real input and window look-ups through the X server, by the xdotool command.</summary>
internal static class Xdotool
{
    /// <summary>Runs xdotool with these arguments and gives its output; throws when it fails.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(10_000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)}: {error.Result}");
        return output;
    }

    /// <summary>The visible window of this process with that exact title, once it is mapped.</summary>
    public static ulong WindowOfThisProcess(string title) =>
        ulong.Parse(
            Run(
                    "search",
                    "--sync",
                    "--onlyvisible",
                    "--pid",
                    $"{Environment.ProcessId}",
                    "--name",
                    $"^{title}$"
                )
                .Trim()
                .Split('\n')[0]
        );
}
