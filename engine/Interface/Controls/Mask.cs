namespace Glowdeck.Engine;

/// <summary>
/// Clips what lies below it to its rectangle (as it stands on screen), for drawing and for the
/// pointer alike; masks inside masks clip to where both overlap.
/// </summary>
public sealed class Mask : Component
{
    public Rect ClipRect =>
        SceneObject.RectTransform?.WorldRect
        ?? throw new InvalidOperationException($"Mask '{Name}' needs a rectangle object.");
}
