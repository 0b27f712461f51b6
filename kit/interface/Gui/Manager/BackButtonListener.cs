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
