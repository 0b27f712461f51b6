/*
 * Turns a SettingsData into UTF-8 JSON bytes and back, without touching the disk itself. Reading
 * is all or nothing: Parse checks that the bytes hold one JSON value and nothing more, then Read
 * checks the shape and fills a fresh SettingsData, and the first fault yields null with a reason.
 * SettingsFolder takes that null as damage, renames the file aside and goes on to its backup, so a
 * stricter rule here makes existing files count as damaged. No state is kept between calls.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Glowdeck.Engine;

/// <summary>
/// The file form of the settings: <c>{"ints":{},"floats":{},"strings":{}}</c>. Floats that are not
/// finite are written as the strings "NaN", "Infinity" and "-Infinity", so the file stays JSON.
/// </summary>
internal static class SettingsFormat
{
    private const string IntsName = "ints";
    private const string FloatsName = "floats";
    private const string StringsName = "strings";

    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        // Player names and the like stay readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Keys are sorted ordinally within each map, so equal settings give equal bytes whatever order
    /// they were set in.
    /// </summary>
    public static byte[] Serialize(SettingsData data)
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes what it still holds; the
        // buffer is complete only after that.
        using (var w = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            w.WriteStartObject();
            w.WriteStartObject(IntsName);
            foreach (var (key, value) in data.Ints.OrderBy(p => p.Key, StringComparer.Ordinal))
                w.WriteNumber(key, value);
            w.WriteEndObject();
            w.WriteStartObject(FloatsName);
            foreach (var (key, value) in data.Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
                if (float.IsFinite(value))
                    w.WriteNumber(key, value);
                else
                    w.WriteString(key, NonFiniteName(value));
            w.WriteEndObject();
            w.WriteStartObject(StringsName);
            foreach (var (key, value) in data.Strings.OrderBy(p => p.Key, StringComparer.Ordinal))
                w.WriteString(key, value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Expects a value that is not finite. NaN is tested first because NaN &gt; 0 is false and
    /// would otherwise come out as "-Infinity".
    /// </summary>
    private static string NonFiniteName(float value) =>
        float.IsNaN(value) ? "NaN"
        : value > 0 ? "Infinity"
        : "-Infinity";

    /// <summary>Reads a whole file; null with the reason when it is not a sound settings file.</summary>
    public static SettingsData? Parse(ReadOnlySpan<byte> bytes, out string problem)
    {
        problem = "";
        if (bytes.IsEmpty)
        {
            problem = "the file is empty";
            return null;
        }
        JsonDocument doc;
        try
        {
            var reader = new Utf8JsonReader(bytes);
            doc = JsonDocument.ParseValue(ref reader);
            // ParseValue stops after the first value, so the rest is checked here: a final newline
            // passes, a second object after the first does not.
            if (
                reader.BytesConsumed != bytes.Length
                && !IsTrailingWhitespace(bytes[(int)reader.BytesConsumed..])
            )
            {
                problem = "the file has text after its end";
                return null;
            }
        }
        catch (JsonException e)
        {
            problem = $"the file is not valid JSON ({e.Message})";
            return null;
        }
        // Read copies every value out before the document is disposed, so the result does not
        // depend on it.
        using (doc)
            return Read(doc.RootElement, out problem);
    }

    private static bool IsTrailingWhitespace(ReadOnlySpan<byte> rest)
    {
        foreach (byte b in rest)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
                return false;
        return true;
    }

    private static SettingsData? Read(JsonElement root, out string problem)
    {
        problem = "";
        // This must come before TryMap, since TryGetProperty throws on an element that is not an
        // object.
        if (root.ValueKind != JsonValueKind.Object)
            return Fail("the file does not hold an object", out problem);
        if (
            !TryMap(root, IntsName, out var ints)
            || !TryMap(root, FloatsName, out var floats)
            || !TryMap(root, StringsName, out var strings)
        )
            return Fail("the file lacks one of the maps ints, floats and strings", out problem);

        var data = new SettingsData();
        foreach (var p in ints.EnumerateObject())
        {
            // Both 1.5 and 2147483648 are refused here, the latter being one past the largest int.
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int i))
                return Fail($"int '{p.Name}' is not a whole number in range", out problem);
            // Ints are read first, so only this map can already hold the key. The later loops also
            // ask Contains, which refuses a key found in both ints and floats.
            if (!data.Ints.TryAdd(p.Name, i))
                return Fail($"key '{p.Name}' appears twice", out problem);
        }
        foreach (var p in floats.EnumerateObject())
        {
            if (!TryFloat(p.Value, out float f))
                return Fail($"float '{p.Name}' is not a number", out problem);
            if (data.Contains(p.Name) || !data.Floats.TryAdd(p.Name, f))
                return Fail($"key '{p.Name}' appears twice", out problem);
        }
        foreach (var p in strings.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String)
                return Fail($"string '{p.Name}' is not text", out problem);
            if (data.Contains(p.Name) || !data.Strings.TryAdd(p.Name, p.Value.GetString()!))
                return Fail($"key '{p.Name}' appears twice", out problem);
        }
        return data;
    }

    /// <summary>
    /// A map that is absent and one of the wrong kind, such as an array, both give false; an empty
    /// object passes.
    /// </summary>
    private static bool TryMap(JsonElement root, string name, out JsonElement map) =>
        root.TryGetProperty(name, out map) && map.ValueKind == JsonValueKind.Object;

    private static bool TryFloat(JsonElement value, out float f)
    {
        f = 0;
        if (value.ValueKind == JsonValueKind.Number)
        {
            if (!value.TryGetDouble(out double d))
                return false;
            f = (float)d;
            return true;
        }
        if (value.ValueKind != JsonValueKind.String)
            return false;
        // The match is exact and mirrors NonFiniteName, so "nan" or a quoted "1.5" is refused. A
        // new spelling must be added in both places.
        switch (value.GetString())
        {
            case "NaN":
                f = float.NaN;
                return true;
            case "Infinity":
                f = float.PositiveInfinity;
                return true;
            case "-Infinity":
                f = float.NegativeInfinity;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Always returns null, so that a caller can set the reason and leave in one statement.
    /// </summary>
    private static SettingsData? Fail(string reason, out string problem)
    {
        problem = reason;
        return null;
    }
}
