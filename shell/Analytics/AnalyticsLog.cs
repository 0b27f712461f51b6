using Glowdeck.Engine;

namespace Vorlane7.Glowdeck;

/// <summary>
/// Where the events of a run go: "analytics.jsonl" in the settings store's folder, one line each.
/// A store kept in memory has no folder, so its events are only kept in <see cref="Events"/>.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    private readonly List<AnalyticsEvent> _events = new();
    private readonly string? _path;

    private AnalyticsLog(GameEngine engine) =>
        _path = engine.Store.Directory is { } folder ? Path.Combine(folder, FileName) : null;

    public static AnalyticsLog Current => GameEngine.Current.Service(e => new AnalyticsLog(e));

    /// <summary>The events of this run, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public string? FilePath => _path;

    public void Append(AnalyticsEvent analyticsEvent)
    {
        _events.Add(analyticsEvent);
        if (_path is null)
            return;
        try
        {
            File.AppendAllText(_path, analyticsEvent.ToJson() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk costs the record of an event, never the game.
            GameLog.Warning($"[Analytics]: couldn't write {FileName}: {e.Message}");
        }
    }
}
