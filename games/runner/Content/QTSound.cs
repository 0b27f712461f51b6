/*
 * Gathers the runner's clips, volumes and sound types into one config and builds the sound manager
 * with it. `Build` hands the manager its settings in a callback, and calls `Config` only when the
 * caller passed no config of its own.
 */
using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.Content;

/// <summary>The runner's sound manager with its three sources and its clips.</summary>
public static class QTSound
{
    public const float MusicVolume = 0.5f;
    public const float ClickVolume = 0.8f;
    public const float ResultVolume = 0.9f;

    /// <summary>
    /// Reads the current sounds anew on each call, so a config keeps the clips that were current
    /// when it was made. The music has a settings object of its own, while the other three clips
    /// are told apart by their `SoundType`.
    /// </summary>
    public static SoundConfig Config()
    {
        var sounds = RunnerSounds.Current;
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
                new SoundClipSettings
                {
                    clip = sounds.LevelComplete,
                    volume = ResultVolume,
                    type = SoundType.LevelComplete,
                },
                new SoundClipSettings
                {
                    clip = sounds.LevelFailed,
                    volume = ResultVolume,
                    type = SoundType.LevelFailed,
                },
                new SoundClipSettings
                {
                    clip = sounds.ButtonClick,
                    volume = ClickVolume,
                    type = SoundType.ButtonClick,
                },
            ],
        };
    }

    /// <summary>The manager under the parent, so that its sources fall silent when the scene leaves.</summary>
    public static MSound Build(Transform? parent = null, SoundConfig? config = null) =>
        MSound.Build<MSound>(parent, manager => manager.settings = config ?? Config());
}
