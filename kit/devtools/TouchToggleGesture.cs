using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>
/// Holding two fingers and tapping a third. The first two fingers are followed from frame to
/// frame; the gesture fires in the frame the third one lands while both are still held.
/// </summary>
public sealed class TouchToggleGesture
{
    public bool oneDown;
    public bool twoDown;

    /// <param name="touches">The touches of this frame, in the order they landed.</param>
    public bool Step(IReadOnlyList<Touch> touches)
    {
        if (touches.Count > 0)
            oneDown = Follow(oneDown, touches[0]);
        if (touches.Count > 1)
            twoDown = Follow(twoDown, touches[1]);
        return touches.Count == 3 && oneDown && twoDown && touches[2].Phase == TouchPhase.Began;
    }

    private static bool Follow(bool down, Touch touch) =>
        touch.Phase switch
        {
            TouchPhase.Began => true,
            TouchPhase.Ended or TouchPhase.Canceled => false,
            _ => down,
        };
}
