/*
 * Links one property of a scene object to the blender through a common Vector4 form. PoseBlender
 * calls Read at the first touch in a frame, gathers samples in the public fields, and calls Write
 * once after the last layer. Write remembers what it sent, and Read falls back on that where the
 * object cannot give back the same numbers. Scalars travel in X alone.
 */
using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>One animated value of one object, read and written as four floats while the layers blend it.</summary>
internal sealed class PropertyBinding
{
    private readonly SceneObject _target;
    private readonly AnimatedProperty _property;
    private readonly Action<float>? _sampler;
    private Vector4 _written;
    private Quaternion _writtenTurn;
    private bool _hasWritten;

    public PropertyBinding(SceneObject target, AnimatedProperty property, Action<float>? sampler)
    {
        _target = target;
        _property = property;
        _sampler = sampler;
        if (property == AnimatedProperty.MaterialColor && target.GetComponent<MeshRenderer>() is { } renderer)
            // Materials are shared between objects; a colour change must show on this one alone.
            renderer.Material = renderer.Material?.Clone();
    }

    /// <summary>The blend so far this frame, and the frame and layer that last reset it.</summary>
    public Vector4 Value;
    /// <summary>
    /// Weighted samples of the layer being blended. PoseBlender clears this and LayerWeight when a
    /// layer first touches the binding.
    /// </summary>
    public Vector4 LayerSum;
    public float LayerWeight;
    public long Frame = -1;
    /// <summary>
    /// The index of the layer now gathering sums, or -1 between layers.
    /// </summary>
    public int Layer = -1;

    public bool IsAlive => !_target.IsDestroyed;

    public Vector4 Read()
    {
        var t = _target.Transform;
        switch (_property)
        {
            case AnimatedProperty.LocalPosition:
                return new Vector4(t.LocalPosition, 0);
            case AnimatedProperty.LocalRotation:
                // Euler angles read back in [0, 360); the value last written keeps a blend from spinning.
                if (_hasWritten && Near(_writtenTurn, t.LocalRotation))
                    return _written;
                // Reached before the first write, or when something else has turned the object
                // since. A written -10 would read back here as 350, and blending that halfway to 0
                // would give 175 instead of -5.
                return new Vector4(t.LocalEulerAngles, 0);
            case AnimatedProperty.LocalScale:
                return new Vector4(t.LocalScale, 0);
            case AnimatedProperty.MaterialColor:
                // Without a renderer or material the blend starts from ones, and Write then
                // changes nothing.
                return _target.GetComponent<MeshRenderer>()?.Material?.Color.ToVector4() ?? Vector4.One;
            case AnimatedProperty.GraphicColor:
                return _target.GetComponent<Graphic>()?.Color.ToVector4() ?? Vector4.One;
            case AnimatedProperty.GroupAlpha:
                return new Vector4(_target.GetComponent<CanvasGroup>()?.Alpha ?? 1, 0, 0, 0);
            case AnimatedProperty.Active:
                return new Vector4(_target.ActiveSelf ? 1 : 0, 0, 0, 0);
            default:
                // A callback has no value to read back, so the last one sent serves as the base;
                // before the first write it is zero.
                return _written;
        }
    }

    public void Write(Vector4 v)
    {
        _written = v;
        _hasWritten = true;
        var t = _target.Transform;
        switch (_property)
        {
            case AnimatedProperty.LocalPosition:
                t.LocalPosition = AsVector3(v);
                break;
            case AnimatedProperty.LocalRotation:
                _writtenTurn = Mathx.FromEuler(AsVector3(v));
                t.LocalRotation = _writtenTurn;
                break;
            case AnimatedProperty.LocalScale:
                t.LocalScale = AsVector3(v);
                break;
            case AnimatedProperty.MaterialColor:
                if (_target.GetComponent<MeshRenderer>()?.Material is { } material)
                    material.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case AnimatedProperty.GraphicColor:
                if (_target.GetComponent<Graphic>() is { } graphic)
                    graphic.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case AnimatedProperty.GroupAlpha:
                if (_target.GetComponent<CanvasGroup>() is { } group)
                    group.Alpha = v.X;
                break;
            case AnimatedProperty.Active:
                // The blended flag can be a fraction: an "on" state at weight 0.6 fading against
                // an "off" one at 0.4 gives 0.6, so the object stays active.
                _target.SetActive(v.X >= 0.5f);
                break;
            default:
                _sampler!(v.X);
                break;
        }
    }

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation. For unit quaternions
    /// the limit allows a difference of about 0.16 degrees, which absorbs rounding but also hides
    /// an outside turn smaller than that.
    /// </summary>
    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1 - 1e-6f;
}
