using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Arcade.Sound;
using Vorlane7.Zestmark.Configs;

namespace Vorlane7.Zestmark.Managers;

/// <summary>
/// Plays the shooter's music, short sounds and looped sound, and mutes all three with the stored
/// sound switch. Switching sound on starts the music again from its beginning.
/// </summary>
public sealed class MSound : ArcadeSoundManager<CSound, SoundType>
{
    public SoundConfig? settings;

    protected override Container Common => App.Common;

    protected override async Task<ReactiveProperty<bool>?> SoundSwitch() =>
        (await App.Common.ResolveWhileAlive<CData>(this))?.SoundEnabled;

    protected override void StartMusic() => PlayMusic(settings?.music);

    public void PlayMusic(MusicClipSettings? music) =>
        Sources.PlayMusic(music?.Clip, music?.Volume ?? 0, (music?.Type ?? MusicType.Default).ToString());

    /// <summary>The first entry of the type; a type without one plays nothing.</summary>
    protected override (AudioClip? Clip, float Volume)? Entry(SoundType type) =>
        settings?.soundClips.FirstOrDefault(entry => entry.Type == type) is { } entry
            ? (entry.Clip, entry.Volume)
            : null;
}
