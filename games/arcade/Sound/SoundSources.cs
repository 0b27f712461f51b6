using Glowdeck.Engine;

namespace Vorlane7.Arcade.Sound;

/// <summary>
/// The three audio sources of an arcade game (music, one-shots, one looped sound) played under
/// the stored sound switch. A clip that is missing is reported by the game's sound manager's
/// name and stays silent, so that a button never fails for want of a sound.
/// </summary>
public sealed class SoundSources(Func<bool> soundOn)
{
    public AudioSource? Music;
    public AudioSource? Sound;
    public AudioSource? Looped;

    /// <summary>Plays the clip once, over whatever is still sounding; nothing while sound is off.</summary>
    public void PlayOnce(AudioClip? clip, float volume, string type)
    {
        if (clip is null)
        {
            GameLog.Warning($"[MSound] {type} sound is missing");
            return;
        }
        if (soundOn())
            Sound?.PlayOneShot(clip, volume);
    }

    /// <summary>Loops the clip on the looping source, from its beginning while sound is on.</summary>
    public void PlayLooped(AudioClip? clip, float volume, string type)
    {
        if (clip is null)
            GameLog.Warning($"[MSound] {type} sound is missing");
        Loop(Looped, clip, volume);
    }

    public void StopLooped() => Looped?.Stop();

    /// <summary>Starts the music from its beginning while sound is on; switched off, it runs on unheard.</summary>
    public void PlayMusic(AudioClip? clip, float volume, string type)
    {
        if (clip is null)
        {
            GameLog.Warning($"[MSound] {type} music is missing");
            return;
        }
        Loop(Music, clip, volume);
    }

    /// <summary>Mutes every source while sound is off.</summary>
    public void Mute(bool on)
    {
        foreach (var source in new[] { Looped, Sound, Music })
            if (source is not null)
                source.Mute = !on;
    }

    private void Loop(AudioSource? source, AudioClip? clip, float volume)
    {
        if (source is null || clip is null)
            return;
        if (source.Clip != clip)
        {
            source.Clip = clip;
            source.Volume = volume;
            source.Loop = true;
        }
        if (soundOn())
            source.Play();
    }
}
