/*
 * Checks the AudioMixer and the AudioSources that feed it, by looking at the samples that come
 * out. Pulled makes an engine whose mixer produces sound only when Mix is called, so a test
 * decides exactly how much time passes; Source sets up a player and Pull fetches a stretch of
 * stereo output. Clips of one constant level make the expected mix a plain sum and let any click
 * show as a jump between samples. One test leaves the mixer to game time, and another mixes on a
 * second thread.
 */
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Audio;

public sealed class MixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// A clip that holds one value throughout, with one sample for each 1/Rate of a second. Its
    /// level in the mix can be read from any sample outside a fade.
    /// </summary>
    private static AudioClip Level(float value, float seconds, string name = "level") =>
        new(name, Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray());

    private static AudioClip Sine(float hz, float seconds, float amplitude = 1) =>
        new(
            "sine",
            Enumerable
                .Range(0, (int)(seconds * Rate))
                .Select(i => amplitude * MathF.Sin(2 * MathF.PI * hz * i / Rate))
                .ToArray()
        );

    /// <summary>An engine whose mixer waits for the test to pull sound, as a device would.</summary>
    private static (GameEngine Engine, AudioMixer Mixer) Pulled()
    {
        var engine = new GameEngine();
        var mixer = AudioMixer.Current;
        // Set before any sound starts, so that engine steps do not use up audio that the test
        // means to pull itself. The caller owns the engine and has to dispose it.
        mixer.DrivenByOutput = true;
        return (engine, mixer);
    }

    /// <summary>
    /// Puts a source on an object of its own, ready but not playing; the test calls Play.
    /// </summary>
    private static AudioSource Source(AudioClip clip, float volume = 1, bool loop = false, float pitch = 1)
    {
        var source = new SceneObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.Pitch = pitch;
        return source;
    }

    /// <summary>
    /// Mixes the next stretch of sound, going on from the last call. The buffer holds left and
    /// right in turn, hence twice the length: 0.1 s gives 0.1 * Rate pairs, and the last two
    /// entries are the final left and right samples.
    /// </summary>
    private static float[] Pull(AudioMixer mixer, float seconds)
    {
        var buffer = new float[(int)(seconds * Rate) * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    /// <summary>
    /// The largest jump between neighbouring samples of one channel. Left and right alternate, so a
    /// sample's predecessor lies two places back, and the loop starts at the second pair.
    /// </summary>
    private static float LargestStep(float[] stereo)
    {
        float largest = 0;
        for (int i = 2; i < stereo.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(stereo[i] - stereo[i - 2]));
        return largest;
    }

    [Fact]
    public void Two_sources_sum_in_both_channels()
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        Source(Level(0.1f, 1, "hum")).Play();
        Source(Level(0.4f, 1, "drone"), volume: 0.5f).Play();

        var mix = Pull(mixer, 0.1f);
        // 0.1 + 0.4 * 0.5 = 0.3, read at the end of the stretch, when the fades at the start are
        // over.
        Assert.Equal(0.3f, mix[^2], 4);
        Assert.Equal(0.3f, mix[^1], 4);
    }

    [Fact]
    public void Starting_stopping_and_reaching_the_end_all_fade_instead_of_clicking()
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        // A clip that starts and ends at full level is the worst case for clicks.
        var loud = Source(Level(0.5f, 0.2f));
        var looped = Source(Level(0.3f, 0.05f), loop: true);
        loud.Play();
        looped.Play();
        var head = Pull(mixer, 0.1f);
        looped.Stop();
        // The source counts as stopped at once, although its sound still fades in the output.
        Assert.False(looped.IsPlaying);
        var tail = Pull(mixer, 0.3f);

        Assert.InRange(head[0], 0, 0.01f);
        // The two stretches are joined so that the seam, where the stop falls, is checked too. A
        // hard start or stop would jump by 0.3 or 0.5.
        Assert.True(LargestStep(head.Concat(tail).ToArray()) < 0.01f);
        // The stop dies away within its fade, and the clip's end right after its last sample.
        int stopFade = (int)(AudioMixer.StopFadeSeconds * Rate);
        // Ten samples before the fade's end a little of the loop is left on top of the 0.5; ten
        // samples after it, only the 0.5 remains.
        Assert.True(tail[2 * (stopFade - 10)] > 0.5f, "the loop still sounds faintly");
        Assert.Equal(0.5f, tail[2 * (stopFade + 10)], 3);
        // The 0.2 s clip had 0.1 s left when the tail began, so by the end of the 0.3 s both
        // sounds are over and their voices freed.
        Assert.Equal(0, tail[^2]);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void Pitch_changes_how_long_a_clip_lasts(float pitch, float expectedSeconds)
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        var source = Source(Sine(440, 0.5f, 0.5f), pitch: pitch);
        source.Play();
        int blocks = 0;
        // The voice count falls to 0 when the clip has ended; the second test makes sure that at
        // least one block is pulled.
        while (mixer.VoiceCount > 0 || blocks == 0)
        {
            Pull(mixer, 0.01f);
            blocks++;
        }
        // Time is measured in blocks of 0.01 s, so the result may run over by one block: at pitch
        // 2 the 0.5 s clip takes 0.25 to 0.26 s.
        Assert.InRange(blocks * 0.01f, expectedSeconds, expectedSeconds + 0.011f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_over_each_other_end_and_free_themselves_on_game_time()
    {
        using var engine = new GameEngine();
        // DrivenByOutput is left alone here, so the engine's own steps move the sound on.
        var mixer = AudioMixer.Current;
        var source = Source(Level(0.1f, 1));
        var pop = Level(0.2f, 0.1f, "pop");
        source.Loop = true;
        source.Play();
        source.PlayOneShot(pop);
        source.PlayOneShot(pop, 0.5f);
        engine.Step();
        Assert.Equal(2, source.OneShotCount);
        // The looping clip and the two one-shots each take a voice. After 0.2 s the 0.1 s pops are
        // gone, and the loop plays on undisturbed.
        Assert.Equal(3, mixer.VoiceCount);

        engine.RunFor(0.2f);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(1, mixer.VoiceCount);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.2f, 0.25f);
    }

    [Fact]
    public void The_limiter_keeps_a_pile_of_loud_sounds_below_full_scale()
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        foreach (float hz in new[] { 220f, 330f, 440f, 550f, 660f, 880f })
            Source(Sine(hz, 1)).Play();
        var mix = Pull(mixer, 0.5f);
        float peak = mix.Max(MathF.Abs);
        // Six sines at full amplitude could add up to as much as 6. The lower bound makes sure
        // that the limiter holds the peaks down without making the whole mix quiet.
        Assert.InRange(peak, 0.8f, 0.999f);
        Assert.All(mix, s => Assert.True(float.IsFinite(s)));
    }

    [Fact]
    public void Pausing_holds_the_place_seeking_jumps_and_disabling_or_destroying_silences()
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        var music = Source(Level(0.3f, 2), loop: true);
        var voice = Source(Level(0.2f, 2));
        music.Play();
        voice.Play();
        Pull(mixer, 0.5f);
        music.Pause();
        // Half a second passes while paused, and the place stays near 0.5 s. The slack of 0.03 s
        // covers the sound still played as it fades out.
        Pull(mixer, 0.5f);
        Assert.True(music.IsPaused);
        Assert.InRange(music.Time, 0.5f, 0.53f);
        music.Resume();
        Pull(mixer, 0.25f);
        Assert.InRange(music.Time, 0.75f, 0.78f);
        music.Time = 1.5f;
        Pull(mixer, 0.1f);
        // The seek went to 1.5 s, and the 0.1 s pulled since then counts from there.
        Assert.InRange(music.Time, 1.6f, 1.62f);

        // Disabling and destroying are two ways to lose a source; 0.1 s later both must be silent
        // and their voices freed.
        music.Enabled = false;
        SceneObject.DestroyNow(voice.SceneObject);
        var after = Pull(mixer, 0.1f);
        Assert.False(music.IsPlaying);
        Assert.Equal(0, after[^1]);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_source_set_to_play_on_enable_starts_when_its_object_wakes()
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        var jukebox = new SceneObject("jukebox");
        jukebox.SetActive(false);
        var source = jukebox.AddComponent<AudioSource>();
        source.Clip = Level(0.25f, 1);
        source.PlayOnEnable = true;
        // Play does nothing while the object is inactive; waking the object starts the clip at
        // once, without a step in between.
        source.Play();
        Assert.False(source.IsPlaying);

        jukebox.SetActive(true);
        Assert.True(source.IsPlaying);
        Pull(mixer, 0.05f);
        Assert.Equal(0.25f, Pull(mixer, 0.01f)[^1], 4);
    }

    [Fact]
    public void Master_volume_and_mute_scale_the_mix()
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        var hum = Source(Level(0.5f, 1), loop: true);
        var buzz = Source(Level(0.25f, 1), loop: true);
        hum.Play();
        buzz.Play();
        mixer.MasterVolume = 0.5f;
        // Pulled and thrown away, so that the start fades and the volume change have settled
        // before a sample is read.
        Pull(mixer, 0.05f);
        // (0.5 + 0.25) * 0.5 = 0.375. With buzz muted, 0.5 * 0.5 = 0.25 is left, and buzz still
        // counts as playing.
        Assert.Equal(0.375f, Pull(mixer, 0.01f)[^1], 4);
        buzz.Mute = true;
        Pull(mixer, 0.05f);
        Assert.Equal(0.25f, Pull(mixer, 0.01f)[^1], 4);
        Assert.True(buzz.IsPlaying);
    }

    [Fact]
    public void The_audio_thread_can_mix_while_the_frame_loop_plays_and_stops_sounds()
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        var source = Source(Level(0.1f, 0.05f));
        using var stop = new CancellationTokenSource();
        // Mixes without pause in blocks of 256 stereo pairs, while the loop below starts and stops
        // sounds on the test's own thread. The steps of 3 and 7 vary the order of plays and stops.
        var audio = new Thread(() =>
        {
            var block = new float[512];
            while (!stop.IsCancellationRequested)
                mixer.Mix(block);
        });
        audio.Start();
        for (int i = 0; i < 300; i++)
        {
            source.PlayOneShot(source.Clip!);
            if (i % 3 == 0)
                source.Play();
            if (i % 7 == 0)
                source.Stop();
            engine.Step();
        }
        source.Stop();
        // Voices end only as sound is mixed, so the thread must go on until the last one has
        // faded. It is cancelled after that, and joined before the engine is disposed.
        Assert.True(SpinWait.SpinUntil(() => mixer.VoiceCount == 0, 5000));
        stop.Cancel();
        audio.Join();
    }

    [Fact]
    public void A_clip_made_in_the_background_is_silent_until_ready_and_a_stop_meanwhile_ends_it()
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        using var gate = new ManualResetEventSlim();
        // A clip whose making waits for the gate, so the test decides when it becomes ready.
        AudioClip Held(float level) =>
            AudioClip.MadeInBackground(
                "held",
                () =>
                {
                    gate.Wait();
                    return Level(level, 1);
                }
            );
        var music = Held(0.25f);
        var dropped = Held(0.5f);
        Source(music, loop: true).Play();
        var early = Source(dropped);
        early.Play();

        Assert.False(music.IsReady);
        Assert.All(Pull(mixer, 0.05f), s => Assert.Equal(0, s));
        // Stopped while its samples are still being made, and before the gate opens.
        early.Stop();
        Pull(mixer, 0.01f);
        gate.Set();
        // Waits for the dropped clip as well: only once it is ready could it wrongly come back.
        Assert.True(SpinWait.SpinUntil(() => music.IsReady && dropped.IsReady, 10_000));

        // The music starts from its beginning once made; the clip stopped while it was being made stays gone.
        var mix = Pull(mixer, 0.1f);
        Assert.InRange(mix[0], 0, 0.01f);
        Assert.Equal(0.25f, mix[^2], 3);
        // Only the music is left; the stopped source holds no voice.
        Assert.Equal(1, mixer.VoiceCount);
        Assert.Equal(1f, music.Length, 3);
    }

    [Fact]
    public void A_clip_whose_making_failed_plays_as_nothing_and_reading_it_reports_the_failure()
    {
        var (engine, mixer) = Pulled();
        using var _ = engine;
        var broken = AudioClip.MadeInBackground(
            "broken",
            () => throw new InvalidOperationException("bad note")
        );
        // A clip whose making failed becomes ready too, so a wait for it ends.
        Assert.True(SpinWait.SpinUntil(() => broken.IsReady, 10_000));
        Source(broken).Play();

        Assert.All(Pull(mixer, 0.05f), s => Assert.Equal(0, s));
        Assert.Equal(0, mixer.VoiceCount);
        // The exception thrown during the making comes out when the samples are read, with its
        // type and message kept; playing the clip does not throw.
        Assert.Equal("bad note", Assert.Throws<InvalidOperationException>(() => broken.Samples).Message);
    }
}
