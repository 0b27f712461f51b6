using Glowdeck.Engine;

namespace Vorlane7.Glowdeck.Configs;

/// <summary>The shell's music and one-shot sounds by type.</summary>
public sealed class SoundsConfig
{
    public MusicDictionary Music = new();
    public SoundsDictionary Sounds = new();
}

/// <summary>A clip and the volume it plays at.</summary>
public readonly record struct AudioClipParameters(AudioClip? Clip, float Volume);

/// <summary>The music tracks by type.</summary>
public sealed class MusicDictionary : DesignerMap<MusicTypes, AudioClipParameters> { }

/// <summary>The one-shot sounds by type.</summary>
public sealed class SoundsDictionary : DesignerMap<SoundTypes, AudioClipParameters> { }

/// <summary>The shell's music tracks.</summary>
public enum MusicTypes
{
    DefaultMusic = 0,
}

/// <summary>The shell's one-shot sounds.</summary>
public enum SoundTypes
{
    UIButtonClick = 0,
    PlaceHolder1 = 1,
    PlaceHolder2 = 2,
    PlaceHolder3 = 3,
}
