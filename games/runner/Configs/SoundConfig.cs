using Vorlane7.Arcade.Sound;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.Configs;

/// <summary>The runner's music and its short sounds, each with its volume.</summary>
public sealed class SoundConfig : SoundLists<SoundClipSettings, MusicClipSettings>;

/// <summary>A clip and the volume it plays at.</summary>
public class AudioClipSettings : ClipSettings;

public sealed class SoundClipSettings : AudioClipSettings
{
    public SoundType type;

    public SoundType Type => type;
}

public sealed class MusicClipSettings : AudioClipSettings
{
    public MusicType type;

    public MusicType Type => type;
}
