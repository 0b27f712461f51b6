/*
 * Runs the shared arcade clip checks over the runner's three effects and its music, all taken from
 * one class fixture that xUnit creates and hands to the constructor.
 */
using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using Glowdeck.Tests.Games.Arcade;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>Renders the runner's sounds once for all the clip checks.</summary>
public sealed class RenderedRunnerSounds
{
    public RunnerSounds Sounds { get; } = new();

    public IReadOnlyList<AudioClip> Effects => [Sounds.ButtonClick, Sounds.LevelComplete, Sounds.LevelFailed];
}

public sealed class RunnerClipTests(RenderedRunnerSounds rendered)
    : ArcadeClipChecks(rendered.Effects, rendered.Sounds.Music),
        IClassFixture<RenderedRunnerSounds>;
