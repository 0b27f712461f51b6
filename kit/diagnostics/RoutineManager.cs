using System.Collections;
using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>Something that runs and stops routines.</summary>
public interface IRoutineManager
{
    Routine Run(IEnumerator routine);

    void Stop(Routine? handle);
}

/// <summary>A kept host on which routines run across scene loads.</summary>
public sealed class RoutineManager : Component, IRoutineManager
{
    private static readonly RunLocal<RoutineManager?> s_instance = new(() => null);

    public static RoutineManager? Instance => s_instance.Value;

    /// <summary>Creates the kept host; the game runs it once after its first scene has loaded.</summary>
    public static RoutineManager Init()
    {
        var obj = new SceneObject("RoutineManager [DontDestroyOnLoad]");
        obj.KeepAcrossLoads();
        return s_instance.Value = obj.AddComponent<RoutineManager>();
    }

    public Routine Run(IEnumerator routine) => StartRoutine(routine);

    public void Stop(Routine? handle) => StopRoutine(handle);
}

/// <summary>Starts and stops routines on the kept host, bound at first use.</summary>
public static class RoutineExtension
{
    private static readonly RunLocal<(bool initialized, IRoutineManager? manager)> s_binding = new(() =>
        (false, null)
    );

    public static void InsureRoutineReferenceExists()
    {
        if (!s_binding.Value.initialized)
            s_binding.Value = (true, RoutineManager.Instance);
    }

    /// <summary>Runs the routine on the host; used before the host exists, it runs nothing and yields null.</summary>
    public static Routine? Run(IEnumerator routine)
    {
        InsureRoutineReferenceExists();
        return s_binding.Value.manager?.Run(routine);
    }

    public static void Stop(Routine? handle)
    {
        InsureRoutineReferenceExists();
        s_binding.Value.manager?.Stop(handle);
    }
}
