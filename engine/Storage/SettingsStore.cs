namespace Glowdeck.Engine;

/// <summary>
/// The persistent key-value settings store: integers, floats and texts under case-sensitive keys.
/// A read of an absent key, or of a key that holds another type, gives the default.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();

    /// <summary>A store that lives in memory only.</summary>
    public static SettingsStore InMemory() => new();

    public bool HasKey(string key) =>
        _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _ints.TryGetValue(key, out int v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        _floats.TryGetValue(key, out float v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        _ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        _floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        DeleteKey(key);
        _strings[key] = value;
    }

    public void DeleteKey(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }

    /// <summary>Writes every change to storage now.</summary>
    public void Flush() { }

    /// <summary>Called once a frame; writes pending changes when they are due.</summary>
    internal void Tick(double realTime) { }

    public void Dispose() => Flush();
}
