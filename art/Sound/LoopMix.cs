using Glowdeck.Engine;

namespace Glowdeck.Art.Sound;

/// <summary>
/// The last stage of every music loop: a stereo room for the parts that want one, and one level
/// for both sides, so that each loop peaks where its own level says and nothing clips.
/// </summary>
internal static class LoopMix
{
    /// <summary>A looping buffer of the same length holding a copy of the sound.</summary>
    public static SoundBuffer Copy(SoundBuffer b) => new SoundBuffer(b.Seconds, loops: true).Mix(b);

    /// <summary>The sound in a room, heard from two places a little apart, for the left and the right.</summary>
    public static (SoundBuffer Left, SoundBuffer Right) Room(SoundBuffer dry, float size, float damping) =>
        (
            Copy(dry).Apply(new Reverb(size, damping, mix: 1, spread: 0).Process),
            Copy(dry).Apply(new Reverb(size, damping, mix: 1, spread: 23).Process)
        );

    /// <summary>
    /// Takes any offset out of both sides and scales them together so that the louder one peaks
    /// at the level, then joins them into one stereo clip.
    /// </summary>
    public static AudioClip Master(string name, SoundBuffer left, SoundBuffer right, float level)
    {
        float mean =
            (float)(left.Samples.Average(s => (double)s) + right.Samples.Average(s => (double)s)) / 2;
        float peak = MathF.Max(left.Peak, right.Peak) + MathF.Abs(mean);
        foreach (var side in new[] { left, right })
        {
            side.RemoveDc();
            side.Scale(level / peak);
        }
        return SoundBuffer.Stereo(name, left, right);
    }
}
