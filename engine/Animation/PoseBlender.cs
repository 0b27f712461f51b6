/*
 * Blends the weighted states of an animator's layers and sends the results to the scene objects.
 * Pose takes the layers from index 0 up, samples their tracks into sums kept on the
 * PropertyBinding objects, then folds those sums into each binding's Value. Bind finds and caches
 * the binding for a track. Frame and layer stamps on the binding tell when a value or sum must
 * start afresh.
 */
using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Turns one animator's playing states into values on its objects: each layer blends its states
/// by their weights, lays the result over the layers below, and every value is written once.
/// </summary>
internal sealed class PoseBlender(Animator animator)
{
    private readonly Animator _animator = animator;
    private readonly Dictionary<Track, PropertyBinding?> _bindings = new();
    private readonly List<PropertyBinding> _touched = new();
    private readonly List<PropertyBinding> _layerTouched = new();
    private readonly List<(LayerPlayback.Playing Playing, float Weight)> _weights = new();
    private long _frame;

    /// <summary>
    /// Makes the next Pose look paths up again, so a missing or replaced object can be found. The
    /// last written values held by the old bindings are lost with them.
    /// </summary>
    public void Forget() => _bindings.Clear();

    /// <summary>Blends every layer's states into each property, then writes each once.</summary>
    public void Pose(LayerPlayback[] layers)
    {
        _frame++;
        _touched.Clear();
        for (int index = 0; index < layers.Length; index++)
        {
            var layer = layers[index];
            bool additive = layer.Layer.Blending == LayerBlending.Additive;
            _weights.Clear();
            _layerTouched.Clear();
            layer.CollectWeights(_weights);
            foreach (var (playing, weight) in _weights)
            {
                if (playing.State.Clip is not { } clip)
                    continue;
                float time = playing.ClipTime;
                var tracks = clip.Tracks;
                for (int t = 0; t < tracks.Count; t++)
                {
                    var track = tracks[t];
                    if (Bind(track) is not { IsAlive: true } b)
                        continue;
                    // The object's present value is the base the layers build on. A new binding's
                    // -1 cannot match the counter, which is at least 1 here.
                    if (b.Frame != _frame)
                    {
                        b.Frame = _frame;
                        b.Value = b.Read();
                        _touched.Add(b);
                    }
                    if (b.Layer != index)
                    {
                        b.Layer = index;
                        b.LayerSum = Vector4.Zero;
                        b.LayerWeight = 0;
                        _layerTouched.Add(b);
                    }
                    // Missing curves add nothing in an additive layer; otherwise they contribute
                    // the value beneath, which leaves that component unchanged.
                    b.LayerSum += weight * track.Sample(time, additive ? Vector4.Zero : b.Value);
                    b.LayerWeight += weight;
                }
            }
            float layerWeight = index == 0 ? 1 : layer.Weight;
            foreach (var b in _layerTouched)
            {
                // Without this reset the same layer index would match on the next frame, and the
                // old sums would keep growing.
                b.Layer = -1;
                if (additive)
                    b.Value += layerWeight * b.LayerSum;
                else
                {
                    // States that leave this property alone keep what lies beneath their share.
                    var own = b.LayerSum + (1 - MathF.Min(b.LayerWeight, 1)) * b.Value;
                    // With 4 beneath and one state of weight 0.75 giving 8, own is 6 + 0.25 * 4 =
                    // 7; a layer weight of 0.5 then yields 5.5.
                    b.Value = Vector4.Lerp(b.Value, own, layerWeight);
                }
            }
        }
        // Checked before each write, since a sampler callback run by an earlier one may destroy a
        // target or the animator.
        foreach (var b in _touched)
            if (b.IsAlive && !_animator.IsDestroyed)
                b.Write(b.Value);
    }

    private PropertyBinding? Bind(Track track)
    {
        if (_bindings.TryGetValue(track, out var b))
            return b;
        var root = _animator.Transform;
        var target = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (target is null)
        {
            _animator.Warn($"path {track.Path}", $"{_animator}: no object at '{track.Path}' to animate.");
            b = null;
        }
        else
            b = SharedBinding(target.SceneObject, track);
        // A null is stored too, so a missing path is searched for once and then skipped until
        // Forget.
        _bindings[track] = b;
        return b;
    }

    /// <summary>Tracks of different clips that drive the same value share one binding, so that they blend.</summary>
    private PropertyBinding SharedBinding(SceneObject target, Track track)
    {
        foreach (var (other, binding) in _bindings)
            if (
                binding is not null
                && other.Property == track.Property
                && other.Sampler == track.Sampler
                && other.Path == track.Path
            )
                return binding;
        return new PropertyBinding(target, track.Property, track.Sampler);
    }
}
