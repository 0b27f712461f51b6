namespace Glowdeck.Desktop.Rendering;

/// <summary>
/// What the renderer holds on the graphics side for the game's own textures and meshes: texture
/// objects (render targets included) and the vertex and index buffers of uploaded meshes. The
/// passes' few fixed buffers are left out, since they live as long as the renderer.
/// </summary>
public readonly record struct GpuCounts(int Textures, int Buffers);
