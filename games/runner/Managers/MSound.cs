using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Arcade.Sound;
using Vorlane7.Quiltrace.Configs;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>
/// Plays the runner's music, short sounds and looped sound, and mutes all three with the stored
/// sound switch. Switching sound on starts the music again from its beginning.
/// </summary>
public sealed class MSound : ArcadeSoundManager<CSound, SoundType>
{
    public SoundConfig? settings;

    protected override Container Common => App.Common;

    protected override async Task<ReactiveProperty<bool>?> SoundSwitch() =>
        (await App.Common.ResolveWhileAlive<CData>(this))?.SoundEnabled;

    protected override void StartMusic() => PlayMusic(settings?.music);

    public void PlaySound(SoundClipSettings clip) =>
        Sources.PlayOnce(clip.Clip, clip.Volume, clip.Type.ToString());

    public void PlayLoopedSound(SoundClipSettings clip) =>
        Sources.PlayLooped(clip.Clip, clip.Volume, clip.Type.ToString());

    public void PlayMusic(MusicClipSettings? music) =>
        Sources.PlayMusic(music?.Clip, music?.Volume ?? 0, (music?.Type ?? MusicType.Default).ToString());

    /// <summary>
    /// The first entry of the type. A type without an entry is reported and stays silent: a
    /// window's button must not fail because a sound was left out of the list.
    /// </summary>
    protected override (AudioClip? Clip, float Volume)? Entry(SoundType type)
    {
        foreach (var entry in settings?.soundClips ?? [])
            if (entry.Type == type)
                return (entry.Clip, entry.Volume);
        GameLog.Warning($"[MSound] {type} sound is missing");
        return null;
    }
}
