/*
 * Builds the loop from four part buffers that a step grid fills: each pattern hit calls back into
 * Render, which picks the pitch from the bar's table row and hands it to an instrument method.
 * After Play, pads and bells go through the room, and each side is summed from the dry parts and
 * its own room signal before mastering. The chord and root tables hold one row for each bar, so a
 * longer loop needs more rows in both.
 */
using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>
/// The shell's music: four bars of warm seventh chords over a round bass, soft drums and a
/// music-box arpeggio, at an easy tempo. Every part is rendered into looping buffers, so the
/// last bar's tails ring into the first and the loop has no seam.
/// </summary>
internal static class ShellMusic
{
    private const double Tempo = 90;
    private const int StepsPerBeat = 4;
    private const int Bars = 4;
    private const int StepsPerBar = 4 * StepsPerBeat;
    private const float Level = 0.7f;

    private static readonly string[][] Chords =
    {
        new[] { "C4", "E4", "G4", "B4" },
        new[] { "A3", "C4", "E4", "G4" },
        new[] { "F3", "A3", "C4", "E4" },
        new[] { "G3", "B3", "D4", "E4" },
    };

    /// <summary>
    /// One root for each row of Chords, in the same order; the last row adds a sixth, E4, to its G
    /// chord rather than a seventh.
    /// </summary>
    private static readonly string[] Roots = { "C3", "A2", "F2", "G2" };

    public static AudioClip Render(string name)
    {
        var grid = new StepSequencer(Tempo, StepsPerBeat, Bars * StepsPerBar);
        double seconds = grid.Seconds;
        var drums = new SoundBuffer(seconds, loops: true);
        var bass = new SoundBuffer(seconds, loops: true);
        var pads = new SoundBuffer(seconds, loops: true);
        var bells = new SoundBuffer(seconds, loops: true);
        double bar = grid.StepSeconds * StepsPerBar;
        int Bar(StepSequencer.Hit h) => h.Step / StepsPerBar;

        // The chord on step 0 is held for 0.9 of the bar, past the second strike on step 8, so the
        // two overlap. The second starts halfway and is held for 0.4, so both are let go at the
        // same point, just before the next chord.
        grid.Track(
                "x... .... x... ....",
                h =>
                    Pad(
                        pads,
                        h.Start,
                        Chords[Bar(h)],
                        h.Step % StepsPerBar == 0 ? bar * 0.9 : bar * 0.4,
                        h.Velocity
                    )
            )
            .Track(
                "x... ..x. x... .o..",
                h =>
                {
                    double root = Notes.Hz(Roots[Bar(h)]);
                    // Step 22 is position 6 of bar 1, so the bass rises a fifth from A2 to E3; the
                    // other hits stay on the root.
                    double hz = h.Step % StepsPerBar == 6 ? root * 1.5 : root;
                    Bass(bass, h.Start, hz, grid.StepSeconds * 2.5, h.Velocity);
                }
            )
            .Track("x... .... x.o. ....", h => Kick(drums, h.Start, h.Velocity))
            .Track(".... x... .... x...", h => Rim(drums, h.Start, h.Velocity))
            .Track("..o. ..o. ..o. ..oo", h => Shaker(drums, h.Start, h.Velocity, (ulong)h.Step))
            .Track(
                "x..x ..x. x..x ..x.",
                h =>
                {
                    var chord = Chords[Bar(h)];
                    int beat = h.Step % StepsPerBar;
                    // Adding the bar starts each bar's arpeggio one chord note later, and the
                    // remainder keeps the index in range. Step 27 is position 11 of bar 1: 11 / 3
                    // is 3, plus 1 is 4, which wraps to 0, an A3 that the doubling below lifts to
                    // A4.
                    string note = chord[(beat / 3 + Bar(h)) % chord.Length];
                    Recipes.Bell(bells, h.Start, Notes.Hz(note) * 2, 0.12f * h.Velocity);
                }
            )
            .Play();

        var wet = new SoundBuffer(seconds, loops: true).Mix(pads).Mix(bells, 1.2f);
        var (wetLeft, wetRight) = LoopMix.Room(wet, 0.85f, 0.45f);
        var left = new SoundBuffer(seconds, loops: true)
            .Mix(drums)
            .Mix(bass)
            .Mix(wetLeft, 0.5f)
            .Mix(bells, 0.3f);
        var right = new SoundBuffer(seconds, loops: true)
            .Mix(drums)
            .Mix(bass)
            .Mix(wetRight, 0.5f)
            .Mix(pads, 0.1f);
        // Mix changes the buffer it is called on, so the result can be dropped. Both sides now
        // hold pads at 0.1 and bells at 0.3, which leaves the room signals as the only difference
        // between left and right.
        left.Mix(pads, 0.1f);
        right.Mix(bells, 0.3f);

        return LoopMix.Master(name, left, right, Level);
    }

    /// <summary>A soft pad: two slightly detuned triangles per note, rounded off by a low-pass.</summary>
    private static void Pad(SoundBuffer b, double at, string[] chord, double held, float velocity)
    {
        var swell = new Envelope(0.25f, 0.6f, 0.65f, 0.8f);
        foreach (string note in chord)
        {
            double hz = Notes.Hz(note);
            // The pair lies 0.4 percent apart, so around C4, at 262 Hz, the two beat against each
            // other about once a second.
            b.Note(at, hz * 1.002, Waveform.Triangle, swell, held, 0.09f * velocity, lowPassHz: 1400);
            b.Note(at, hz * 0.998, Waveform.Triangle, swell, held, 0.09f * velocity, lowPassHz: 1200);
        }
    }

    private static void Bass(SoundBuffer b, double at, double hz, double held, float velocity)
    {
        var round = new Envelope(0.008f, 0.25f, 0.55f, 0.12f);
        b.Note(at, hz, Waveform.Sine, round, held, 0.4f * velocity);
        b.Note(at, hz, Waveform.Triangle, round, held, 0.15f * velocity, lowPassHz: 600);
    }

    private static void Kick(SoundBuffer b, double at, float velocity) =>
        b.Note(
            at,
            new Sweep(120, 48, 0.1).At,
            Waveform.Sine,
            Envelope.Pluck(0.28f, 0.002f),
            0,
            0.55f * velocity
        );

    private static void Rim(SoundBuffer b, double at, float velocity)
    {
        // The pitch is 0 because this layer is noise; the sine below gives the hit its tone.
        b.Note(at, 0, Waveform.Noise, Envelope.Pluck(0.09f, 0.001f), 0, 0.12f * velocity, lowPassHz: 2500);
        b.Note(at, 210, Waveform.Sine, Envelope.Pluck(0.06f, 0.001f), 0, 0.12f * velocity);
    }

    /// <summary>
    /// Callers pass the step as the seed, so hits on different steps get different seeds while a
    /// new render repeats the same ones.
    /// </summary>
    private static void Shaker(SoundBuffer b, double at, float velocity, ulong seed)
    {
        // The hiss is filtered in a buffer of its own before it is added, since the high-pass
        // would otherwise strip the kick from the shared drums.
        var hiss = new SoundBuffer(0.06);
        hiss.Note(
            0,
            _ => 0,
            Waveform.Noise,
            new Envelope(0.004f, 0.035f, 0, 0.01f),
            0.02,
            0.1f * velocity,
            seed: seed + 11
        );
        var airy = new HighPass(5000);
        hiss.Apply(airy.Process);
        int start = Synth.Samples(at);
        for (int i = 0; i < hiss.Length; i++)
            b.Add(start + i, hiss.Samples[i]);
    }
}
