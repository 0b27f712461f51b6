using System.Runtime.InteropServices;

namespace Glowdeck.Desktop;

/// <summary>Settings of the process's native memory, made once at start before other threads run.</summary>
public static partial class ProcessMemory
{
    // The C library's option for the most allocation arenas it keeps.
    private const int ArenaMaxOption = -8;
    private const int Arenas = 2;

    /// <summary>
    /// Holds the C library to a couple of allocation arenas. It otherwise gives each thread that
    /// allocates (the software renderer's, the sound device's, the workers that paint the art) an
    /// arena of its own, and each keeps what it once held: megabytes of resident memory for a game
    /// whose work is on one thread. Where the C library has no such option, nothing changes.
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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
