using System.Collections.Concurrent;
using System.Reflection;
using Glowdeck.Engine;

namespace Tesselkit.Utilities;

/// <summary>
/// Reports the engine callbacks that a class declares itself although its base reserves them.
/// The reflection runs once per class and name list; later constructions reuse the answer.
/// </summary>
public static class ProhibitedMethods
{
    public static readonly string[] LifecycleFive =
    {
        "OnLifecycleCreate",
        "OnLifecycleStart",
        "OnLifecycleEnable",
        "OnLifecycleDisable",
        "OnLifecycleDestroy",
    };

    public static readonly string[] AllEight =
    {
        "OnLifecycleStart",
        "OnLifecycleCreate",
        "OnLifecycleEnable",
        "OnLifecycleDisable",
        "OnLifecycleDestroy",
        "OnFrameUpdate",
        "OnLateFrameUpdate",
        "OnFixedStepUpdate",
    };

    /// <summary>All but the after-frame callback.</summary>
    public static readonly string[] AllButLate = AllEight.Where(n => n != "OnLateFrameUpdate").ToArray();

    private static readonly ConcurrentDictionary<(Type, string[]), string[]> s_cache = new();

    public static IReadOnlyList<string> Declared(Type type, string[] reserved) =>
        s_cache.GetOrAdd(
            (type, reserved),
            static key =>
                key.Item1.GetMethods(
                        BindingFlags.Instance
                            | BindingFlags.Public
                            | BindingFlags.NonPublic
                            | BindingFlags.DeclaredOnly
                    )
                    .Select(m => m.Name)
                    .Where(key.Item2.Contains)
                    .ToArray()
        );

    /// <summary>Logs <paramref name="format"/> ({0} the class's full name, {1} the method) per declared name.</summary>
    public static void Report(Type type, string[] reserved, string format)
    {
        foreach (var name in Declared(type, reserved))
            GameLog.Error(string.Format(format, type.FullName, name));
    }
}
