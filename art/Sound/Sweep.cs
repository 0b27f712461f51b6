namespace Glowdeck.Art.Sound;

/// <summary>A frequency gliding from one pitch to another, evenly in musical steps.</summary>
public readonly record struct Sweep(double FromHz, double ToHz, double Seconds)
{
    public double At(double t)
    {
        if (Seconds <= 0 || t >= Seconds)
            return ToHz;
        if (t <= 0)
            return FromHz;
        return FromHz * Math.Pow(ToHz / FromHz, t / Seconds);
    }
}
