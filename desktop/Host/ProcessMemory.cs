using System.Runtime;
using System.Runtime.InteropServices;

namespace Glowdeck.Desktop;

/// <summary>The process's memory: how the C library keeps it, and handing back what is no longer used.</summary>
public static partial class ProcessMemory
{
    // The C library's option for the most allocation arenas it keeps.
    private const int ArenaMaxOption = -8;
    private const int Arenas = 2;

    /// <summary>
    /// Holds the C library to a couple of allocation arenas. It otherwise gives each thread that
    /// allocates (the software renderer's, the sound device's, the workers that paint the art) an
    /// arena of its own, and each keeps what it once held: megabytes of resident memory for a game
    /// whose work is on one thread. The runtime's own threads, started before the program's first
    /// line, keep the few small arenas they have already made. Where the C library has no such
    /// option, nothing changes.
    /// </summary>
    public static void UseFewArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(ArenaMaxOption, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>
    /// Hands back to the system what the process holds but no longer uses: the managed heap is
    /// collected and compacted, large objects included, and the C library returns its free pages.
    /// The freed pixels and buffers of an unloaded scene otherwise stay resident as holes in both
    /// heaps. It costs a few milliseconds, so it belongs to a scene change, not to play.
    /// </summary>
    public static void ReturnUnused()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
