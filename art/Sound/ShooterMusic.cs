/*
 * Renders the loop and does its own stereo mix and levelling. A step grid calls the instrument
 * methods, which write drums, bass, keys and lead into separate buffers. From the filled buffers
 * Render derives an echo of the lead and two reverbs of keys and lead, one for each side, then
 * sums everything with gains that differ from left to right. Last, it removes each side's offset
 * and scales both by one shared factor. The steps must keep this order, as each reads what the one
 * before has written.
 */
using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>
/// The shooter's music: a sunny, laid-back four-bar loop over the rooftops, with a round bass, a
/// light kit with a shaker, soft electric-piano chords and a plucked lead that skips about. Every
/// part is rendered into looping buffers, so the last bar's tails ring into the first.
/// </summary>
internal static class ShooterMusic
{
    private const double Tempo = 112;
    private const int StepsPerBeat = 4;
    private const int Bars = 4;
    private const int StepsPerBar = 4 * StepsPerBeat;
    private const float Level = 0.66f;

    private static readonly string[][] Chords =
    {
        new[] { "G3", "B3", "D4", "F#4" },
        new[] { "E3", "G3", "B3", "D4" },
        new[] { "C4", "E4", "G4", "B4" },
        new[] { "D4", "F#4", "A4", "C5" },
    };

    /// <summary>
    /// Read by bar number together with Chords and Lead, so the three tables need the same number
    /// of rows as there are bars.
    /// </summary>
    private static readonly string[] Roots = { "G2", "E2", "C2", "D2" };

    /// <summary>The lead, one note name (or a rest) for each eighth of a bar.</summary>
    private static readonly string[][] Lead =
    {
        new[] { "D5", "-", "B4", "D5", "G5", "-", "F#5", "-" },
        new[] { "E5", "-", "D5", "B4", "-", "G4", "B4", "-" },
        new[] { "E5", "G5", "-", "E5", "C5", "-", "D5", "E5" },
        // The last eighth leads back into the first bar.
        new[] { "F#5", "-", "A5", "-", "D5", "-", "C5", "A4" },
    };

    public static AudioClip Render(string name)
    {
        var grid = new StepSequencer(Tempo, StepsPerBeat, Bars * StepsPerBar);
        double seconds = grid.Seconds;
        var drums = new SoundBuffer(seconds, loops: true);
        var bass = new SoundBuffer(seconds, loops: true);
        var keys = new SoundBuffer(seconds, loops: true);
        var lead = new SoundBuffer(seconds, loops: true);
        int Bar(StepSequencer.Hit h) => h.Step / StepsPerBar;
        double step = grid.StepSeconds;

        grid.Track("x... .... x.x. ....", h => Kick(drums, h.Start, h.Velocity))
            .Track(".... x... .... x...", h => Clap(drums, h.Start, h.Velocity))
            .Track("x.xo x.xo x.xo x.xx", h => Shaker(drums, h.Start, h.Velocity, (ulong)h.Step))
            .Track(
                "x... ..x. x... .x.x",
                h =>
                {
                    double root = Notes.Hz(Roots[Bar(h)]);
                    int at = h.Step % StepsPerBar;
                    // Position 6 plays the fifth, 13 the octave and 15 the fifth again as a
                    // pickup: in bar 0 that is D3, G3 and D3 over a G2 root.
                    double hz =
                        at == 6 ? root * 1.5
                        : at == 13 ? root * 2
                        : at == 15 ? root * 1.5
                        : root;
                    // The pickup on 15 is held for less than a step because the next bar's first
                    // note comes one step later.
                    Bass(bass, h.Start, hz, at == 15 ? step * 0.8 : step * 2.5, h.Velocity);
                }
            )
            .Track("x... ..x. .... x...", h => Keys(keys, h.Start, Chords[Bar(h)], step * 3, h.Velocity))
            .Track(
                "x.x. x.x. x.x. x.x.",
                h =>
                {
                    // Two steps share one entry, and the pattern hits the first of each two. Step
                    // 62 is bar 3, position 14, entry 7, an A4; step 50 gives entry 1, a rest, and
                    // adds nothing.
                    string note = Lead[Bar(h)][h.Step % StepsPerBar / 2];
                    if (note != "-")
                        Pluck(lead, h.Start, Notes.Hz(note), 0.2f * h.Velocity);
                }
            )
            .Play();

        // The echo's time is given as three steps, so it stays in rhythm if the tempo changes.
        var echo = new SoundBuffer(seconds, loops: true)
            .Mix(lead)
            .Apply(new Echo((float)(step * 3), 0.3f, 1).Process);
        var wet = new SoundBuffer(seconds, loops: true).Mix(keys).Mix(lead);
        // Apply alters its buffer, so each side starts from a fresh copy; without it the right
        // reverb would process the left one's output. Reverb also returns the dry sound, so the
        // 0.3 below adds to the direct gains: keys reach 1.05 and lead 0.9 on the left.
        var wetLeft = Copy(wet).Apply(new Reverb(size: 0.65f, damping: 0.55f, mix: 1, spread: 0).Process);
        // The spread lengthens each comb by 23 samples and each all-pass by 11, so this side's
        // echoes fall at other times than the left's.
        var wetRight = Copy(wet).Apply(new Reverb(size: 0.65f, damping: 0.55f, mix: 1, spread: 23).Process);
        var left = new SoundBuffer(seconds, loops: true)
            .Mix(drums)
            .Mix(bass)
            .Mix(wetLeft, 0.3f)
            .Mix(keys, 0.75f)
            .Mix(lead, 0.6f)
            .Mix(echo, 0.18f);
        var right = new SoundBuffer(seconds, loops: true)
            .Mix(drums)
            .Mix(bass)
            .Mix(wetRight, 0.3f)
            .Mix(keys, 0.55f)
            .Mix(lead, 0.8f)
            .Mix(echo, 0.1f);

        float mean =
            (float)(left.Samples.Average(s => (double)s) + right.Samples.Average(s => (double)s)) / 2;
        // Measured before the offset is removed, with the mean's size added to allow for that
        // shift. A peak of 0.9 and a mean of 0.02 give 0.92, so both sides are scaled by 0.66 /
        // 0.92, about 0.72. Sharing the louder side's peak keeps the balance between them.
        float peak = MathF.Max(left.Peak, right.Peak) + MathF.Abs(mean);
        foreach (var side in new[] { left, right })
        {
            side.RemoveDc();
            side.Scale(Level / peak);
        }
        return SoundBuffer.Stereo(name, left, right);
    }

    /// <summary>
    /// Mixing into a new, empty buffer of the same length leaves the source untouched.
    /// </summary>
    private static SoundBuffer Copy(SoundBuffer b) => new SoundBuffer(b.Seconds, loops: true).Mix(b);

    private static void Kick(SoundBuffer b, double at, float velocity) =>
        b.Note(
            at,
            new Sweep(120, 48, 0.09).At,
            Waveform.Sine,
            Envelope.Pluck(0.24, 0.003),
            0,
            0.5f * velocity
        );

    /// <summary>
    /// The bursts start 0, 9 and 18 ms after the hit, each with its own noise seed. The last decays
    /// more slowly than the others and forms the clap's tail.
    /// </summary>
    private static void Clap(SoundBuffer b, double at, float velocity)
    {
        // Three quick bursts, as hands never meet at once.
        for (int i = 0; i < 3; i++)
            b.Note(
                at + i * 0.009,
                _ => 0,
                Waveform.Noise,
                Envelope.Pluck(i == 2 ? 0.09 : 0.02, 0.001),
                0,
                0.13f * velocity,
                lowPassHz: 3600,
                seed: 41 + (ulong)i
            );
    }

    private static void Shaker(SoundBuffer b, double at, float velocity, ulong seed)
    {
        // Kept apart from the drums until filtered, so that the high-pass leaves the kick and clap
        // whole.
        var shake = new SoundBuffer(0.07);
        shake.Note(
            0,
            _ => 0,
            Waveform.Noise,
            new Envelope(0.012, 0.035, 0, 0.015),
            0.01,
            0.07f * velocity,
            seed: seed + 5
        );
        shake.Apply(new HighPass(5200).Process);
        int start = Synth.Samples(at);
        for (int i = 0; i < shake.Length; i++)
            b.Add(start + i, shake.Samples[i]);
    }

    private static void Bass(SoundBuffer b, double at, double hz, double held, float velocity)
    {
        var round = new Envelope(0.006, 0.2, 0.5, 0.08);
        b.Note(at, hz, Waveform.Sine, round, held, 0.44f * velocity);
        // The quiet triangle sits an octave above the sine, which adds some edge without changing
        // the note heard.
        b.Note(at, hz * 2, Waveform.Triangle, round, held, 0.06f * velocity, lowPassHz: 500);
    }

    /// <summary>A soft electric piano: a sine with a bell-like partial that fades first.</summary>
    private static void Keys(SoundBuffer b, double at, string[] chord, double held, float velocity)
    {
        // Levels are set per note: four notes at 0.06 plus 0.015 can add up to 0.3 times the
        // velocity.
        var body = new Envelope(0.008, 0.35, 0.3, 0.2);
        foreach (string note in chord)
        {
            double hz = Notes.Hz(note);
            b.Note(at, hz, Waveform.Sine, body, held, 0.06f * velocity);
            b.Note(at, hz * 3, Waveform.Sine, Envelope.Pluck(0.12, 0.004), 0, 0.015f * velocity);
        }
    }

    private static void Pluck(SoundBuffer b, double at, double hz, float volume)
    {
        // The square has the shorter decay, so the pluck starts bright and ends as a nearly pure
        // sine. Together the layers peak at no more than about 0.95 of the volume.
        b.Note(at, hz, Waveform.Square, Envelope.Pluck(0.22, 0.003), 0, volume * 0.35f, lowPassHz: 1900);
        b.Note(at, hz, Waveform.Sine, Envelope.Pluck(0.3, 0.003), 0, volume * 0.6f);
    }
}
