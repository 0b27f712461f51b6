/*
 * Holds every clip from SoundCatalog to limits on headroom, onset, tail and relative loudness,
 * judged from SoundLevels rather than raw samples. The fixture renders and measures the catalogue
 * once and keys the results by clip name. Theory cases carry only a name, taken from a separate
 * render, and look their levels up in the fixture, so both renders must give the same names.
 */
using Glowdeck.Art.Sound;
using Glowdeck.Playtest.Sounds;
using Xunit;

namespace Glowdeck.Tests.Art.Sound;

/// <summary>Every clip the game makes, rendered and measured once for the checks below.</summary>
public sealed class MeasuredSounds
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so two clips sharing a name would fail every test in
    /// the class.
    /// </summary>
    public IReadOnlyDictionary<string, SoundLevels> Levels { get; } =
        SoundCatalog.Render().ToDictionary(e => e.Clip.Name, e => SoundLevels.Of(e.Clip, e.Loops));

    public IEnumerable<SoundLevels> Effects => Levels.Values.Where(l => !l.Loops);
}

public sealed class SoundCatalogTests(MeasuredSounds measured) : IClassFixture<MeasuredSounds>
{
    /// <summary>Every sound, by name; rendered here only for the names.</summary>
    public static TheoryData<string> Names() => new(SoundCatalog.Render().Select(e => e.Clip.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_keeps_headroom_and_starts_and_stops_without_dead_air(string name)
    {
        var l = measured.Levels[name];
        // At least 1 dB under full scale, so that a sound never clips even before the mixer's limiter.
        Assert.True(l.HeadroomDb >= 1, $"{name} peaks at {l.Peak}");
        Assert.True(l.Peak > 0.2f, $"{name} is nearly silent");
        // A tap is heard at once: the slowest onset, a swell, reaches audibility within 20 ms.
        Assert.True(l.LeadMs <= 20, $"{name} starts {l.LeadMs} ms late");
        // A loop is judged at its seam and may hold at most 1 ms of silence at its end, where an
        // effect may trail for 120 ms.
        if (l.Loops)
        {
            Assert.True(
                l.SeamToSteps <= 1,
                $"{name} jumps at its seam by {l.SeamToSteps} of its typical step"
            );
            Assert.True(l.TailMs <= 1, $"{name} falls silent before it loops round");
        }
        else
            Assert.True(l.TailMs <= 120, $"{name} runs on {l.TailMs} ms after it has died away");
    }

    /// <summary>
    /// These names must exist in the catalogue; a renamed clip fails at the lookup, not at the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData("lose", "win-fanfare")]
    [InlineData("qt-level-failed", "qt-level-complete")]
    [InlineData("zm-level-failed", "zm-level-complete")]
    public void A_lost_round_sounds_no_louder_than_a_won_one(string lost, string won) =>
        Assert.True(
            measured.Levels[lost].LoudestDb <= measured.Levels[won].LoudestDb,
            $"{lost} strikes at {measured.Levels[lost].LoudestDb:F1} dB, {won} at {measured.Levels[won].LoudestDb:F1} dB"
        );

    [Fact]
    public void No_effect_is_far_louder_than_the_others_and_the_loops_match_each_other()
    {
        var loudest = measured.Effects.Select(l => l.LoudestDb).Order().ToArray();
        // With an even count this takes the upper of the two middle values: of ten, the sixth
        // quietest. Only effects above the median are limited, and 6 dB is about twice its
        // amplitude.
        double median = loudest[loudest.Length / 2];
        Assert.All(
            measured.Effects,
            l =>
                Assert.True(
                    l.LoudestDb <= median + 6,
                    $"{l.Name} strikes {l.LoudestDb - median:F1} dB over the median"
                )
        );
        // Loops are compared by their overall RMS level, effects by their loudest moment.
        var loops = measured.Levels.Values.Where(l => l.Loops).Select(l => l.RmsDb).ToArray();
        Assert.Equal(3, loops.Length);
        Assert.True(
            loops.Max() - loops.Min() <= 2,
            $"the music loops differ by {loops.Max() - loops.Min():F1} dB"
        );
    }
}
