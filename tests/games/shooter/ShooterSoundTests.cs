/*
 * Checks how the sound manager answers the sound contract and the sound setting. Each test builds
 * a stage with a small set of clips, sends requests through the contract, and reads the manager's
 * audio sources. Switching the setting on and off during play must act on those sources at once.
 */
using Glowdeck.Engine;
using R3;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Managers;
using Xunit;
using ZMApp = Vorlane7.Zestmark.App;

namespace Glowdeck.Tests.Games.Shooter;

public sealed class ShooterSoundTests
{
    /// <summary>
    /// Blank samples will do, as the tests look at which clip is used and not at what it sounds
    /// like.
    /// </summary>
    private static AudioClip Tone(string name) => new(name, new float[4800]);

    private static SoundClipSettings Entry(SoundType type, AudioClip? clip) =>
        new()
        {
            type = type,
            clip = clip,
            volume = 1,
        };

    /// <summary>
    /// Kept in a field so that a test can ask for this very clip by reference.
    /// </summary>
    private static readonly AudioClip FirstShot = Tone("first shot");

    /// <summary>
    /// Covers the lookup cases: Shot has two entries, Barrel has one without a clip, and a type
    /// such as Upgrade has none.
    /// </summary>
    private static SoundConfig Clips() =>
        new()
        {
            music = new MusicClipSettings { clip = Tone("music"), volume = 0.5f },
            soundClips =
            [
                Entry(SoundType.Shot, FirstShot),
                Entry(SoundType.Shot, Tone("second shot")),
                Entry(SoundType.Barrel, null),
                Entry(SoundType.HitEnemy, Tone("splat")),
            ],
        };

    /// <summary>
    /// The setting is stored as 1 or 0 before the managers are built, so they start with it.
    /// </summary>
    private static ShooterStage Stage(bool soundOn) =>
        new(stored: store => store.SetInt("Sound", soundOn ? 1 : 0), sound: Clips());

    private static CSound Contract => ZMApp.Common.Resolve<CSound>()!;

    [Fact]
    public void With_sound_off_a_shot_is_silent_and_switching_sound_on_starts_the_music_from_the_beginning()
    {
        using var stage = Stage(soundOn: false);
        var sound = stage.Managers.Sound;
        Assert.False(sound.musicSource!.IsPlaying);
        Assert.True(sound.musicSource.Mute && sound.soundSource!.Mute && sound.loopedSoundSource!.Mute);

        Contract.PlaySound.Execute(SoundType.Shot);
        Assert.Equal(0, sound.soundSource.OneShotCount);

        stage.Data.SoundEnabled.Value = true;
        Assert.True(sound.musicSource.IsPlaying);
        Assert.False(sound.musicSource.Mute || sound.soundSource.Mute);
        // Moves the music on by about half a second, so a time under 0.1 after the next switch can
        // only mean a restart.
        stage.Frames(30);
        stage.Data.SoundEnabled.Value = false;
        // Switching off mutes the music but leaves it playing; the rewind comes with switching on.
        Assert.True(sound.musicSource.IsPlaying && sound.musicSource.Mute);
        stage.Data.SoundEnabled.Value = true;
        stage.Frames(1);
        Assert.True(sound.musicSource.Time < 0.1f, $"the music went on at {sound.musicSource.Time}");

        Contract.PlaySound.Execute(SoundType.Shot);
        // The count is one and not two: the shot asked for while sound was off is not made up
        // later.
        Assert.Equal(1, sound.soundSource.OneShotCount);
        Assert.Equal(1, stage.Engine.Store.GetInt("Sound"));
    }

    [Fact]
    public void The_first_entry_of_a_type_plays_and_a_clipless_one_is_reported_while_a_missing_one_is_not()
    {
        using var stage = Stage(soundOn: true);
        var lines = new List<string>();
        // Attached after the stage is built, so lines logged during its start are not gathered.
        stage.Engine.Log.MessageLogged += (line, _, _) => lines.Add(line);
        var looped = stage.Managers.Sound.loopedSoundSource!;

        Contract.PlayLoopedSound.Execute(SoundType.Shot);
        Assert.Same(FirstShot, looped.Clip);
        Assert.True(looped.IsPlaying && looped.Loop);
        Contract.StopLoopedSound.Execute(Unit.Default);
        stage.Frames(2);
        Assert.False(looped.IsPlaying);

        // Barrel is found but has no clip, which is logged. Upgrade has no entry and passes
        // without a line. Neither plays.
        Contract.PlaySound.Execute(SoundType.Barrel);
        Contract.PlaySound.Execute(SoundType.Upgrade);
        Assert.Equal(0, stage.Managers.Sound.soundSource!.OneShotCount);
        Assert.Equal(
            new[] { "[MSound] Barrel sound is missing" },
            lines.Where(l => l.Contains("[MSound]")).Select(Tail)
        );
    }

    /// <summary>
    /// Drops whatever precedes the tag, so only the message is compared. The line must contain the
    /// tag, or the slice throws; the caller filters for it.
    /// </summary>
    private static string Tail(string line) => line[line.IndexOf("[MSound]")..];
}
