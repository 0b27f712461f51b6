using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>Every clip the game makes, from the shell's bank and from each arcade game's sounds.</summary>
public static class SoundCatalog
{
    /// <summary>A clip and whether it is played as a loop.</summary>
    public sealed record Entry(AudioClip Clip, bool Loops);

    /// <summary>Renders every clip afresh, the loops last.</summary>
    public static IReadOnlyList<Entry> Render()
    {
        var bank = new SoundBank();
        var runner = new RunnerSounds();
        var shooter = new ShooterSounds();
        var effects = bank
            .Names.Where(n => n != SoundNames.ShellLoop)
            .Select(n => bank[n])
            .Concat([runner.ButtonClick, runner.LevelComplete, runner.LevelFailed])
            .Concat([
                shooter.ButtonClick,
                shooter.Shot,
                shooter.HitEnemy,
                shooter.Barrel,
                shooter.Upgrade,
                shooter.OpenChest,
                shooter.LevelFailed,
                shooter.LevelComplete,
            ]);
        var loops = new[] { bank.ShellLoop, runner.Music, shooter.Music };
        return effects
            .Select(c => new Entry(c, false))
            .Concat(loops.Select(c => new Entry(c, true)))
            .ToList();
    }
}
