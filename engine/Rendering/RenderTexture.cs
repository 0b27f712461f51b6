namespace Glowdeck.Engine;

/// <summary>A texture that a camera draws into; the renderer keeps its pixels on the graphics side.</summary>
public sealed class RenderTexture : Texture
{
    private int _samples = 1;

    public RenderTexture(int width, int height, string name = "render texture")
        : base(width, height, null, name) => MipMaps = false;

    /// <summary>
    /// Samples per pixel while a camera draws into it, for smooth edges; 1 for none. The renderer
    /// resolves them after each drawing and grants at most what the graphics device offers.
    /// </summary>
    public int Samples
    {
        get => _samples;
        init => _samples = Math.Clamp(value, 1, 16);
    }
}
