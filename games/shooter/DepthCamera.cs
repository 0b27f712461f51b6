using Glowdeck.Engine;

namespace Vorlane7.Zestmark;

/// <summary>Makes its camera keep a depth picture and draw into a texture of its own size.</summary>
public sealed class DepthCamera : Component
{
    public const string targetDepthName = "_DepthTexture";

    public Camera? camera;
    public RenderTexture? targetDepth;

    protected override void OnLifecycleEnable()
    {
        camera = GetComponent<Camera>();
        if (camera is null)
            return;
        camera.DepthTextureMode |= DepthTextureMode.Depth;
        var size = camera.PixelRect;
        targetDepth = new RenderTexture(
            Math.Max(1, (int)size.Width),
            Math.Max(1, (int)size.Height),
            targetDepthName
        );
        camera.Target = targetDepth;
    }
}
