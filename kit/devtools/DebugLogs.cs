using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>Every message of the engine's log since the collector was made, for the console to show.</summary>
public sealed class DebugLogs
{
    private static readonly RunLocal<DebugLogs> s_instance = new(() => new DebugLogs(GameEngine.Current));

    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>One collected message.</summary>
    public sealed record Log(LogKind type, string message, string stackTrace);

    private DebugLogs(GameEngine engine) => engine.Log.MessageLogged += OnMessage;

    public static DebugLogs Instance => s_instance.Value;

    /// <summary>Makes sure the collector exists, so that it collects from now on.</summary>
    public static DebugLogs Touch() => Instance;

    public List<Log> Logs { get; } = new();

    public event Action<Log>? OnLogAdded;
    public event Action? OnLogsCleared;

    public void AddLog(Log log)
    {
        Logs.Add(log);
        OnLogAdded?.Invoke(log);
    }

    public void ClearLogs()
    {
        Logs.Clear();
        OnLogsCleared?.Invoke();
    }

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        // The views it feeds belong to the frame loop's thread.
        if (Environment.CurrentManagedThreadId != _mainThread)
            return;
        // A trace ends with the line break of its last frame; the view has no use for it.
        if (stackTrace.EndsWith('\n'))
            stackTrace = stackTrace[..^1];
        AddLog(new Log(kind, message, stackTrace));
    }
}
