using Glowdeck.Engine;

/// <summary>Clip states of a clip animation picked by their position.</summary>
public static class AnimationExtensions
{
    /// <summary>The state at that position from 0, or null when there is none there.</summary>
    public static ClipState? GetClipByIndex(this ClipAnimation animation, int index) =>
        animation.GetState(index);

    public static void PlayClipByIndex(this ClipAnimation animation, int index)
    {
        if (animation.GetClipByIndex(index) is { } state)
            animation.Play(state.Name);
    }

    public static void PlayClipByIndex(this ClipAnimation animation, int index, ClipPlayMode mode)
    {
        if (animation.GetClipByIndex(index) is { } state)
            animation.Play(state.Name, mode);
    }

    public static bool IsPlayingByIndex(this ClipAnimation animation, int index) =>
        animation.GetClipByIndex(index) is { } state && animation.IsPlaying(state.Name);
}
