using Glowdeck.Engine;

namespace Kestrune.Common.Modules.Vibrations;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    bool IsSupported { get; }

    void Vibrate(int milliseconds, int amplitude);

    void VibrateDefault();
}

/// <summary>The haptics in use; a desktop has none, so the default reports no support and does nothing.</summary>
public static class Haptics
{
    private static readonly RunLocal<IHaptics> s_device = new(() => new NoHaptics());

    public static IHaptics Device
    {
        get => s_device.Value;
        set => s_device.Value = value;
    }

    private sealed class NoHaptics : IHaptics
    {
        public bool IsSupported => false;

        public void Vibrate(int milliseconds, int amplitude) { }

        public void VibrateDefault() { }
    }
}
