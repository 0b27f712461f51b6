using System.Runtime.InteropServices;

namespace Glowdeck.Engine;

/// <summary>
/// The persistent key-value settings store: integers, floats and texts under case-sensitive keys.
/// A read of an absent key, or of a key that holds another type, gives the default. A store
/// opened on a folder writes its changes there within a second, on <see cref="Flush"/> and when
/// it is disposed; a store that cannot write keeps its values in memory and goes on trying.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    /// <summary>How long changes wait after the first of them, so a burst of sets makes one write.</summary>
    public const double WriteDelaySeconds = 0.5;

    private const string AppFolderName = "Glowdeck";

    private readonly SettingsData _data;
    private readonly SettingsFolder? _folder;
    private readonly object _gate = new();
    private readonly List<PosixSignalRegistration> _signals = new();
    private bool _dirty;
    private double _dirtySince = double.NaN;
    private double _lastTick = double.NaN;
    private bool _disposed;

    private SettingsStore(SettingsFolder? folder)
    {
        _folder = folder;
        _data = folder?.Load() ?? new SettingsData();
    }

    /// <summary>A store that lives in memory only.</summary>
    public static SettingsStore InMemory() => new(null);

    /// <summary>The store kept in the given folder, which is made when missing.</summary>
    /// <exception cref="SettingsStoreLockedException">Another running copy holds the folder.</exception>
    public static SettingsStore Open(string directory) => new(new SettingsFolder(directory));

    /// <summary>The player's store, under the user's local application data.</summary>
    public static SettingsStore OpenDefault() => Open(DefaultDirectory);

    public static string DefaultDirectory =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            AppFolderName
        );

    /// <summary>The folder written to, or null for a store in memory.</summary>
    public string? Directory => _folder?.Directory;

    /// <summary>True while changes wait to be written.</summary>
    public bool HasPendingChanges
    {
        get
        {
            lock (_gate)
                return _dirty;
        }
    }

    /// <summary>Counts the writes that reached the disk; no change, no write.</summary>
    public int WriteCount { get; private set; }

    public bool HasKey(string key)
    {
        lock (_gate)
            return _data.Contains(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
            return _data.Ints.TryGetValue(key, out int v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0)
    {
        lock (_gate)
            return _data.Floats.TryGetValue(key, out float v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
            return _data.Strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            if (_data.Ints.TryGetValue(key, out int old) && old == value)
                return;
            _data.Remove(key);
            _data.Ints[key] = value;
            MarkDirty();
        }
    }

    public void SetFloat(string key, float value)
    {
        lock (_gate)
        {
            if (_data.Floats.TryGetValue(key, out float old) && old.Equals(value))
                return;
            _data.Remove(key);
            _data.Floats[key] = value;
            MarkDirty();
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            if (_data.Strings.TryGetValue(key, out var old) && old == value)
                return;
            _data.Remove(key);
            _data.Strings[key] = value;
            MarkDirty();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_data.Count == 0)
                return;
            _data.Clear();
            MarkDirty();
        }
    }

    private void MarkDirty()
    {
        if (_dirty)
            return;
        _dirty = true;
        // The change happened after the last frame we saw; the next tick dates it when none was.
        _dirtySince = _lastTick;
    }

    /// <summary>Writes every change to storage now; nothing happens when nothing changed.</summary>
    public void Flush()
    {
        lock (_gate)
            WritePending();
    }

    /// <summary>Called once a frame with the unscaled time; writes pending changes when they are due.</summary>
    internal void Tick(double realTime)
    {
        lock (_gate)
        {
            _lastTick = realTime;
            if (!_dirty)
                return;
            if (double.IsNaN(_dirtySince))
                _dirtySince = realTime;
            if (realTime - _dirtySince >= WriteDelaySeconds)
                WritePending();
        }
    }

    private void WritePending()
    {
        if (!_dirty || _folder is null || _disposed)
            return;
        if (_folder.Save(_data))
        {
            _dirty = false;
            _dirtySince = double.NaN;
            WriteCount++;
        }
        else
            // Still dirty: the next try comes one delay later, not every frame.
            _dirtySince = _lastTick;
    }

    /// <summary>
    /// Flushes the store when the process is asked to end (terminate, hang-up, interrupt), so a
    /// desktop session logging out or a terminal closing keeps the last changes. The host calls it
    /// once at start; disposing the store removes the handlers.
    /// </summary>
    public void FlushOnTermination()
    {
        lock (_gate)
        {
            if (_disposed || _signals.Count > 0)
                return;
            foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
                try
                {
                    _signals.Add(PosixSignalRegistration.Create(signal, _ => Flush()));
                }
                catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>Writes what is pending and lets the folder go for another copy of the game.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
                return;
            WritePending();
            _disposed = true;
            foreach (var s in _signals)
                s.Dispose();
            _signals.Clear();
            _folder?.Dispose();
        }
    }
}
