namespace Glowdeck.Engine;

/// <summary>Extra pictures of the scene that a camera keeps for image effects to read.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
    MotionVectors = 4,
}
