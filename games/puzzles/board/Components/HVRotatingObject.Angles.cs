using Glowdeck.Engine;

namespace Vorlane7.Hopvault.Components;

public sealed partial class HVRotatingObject
{
    private const float AngleTolerance = 0.001f;

    /// <summary>Whether the angle counts as correct for the target, with the tile's zenith and any-angle rules.</summary>
    public bool CompareCurrentAngle(float angle, float target)
    {
        if (_anyAngle)
            return true;
        if (Same(angle, target))
            return true;
        return _canZenith && Same(angle, GetZenith(target));
    }

    private static bool Same(float a, float b) =>
        MathF.Abs(a - b) < AngleTolerance || Mathx.Approximately(a, b);

    /// <summary>Brings an angle within one turn of zero, then clamps it; 360 stays 360 and 370 becomes 10.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360)
            angle += 360;
        if (angle > 360)
            angle -= 360;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>The opposite orientation, truncated to whole degrees.</summary>
    public static int GetZenith(float angle)
    {
        float opposite = angle + 180;
        if (opposite >= 360)
            opposite -= 360;
        return (int)opposite;
    }

    /// <summary>A start orientation: a multiple of the step that is not a correct one.</summary>
    public float GetRandomAngle(int target, int step)
    {
        if (step <= 0 || 360 % step != 0)
            throw new InvalidOperationException(
                $"Tile '{Name}' turns by {step}°, which does not divide a turn."
            );
        var angles = new List<int>();
        for (int i = 0; i < 360 / step; i++)
            angles.Add(i * step);
        angles.RemoveAll(a => a == target);
        // Taking the opposite out of the list draws the same as drawing again until it is missed,
        // and a template that leaves nothing else fails here instead of looping for ever.
        if (_canZenith && _excludeTrueAngle)
            angles.RemoveAll(a => a == GetZenith(target));
        if (angles.Count == 0)
            throw new InvalidOperationException(
                $"Tile '{Name}' has no start orientation besides its correct ones at a step of {step}°."
            );
        return angles[GameEngine.Current.Random.Range(0, angles.Count)];
    }

    /// <summary>The orientation one step on.</summary>
    public float GetNextAngle(float currentAngle) => ClampAngle(currentAngle + _stepAngle, 0, 360);
}
