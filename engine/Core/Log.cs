namespace Glowdeck.Engine;

/// <summary>The kinds of log line, numbered from the most to the least severe, exceptions last.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Info = 3,
    Exception = 4,
}

/// <summary>
/// The engine's log. Switching it off silences the game's own lines; unhandled exceptions still
/// reach standard error and the message event.
/// </summary>
public sealed class Log
{
    public bool Enabled { get; set; } = true;

    /// <summary>Where enabled lines are written; standard error unless a host or test changes it.</summary>
    public TextWriter? Output { get; set; } = Console.Error;

    /// <summary>message, stack trace, kind.</summary>
    public event Action<string, string, LogKind>? MessageLogged;

    /// <summary>Errors logged so far, whether or not the log was switched on.</summary>
    public int ErrorCount { get; private set; }
    public int ExceptionCount { get; private set; }

    public void Info(string message) => Write(LogKind.Info, message, "");

    public void Warning(string message) => Write(LogKind.Warning, message, "");

    public void Error(string message) => Write(LogKind.Error, message, Environment.StackTrace);

    /// <summary>Reports a broken assumption of the code: an error in all but its kind.</summary>
    public void Assert(string message) => Write(LogKind.Assert, message, Environment.StackTrace);

    /// <summary>Reports an exception that escaped game code; the frame goes on.</summary>
    public void Exception(Exception e, string? where = null)
    {
        ExceptionCount++;
        string message = where is null
            ? $"{e.GetType().Name}: {e.Message}"
            : $"{e.GetType().Name} in {where}: {e.Message}";
        Console.Error.WriteLine($"[exception] {message}\n{e.StackTrace}");
        MessageLogged?.Invoke(message, e.StackTrace ?? "", LogKind.Exception);
    }

    private void Write(LogKind kind, string message, string stack)
    {
        // Counted even when silenced, so that a release build's faults still show in the tools.
        if (kind == LogKind.Error)
            ErrorCount++;
        if (!Enabled)
            return;
        Output?.WriteLine(
            kind == LogKind.Info ? message : $"[{kind.ToString().ToLowerInvariant()}] {message}"
        );
        MessageLogged?.Invoke(message, stack, kind);
    }
}

/// <summary>Static access to the running engine's log.</summary>
public static class GameLog
{
    public static void Info(string message) => GameEngine.Current.Log.Info(message);

    public static void Warning(string message) => GameEngine.Current.Log.Warning(message);

    public static void Error(string message) => GameEngine.Current.Log.Error(message);

    public static void Exception(Exception e) => GameEngine.Current.Log.Exception(e);
}
