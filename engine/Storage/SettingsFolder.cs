namespace Glowdeck.Engine;

/// <summary>
/// The folder behind a file-backed store: the settings file, its last good copy, and the lock
/// that keeps a second running copy of the game out. Damaged files are renamed aside, never
/// written over, so a player or a developer can still look at what went wrong.
/// </summary>
internal sealed class SettingsFolder : IDisposable
{
    public const string FileName = "settings.json";
    public const string BackupSuffix = ".bak";
    public const string DamagedInfix = ".damaged-";
    public const string LockFileName = "settings.lock";

    private readonly FileStream? _lock;
    private bool _writeFailureReported;

    public SettingsFolder(string directory)
    {
        Directory = Path.GetFullPath(directory);
        MainPath = Path.Combine(Directory, FileName);
        BackupPath = MainPath + BackupSuffix;
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportWriteFailure(e);
        }
        _lock = TakeLock();
    }

    public string Directory { get; }
    public string MainPath { get; }
    public string BackupPath { get; }

    private FileStream? TakeLock()
    {
        string path = Path.Combine(Directory, LockFileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (HeldByAnother(path))
                throw new SettingsStoreLockedException(Directory, e);
            // A folder we cannot write to cannot be written by a second copy either.
            ReportWriteFailure(e);
            return null;
        }
    }

    /// <summary>A shared look at the lock file fails only while another holder has it exclusively.</summary>
    private static bool HeldByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return false;
        }
        catch (Exception e)
            when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>The stored values: the settings file, else its last good copy, else none.</summary>
    public SettingsData Load()
    {
        // A temporary file is a write that never finished; the file it was meant to replace stands.
        AtomicFile.TryDelete(MainPath + AtomicFile.TempSuffix);
        AtomicFile.TryDelete(BackupPath + AtomicFile.TempSuffix);

        var notes = new List<string>();
        var main = TryRead(MainPath, notes);
        if (main.Data is not null)
        {
            RefreshBackup(main.Bytes!);
            Report(notes);
            return main.Data;
        }

        if (notes.Count == 0 && File.Exists(BackupPath))
            notes.Add($"'{FileName}' was missing");
        var backup = TryRead(BackupPath, notes);
        if (backup.Data is not null)
        {
            notes.Add("the last good copy was used instead");
            TryWrite(MainPath, backup.Bytes!);
            Report(notes);
            return backup.Data;
        }

        if (notes.Count > 0)
            notes.Add("the settings start from their defaults");
        Report(notes);
        return new SettingsData();
    }

    private (SettingsData? Data, byte[]? Bytes) TryRead(string path, List<string> notes)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return (null, null);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add($"'{Path.GetFileName(path)}' could not be read ({e.Message})");
            return (null, null);
        }
        var data = SettingsFormat.Parse(bytes, out string problem);
        if (data is not null)
            return (data, bytes);
        notes.Add($"'{Path.GetFileName(path)}' was damaged: {problem}; {SetAside(path)}");
        return (null, null);
    }

    private static string SetAside(string path)
    {
        string aside = $"{path}{DamagedInfix}{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        for (int n = 1; File.Exists(aside); n++)
            aside = $"{path}{DamagedInfix}{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}-{n}";
        try
        {
            File.Move(path, aside);
            return $"it was kept as '{Path.GetFileName(aside)}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({e.Message}) and is left as it is";
        }
    }

    private void RefreshBackup(byte[] bytes)
    {
        try
        {
            if (File.Exists(BackupPath) && File.ReadAllBytes(BackupPath).AsSpan().SequenceEqual(bytes))
                return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        TryWrite(BackupPath, bytes);
    }

    /// <summary>
    /// Writes the values and refreshes the last good copy. It may run on a writer thread, so it
    /// reports nothing itself: the caller hands the outcome to <see cref="Acknowledge"/> where
    /// the game's log may be used.
    /// </summary>
    public SaveOutcome Save(byte[] bytes)
    {
        if (Write(MainPath, bytes) is { } refused)
            return new SaveOutcome(false, refused);
        return new SaveOutcome(true, Write(BackupPath, bytes));
    }

    /// <summary>Reports a refused write once until a whole save succeeds again.</summary>
    public void Acknowledge(SaveOutcome outcome)
    {
        if (outcome.Failure is { } e)
            ReportWriteFailure(e);
        else if (outcome.Saved)
            _writeFailureReported = false;
    }

    private void TryWrite(string path, byte[] bytes)
    {
        if (Write(path, bytes) is { } e)
            ReportWriteFailure(e);
    }

    private static Exception? Write(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    private void ReportWriteFailure(Exception e)
    {
        if (_writeFailureReported)
            return;
        _writeFailureReported = true;
        Report(
            $"Settings cannot be saved in '{Directory}' ({e.Message}). "
                + "Play goes on with the settings kept in memory; saving will be tried again."
        );
    }

    private void Report(List<string> notes)
    {
        if (notes.Count > 0)
            Report($"Settings in '{Directory}': {string.Join("; ", notes)}.");
    }

    /// <summary>Tells the engine's log when one is running, else standard error.</summary>
    internal static void Report(string message)
    {
        if (GameEngine.CurrentOrNull is { } engine)
            engine.Log.Warning(message);
        else
            Console.Error.WriteLine($"[warning] {message}");
    }

    public void Dispose() => _lock?.Dispose();
}

/// <summary>Whether a save reached the settings file, and what the disk refused on the way, if anything.</summary>
internal readonly record struct SaveOutcome(bool Saved, Exception? Failure);
