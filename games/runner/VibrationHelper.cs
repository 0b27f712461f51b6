using Kestrune.Common.Modules.Vibrations;

namespace Vorlane7.Quiltrace;

/// <summary>The runner's vibration entry point. The runner does not vibrate, so it does nothing.</summary>
public static class VibrationHelper
{
    public static void PlayVibra(CVibrationsManager? vibrations, int pattern) { }
}

/// <summary>The runner's analytics hooks; the runner sends no events, so each does nothing.</summary>
public static partial class AnalyticsTracker
{
    public static bool LogToConsole;

    public static void Barrier(string tag, int level) { }

    public static void PlayerLevel(int level) { }
}
