/*
 * Pairs the shooter's music and its effect clips with sound types and volumes, and starts the
 * sound manager with the result. Build hands the manager its settings through a callback: the
 * caller's config if there is one, otherwise a fresh one from Config, which runs only in that
 * case.
 */
using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Content;

/// <summary>The shooter's sound manager with its three sources and its clips.</summary>
public static class ZMSound
{
    public const float MusicVolume = 0.45f;

    /// <summary>Shots come often: they sit well under the music.</summary>
    public const float ShotVolume = 0.5f;
    /// <summary>
    /// Shared by the button click, hit, chest, barrel and upgrade clips, so a change here shifts
    /// them together.
    /// </summary>
    public const float EffectVolume = 0.8f;
    /// <summary>
    /// Level won and level lost both use this, the highest of the four volumes.
    /// </summary>
    public const float ResultVolume = 0.9f;

    /// <summary>
    /// Each call makes a new config from the sound set current at that moment; replacing the set
    /// later leaves configs already built unchanged.
    /// </summary>
    public static SoundConfig Config()
    {
        // Read once, so that the music and the effects come from the same set.
        var sounds = ShooterSounds.Current;
        return new SoundConfig
        {
            music = new MusicClipSettings
            {
                clip = sounds.Music,
                volume = MusicVolume,
                type = MusicType.Default,
            },
            soundClips =
            [
                Clip(SoundType.LevelComplete, sounds.LevelComplete, ResultVolume),
                Clip(SoundType.LevelFailed, sounds.LevelFailed, ResultVolume),
                Clip(SoundType.ButtonClick, sounds.ButtonClick, EffectVolume),
                Clip(SoundType.Shot, sounds.Shot, ShotVolume),
                Clip(SoundType.HitEnemy, sounds.HitEnemy, EffectVolume),
                Clip(SoundType.OpenChest, sounds.OpenChest, EffectVolume),
                Clip(SoundType.Barrel, sounds.Barrel, EffectVolume),
                Clip(SoundType.Upgrade, sounds.Upgrade, EffectVolume),
            ],
        };
    }

    private static SoundClipSettings Clip(SoundType type, AudioClip clip, float volume) =>
        new()
        {
            clip = clip,
            volume = volume,
            type = type,
        };

    /// <summary>The manager under the parent, so that its sources fall silent when the scene leaves.</summary>
    public static MSound Build(Transform? parent = null, SoundConfig? config = null) =>
        MSound.Build<MSound>(parent, manager => manager.settings = config ?? Config());
}
