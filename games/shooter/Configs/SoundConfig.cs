using Glowdeck.Engine;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Configs;

/// <summary>The shooter's music and its short sounds, each with its volume.</summary>
public sealed class SoundConfig
{
    public MusicClipSettings music = new();
    public List<SoundClipSettings> soundClips = new();

    public MusicClipSettings Music => music;
    public List<SoundClipSettings> SoundClips => soundClips;
}

/// <summary>A clip and the volume it plays at.</summary>
public class AudioClipSettings
{
    public AudioClip? clip;
    public float volume;

    public AudioClip? Clip => clip;
    public float Volume => volume;
}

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
