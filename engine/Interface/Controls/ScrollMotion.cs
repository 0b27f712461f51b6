namespace Glowdeck.Engine;

/// <summary>The motion of scrolled content: springing back, resisting past an edge, coasting.</summary>
public static class ScrollMotion
{
    /// <summary>
    /// How far content pulled <paramref name="over"/> past an edge actually goes: nearly all of a
    /// short pull, ever less of a long one, never as far as the view is long.
    /// </summary>
    public static float RubberDelta(float over, float viewSize)
    {
        if (viewSize == 0)
            return 0;
        return (1 - 1 / (Math.Abs(over) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(over);
    }

    /// <summary>
    /// One step of a critically damped spring toward the target: it arrives in about
    /// <paramref name="smoothTime"/> seconds without overshooting. <paramref name="velocity"/> carries
    /// the spring's speed from step to step.
    /// </summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float dt
    )
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        if (dt <= 0)
            return current;
        float omega = 2 / smoothTime;
        float x = omega * dt;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        // Arrived: stop on the target rather than swing past it.
        if ((target - current > 0) == (output > target))
        {
            output = target;
            velocity = 0;
        }
        return output;
    }

    /// <summary>
    /// Speed after coasting <paramref name="dt"/> seconds when <paramref name="keptPerSecond"/> of it
    /// survives each second; below <paramref name="stopBelow"/> it stops.
    /// </summary>
    public static float Coast(float velocity, float keptPerSecond, float dt, float stopBelow = 1)
    {
        velocity *= MathF.Pow(keptPerSecond, dt);
        return Math.Abs(velocity) < stopBelow ? 0 : velocity;
    }
}
