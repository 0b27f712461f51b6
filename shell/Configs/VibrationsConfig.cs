using Kestrune.Common.Modules.Vibrations;

namespace Vorlane7.Glowdeck.Configs;

/// <summary>The shell's vibrations by type.</summary>
public sealed class VibrationsConfig
{
    public VibrationsDictionary Vibrations = new();
}

/// <summary>
/// A haptic pattern for devices that have haptics, else a timed vibration: the custom one, or a
/// short default.
/// </summary>
public readonly record struct VibrationParameters(
    HapticTypes HapticType,
    bool UseCustom,
    int Duration,
    int Strength
);

/// <summary>The vibrations by type.</summary>
public sealed class VibrationsDictionary : DesignerMap<VibrationsTypes, VibrationParameters> { }

/// <summary>The shell's vibrations; the same names and values as the sounds.</summary>
public enum VibrationsTypes
{
    UIButtonClick = 0,
    PlaceHolder1 = 1,
    PlaceHolder2 = 2,
    PlaceHolder3 = 3,
}
