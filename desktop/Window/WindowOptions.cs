namespace Glowdeck.Desktop;

/// <summary>How the desktop window is made.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Glowdeck";

    /// <summary>Hidden windows still own a drawing context; off-screen captures use one.</summary>
    public bool Hidden { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Samples per pixel for smooth edges; 0 or 1 turns multisampling off.</summary>
    public int Multisample { get; init; } = 4;

    /// <summary>Size in window points; fitted to the display when not given.</summary>
    public (int Width, int Height)? Size { get; init; }
}
