using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Reaches the registered sound manager without holding it.</summary>
public static class Sound
{
    private static MSound? Manager()
    {
        var manager = Managers.Resolve<MSound>();
        if (manager is null)
            GameLog.Error("[MSound]: Action failed. Sound Manager is not initialized yet.");
        return manager;
    }

    public static void PlaySound(SoundTypes soundType) => Manager()?.PlaySound(soundType);

    public static void PlayMusic(MusicTypes musicType) => Manager()?.PlayMusic(musicType);

    public static void PauseMusic() => Manager()?.PauseMusic();

    public static void ResumeMusic() => Manager()?.ResumeMusic();

    /// <summary>
    /// Plays one of the shell's own clips once, when the sound is on. Screens built without the
    /// sound manager stay silent without a word: a sound is never worth an error.
    /// </summary>
    public static void PlayOnce(AudioClip clip, float volume = 1) =>
        Managers.Resolve<MSound>()?.PlaySound(clip, volume);
}
