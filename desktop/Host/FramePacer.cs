namespace Glowdeck.Desktop;

/// <summary>
/// Turns passing real time into whole game frames of a fixed length. A slow display skips
/// drawings, not frames, yet after a long stall (a dragged window, a debugger) at most a few
/// frames are caught up and the rest of the debt is forgiven, so play never races.
/// </summary>
public sealed class FramePacer
{
    private double _owed;

    public FramePacer(double frameSeconds, int maxCatchUp = 5)
    {
        if (frameSeconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        MaxCatchUp = Math.Max(1, maxCatchUp);
    }

    public double FrameSeconds { get; }
    public int MaxCatchUp { get; }

    /// <summary>Seconds until the next frame is due.</summary>
    public double UntilNext => Math.Max(0, FrameSeconds - _owed);

    /// <summary>Adds elapsed real time and returns how many frames to run before the next drawing.</summary>
    public int Take(double elapsedSeconds)
    {
        if (elapsedSeconds > 0)
            _owed += elapsedSeconds;
        // A hair of tolerance keeps a display that runs at exactly the target rate from stuttering.
        int frames = (int)((_owed + 1e-4) / FrameSeconds);
        if (frames > MaxCatchUp)
        {
            _owed = 0;
            return MaxCatchUp;
        }
        _owed = Math.Max(0, _owed - frames * FrameSeconds);
        return frames;
    }
}
