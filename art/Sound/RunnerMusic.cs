/*
 * Renders the music in one go: Render lets a step grid call an instrument method for each pattern
 * hit, and each instrument adds its notes to one of four part buffers. Once Play has filled them,
 * stabs and tune feed the room, and two sums with different gains make the left and right sides
 * for mastering. Nothing is kept between calls. The note tables are read by bar, so their rows and
 * the grid's bars must agree.
 */
using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>
/// The runner's music: a bright, bouncing four-bar loop at a running tempo, with a plucky bass,
/// a snappy kit, off-beat chord stabs and a marimba tune. Every part is rendered into looping
/// buffers, so the last bar's tails ring into the first and the loop has no seam.
/// </summary>
internal static class RunnerMusic
{
    private const double Tempo = 124;
    private const int StepsPerBeat = 4;
    private const int Bars = 4;
    /// <summary>
    /// Comes to 16, the number of marks in each pattern below, spaces aside; the patterns and the
    /// bass positions 10 and 14 count on it.
    /// </summary>
    private const int StepsPerBar = 4 * StepsPerBeat;
    private const float Level = 0.68f;

    private static readonly string[][] Chords =
    {
        new[] { "F4", "A4", "C5" },
        new[] { "D4", "F4", "A4" },
        new[] { "A#3", "D4", "F4" },
        new[] { "C4", "E4", "G4" },
    };

    /// <summary>
    /// Same bar order as Chords, so A#1 sits under the chord on A#3.
    /// </summary>
    private static readonly string[] Roots = { "F2", "D2", "A#1", "C2" };

    /// <summary>The tune, one note name (or a rest) for each eighth of a bar.</summary>
    private static readonly string[][] Tune =
    {
        new[] { "C6", "-", "A5", "C6", "-", "F6", "-", "C6" },
        new[] { "D6", "-", "A5", "F5", "-", "A5", "D6", "-" },
        new[] { "D6", "-", "A#5", "F5", "-", "D6", "-", "F6" },
        new[] { "E6", "-", "G5", "C6", "-", "E6", "G6", "-" },
    };

    public static AudioClip Render(string name)
    {
        var grid = new StepSequencer(Tempo, StepsPerBeat, Bars * StepsPerBar);
        double seconds = grid.Seconds;
        var drums = new SoundBuffer(seconds, loops: true);
        var bass = new SoundBuffer(seconds, loops: true);
        var stabs = new SoundBuffer(seconds, loops: true);
        var tune = new SoundBuffer(seconds, loops: true);
        // Integer division: steps 0 to 15 give bar 0, and steps 48 to 63 give bar 3, the last row
        // of the tables.
        int Bar(StepSequencer.Hit h) => h.Step / StepsPerBar;
        double step = grid.StepSeconds;

        grid.Track("x... ..x. x... x...", h => Kick(drums, h.Start, h.Velocity))
            .Track(".... x... .... x..o", h => Snap(drums, h.Start, h.Velocity))
            .Track("..x. ..x. ..x. ..x.", h => Hat(drums, h.Start, h.Velocity, (ulong)h.Step))
            .Track(
                "x..x ..x. x.x. ..x.",
                h =>
                {
                    double root = Notes.Hz(Roots[Bar(h)]);
                    int at = h.Step % StepsPerBar;
                    // Step 26 is position 10 of bar 1, so D2 is doubled to D3; position 14 rises a
                    // fifth instead, to A2.
                    double hz =
                        at == 10 ? root * 2
                        : at == 14 ? root * 1.5
                        : root;
                    Bass(bass, h.Start, hz, step * 1.6, h.Velocity);
                }
            )
            .Track("..x. ..x. ..x. ..x.", h => Stab(stabs, h.Start, Chords[Bar(h)], step * 1.2, h.Velocity))
            .Track(
                "x.x. x.x. x.x. x.x.",
                h =>
                {
                    // The pattern hits only even steps, so halving the position reaches all eight
                    // entries: step 22 is bar 1, position 6, entry 3, an F5.
                    string note = Tune[Bar(h)][h.Step % StepsPerBar / 2];
                    if (note != "-")
                        RunnerSounds.Marimba(tune, h.Start, Notes.Hz(note), 0.2f * h.Velocity, 0.3);
                }
            )
            .Play();

        // Drums and bass stay out of the room and go to both sides at equal gain, which keeps them
        // dry and centred.
        var wet = new SoundBuffer(seconds, loops: true).Mix(stabs).Mix(tune);
        var (wetLeft, wetRight) = LoopMix.Room(wet, 0.6f, 0.5f);
        // The tune gets 0.8 here and 0.5 on the right, the stabs the reverse, so the two lean to
        // opposite sides.
        var left = new SoundBuffer(seconds, loops: true)
            .Mix(drums)
            .Mix(bass)
            .Mix(wetLeft, 0.3f)
            .Mix(tune, 0.8f)
            .Mix(stabs, 0.5f);
        var right = new SoundBuffer(seconds, loops: true)
            .Mix(drums)
            .Mix(bass)
            .Mix(wetRight, 0.3f)
            .Mix(tune, 0.5f)
            .Mix(stabs, 0.8f);

        return LoopMix.Master(name, left, right, Level);
    }

    private static void Kick(SoundBuffer b, double at, float velocity) =>
        b.Note(
            at,
            new Sweep(140, 52, 0.08).At,
            Waveform.Sine,
            Envelope.Pluck(0.22, 0.002),
            0,
            0.55f * velocity
        );

    private static void Snap(SoundBuffer b, double at, float velocity)
    {
        b.Note(
            at,
            _ => 0,
            Waveform.Noise,
            Envelope.Pluck(0.11, 0.001),
            0,
            0.2f * velocity,
            lowPassHz: 4200,
            seed: 9
        );
        b.Note(at, 240, Waveform.Triangle, Envelope.Pluck(0.07, 0.001), 0, 0.16f * velocity);
    }

    private static void Hat(SoundBuffer b, double at, float velocity, ulong seed)
    {
        // A scratch buffer lets the high-pass work on this tick alone; run on the shared buffer it
        // would also thin the kick and snap.
        var tick = new SoundBuffer(0.05);
        tick.Note(
            0,
            _ => 0,
            Waveform.Noise,
            new Envelope(0.002, 0.03, 0, 0.01),
            0.01,
            0.09f * velocity,
            seed: seed + 3
        );
        tick.Apply(new HighPass(6500).Process);
        int start = Synth.Samples(at);
        for (int i = 0; i < tick.Length; i++)
            b.Add(start + i, tick.Samples[i]);
    }

    private static void Bass(SoundBuffer b, double at, double hz, double held, float velocity)
    {
        var pluck = new Envelope(0.004, 0.12, 0.45, 0.06);
        b.Note(at, hz, Waveform.Sine, pluck, held, 0.42f * velocity);
        b.Note(at, hz, Waveform.Square, pluck, held, 0.08f * velocity, lowPassHz: 700);
    }

    private static void Stab(SoundBuffer b, double at, string[] chord, double held, float velocity)
    {
        // Each note gets 0.08, so a three-note chord can add up to 0.24 times the velocity.
        var stab = new Envelope(0.006, 0.08, 0.35, 0.08);
        foreach (string note in chord)
            b.Note(at, Notes.Hz(note), Waveform.Triangle, stab, held, 0.08f * velocity, lowPassHz: 2400);
    }
}
