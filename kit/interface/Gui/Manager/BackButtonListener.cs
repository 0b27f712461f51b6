using Glowdeck.Engine;

namespace Vorlane7.Gui;

/// <summary>Tells its listeners once for each press of the device's back key, unless told to ignore it.</summary>
public sealed class BackButtonListener : Component
{
    public bool DisableProcessing;

    public event Action? OnBackButton;

    protected override void OnFrameUpdate()
    {
        if (!DisableProcessing && BackKey.WentDown)
            OnBackButton?.Invoke();
    }
}

/// <summary>
/// The device's back key (escape on a keyboard). Whatever reads the keys presses it; it counts as
/// gone down during the next frame.
/// </summary>
public static class BackKey
{
    private static readonly RunLocal<long> s_pressedFrame = new(() => -1);

    public static void Press() => s_pressedFrame.Value = GameEngine.Current.Time.FrameCount + 1;

    public static bool WentDown => s_pressedFrame.Value == GameEngine.Current.Time.FrameCount;
}
