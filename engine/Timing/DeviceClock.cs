namespace Glowdeck.Engine;

/// <summary>
/// The device's own clock: milliseconds since it booted. It stands still while the device is off
/// and starts again from 0 after a restart. A test sets <see cref="Source"/> for its run of the engine.
/// </summary>
public static class DeviceClock
{
    private static readonly RunLocal<Func<long>> s_source = new(() => SinceBoot);

    public static Func<long> Source
    {
        get => s_source.Value;
        set => s_source.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static long MillisecondsSinceBoot => Source();

    // The operating system's tick count is counted from boot.
    private static long SinceBoot() => Environment.TickCount64;
}
