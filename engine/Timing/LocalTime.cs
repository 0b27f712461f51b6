namespace Glowdeck.Engine;

/// <summary>The wall clock of the machine, for names and stamps rather than for play.</summary>
public static class LocalTime
{
    /// <summary>The local date and time as seconds since the start of year 1.</summary>
    public static double SecondsSinceYearOne() => (DateTime.Now - DateTime.MinValue).TotalSeconds;
}
