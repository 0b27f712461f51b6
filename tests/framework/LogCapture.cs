using Glowdeck.Engine;

namespace Glowdeck.Tests.Framework;

/// <summary>Collects the lines a run logs, by kind.</summary>
public sealed class LogCapture
{
    public readonly List<(LogKind kind, string message)> Lines = new();

    public LogCapture(GameEngine engine)
    {
        engine.Log.Output = null;
        engine.Log.MessageLogged += (message, _, kind) => Lines.Add((kind, message));
    }

    public List<string> Errors => Lines.Where(l => l.kind == LogKind.Error).Select(l => l.message).ToList();

    public List<string> Warnings =>
        Lines.Where(l => l.kind == LogKind.Warning).Select(l => l.message).ToList();

    public List<string> Exceptions =>
        Lines.Where(l => l.kind == LogKind.Exception).Select(l => l.message).ToList();
}

/// <summary>The result of a task that the frame loop has already completed.</summary>
public static class Done
{
    public static T Result<T>(Task<T> task) =>
        task.IsCompletedSuccessfully
            ? task.Result
            : throw new InvalidOperationException("The task has not completed.");
}
