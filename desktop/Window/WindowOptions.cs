namespace Glowdeck.Desktop;

/// <summary>How the desktop window is made.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Glowdeck";

    /// <summary>Hidden windows still own a drawing context; off-screen captures use one.</summary>
    public bool Hidden { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Whether the renderer smooths the edges of what it draws; off shows every pixel's staircase.</summary>
    public bool SmoothEdges { get; init; } = true;

    /// <summary>Size in window points; fitted to the display when not given.</summary>
    public (int Width, int Height)? Size { get; init; }
}
