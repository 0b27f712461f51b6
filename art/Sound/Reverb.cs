/*
 * Adds a room's decay to a stream of samples, one sample per Process call. The delay lines, their
 * positions and the filter states live on between calls, so samples must go in order and each
 * channel needs an instance of its own. The input feeds all the combs, and their sum then passes
 * through the all-passes in turn.
 */
namespace Glowdeck.Art.Sound;

/// <summary>
/// A small room: four damped feedback delays in parallel smeared by two all-pass stages.
/// A different <c>spread</c> for each ear makes the two sides differ, which widens a stereo mix.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombSamples = { 1557, 1617, 1491, 1422 };
    private static readonly int[] AllPassSamples = { 225, 556 };

    private readonly float[][] _combs;
    private readonly int[] _combAt;
    private readonly float[] _combLow;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassAt;
    private readonly float _feedback;
    private readonly float _damping;

    public Reverb(float size = 0.8f, float damping = 0.3f, float mix = 0.25f, int spread = 0)
    {
        // The clamp keeps the feedback between 0.7 and 0.98, below 1, so the echoes die away; the
        // default size of 0.8 gives 0.924.
        _feedback = 0.7f + 0.28f * Math.Clamp(size, 0, 1);
        _damping = Math.Clamp(damping, 0, 1);
        Mix = mix;
        _combs = CombSamples.Select(n => new float[n + spread]).ToArray();
        _combAt = new int[_combs.Length];
        _combLow = new float[_combs.Length];
        _allPasses = AllPassSamples.Select(n => new float[n + spread / 2]).ToArray();
        _allPassAt = new int[_allPasses.Length];
    }

    public float Mix { get; }

    public float Process(float x)
    {
        float wet = 0;
        float input = x * 0.25f;
        for (int i = 0; i < _combs.Length; i++)
        {
            var line = _combs[i];
            float y = line[_combAt[i]];
            _combLow[i] = y * (1 - _damping) + _combLow[i] * _damping;
            line[_combAt[i]] = input + _combLow[i] * _feedback;
            _combAt[i] = (_combAt[i] + 1) % line.Length;
            wet += y;
        }
        for (int i = 0; i < _allPasses.Length; i++)
        {
            var line = _allPasses[i];
            float delayed = line[_allPassAt[i]];
            line[_allPassAt[i]] = wet + delayed * 0.5f;
            wet = delayed - wet;
            _allPassAt[i] = (_allPassAt[i] + 1) % line.Length;
        }
        // The dry sample passes at full level whatever Mix is, so a mix of 1 gives dry plus wet,
        // not wet alone.
        return x + wet * Mix;
    }
}
