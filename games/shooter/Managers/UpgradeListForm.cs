using System.Text.Json;

namespace Vorlane7.Zestmark.Managers;

/// <summary>The stored upgrade levels: a compact JSON array of integers, one for each gun id.</summary>
public static class UpgradeListForm
{
    /// <summary>The levels in gun order; none when the text is not a JSON array.</summary>
    public static List<int>? Read(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                return null;
            var levels = new List<int>();
            foreach (var element in document.RootElement.EnumerateArray())
                // A level that is no whole number, or below zero, buys nothing: it reads as no upgrade.
                levels.Add(
                    element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int level)
                        ? Math.Max(0, level)
                        : 0
                );
            return levels;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string Write(IEnumerable<int> levels) => "[" + string.Join(",", levels) + "]";

    /// <summary>An entry for every one of <paramref name="gunCount"/> guns: missing ones at level 0, extra ones kept.</summary>
    public static List<int> Fit(IReadOnlyList<int>? stored, int gunCount)
    {
        var levels = stored is null ? new List<int>() : new List<int>(stored);
        while (levels.Count < gunCount)
            levels.Add(0);
        return levels;
    }
}
