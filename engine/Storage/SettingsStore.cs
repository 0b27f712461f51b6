using System.Runtime.InteropServices;

namespace Glowdeck.Engine;

/// <summary>
/// The persistent key-value settings store: integers, floats and texts under case-sensitive keys.
/// A read of an absent key, or of a key that holds another type, gives the default. A store
/// opened on a folder writes its changes there within a second, on <see cref="Flush"/> and when
/// it is disposed; a store that cannot write keeps its values in memory and goes on trying.
/// The timed writes run on a worker thread, since forcing two files to the disk can stall a
/// frame for milliseconds; a flush writes on the caller's thread and returns once all is down.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    /// <summary>How long changes wait after the first of them, so a burst of sets makes one write.</summary>
    public const double WriteDelaySeconds = 0.5;

    private const string AppFolderName = "Glowdeck";

    private readonly SettingsData _data;
    private readonly SettingsFolder? _folder;
    private readonly object _gate = new();

    // Held for the whole of a write, so writes land one at a time and in order.
    private readonly object _writeGate = new();
    private readonly List<PosixSignalRegistration> _signals = new();
    private readonly Action _writeInBackground;

    // Changes are counted; a write takes the count it saw, so changes made while it runs stay due.
    private long _changes;
    private long _taken;
    private long _written;
    private double _dirtySince = double.NaN;
    private double _lastTick = double.NaN;
    private Task? _writer;
    private SaveOutcome? _unreported;
    private int _writeCount;
    private bool _disposed;

    private SettingsStore(SettingsFolder? folder)
    {
        _folder = folder;
        _data = folder?.Load() ?? new SettingsData();
        _writeInBackground = WriteInBackground;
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

    /// <summary>True while changes wait to be written or are being written.</summary>
    public bool HasPendingChanges
    {
        get
        {
            lock (_gate)
                return _changes != _written;
        }
    }

    /// <summary>Counts the writes that reached the disk; no change, no write.</summary>
    public int WriteCount
    {
        get
        {
            lock (_gate)
                return _writeCount;
        }
    }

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
        // The change happened after the last frame we saw; the next tick dates it when none was.
        if (_changes++ == _taken)
            _dirtySince = _lastTick;
    }

    /// <summary>Writes every change to storage now; nothing happens when nothing changed.</summary>
    public void Flush()
    {
        SaveOutcome? outcome;
        lock (_writeGate)
            outcome = WriteUnwritten();
        Report(outcome);
    }

    /// <summary>Called once a frame with the unscaled time; starts a write of pending changes when they are due.</summary>
    internal void Tick(double realTime)
    {
        SaveOutcome? finished;
        lock (_gate)
        {
            _lastTick = realTime;
            finished = _unreported;
            _unreported = null;
            if (_changes != _taken && _folder is not null && !_disposed)
            {
                if (double.IsNaN(_dirtySince))
                    _dirtySince = realTime;
                // One write at a time: changes that come during a write go in the next one.
                if (realTime - _dirtySince >= WriteDelaySeconds && _writer is not { IsCompleted: false })
                {
                    _taken = _changes;
                    _writer = Task.Run(_writeInBackground);
                }
            }
        }
        // A write the worker could not make is told here, on the thread that runs the game.
        Report(finished);
    }

    /// <summary>Waits until a write started by <see cref="Tick"/> has landed or failed.</summary>
    internal void WaitForWriter()
    {
        Task? writer;
        lock (_gate)
            writer = _writer;
        writer?.Wait();
    }

    private void WriteInBackground()
    {
        lock (_writeGate)
        {
            var outcome = WriteUnwritten();
            if (outcome is null)
                return;
            lock (_gate)
                _unreported = outcome;
        }
    }

    /// <summary>Writes what the disk lacks; the outcome, or null when there was nothing to write. Holds the write gate.</summary>
    private SaveOutcome? WriteUnwritten()
    {
        byte[] bytes;
        long count;
        lock (_gate)
        {
            if (_changes == _written || _folder is null || _disposed)
                return null;
            bytes = SettingsFormat.Serialize(_data);
            count = _changes;
            _taken = count;
            _dirtySince = double.NaN;
        }
        var outcome = _folder.Save(bytes);
        lock (_gate)
        {
            if (outcome.Saved)
            {
                _written = count;
                _writeCount++;
            }
            else
            {
                // Still due: the next try comes one delay later, not every frame.
                _taken = _written;
                _dirtySince = _lastTick;
            }
        }
        return outcome;
    }

    private void Report(SaveOutcome? outcome)
    {
        if (outcome is { } o)
            _folder?.Acknowledge(o);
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
        SaveOutcome? finished,
            outcome;
        lock (_writeGate)
        {
            lock (_gate)
            {
                if (_disposed)
                    return;
                finished = _unreported;
                _unreported = null;
            }
            outcome = WriteUnwritten();
            lock (_gate)
            {
                _disposed = true;
                foreach (var s in _signals)
                    s.Dispose();
                _signals.Clear();
            }
        }
        Report(finished);
        Report(outcome);
        _folder?.Dispose();
    }
}
