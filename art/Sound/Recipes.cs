/*
 * Synthesises the short interface and game effects as audio clips, with no recorded sound. Each
 * recipe makes a buffer sized for its notes, layers oscillator notes or filtered noise into it,
 * may run an echo or reverb over the whole, and ends in Finish, which passes on the level and the
 * edge fades. Horn and Bell are shared voices that add several notes to a buffer the caller owns.
 * Note times are in seconds, and a hold of 0 means a struck note that plays its attack and decay
 * through.
 */
using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>How each short effect of the <see cref="SoundBank"/> is made.</summary>
internal static class Recipes
{
    /// <summary>Short effects sit well below the music's loudness so that they never startle.</summary>
    private const float QuietLevel = 0.4f;
    private const float EffectLevel = 0.55f;
    private const float CelebrationLevel = 0.7f;

    /// <summary>A lost round is told gently: held at the effects' peak, its long round tone would sound louder than the win.</summary>
    private const float LossLevel = 0.34f;

    /// <summary>
    /// Edge fades in seconds, there because a clip that starts or stops away from zero clicks. The
    /// fade-in stays short so that it doesn't blunt the attack.
    /// </summary>
    private const double EdgeIn = 0.002;
    private const double EdgeOut = 0.008;

    /// <summary>
    /// A falling sine gives the body and a burst of noise the tick. The sine is silent after 0.0008
    /// + 0.035 = 0.0358 seconds, well inside the buffer.
    /// </summary>
    public static AudioClip ButtonClick(string name)
    {
        var b = new SoundBuffer(0.07);
        b.Note(0, new Sweep(2100, 1300, 0.03).At, Waveform.Sine, Envelope.Pluck(0.035, 0.0008), 0, 1);
        // The pitch is 0 because the noise waveform ignores it.
        b.Note(0, 0, Waveform.Noise, Envelope.Pluck(0.008, 0.0005), 0, 0.25f, lowPassHz: 4000);
        return Finish(b, name, QuietLevel);
    }

    public static AudioClip PanelSlide(string name)
    {
        const double seconds = 0.38;
        var b = new SoundBuffer(seconds);
        // The fixed seed gives the same noise, and so the same clip, on every run.
        var noise = new Oscillator(Waveform.Noise, seed: 7);
        // This starting cutoff is replaced before the first sample is filtered; the loop sets it
        // anew for each one.
        var low = new LowPass(300);
        var high = new HighPass(180);
        var cutoff = new Sweep(350, 2600, seconds * 0.55);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            // Progress through the clip. Raised to 0.8 it reaches one half at 0.42, so the swell
            // peaks near 0.16 seconds and is zero at both ends.
            double rise = t / seconds;
            // Brightens for the first 0.209 seconds, then dulls from 2600 Hz towards 2600 * 0.25 =
            // 650 Hz. Both halves meet at 2600, since a jump there would be heard.
            low.Cutoff =
                t < seconds * 0.55
                    ? cutoff.At(t)
                    : 2600 * Math.Pow(0.25, (t - seconds * 0.55) / (seconds * 0.45));
            // A rounded swell: air moving past, loudest a little after the middle.
            float swell = (float)Math.Pow(Math.Sin(Math.PI * Math.Pow(rise, 0.8)), 2);
            b.Samples[i] = high.Process(low.Process(noise.Next(0))) * swell;
        }
        return Finish(b, name, QuietLevel);
    }

    public static AudioClip Coin(string name)
    {
        var b = new SoundBuffer(0.42);
        var square = Waveform.Square;
        b.Note(
            0,
            Notes.Hz("B5"),
            square,
            new Envelope(0.002, 0.05, 0.6f, 0.01f),
            0.07,
            0.5f,
            lowPassHz: 3000
        );
        // Starts while the first note is in its 0.01 second release, so no gap opens. Its hold and
        // release end at 0.07 + 0.3 + 0.05 = 0.42, exactly the buffer's length; lengthen both
        // together.
        b.Note(0.07, Notes.Hz("E6"), square, new Envelope(0.002, 0.3, 0, 0.05f), 0.3, 0.5f, lowPassHz: 3500);
        b.Note(0.07, Notes.Hz("E6") * 2, Waveform.Sine, Envelope.Pluck(0.2f), 0, 0.2f);
        return Finish(b, name, EffectLevel);
    }

    public static AudioClip Purchase(string name)
    {
        var b = new SoundBuffer(0.95);
        string[] arpeggio = { "C6", "E6", "G6", "C7" };
        for (int i = 0; i < arpeggio.Length; i++)
        {
            double hz = Notes.Hz(arpeggio[i]);
            double at = i * 0.07;
            b.Note(at, hz, Waveform.Triangle, Envelope.Pluck(0.35f), 0, 0.5f, lowPassHz: 5000);
            b.Note(at, hz * 2, Waveform.Sine, Envelope.Pluck(0.18f), 0, 0.12f);
        }
        // The delay is two arpeggio steps of 0.07, so each repeat lands on a later note: the first
        // echo of C6 falls together with G6.
        var echo = new Echo(0.14f, feedback: 0.3f, mix: 0.35f);
        b.Apply(echo.Process);
        return Finish(b, name, EffectLevel);
    }

    public static AudioClip WinFanfare(string name)
    {
        var b = new SoundBuffer(1.9);
        var brass = new Envelope(0.02f, 0.15f, 0.7f, 0.12f);
        string[] rise = { "C5", "E5", "G5" };
        // Each note lasts 0.1 + 0.12 = 0.22 seconds but the next comes after 0.13, so the releases
        // overlap and the run sounds joined.
        for (int i = 0; i < rise.Length; i++)
            Horn(b, i * 0.13, Notes.Hz(rise[i]), brass, 0.1, 0.35f);
        // The chord ends at 0.42 + 0.75 + 0.6 = 1.77 seconds, which leaves the reverb 0.13 before
        // the buffer stops. The longer fade-out hides that cut.
        foreach (string note in new[] { "C5", "E5", "G5", "C6" })
            Horn(b, 0.42, Notes.Hz(note), new Envelope(0.03f, 0.4f, 0.6f, 0.6f), 0.75, 0.22f);
        b.Note(0.42, Notes.Hz("C3"), Waveform.Triangle, new Envelope(0.01f, 0.3f, 0.5f, 0.5f), 0.7, 0.4f);
        var room = new Reverb(size: 0.6f, damping: 0.4f, mix: 0.3f);
        b.Apply(room.Process);
        return Finish(b, name, CelebrationLevel, fadeOutSeconds: 0.15);
    }

    /// <summary>A mellow brass-like voice: a saw and a slightly sharp saw under a low-pass, with a touch of vibrato.</summary>
    private static void Horn(
        SoundBuffer b,
        double at,
        double hz,
        Envelope envelope,
        double held,
        float volume
    )
    {
        // The wobble is 0.4% of the pitch, about 2 Hz either way at C5, and grows to full depth
        // over a quarter of a second so that the attack stays in tune.
        double Vibrato(double t) => hz * (1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t * 4));
        b.Note(at, Vibrato, Waveform.Saw, envelope, held, volume, lowPassHz: hz * 4);
        // At C5 the 0.3% offset is about 1.6 Hz, a slow beat that thickens the tone. Both cutoffs
        // follow the pitch, so high and low notes keep the same colour.
        b.Note(
            at,
            t => Vibrato(t) * 1.003,
            Waveform.Saw,
            envelope,
            held,
            volume * 0.6f,
            lowPassHz: hz * 3,
            seed: 3
        );
    }

    public static AudioClip Lose(string name)
    {
        var b = new SoundBuffer(1.45);
        string[] fall = { "G4", "F#4", "F4" };
        var step = new Envelope(0.01f, 0.1f, 0.7f, 0.08f);
        // Steps are 0.22 apart and last 0.24, so each runs 0.02 into the next, and the third does
        // the same into the final note at 0.66.
        for (int i = 0; i < fall.Length; i++)
            b.Note(i * 0.22, Notes.Hz(fall[i]), Waveform.Triangle, step, 0.16, 0.5f, lowPassHz: 2000);
        double last = Notes.Hz("E4");
        // The pitch sags by 6% a second: over this note's 0.75 seconds E4 slides from about 330 to
        // 315 Hz, nearly a semitone, under a vibrato that reaches full depth at half a second.
        b.Note(
            0.66,
            t => last * (1 + 0.012 * Math.Sin(2 * Math.PI * 5 * t) * Math.Min(1, t * 2)) * Math.Pow(0.94, t),
            Waveform.Triangle,
            new Envelope(0.01f, 0.3f, 0.6f, 0.35f),
            0.4,
            0.5f,
            lowPassHz: 1600
        );
        return Finish(b, name, LossLevel, fadeOutSeconds: 0.05);
    }

    public static AudioClip Tap(string name)
    {
        var b = new SoundBuffer(0.05);
        b.Note(0, new Sweep(950, 700, 0.02).At, Waveform.Sine, Envelope.Pluck(0.03f, 0.0008f), 0, 1);
        return Finish(b, name, QuietLevel * 0.8f);
    }

    /// <summary>
    /// The pitch rises, unlike the click and the tap, which fall; that upward sweep makes it sound
    /// like a bubble.
    /// </summary>
    public static AudioClip Pop(string name)
    {
        var b = new SoundBuffer(0.12);
        b.Note(0, new Sweep(260, 1000, 0.05).At, Waveform.Sine, Envelope.Pluck(0.07f, 0.001f), 0, 1);
        b.Note(0, 0, Waveform.Noise, Envelope.Pluck(0.006f, 0.0005f), 0, 0.15f, lowPassHz: 2500);
        return Finish(b, name, EffectLevel);
    }

    public static AudioClip ChatBlip(string name)
    {
        var b = new SoundBuffer(0.16);
        // The first note is let go at 0.03, before its decay ends at 0.043, so it releases from
        // about 0.37 and not from the sustain of 0.3.
        var blip = new Envelope(0.003f, 0.04f, 0.3f, 0.03f);
        b.Note(0, Notes.Hz("E6"), Waveform.Sine, blip, 0.03, 0.6f);
        b.Note(0.055, Notes.Hz("A6"), Waveform.Sine, blip, 0.04, 0.6f);
        b.Note(0.055, Notes.Hz("A5"), Waveform.Triangle, blip, 0.04, 0.15f);
        return Finish(b, name, QuietLevel);
    }

    public static AudioClip DonationChime(string name)
    {
        // The last bell's lowest partial falls silent near 0.32 + 1.1 = 1.42 seconds, leaving the
        // rest for the reverb's tail.
        var b = new SoundBuffer(1.7);
        Bell(b, 0, Notes.Hz("A5"), 0.45f);
        Bell(b, 0.16, Notes.Hz("E6"), 0.4f);
        Bell(b, 0.32, Notes.Hz("A6"), 0.3f);
        var room = new Reverb(size: 0.7f, damping: 0.35f, mix: 0.3f);
        b.Apply(room.Process);
        return Finish(b, name, CelebrationLevel * 0.9f, fadeOutSeconds: 0.2);
    }

    /// <summary>A struck bell: a few partials at the ratios of a small metal bar, the high ones dying fastest.</summary>
    internal static void Bell(SoundBuffer b, double at, double hz, float volume)
    {
        (double Ratio, float Level, float Decay)[] partials =
        {
            (1, 1, 1.1f),
            (2.76, 0.35f, 0.5f),
            (5.4, 0.12f, 0.25f),
        };
        // For A5 the partials lie at 880, about 2429 and 4752 Hz. These uneven ratios make it ring
        // like metal; whole-number ones would blend into a plain tone.
        foreach (var (ratio, level, decay) in partials)
            b.Note(at, hz * ratio, Waveform.Sine, Envelope.Pluck(decay, 0.002f), 0, volume * level);
    }

    /// <summary>
    /// Runs last, after any echo or reverb, so that the level and fades apply to the finished
    /// sound. Clips with a long tail pass their own fade-out.
    /// </summary>
    private static AudioClip Finish(
        SoundBuffer b,
        string name,
        float level,
        double fadeOutSeconds = EdgeOut
    ) => b.ToEffect(name, level, EdgeIn, fadeOutSeconds);
}
