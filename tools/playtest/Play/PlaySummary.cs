using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glowdeck.Playtest.Play;

/// <summary>The outcome of a play run, written as the run's last line.</summary>
public sealed record PlaySummary
{
    public required int Rounds { get; init; }
    public required int Wins { get; init; }
    public required int Losses { get; init; }

    /// <summary>Unhandled exceptions and logged errors, the bots' own faults included.</summary>
    public required int Errors { get; init; }

    /// <summary>Rounds that never began or never ended; a stall ends the run.</summary>
    public required int Stalls { get; init; }

    /// <summary>Live heap at the menu after a tenth of the rounds; null when the menu was not reached by then.</summary>
    public required double? HeapMbEarly { get; init; }

    /// <summary>Live heap at the end, at the menu unless the run stalled.</summary>
    public required double HeapMbLate { get; init; }

    public required string Bot { get; init; }
    public required ulong Seed { get; init; }
    public string? Game { get; init; }
    public required long Frames { get; init; }
    public required int PointerEvents { get; init; }

    /// <summary>A digest of the bots' pointer events and their frames: equal for equal runs.</summary>
    public required string PointerTrace { get; init; }
    public string? Stall { get; init; }

    /// <summary>What the game held at the menu after the first round, and after the last.</summary>
    public IReadOnlyDictionary<string, int>? CountsFirst { get; init; }
    public IReadOnlyDictionary<string, int>? CountsLast { get; init; }

    /// <summary>The figures that ended off their first reading, as [first, last].</summary>
    public IReadOnlyDictionary<string, int[]>? CountsOff { get; init; }

    /// <summary>The figures that kept growing from round to round: leaks, which fail the run.</summary>
    public IReadOnlyList<string> Growing { get; init; } = [];

    [JsonIgnore]
    public bool Failed => Errors > 0 || Stalls > 0 || Growing.Count > 0;

    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public string ToJson() => JsonSerializer.Serialize(this, s_json);

    public static PlaySummary FromJson(string json) =>
        JsonSerializer.Deserialize<PlaySummary>(json, s_json)
        ?? throw new JsonException("The summary line is empty.");
}
