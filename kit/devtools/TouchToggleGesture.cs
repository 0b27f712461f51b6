namespace Vorlane7.DevTools;

/// <summary>A touch as one frame sees it: whether it began or ended in that frame.</summary>
public readonly record struct TouchState(bool Began, bool Ended);

/// <summary>
/// Holding two fingers and tapping a third. The first two fingers are followed from frame to
/// frame; the gesture fires in the frame the third one lands while both are still held.
/// </summary>
public sealed class TouchToggleGesture
{
    public bool oneDown;
    public bool twoDown;

    /// <param name="touches">The touches present in this frame, in finger order.</param>
    public bool Step(IReadOnlyList<TouchState> touches)
    {
        if (touches.Count > 0)
            oneDown = Follow(oneDown, touches[0]);
        if (touches.Count > 1)
            twoDown = Follow(twoDown, touches[1]);
        return touches.Count == 3 && oneDown && twoDown && touches[2].Began;
    }

    private static bool Follow(bool down, TouchState touch) =>
        touch.Began ? true
        : touch.Ended ? false
        : down;
}
