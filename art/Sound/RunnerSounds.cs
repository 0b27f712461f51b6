using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>
/// The paper-roll runner's sounds, made in code: a papery tick for its buttons, a bouncy
/// marimba run for a finished level, a soft sinking slide for a failed one, and its music.
/// Each clip is rendered the first time it is asked for and kept for the life of the engine.
/// </summary>
public sealed class RunnerSounds
{
    private const float QuietLevel = 0.38f;
    private const float EffectLevel = 0.55f;
    private const float CelebrationLevel = 0.68f;

    /// <summary>A failed level is told gently: held at the effects' peak, its sliding tone would sound louder than the win.</summary>
    private const float FailedLevel = 0.43f;

    private const double EdgeIn = 0.002;
    private const double EdgeOut = 0.01;

    private readonly Lazy<AudioClip> _click = new(() => Click("qt-button-click"));
    private readonly Lazy<AudioClip> _complete = new(() => Complete("qt-level-complete"));
    private readonly Lazy<AudioClip> _failed = new(() => Failed("qt-level-failed"));
    private readonly Lazy<AudioClip> _music = new(() =>
        AudioClip.MadeInBackground("qt-music", () => RunnerMusic.Render("qt-music"))
    );

    /// <summary>The runner's sounds of the running engine, made on first use.</summary>
    public static RunnerSounds Current => GameEngine.Current.Service(_ => new RunnerSounds());

    public AudioClip ButtonClick => _click.Value;
    public AudioClip LevelComplete => _complete.Value;
    public AudioClip LevelFailed => _failed.Value;

    /// <summary>The runner's music, made to loop without a seam.</summary>
    public AudioClip Music => _music.Value;

    /// <summary>A dry, papery tick: a short burst of filtered noise over a low wooden knock.</summary>
    private static AudioClip Click(string name)
    {
        var b = new SoundBuffer(0.06);
        b.Note(0, _ => 0, Waveform.Noise, Envelope.Pluck(0.012, 0.0006), 0, 0.5f, lowPassHz: 3200, seed: 5);
        b.Note(0, new Sweep(720, 480, 0.02).At, Waveform.Sine, Envelope.Pluck(0.025, 0.0008), 0, 0.8f);
        return Finish(b, name, QuietLevel);
    }

    /// <summary>Five marimba notes bouncing up a major chord, the last one ringing with a bell on top.</summary>
    private static AudioClip Complete(string name)
    {
        var b = new SoundBuffer(1.3);
        string[] run = { "F5", "A5", "C6", "A5", "F6" };
        for (int i = 0; i < run.Length; i++)
        {
            double at = i * 0.085;
            bool last = i == run.Length - 1;
            Marimba(b, at, Notes.Hz(run[i]), last ? 0.6f : 0.42f, last ? 0.6 : 0.22);
        }
        Recipes.Bell(b, 4 * 0.085, Notes.Hz("F6") * 2, 0.12f);
        b.Note(
            4 * 0.085,
            Notes.Hz("F3"),
            Waveform.Triangle,
            Envelope.Pluck(0.5f, 0.004),
            0,
            0.3f,
            lowPassHz: 900
        );
        var room = new Reverb(size: 0.5f, damping: 0.45f, mix: 0.22f);
        b.Apply(room.Process);
        return Finish(b, name, CelebrationLevel, fadeOutSeconds: 0.2);
    }

    /// <summary>A round tone that slides gently down a fifth and wobbles to rest: soft, not scolding.</summary>
    private static AudioClip Failed(string name)
    {
        var b = new SoundBuffer(1.05);
        Marimba(b, 0, Notes.Hz("C5"), 0.4f, 0.2);
        Marimba(b, 0.16, Notes.Hz("A4"), 0.4f, 0.2);
        double from = Notes.Hz("F4");
        b.Note(
            0.32,
            t => from * Math.Pow(0.68, Math.Min(t / 0.45, 1)) * (1 + 0.01 * Math.Sin(2 * Math.PI * 6 * t)),
            Waveform.Triangle,
            new Envelope(0.015, 0.2, 0.55, 0.25),
            0.3,
            0.5f,
            lowPassHz: 1400
        );
        return Finish(b, name, FailedLevel, fadeOutSeconds: 0.12);
    }

    /// <summary>A mallet on a wooden bar: the fundamental and a fourth partial that dies first.</summary>
    internal static void Marimba(SoundBuffer b, double at, double hz, float volume, double decay)
    {
        b.Note(at, hz, Waveform.Sine, Envelope.Pluck(decay, 0.0015), 0, volume);
        b.Note(at, hz * 4, Waveform.Sine, Envelope.Pluck(decay * 0.2, 0.001), 0, volume * 0.18f);
        b.Note(
            at,
            hz * 2,
            Waveform.Triangle,
            Envelope.Pluck(decay * 0.4, 0.0015),
            0,
            volume * 0.12f,
            lowPassHz: 3000
        );
    }

    private static AudioClip Finish(
        SoundBuffer b,
        string name,
        float level,
        double fadeOutSeconds = EdgeOut
    ) => b.ToEffect(name, level, EdgeIn, fadeOutSeconds);
}
