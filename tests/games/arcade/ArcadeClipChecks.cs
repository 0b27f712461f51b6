using Glowdeck.Engine;
using Glowdeck.Tests.Art.Sound;
using Xunit;

namespace Glowdeck.Tests.Games.Arcade;

/// <summary>
/// What an arcade game's made sounds must be, measured on its rendered clips: each game's clip
/// tests derive from this with its own effects and music.
/// </summary>
public abstract class ArcadeClipChecks(IReadOnlyList<AudioClip> effects, AudioClip music)
{
    [Fact]
    public void Every_clip_stays_below_the_ceiling_and_centred_on_zero()
    {
        foreach (var clip in effects.Append(music))
            ClipChecks.InLevel(clip);
    }

    [Fact]
    public void Every_effect_is_short_distinct_and_begins_and_ends_in_silence()
    {
        foreach (var clip in effects)
        {
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            ClipChecks.QuietAtEdges(clip);
            // No click inside either: no step between samples is a large share of the peak.
            var s = clip.Samples;
            float peak = s.Max(MathF.Abs);
            float jump = Enumerable.Range(1, s.Length - 1).Max(i => MathF.Abs(s[i] - s[i - 1]));
            Assert.True(jump < 0.5f * peak, $"{clip.Name} jumps by {jump}");
        }
        var lengths = effects.Select(c => c.Length).ToList();
        Assert.Equal(lengths.Count, lengths.Select(l => MathF.Round(l, 1)).Distinct().Count());
    }

    [Fact]
    public void The_music_is_a_stereo_loop_of_a_few_bars_with_no_seam()
    {
        Assert.InRange(music.Length, 6, 16);
        ClipChecks.SeamlessLoop(music);
    }
}
