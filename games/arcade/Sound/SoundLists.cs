using Glowdeck.Engine;

namespace Vorlane7.Arcade.Sound;

/// <summary>A clip and the volume it plays at.</summary>
public class ClipSettings
{
    public AudioClip? clip;
    public float volume;

    public AudioClip? Clip => clip;
    public float Volume => volume;
}

/// <summary>
/// An arcade game's music and its short sounds, each with its volume; each game lists them in
/// its own entry types, which name their own kinds of sound.
/// </summary>
public abstract class SoundLists<TSound, TMusic>
    where TSound : ClipSettings
    where TMusic : ClipSettings, new()
{
    public TMusic music = new();
    public List<TSound> soundClips = new();

    public TMusic Music => music;
    public List<TSound> SoundClips => soundClips;
}
