using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>
/// The streamer's gentle life: breathing, a slow tilt and glance of the head, and now and then a
/// lean towards the screen. Each frame it sets the pose from the game time alone, so nothing
/// builds up and nothing runs once its object is gone.
/// </summary>
public sealed class StreamerIdle : Component
{
    public const float BreathSeconds = 3.4f;
    public const float BreathLift = 0.012f;
    public const float TiltSeconds = 5.3f;
    public const float TiltDegrees = 4f;
    public const float GlanceSeconds = 7.7f;
    public const float GlanceDegrees = 9f;
    public const float LeanEvery = 9f;
    public const float LeanSeconds = 1.8f;
    public const float LeanDegrees = 5f;

    private Vector3 _upperRest;
    private Quaternion _upperRestTurn;
    private Quaternion _headRestTurn;
    private float _start;

    public Transform? Upper { get; set; }
    public Transform? Head { get; set; }

    /// <summary>Shifts the cycles, so two streamers would not move in step.</summary>
    public float Phase { get; set; }

    protected override void OnLifecycleStart()
    {
        _start = Time.TimeSinceStart;
        if (Upper is not null)
        {
            _upperRest = Upper.LocalPosition;
            _upperRestTurn = Upper.LocalRotation;
        }
        if (Head is not null)
            _headRestTurn = Head.LocalRotation;
    }

    protected override void OnFrameUpdate()
    {
        float t = Time.TimeSinceStart - _start + Phase;
        if (Upper is not null)
        {
            float breath = MathF.Sin(t * MathF.Tau / BreathSeconds);
            Upper.LocalPosition = _upperRest + new Vector3(0, BreathLift * breath, 0);
            Upper.LocalRotation = _upperRestTurn * Mathx.FromEuler(LeanDegrees * Lean(t), 0, 0);
        }
        if (Head is not null)
        {
            float tilt = TiltDegrees * MathF.Sin(t * MathF.Tau / TiltSeconds);
            float glance = GlanceDegrees * MathF.Sin(t * MathF.Tau / GlanceSeconds + 1);
            Head.LocalRotation = _headRestTurn * Mathx.FromEuler(0, glance, tilt);
        }
    }

    /// <summary>0 at rest, rising smoothly to 1 and back once in each period.</summary>
    private static float Lean(float t)
    {
        float u = t % LeanEvery;
        if (u < 0 || u > LeanSeconds)
            return 0;
        float s = MathF.Sin(MathF.PI * u / LeanSeconds);
        return s * s;
    }
}
