using System.Globalization;
using System.Text.Json;
using Glowdeck.Art.Sound;

namespace Glowdeck.Playtest.Sounds;

/// <summary>Renders every clip the game makes and prints its levels, a JSON line a clip.</summary>
public static class SoundsRun
{
    /// <summary>The levels of every clip; the caller fails the run on any clip at full scale.</summary>
    public static IReadOnlyList<SoundLevels> Run(TextWriter output)
    {
        var levels = SoundCatalog.Render().Select(e => SoundLevels.Of(e.Clip, e.Loops)).ToList();
        foreach (var l in levels)
            output.WriteLine(ToJson(l));
        return levels;
    }

    private static string ToJson(SoundLevels l) =>
        JsonSerializer.Serialize(
            new Dictionary<string, object?>
            {
                ["sound"] = l.Name,
                ["loops"] = l.Loops,
                ["seconds"] = Round(l.Seconds, 3),
                ["channels"] = l.Channels,
                ["peak"] = Round(l.Peak, 3),
                ["headroomDb"] = Round(l.HeadroomDb, 1),
                ["rmsDb"] = Round(l.RmsDb, 1),
                ["loudestDb"] = Round(l.LoudestDb, 1),
                ["leadMs"] = Round(l.LeadMs, 1),
                ["tailMs"] = Round(l.TailMs, 1),
                ["seamToSteps"] = l.SeamToSteps is { } s ? Round(s, 2) : null,
            }
        );

    private static double Round(double value, int digits) =>
        Math.Round(value, digits, MidpointRounding.AwayFromZero);
}
