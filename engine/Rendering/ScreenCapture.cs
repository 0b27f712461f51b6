namespace Glowdeck.Engine;

/// <summary>
/// Saves pictures of the screen as PNG files. A request is answered once the frame has been
/// drawn, by whoever draws (the desktop sets <see cref="Source"/>; a test may set its own), at
/// the game's screen size.
/// </summary>
public sealed class ScreenCapture
{
    private readonly GameEngine _engine;
    private readonly List<string> _pending = new();

    private ScreenCapture(GameEngine engine)
    {
        _engine = engine;
        engine.Draw += WritePending;
    }

    /// <summary>The screen capture of a run of the engine, made on first use.</summary>
    public static ScreenCapture Of(GameEngine engine) => engine.Service(e => new ScreenCapture(e));

    /// <summary>Draws the current frame at a size and returns its RGBA rows from the top.</summary>
    public Func<int, int, byte[]>? Source { get; set; }

    /// <summary>Where a file name without a folder is saved; the working folder unless set.</summary>
    public string Folder { get; set; } = Environment.CurrentDirectory;

    /// <summary>Files asked for and not yet written.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Saves a picture of this frame, once it is drawn, under the file name.</summary>
    public void CaptureScreenshot(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        _pending.Add(Path.Combine(Folder, fileName));
    }

    private void WritePending()
    {
        if (_pending.Count == 0)
            return;
        var paths = _pending.ToArray();
        _pending.Clear();
        if (Source is null)
        {
            _engine.Log.Warning(
                $"Nothing draws the screen, so {paths.Length} screen capture(s) were not saved."
            );
            return;
        }
        int w = _engine.Screen.Width,
            h = _engine.Screen.Height;
        var rgba = Source(w, h);
        foreach (var path in paths)
            try
            {
                PngWriter.Save(path, rgba, w, h);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _engine.Log.Error($"The screen capture {path} could not be saved: {e.Message}");
            }
    }
}
