using System.Globalization;
using System.Text.Json;

namespace Vorlane7.Glowdeck;

/// <summary>One recorded event: its name and its parameters in the order they were added.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<(string key, object value)> Parameters)
{
    public object? this[string key] => Parameters.FirstOrDefault(p => p.key == key).value;

    /// <summary>One line of JSON: the name, then the parameters in order.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", Name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in Parameters)
                if (value is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public override string ToString() =>
        $"[Analytics]: {Name} " + string.Join(", ", Parameters.Select(p => $"{p.key} = {p.value}"));
}
