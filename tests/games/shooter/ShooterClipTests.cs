/*
 * Runs the checks inherited from ArcadeClipChecks over the shooter's effects and its music.
 */
using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using Glowdeck.Tests.Games.Arcade;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>Renders the shooter's sounds once for all the clip checks.</summary>
public sealed class RenderedShooterSounds
{
    public ShooterSounds Sounds { get; } = new();

    public IReadOnlyList<AudioClip> Effects =>
        [
            Sounds.ButtonClick,
            Sounds.Shot,
            Sounds.HitEnemy,
            Sounds.Barrel,
            Sounds.Upgrade,
            Sounds.OpenChest,
            Sounds.LevelFailed,
            Sounds.LevelComplete,
        ];
}

/// <summary>
/// xUnit makes a new test object for each test, so the sounds live in a class fixture, built once
/// and handed to this constructor.
/// </summary>
public sealed class ShooterClipTests(RenderedShooterSounds rendered)
    : ArcadeClipChecks(rendered.Effects, rendered.Sounds.Music),
        IClassFixture<RenderedShooterSounds>;
