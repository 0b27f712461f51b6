namespace Glowdeck.Art.Sound;

/// <summary>
/// Attack, decay, sustain and release: the loudness of a note over time. The release starts when
/// the note is let go, from whatever level it had reached.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: instant rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(double decay, double attack = 0.002) => new(attack, decay, 0, decay * 0.5);

    /// <summary>
    /// Level at <paramref name="t"/> seconds for a note held <paramref name="held"/> seconds. A note
    /// held for no time at all is struck: it plays its attack and decay through, then releases.
    /// </summary>
    public float At(double t, double held)
    {
        held = Struck(held);
        if (t < 0)
            return 0;
        if (t < held)
            return Holding(t);
        double after = t - held;
        if (Release <= 0 || after >= Release)
            return 0;
        // Curved like a natural die-away, ending exactly at zero.
        double left = 1 - after / Release;
        return (float)(Holding(held) * left * left);
    }

    /// <summary>Seconds until silence for a note held that long.</summary>
    public double Length(double held) => Struck(held) + Release;

    private double Struck(double held) => held > 0 ? held : Attack + Decay;

    private float Holding(double t)
    {
        if (t < Attack)
            return (float)(t / Attack);
        double d = t - Attack;
        if (Decay <= 0 || d >= Decay)
            return (float)Sustain;
        double fall = 1 - d / Decay;
        return (float)(Sustain + (1 - Sustain) * fall * fall);
    }
}
