/*
 * Runs SdlAudioOutput against the engine's mixer in two situations: with a driver that opens, and
 * with one that doesn't. In the first, the device's thread pulls the mix and DrivenByOutput is set
 * until the output is disposed. In the second, the flag stays off and stepping the engine moves
 * sounds along instead. Capture has to be called before Open, so that anything logged while
 * opening is caught.
 */
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Desktop.Audio;

public sealed class SdlAudioOutputTests
{
    /// <summary>
    /// The returned list is live: it keeps growing as the engine logs, so tests read it after the
    /// action they check.
    /// </summary>
    private static List<string> Capture(GameEngine engine)
    {
        var lines = new List<string>();
        engine.Log.Output = null;
        engine.Log.MessageLogged += (message, _, _) => lines.Add(message);
        return lines;
    }

    [Fact]
    public void The_device_pulls_the_mix_and_plays_sounds_to_their_end()
    {
        using var engine = new GameEngine();
        var lines = Capture(engine);
        var mixer = AudioMixer.Current;
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        var blip = new AudioClip("blip", Enumerable.Repeat(0.2f, 2400).ToArray());

        // An inner block, so the output is disposed before the flag is checked again below.
        using (var output = SdlAudioOutput.Open(mixer, engine.Log, driver: "dummy"))
        {
            Assert.True(output.IsOpen, string.Join("; ", lines));
            Assert.Equal("dummy", output.Driver);
            Assert.True(mixer.DrivenByOutput);
            source.PlayOneShot(blip);
            // The device's own thread does the mixing here; the frame loop is not stepped.
            Assert.True(
                SpinWait.SpinUntil(() => output.FramesPulled > 4800 && mixer.VoiceCount == 0, 10_000)
            );
        }
        Assert.False(mixer.DrivenByOutput);
        Assert.Empty(lines);
    }

    [Fact]
    public void Without_a_usable_driver_the_game_goes_on_silently_after_one_line()
    {
        using var engine = new GameEngine();
        var lines = Capture(engine);
        var mixer = AudioMixer.Current;
        using var output = SdlAudioOutput.Open(mixer, engine.Log, driver: "no-such-driver");

        Assert.False(output.IsOpen);
        Assert.False(mixer.DrivenByOutput);
        Assert.Single(lines);
        Assert.StartsWith("Sound is off", lines[0]);

        // The engine keeps time for the sounds itself.
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("tick", new float[4800]);
        source.Play();
        // Has to outlast the 4800-sample clip, or the source would still be playing.
        engine.RunFor(0.2f);
        Assert.False(source.IsPlaying);
    }
}
