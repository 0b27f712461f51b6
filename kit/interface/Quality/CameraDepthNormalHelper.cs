using Glowdeck.Engine;

namespace Vorlane7.GameGraphics;

/// <summary>Asks the camera of its object to keep the scene's depth (and normals) for image effects while enabled.</summary>
public sealed class CameraDepthNormalHelper : Component
{
    public DepthTextureMode depthMode = DepthTextureMode.DepthNormals;

    protected override void OnLifecycleEnable()
    {
        if (GetComponent<Camera>() is { } camera)
            camera.DepthTextureMode = depthMode;
    }

    protected override void OnLifecycleDisable()
    {
        if (GetComponent<Camera>() is { } camera)
            camera.DepthTextureMode = DepthTextureMode.None;
    }
}
