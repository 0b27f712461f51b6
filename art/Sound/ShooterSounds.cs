using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>
/// The paint shooter's sounds, made in code: a soft paint pop for a shot, a wet splat for a hit,
/// a padded thump for a barrel, a sparkle for a chest, a rising shimmer for an upgrade, a bubbly
/// tick for buttons, a bright bell run for a won level, a drooping wobble for a lost one, and its
/// music. Each clip is rendered the first time it is asked for and kept for the life of the engine.
/// </summary>
public sealed class ShooterSounds
{
    private const float QuietLevel = 0.36f;
    private const float EffectLevel = 0.5f;
    private const float CelebrationLevel = 0.66f;

    /// <summary>A lost level is told gently: held at the effects' peak, its drooping tone would sound louder than the win.</summary>
    private const float FailedLevel = 0.29f;

    private const double EdgeIn = 0.002;
    private const double EdgeOut = 0.012;

    private readonly Lazy<AudioClip> _click = new(() => MakeClick("zm-button-click"));
    private readonly Lazy<AudioClip> _shot = new(() => MakeShot("zm-shot"));
    private readonly Lazy<AudioClip> _hit = new(() => MakeHit("zm-hit-enemy"));
    private readonly Lazy<AudioClip> _barrel = new(() => MakeBarrel("zm-barrel"));
    private readonly Lazy<AudioClip> _upgrade = new(() => MakeUpgrade("zm-upgrade"));
    private readonly Lazy<AudioClip> _chest = new(() => MakeChest("zm-open-chest"));
    private readonly Lazy<AudioClip> _failed = new(() => MakeFailed("zm-level-failed"));
    private readonly Lazy<AudioClip> _complete = new(() => MakeComplete("zm-level-complete"));
    private readonly Lazy<AudioClip> _music = new(() =>
        AudioClip.MadeInBackground("zm-music", () => ShooterMusic.Render("zm-music"))
    );

    /// <summary>The shooter's sounds of the running engine, made on first use.</summary>
    public static ShooterSounds Current => GameEngine.Current.Service(_ => new ShooterSounds());

    public AudioClip ButtonClick => _click.Value;
    public AudioClip Shot => _shot.Value;
    public AudioClip HitEnemy => _hit.Value;
    public AudioClip Barrel => _barrel.Value;
    public AudioClip Upgrade => _upgrade.Value;
    public AudioClip OpenChest => _chest.Value;
    public AudioClip LevelFailed => _failed.Value;
    public AudioClip LevelComplete => _complete.Value;

    /// <summary>The shooter's music, made to loop without a seam.</summary>
    public AudioClip Music => _music.Value;

    /// <summary>A bubble popping: a quick upward blip over a breath of noise.</summary>
    private static AudioClip MakeClick(string name)
    {
        var b = new SoundBuffer(0.06);
        b.Note(0, new Sweep(520, 900, 0.03).At, Waveform.Sine, Envelope.Pluck(0.022, 0.001), 0, 0.8f);
        b.Note(0, _ => 0, Waveform.Noise, Envelope.Pluck(0.01, 0.0008), 0, 0.25f, lowPassHz: 2600, seed: 7);
        return Finish(b, name, QuietLevel);
    }

    /// <summary>Paint leaving the gun: a round, falling "pop" with a soft puff of air behind it.</summary>
    private static AudioClip MakeShot(string name)
    {
        var b = new SoundBuffer(0.18);
        b.Note(0, new Sweep(660, 210, 0.09).At, Waveform.Sine, Envelope.Pluck(0.08, 0.002), 0, 0.8f);
        b.Note(
            0,
            new Sweep(1320, 420, 0.06).At,
            Waveform.Triangle,
            Envelope.Pluck(0.04, 0.002),
            0,
            0.18f,
            lowPassHz: 2400
        );
        b.Note(
            0.004,
            _ => 0,
            Waveform.Noise,
            Envelope.Pluck(0.07, 0.004),
            0,
            0.22f,
            lowPassHz: 1500,
            seed: 11
        );
        return Finish(b, name, EffectLevel);
    }

    /// <summary>Paint landing on a body: a wet, low splat that smears downward.</summary>
    private static AudioClip MakeHit(string name)
    {
        var b = new SoundBuffer(0.32);
        b.Note(0, _ => 0, Waveform.Noise, Envelope.Pluck(0.14, 0.003), 0, 0.55f, lowPassHz: 900, seed: 21);
        b.Note(0, new Sweep(300, 110, 0.16).At, Waveform.Sine, Envelope.Pluck(0.16, 0.003), 0, 0.7f);
        b.Note(0.03, new Sweep(520, 260, 0.1).At, Waveform.Sine, Envelope.Pluck(0.06, 0.002), 0, 0.2f);
        return Finish(b, name, EffectLevel, fadeOutSeconds: 0.06);
    }

    /// <summary>A barrel bursting into paint: a padded thump with a rumble of filtered noise, never a crack.</summary>
    private static AudioClip MakeBarrel(string name)
    {
        var b = new SoundBuffer(0.5);
        b.Note(0, new Sweep(120, 40, 0.25).At, Waveform.Sine, Envelope.Pluck(0.3, 0.004), 0, 0.9f);
        b.Note(0, _ => 0, Waveform.Noise, Envelope.Pluck(0.28, 0.006), 0, 0.5f, lowPassHz: 600, seed: 31);
        b.Note(0.02, _ => 0, Waveform.Noise, Envelope.Pluck(0.12, 0.004), 0, 0.2f, lowPassHz: 2200, seed: 37);
        b.Apply(new Reverb(size: 0.4f, damping: 0.6f, mix: 0.15f).Process);
        return Finish(b, name, EffectLevel, fadeOutSeconds: 0.12);
    }

    /// <summary>A shimmer that climbs an octave, capped with two bells.</summary>
    private static AudioClip MakeUpgrade(string name)
    {
        var b = new SoundBuffer(1.45);
        b.Note(
            0,
            new Sweep(Notes.Hz("G4"), Notes.Hz("G5"), 0.3).At,
            Waveform.Triangle,
            new Envelope(0.02, 0.2, 0.3, 0.15),
            0.2,
            0.35f,
            lowPassHz: 2800
        );
        Recipes.Bell(b, 0.24, Notes.Hz("D6"), 0.28f);
        Recipes.Bell(b, 0.34, Notes.Hz("G6"), 0.32f);
        b.Apply(new Reverb(size: 0.45f, damping: 0.5f, mix: 0.2f).Process);
        return Finish(b, name, EffectLevel, fadeOutSeconds: 0.15);
    }

    /// <summary>A lid creaking open on a sparkle: a wooden knock, then bells tumbling up a chord.</summary>
    private static AudioClip MakeChest(string name)
    {
        var b = new SoundBuffer(1.45);
        RunnerSounds.Marimba(b, 0, Notes.Hz("C4"), 0.45f, 0.12);
        string[] sparkle = { "C6", "E6", "G6", "C7" };
        for (int i = 0; i < sparkle.Length; i++)
            Recipes.Bell(b, 0.12 + i * 0.07, Notes.Hz(sparkle[i]), 0.2f - i * 0.02f);
        b.Apply(new Reverb(size: 0.55f, damping: 0.4f, mix: 0.25f).Process);
        return Finish(b, name, EffectLevel, fadeOutSeconds: 0.2);
    }

    /// <summary>Two soft notes and a tone that droops and wobbles, like paint running down a wall.</summary>
    private static AudioClip MakeFailed(string name)
    {
        var b = new SoundBuffer(1.45);
        RunnerSounds.Marimba(b, 0, Notes.Hz("E5"), 0.38f, 0.2);
        RunnerSounds.Marimba(b, 0.17, Notes.Hz("C5"), 0.38f, 0.2);
        double from = Notes.Hz("A4");
        b.Note(
            0.34,
            t => from * Math.Pow(0.7, Math.Min(t / 0.5, 1)) * (1 + 0.015 * Math.Sin(2 * Math.PI * 5 * t)),
            Waveform.Sine,
            new Envelope(0.02, 0.2, 0.5, 0.28),
            0.28,
            0.5f,
            lowPassHz: 1200
        );
        return Finish(b, name, FailedLevel, fadeOutSeconds: 0.15);
    }

    /// <summary>Bells skipping up a major chord over a warm bass note, with a splash of room.</summary>
    private static AudioClip MakeComplete(string name)
    {
        var b = new SoundBuffer(1.3);
        string[] run = { "G5", "B5", "D6", "G6", "B6" };
        for (int i = 0; i < run.Length; i++)
            Recipes.Bell(b, i * 0.075, Notes.Hz(run[i]), i == run.Length - 1 ? 0.34f : 0.24f);
        RunnerSounds.Marimba(b, 0.3, Notes.Hz("G4"), 0.3f, 0.5);
        b.Note(0.3, Notes.Hz("G2"), Waveform.Triangle, Envelope.Pluck(0.6f, 0.006), 0, 0.32f, lowPassHz: 700);
        b.Apply(new Reverb(size: 0.55f, damping: 0.45f, mix: 0.24f).Process);
        return Finish(b, name, CelebrationLevel, fadeOutSeconds: 0.22);
    }

    private static AudioClip Finish(
        SoundBuffer b,
        string name,
        float level,
        double fadeOutSeconds = EdgeOut
    ) => b.ToEffect(name, level, EdgeIn, fadeOutSeconds);
}
