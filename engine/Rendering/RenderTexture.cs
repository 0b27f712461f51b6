namespace Glowdeck.Engine;

/// <summary>A texture that a camera draws into; the renderer keeps its pixels on the graphics side.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "render texture")
        : base(width, height, null, name) => MipMaps = false;
}
