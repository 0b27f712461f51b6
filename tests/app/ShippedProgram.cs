/*
 * Runs Glowdeck.dll under the dotnet host with its data folder, display and audio driver set
 * through the environment, and gathers its error output as it arrives. A caller waits for the exit
 * before asking for the exit code, which Process refuses while the program runs. Disposing kills a
 * program that is still running, along with its children. The static Run is separate and serves
 * short command-line tools.
 */
using System.Diagnostics;

namespace Glowdeck.Tests.App;

/// <summary>Starts the built game as a player would, with a store folder of its own.</summary>
internal sealed class ShippedProgram : IDisposable
{
    private readonly Process _process;
    private readonly StringWriter _stderr = new();

    public ShippedProgram(string? display, string dataHome)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Glowdeck.dll");
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\"")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.Environment["XDG_DATA_HOME"] = dataHome;
        // The child inherits this process's environment, so having no display means removing the
        // variable, not just leaving it unset here.
        if (display is null)
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        _process = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (_stderr)
                    _stderr.WriteLine(e.Data);
        };
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    public int Id => _process.Id;

    public string StandardError
    {
        get
        {
            lock (_stderr)
                return _stderr.ToString();
        }
    }

    public bool WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
            return false;
        // The timed wait can return before the last error lines are delivered; this second one
        // waits for the end of the output, so StandardError is complete afterwards.
        _process.WaitForExit();
        return true;
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>
    /// SIGTERM can be handled by the game, unlike the SIGKILL of Process.Kill. The wait is for the
    /// kill command, not for the game's exit.
    /// </summary>
    public void Terminate() => Process.Start("kill", $"-TERM {_process.Id}")!.WaitForExit();

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    /// <summary>Runs a command and returns its standard output, or null when it failed.</summary>
    public static string? Run(string file, string arguments, TimeSpan limit)
    {
        var info = new ProcessStartInfo(file, arguments)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var p = Process.Start(info)!;
        // Reading begins before the wait, since a command that fills the pipe would otherwise
        // never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill();
            return null;
        }
        return p.ExitCode == 0 ? output.Result : null;
    }
}
