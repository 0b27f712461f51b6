using Glowdeck.Engine;

namespace Vorlane7.Quiltrace;

/// <summary>
/// Moves an obstacle back and forth between two stops, waiting at each; the wait counts from the
/// start of the previous move.
/// </summary>
public sealed class MovingObstacle : Component
{
    public SceneObject? movingGO;
    public Transform? pos1;
    public Transform? pos2;
    public bool moving;
    public float pos1Period;
    public float pos2Period;
    public float movingTime;

    private bool atPos1 = true;
    private float lastStateChangeTime;
    private bool movingNow;

    protected override void OnLifecycleStart() => lastStateChangeTime = Time.TimeSinceStart;

    protected override void OnFrameUpdate()
    {
        if (!moving || movingNow || movingGO is null)
            return;
        float waited = Time.TimeSinceStart - lastStateChangeTime;
        Transform? target =
            atPos1 && waited > pos1Period ? pos1
            : !atPos1 && waited > pos2Period ? pos2
            : null;
        if (target is null)
            return;
        lastStateChangeTime = Time.TimeSinceStart;
        atPos1 = !atPos1;
        movingNow = true;
        movingGO.Transform.MoveLocalTo(target.LocalPosition, movingTime).OnComplete(() => movingNow = false);
    }
}
