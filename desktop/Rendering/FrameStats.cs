namespace Glowdeck.Desktop.Rendering;

/// <summary>What the last drawn frame cost.</summary>
public readonly record struct FrameStats(
    int Triangles,
    int DrawCalls,
    int Cameras,
    int SkippedCameras,
    int Culled,
    int Particles
);
