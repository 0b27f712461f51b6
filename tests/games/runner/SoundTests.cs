/*
 * Drives the sound manager through its CSound contract and the stored sound switch, and reads the
 * outcome from its three sources: music, short sounds and looped sounds. Stage builds the manager
 * inside a RunnerStage, so the switch and any change to the configuration are in place before it
 * wakes. Tests then execute commands or flip SoundEnabled, with frames run only where playing time
 * matters.
 */
using Glowdeck.Engine;
using R3;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Xunit;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

public sealed class SoundTests
{
    private static (RunnerStage Stage, MSound Sound) Stage(bool soundOn, Action<SoundConfig>? tweak = null)
    {
        // Filled by the callback, which the stage's constructor calls before it returns, so it is
        // set by the time the tuple is made.
        MSound sound = null!;
        var stage = new RunnerStage(
            root =>
            {
                sound = QTSound.Build(root.Transform);
                tweak?.Invoke(sound.settings!);
            },
            stored: s => s.SetInt("Sound", soundOn ? 1 : 0)
        );
        stage.Frames(1);
        return (stage, sound);
    }

    private static CSound Contract => QTApp.Common.Resolve<CSound>()!;

    [Fact]
    public void With_sound_off_nothing_plays_and_switching_it_on_starts_the_music_from_the_beginning()
    {
        var (stage, sound) = Stage(soundOn: false);
        // A deconstructed tuple cannot be declared with using, so this second name is what
        // disposes the stage.
        using var _ = stage;
        var music = sound.musicSource!;
        Assert.False(music.IsPlaying);
        Assert.True(music.Mute && sound.soundSource!.Mute && sound.loopedSoundSource!.Mute);

        Contract.PlaySound.Execute(SoundType.ButtonClick);
        stage.Data.SoundEnabled.Value = true;
        // The click asked for while sound was off is dropped and not kept for later: switching on
        // plays the music but no one-shot.
        Assert.Equal(0, sound.soundSource!.OneShotCount);
        Assert.True(music.IsPlaying);
        Assert.False(music.Mute || sound.soundSource.Mute || sound.loopedSoundSource!.Mute);

        // The music is made on a worker; its time runs once it is ready.
        Assert.True(SpinWait.SpinUntil(() => music.Clip!.IsReady, 30_000));
        // About one second at 60 frames, enough to pass the half second checked next.
        stage.Frames(60);
        Assert.True(music.Time > 0.5f);
        stage.Data.SoundEnabled.Value = false;
        // Switching off only mutes; the source goes on playing. The restart therefore has to come
        // from switching on, which the time below 0.1 shows after it had passed 0.5.
        Assert.True(music.Mute && music.IsPlaying);
        stage.Data.SoundEnabled.Value = true;
        stage.Frames(1);
        Assert.True(music.Time < 0.1f, $"the music went on at {music.Time}");
    }

    [Fact]
    public void Each_short_sound_plays_once_over_the_others_while_sound_is_on()
    {
        var (stage, sound) = Stage(soundOn: true);
        using var _ = stage;
        Contract.PlaySound.Execute(SoundType.LevelComplete);
        Contract.PlaySound.Execute(SoundType.ButtonClick);
        // Both count, so the second sound has not replaced the first.
        Assert.Equal(2, sound.soundSource!.OneShotCount);
        Assert.Same(sound.settings!.music.Clip, sound.musicSource!.Clip);
    }

    [Fact]
    public void A_looped_sound_keeps_its_clip_when_asked_again_and_stops_when_told()
    {
        var (stage, sound) = Stage(soundOn: true);
        using var _ = stage;
        var looped = sound.loopedSoundSource!;
        Contract.PlayLoopedSound.Execute(SoundType.LevelFailed);
        var clip = looped.Clip;
        Assert.True(looped.IsPlaying && looped.Loop);
        stage.Frames(30);
        // After half a second of play the same request keeps the clip but starts it again, which
        // is why the time is back under 0.1.
        Contract.PlayLoopedSound.Execute(SoundType.LevelFailed);
        stage.Frames(1);
        Assert.Same(clip, looped.Clip);
        Assert.True(looped.Time < 0.1f);
        Contract.StopLoopedSound.Execute(Unit.Default);
        stage.Frames(3);
        Assert.False(looped.IsPlaying);
    }

    [Fact]
    public void A_sound_without_a_clip_or_without_an_entry_is_reported_and_silent()
    {
        var (stage, sound) = Stage(
            soundOn: true,
            config =>
            {
                // Entry 0 is the one for LevelComplete, and it loses only its clip. It is changed
                // before the removal below, which could shift the indices.
                config.soundClips[0].clip = null;
                config.soundClips.RemoveAll(c => c.Type == SoundType.ButtonClick);
            }
        );
        using var _ = stage;
        var lines = new List<string>();
        // The stage has switched the log's output off, so the lines are caught from the event.
        // Both causes, a null clip and a missing entry, give the same message.
        stage.Engine.Log.MessageLogged += (line, _, _) => lines.Add(line);

        Contract.PlaySound.Execute(SoundType.LevelComplete);
        Contract.PlaySound.Execute(SoundType.ButtonClick);
        Assert.Equal(0, sound.soundSource!.OneShotCount);
        Assert.Contains(lines, l => l.Contains("[MSound] LevelComplete sound is missing"));
        Assert.Contains(lines, l => l.Contains("[MSound] ButtonClick sound is missing"));
    }
}
